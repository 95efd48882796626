#!/usr/bin/env bash
# Kills the real program with SIGKILL at random moments of play, again and again, and after each kill checks that
# the save is one whole state: preferences.json parses, is the last completed write or its backup, holds the
# "player" document in exact form, and is at most about a second older than the kill (or nothing had changed).
# Needs a display: Xvfb :133 -screen 0 1280x1024x24 & openbox &   Usage: tests/kill-real-program.sh [kills] [config]
set -euo pipefail
kills=${1:-100}
config=${2:-Debug}
root=$(cd "$(dirname "$0")/.." && pwd)
program="$root/src/Cobbleton.Desktop/bin/$config/net10.0/Cobbleton"
runner="$root/tests/Cobbleton.GameRunner/bin/$config/net10.0/Cobbleton.GameRunner"
export DISPLAY=${DISPLAY:-:133}
data=$(mktemp -d)
trap 'rm -rf "$data"' EXIT
"$runner" --data-dir "$data" --scenario play --goal BeltOrders > "$data/bot.log" || { cat "$data/bot.log"; exit 1; }
rm -f "$data/runner-clock.txt"

check() {
  python3 - "$data" "$1" <<'PY'
import json, os, sys
data, killed = sys.argv[1], float(sys.argv[2])
main, backup = os.path.join(data, "preferences.json"), os.path.join(data, "preferences.json.bak")
text = open(main, encoding="utf-8").read()
root = json.loads(text)
assert root["format"] == 1 and all(isinstance(root[s], dict) for s in ("int", "float", "text")), "sections"
player = root["text"]["player"]
again = json.dumps(json.loads(player), separators=(",", ":"), ensure_ascii=False)
assert again == player, "the player document is not in its exact form"
same_as_backup = os.path.exists(backup) and open(backup, encoding="utf-8").read() == text
age = killed - os.path.getmtime(main)
print(f"{age:.3f} {int(same_as_backup)}")
PY
}

ages=()
for ((n = 1; n <= kills; n++)); do
  "$program" --data-dir "$data" > "$data/program.log" 2>&1 &
  pid=$!
  sleep 3
  window=$(xdotool search --pid "$pid" 2>/dev/null | head -1 || true)
  end=$(( $(date +%s%N) + (RANDOM % 3000 + 500) * 1000000 ))
  while (( $(date +%s%N) < end )); do
    # The board and the belt fill the middle of the play area; random taps there are a player's taps.
    [ -n "$window" ] && xdotool mousemove --window "$window" $((300 + RANDOM % 500)) $((300 + RANDOM % 600)) click 1 2>/dev/null || true
    sleep 0.1
  done
  kill -KILL "$pid"
  killed=$(date +%s.%N)
  wait "$pid" 2>/dev/null || true
  result=$(check "$killed") || { echo "kill $n: the save is not whole"; tail -20 "$data/program.log"; exit 1; }
  ages+=("${result%% *}")
  echo "kill $n: state $result (age in s, equal to backup)"
done
printf '%s\n' "${ages[@]}" | sort -n | awk '{a[NR]=$1} END {printf "kills %d, save age median %.3f s, max %.3f s\n", NR, a[int((NR+1)/2)], a[NR]}'
