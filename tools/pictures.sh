#!/usr/bin/env bash
# Makes the README's pictures again from the real program in a real window on a virtual display:
#   docs/pictures/level.png     the diner with every seat taken and the board busy
#   docs/pictures/tutorial.gif  a new game from the map to the second seat, about half a minute
#   docs/pictures/mall.png      the mall as Brewhaven opens
# The headless bot plays the games the pictures start from; the window is then driven with xdotool at a phone's
# 9:16 (540x960), as a player would. Needs Xvfb, openbox, xdotool and ImageMagick, which `.ci/run` installs, and
# xwd (Debian's x11-apps), which takes the recording's frames quicker than ImageMagick can.
# Continuous integration never runs this: it takes a few minutes and its output is looked at, not checked.
# Usage: tools/pictures.sh [output folder]   (default: docs/pictures)
set -euo pipefail
cd "$(dirname "$0")/.."
root=$(pwd)
source "$root/tools/virtual-display.sh"
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1 DOTNET_SKIP_FIRST_TIME_EXPERIENCE=1

fail() {
    printf 'FAILED: %s\n' "$*" >&2
    exit 1
}

out=$(realpath -m "${1:-docs/pictures}")
mkdir -p "$out"
width=540
height=960
# Absolute paths: another program of the same name may come first on PATH.
convert=/usr/bin/convert
identify=/usr/bin/identify
# The recording: frames a second, and the largest file the README should carry.
fps=10
gif_limit=$((2 * 1024 * 1024))

work=$(mktemp -d)
pids=()
cleanup() {
    for pid in "${pids[@]}"; do
        kill "$pid" 2>/dev/null || true
    done
    rm -rf "$work"
}
trap cleanup EXIT

echo "building"
dotnet build src/Cobbleton.Desktop/Cobbleton.Desktop.csproj -c Release -nologo -clp:ErrorsOnly >"$work/build.log" 2>&1 ||
    fail "the program did not build: $(tail -5 "$work/build.log")"
dotnet build tests/Cobbleton.GameRunner/Cobbleton.GameRunner.csproj -c Release -nologo -clp:ErrorsOnly >>"$work/build.log" 2>&1 ||
    fail "the bot did not build: $(tail -5 "$work/build.log")"
app="$root/src/Cobbleton.Desktop/bin/Release/net10.0/Cobbleton.dll"
runner="$root/tests/Cobbleton.GameRunner/bin/Release/net10.0/Cobbleton.GameRunner"

# The played games, side by side: the tutorial's gestures from a new game; a game with every seat bought and
# served; and a game one gesture before Brewhaven opens (the whole way there is played once to count the gestures,
# then again to stop one short; the bot plays the same game each time).
echo "playing headless"
bot() {
    local name=$1
    shift
    "$runner" --data-dir "$work/$name" --scenario play --max-minutes 90 "$@" >"$work/$name.log" 2>&1 ||
        fail "the bot could not play '$name': $(grep -v '^Info' "$work/$name.log" | tail -5)"
}
bot tutorial --goal SecondSeat --pace 1 --record "$work/tutorial.txt" &
tutorial_bot=$!
pids+=("$tutorial_bot")
bot crowded --goal EverySeatServed &
crowded_bot=$!
pids+=("$crowded_bot")
bot opened --goal Brewhaven --record "$work/opened.txt"
# Every gesture is one action, but a hold is written as its press and its release.
actions=$(grep -vc '^release' "$work/opened.txt")
"$runner" --data-dir "$work/opening" --scenario play --goal Brewhaven --max-minutes 90 --stop-after-actions $((actions - 1)) >"$work/opening.log" 2>&1 &
opening_bot=$!
pids+=("$opening_bot")
for _ in $(seq 600); do
    grep -q '^HALTED' "$work/opening.log" && break
    kill -0 "$opening_bot" 2>/dev/null || fail "the bot stopped before Brewhaven's last gesture: $(tail -5 "$work/opening.log")"
    sleep 0.1
done
grep -q '^HALTED' "$work/opening.log" || fail "the bot never reached Brewhaven's last gesture"
# The halted game has stored what it had; the bot waits to be ended.
sleep 1
kill "$opening_bot"
wait "$tutorial_bot" || exit 1
wait "$crowded_bot" || exit 1
last_gesture=$(grep -v '^release' "$work/opened.txt" | tail -1)
[[ $last_gesture == press\ * ]] || fail "Brewhaven's last gesture is not the pour's hold: '$last_gesture'"

start_virtual_display 191 250 "$work"
# A window opened while the window manager is still starting may wait for it forever.
sleep 2

# Starts the game on a data folder and brings its window to the picture's size; sets app_pid, window and log.
start_game() {
    local data=$1
    log="$work/$(basename "$data")-window.log"
    dotnet "$app" --data-dir "$data" --verbose >"$log" 2>&1 &
    app_pid=$!
    pids+=("$app_pid")
    window=""
    for _ in $(seq 300); do
        window=$(xdotool search --onlyvisible --name '^Cobbleton$' 2>/dev/null | head -1 || true)
        [[ -n $window ]] && xdotool getwindowgeometry "$window" >/dev/null 2>&1 && break
        kill -0 "$app_pid" 2>/dev/null || fail "the game ended before showing a window: $(tail -5 "$log")"
        window=""
        sleep 0.1
    done
    [[ -n $window ]] || fail "no window titled Cobbleton appeared"
    xdotool windowsize "$window" "$width" "$height"
    for _ in $(seq 50); do
        [[ $(xdotool getwindowgeometry "$window") == *"Geometry: ${width}x${height}"* ]] && break
        sleep 0.1
    done
    [[ $(xdotool getwindowgeometry "$window") == *"Geometry: ${width}x${height}"* ]] || fail "the window would not take ${width}x${height}"
}

stop_game() {
    kill -TERM "$app_pid"
    wait "$app_pid" || fail "the game did not exit cleanly: $(tail -5 "$log")"
    grep -q "\[error\]" "$log" && fail "the game logged an error: $(grep -m3 '\[error\]' "$log")"
    return 0
}

wait_for() {
    local line=$1 count=${2:-1}
    for _ in $(seq 300); do
        (($(grep -c -- "$line" "$log" || true) >= count)) && return 0
        sleep 0.1
    done
    fail "the game did not reach '$line': $(grep -v ALSA "$log" | tail -5)"
}

# Reference pixels (1080x1920), as the bot writes them, to pixels of the window; xdotool moves relative to the
# window, so the window manager's frame does not shift the gestures.
at() { awk -v x="$1" -v y="$2" -v w="$width" -v h="$height" 'BEGIN { printf "%d %d", x * w / 1080, y * h / 1920 }'; }
tap() {
    local px py
    read -r px py <<<"$(at "$1" "$2")"
    xdotool mousemove --window "$window" "$px" "$py" click 1
}
shoot() { /usr/bin/import -window "$window" "$1"; }

# The crowded diner: every seat bought, the clients walking back in. With the energy the wall clock gave back,
# the player taps both generators until the board is busy.
echo "the crowded diner"
start_game "$work/crowded"
wait_for "> MainPageState"
sleep 1.5
# Cluckery's door, where the map opens; the tutorial's first tap on the map goes there too.
read -r _ cluckery_x cluckery_y <<<"$(sed -n 2p "$work/tutorial.txt")"
tap "$cluckery_x" "$cluckery_y"
wait_for "> LevelState"
sleep 3
# The board's cells are 130 reference pixels apart in rows of four; the generators' cells are in the saved game.
generators=$(grep -o 'mergedItemType\\":1,\\"cellId\\":[0-9]*' "$work/crowded/preferences.json" | grep -o '[0-9]*$')
[[ -n $generators ]] || fail "no generator on the saved board"
for _ in $(seq 7); do
    for cell in $generators; do
        tap $((345 + cell % 4 * 130)) $((809 + cell / 4 * 130))
        sleep 0.4
    done
done
# Every client seated under a bubble, the new items settled.
sleep 8
shoot "$work/level.png"
stop_game

# The start of a new game: the bot's gestures, made again in the window on a new data folder while frames are
# taken at a steady rate. The recording starts on the map, once the consent is accepted.
echo "a new game"
start_game "$work/first"
wait_for "\[Loading\] 20%" 2
sleep 1.5
frames="$work/frames"
mkdir -p "$frames"
record() {
    local step=$((1000000 / fps)) next now frame=0
    next=${EPOCHREALTIME/./}
    while [[ ! -e "$work/stop" ]]; do
        xwd -id "$window" -silent -out "$frames/$(printf '%05d' "$frame").xwd"
        frame=$((frame + 1))
        next=$((next + step))
        now=${EPOCHREALTIME/./}
        ((next > now)) && sleep "$(printf '0.%06d' $((next - now)))"
    done
}
gesture=0
while read -r kind x1 y1 x2 y2; do
    gesture=$((gesture + 1))
    case $gesture in
        2)
            wait_for "> MainPageState"
            record &
            recorder=$!
            pids+=("$recorder")
            ;;
        3) wait_for "> LevelState" ;;
    esac
    sleep 1.4
    read -r px py <<<"$(at "$x1" "$y1")"
    case $kind in
        tap) xdotool mousemove --window "$window" "$px" "$py" click 1 ;;
        double) xdotool mousemove --window "$window" "$px" "$py" click --repeat 2 --delay 90 1 ;;
        drag)
            read -r qx qy <<<"$(at "$x2" "$y2")"
            xdotool mousemove --window "$window" "$px" "$py" mousedown 1
            for i in $(seq 12); do
                xdotool mousemove --window "$window" $((px + (qx - px) * i / 12)) $((py + (qy - py) * i / 12))
                sleep 0.03
            done
            xdotool mouseup 1
            ;;
        *) fail "unknown gesture '$kind'" ;;
    esac
done <"$work/tutorial.txt"
seats=""
for _ in $(seq 50); do
    seats=$(grep -o '"SeatsStorageData": [0-9]*' "$work/first/preferences.json" 2>/dev/null | grep -o '[0-9]*$' || true)
    [[ $seats == 2 ]] && break
    sleep 0.1
done
[[ $seats == 2 ]] || fail "the tutorial played in the window did not end with a second seat"
# The new seat's client walks in and orders.
sleep 8
touch "$work/stop"
wait "$recorder"
stop_game
count=$(find "$frames" -name '*.xwd' | wc -l)
echo "$count frames at $fps a second"
find "$frames" -name '*.xwd' -print0 | xargs -0 -P 4 -I{} sh -c "$convert \"\$1\" -resize $((width / 2))x$((height / 2)) \"\${1%.xwd}.png\"" _ {}
# One palette for every frame, read off a sample of them, and no dithering: the flat art keeps its edges and
# what stays still between frames is left out of the file. Every other frame, shown longer, if all of them make
# too large a file.
$convert $(find "$frames" -name '*.png' | sort | awk 'NR % 8 == 1') +append -colors 64 -unique-colors "$work/palette.png"
for keep in 1 2 3; do
    $convert -delay $((100 * keep / fps)) -loop 0 $(find "$frames" -name '*.png' | sort | awk -v k="$keep" 'NR % k == 1 || k == 1') \
        -fuzz 4% +dither -remap "$work/palette.png" -layers Optimize "$work/tutorial.gif"
    (($(stat -c %s "$work/tutorial.gif") <= gif_limit)) && break
done
(($(stat -c %s "$work/tutorial.gif") <= gif_limit)) || fail "the recording is larger than $gif_limit bytes even at a third of its frames"

# The mall: the game stopped one gesture short goes to the level and home again, which brings the map round to
# Brewhaven; the pour is held until Brewhaven opens, and the picture is taken in its celebration.
echo "Brewhaven opening"
start_game "$work/opening"
wait_for "> MainPageState"
sleep 1.5
tap "$cluckery_x" "$cluckery_y"
wait_for "> LevelState"
sleep 2
# The home button, the last tap before the pour.
read -r _ home_x home_y <<<"$(grep -v '^release' "$work/opened.txt" | tail -2 | head -1)"
tap "$home_x" "$home_y"
wait_for "> MainPageState" 2
sleep 2.5
read -r _ pour_x pour_y <<<"$last_gesture"
read -r px py <<<"$(at "$pour_x" "$pour_y")"
xdotool mousemove --window "$window" "$px" "$py" mousedown 1
opened=""
for _ in $(seq 300); do
    grep -q 'Brewhaven\\":{[^}]*locationStatus\\":1' "$work/opening/preferences.json" && opened=yes && break
    sleep 0.05
done
xdotool mouseup 1
[[ -n $opened ]] || fail "Brewhaven did not open while the pour was held"
# The game stores the opening as the last coins leave the counter; the sign lights up as they land, under the
# confetti.
sleep 2.6
shoot "$work/mall.png"
stop_game

for picture in level.png tutorial.gif mall.png; do
    cp "$work/$picture" "$out/$picture"
    printf '%-13s %s, %s bytes\n' "$picture" "$($identify -format '%wx%h' "$out/$picture[0]")" "$(stat -c %s "$out/$picture")"
done
