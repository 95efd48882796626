#!/usr/bin/env bash
# Publishes self-contained builds of the game into out/publish/<rid>/, the content folder next to the program,
# then starts the Linux build from another folder on a virtual display and checks that its loading page shows.
# ReadyToRun is tried for every target; where the compiler cannot produce it for a target, that build is
# published without it and the line says so.
# Usage: tools/publish.sh [rid...]   (default: linux-x64 win-x64 osx-arm64 osx-x64)
set -euo pipefail
cd "$(dirname "$0")/.."
root=$(pwd)
source "$root/tools/virtual-display.sh"
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1 DOTNET_SKIP_FIRST_TIME_EXPERIENCE=1

fail() {
    printf 'FAILED: %s\n' "$*" >&2
    exit 1
}

rids=("$@")
((${#rids[@]})) || rids=(linux-x64 win-x64 osx-arm64 osx-x64)
project=src/Cobbleton.Desktop/Cobbleton.Desktop.csproj
logs=$(mktemp -d)
pids=()
cleanup() {
    for pid in "${pids[@]}"; do
        kill "$pid" 2>/dev/null || true
    done
    rm -rf "$logs"
}
trap cleanup EXIT

for rid in "${rids[@]}"; do
    out="$root/out/publish/$rid"
    rm -rf "$out"
    publish() { dotnet publish "$project" -c Release -r "$rid" --self-contained -o "$out" -nologo "$@" >"$logs/$rid.log" 2>&1; }
    if publish -p:PublishReadyToRun=true; then
        kind="ReadyToRun"
    elif rm -rf "$out" && publish -p:PublishReadyToRun=false; then
        kind="without ReadyToRun (it failed for this target: $(grep -m1 -o 'error .*' "$logs/$rid.log" || echo 'see the publish log'))"
    else
        tail -20 "$logs/$rid.log" >&2
        fail "publishing $rid failed"
    fi
    [[ -d "$out/content" ]] || fail "$rid: no content folder next to the program"
    printf '%-10s %s, %s\n' "$rid" "$kind" "$(du -sh "$out" | cut -f1)"
done

[[ " ${rids[*]} " == *" linux-x64 "* ]] || exit 0

# The Linux build, started from an unrelated folder: it must find its content next to itself.
program="$root/out/publish/linux-x64/Cobbleton"
[[ -x $program ]] || fail "no program at $program"
start_virtual_display 131 190 "$logs"
# A window opened while the window manager is still starting may wait for it forever.
sleep 2
elsewhere=$(mktemp -d)
screenshot="$root/out/publish/linux-x64-loading.png"
(cd "$elsewhere" && exec "$program" --data-dir "$elsewhere/data" --verbose >"$logs/app.log" 2>&1) &
app_pid=$!
pids+=("$app_pid")
for _ in $(seq 300); do
    grep -q "Window: first frame shown" "$logs/app.log" && break
    kill -0 "$app_pid" 2>/dev/null || fail "the published program ended early: $(tail -5 "$logs/app.log")"
    sleep 0.1
done
grep -q "Window: first frame shown" "$logs/app.log" || fail "the published program never showed its loading page: $(tail -5 "$logs/app.log")"
sleep 1
/usr/bin/import -window root "$screenshot"
colours=$(/usr/bin/identify -format '%k' "$screenshot")
((colours > 50)) || fail "the published program drew nothing ($colours colours)"
grep -q "\[error\]" "$logs/app.log" && fail "the published program logged an error: $(grep -m3 '\[error\]' "$logs/app.log")"
kill -TERM "$app_pid"
wait "$app_pid" || fail "the published program did not exit cleanly after SIGTERM"
rm -rf "$elsewhere"
echo "linux-x64 started from another folder: loading page shown ($colours colours), screenshot $screenshot"
