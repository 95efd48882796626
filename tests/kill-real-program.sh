#!/usr/bin/env bash
# Kills the real program with SIGKILL at random moments of play, again and again, and checks two things.
#
# Whole: after each kill preferences.json parses, holds the "player" document in exact form, and the
# next start reads it without setting anything aside.
#
# Recent: while it plays, the data folder is watched every few milliseconds, and every completed write (each is a
# rename, so a new file) is recorded with its time. Taps come one at a time with a pause after each, so the first
# write after a tap is the one that holds its change: tap to rename is the write latency. Every change reaches
# the disk within that latency, so the state on disk at any kill is at most that far behind the program's state;
# the script fails when a latency passes the limit. Taps that change nothing get no write and are counted apart.
#
# Needs a display: Xvfb :133 -screen 0 1280x1024x24 & openbox &
# Usage: tests/kill-real-program.sh [kills] [config] [limit in seconds, default 1]
set -euo pipefail
kills=${1:-100}
config=${2:-Debug}
limit=${3:-1}
root=$(cd "$(dirname "$0")/.." && pwd)
program="$root/src/Cobbleton.Desktop/bin/$config/net10.0/Cobbleton"
runner="$root/tests/Cobbleton.GameRunner/bin/$config/net10.0/Cobbleton.GameRunner"
export DISPLAY=${DISPLAY:-:133}
data=$(mktemp -d)
trap 'rm -rf "$data"' EXIT
"$runner" --data-dir "$data" --scenario play --goal BeltOrders > "$data/bot.log" || { cat "$data/bot.log"; exit 1; }
rm -f "$data/runner-clock.txt"

python3 - "$program" "$data" "$kills" "$limit" <<'PY'
import json, os, random, signal, statistics, subprocess, sys, threading, time

program, data, kills, limit = sys.argv[1], sys.argv[2], int(sys.argv[3]), float(sys.argv[4])
main = os.path.join(data, "preferences.json")
# A tap is followed by this much quiet, so that the write it causes is not taken for the next tap's.
pause = limit + 0.5


class Watcher(threading.Thread):
    """Records each completed write of the file: the time it was first seen and the text it held."""

    def __init__(self):
        super().__init__(daemon=True)
        self.writes, self.running, self.last = [], True, None

    def run(self):
        while self.running:
            self.look()
            time.sleep(0.003)

    def look(self):
        try:
            st = os.stat(main)
            key = (st.st_ino, st.st_mtime_ns, st.st_size)
            if key != self.last:
                with open(main, encoding="utf-8") as f:
                    text = f.read()
                self.last = key
                self.writes.append((time.monotonic(), text))
        except (FileNotFoundError, UnicodeDecodeError):
            pass  # between a rename and the next look; the next look sees the new file


def whole(text):
    root = json.loads(text)
    assert root["format"] == 1 and all(isinstance(root[s], dict) for s in ("int", "float", "text")), "sections"
    player = root["text"]["player"]
    again = json.dumps(json.loads(player), separators=(",", ":"), ensure_ascii=False)
    assert again == player, "the player document is not in its exact form"


def window_of(pid):
    """The program's window and its size, once it is shown."""
    for _ in range(50):
        for found in subprocess.run(["xdotool", "search", "--onlyvisible", "--pid", str(pid)], capture_output=True, text=True).stdout.split():
            shape = subprocess.run(["xdotool", "getwindowgeometry", "--shell", found], capture_output=True, text=True).stdout
            size = dict(line.split("=", 1) for line in shape.split() if "=" in line)
            if "WIDTH" in size and int(size["WIDTH"]) > 100:
                return found, int(size["WIDTH"]), int(size["HEIGHT"])
        time.sleep(0.1)
    return None


latencies, unchanged, idle_writes = [], 0, 0
for n in range(1, kills + 1):
    log = open(os.path.join(data, "program.log"), "w")
    proc = subprocess.Popen([program, "--data-dir", data, "--verbose"], stdout=log, stderr=subprocess.STDOUT)
    watcher = Watcher()
    watcher.start()
    window = window_of(proc.pid)
    # The start writes a few times on its own (session count, energy, banners); that is over after about 3 s.
    time.sleep(4)
    # Writes while nobody taps (timers of the game) would be taken for a tap's: they are counted to show how often.
    quiet_from = len(watcher.writes)
    time.sleep(pause)
    idle_writes += len(watcher.writes) - quiet_from
    end = time.monotonic() + random.uniform(0.5, 12.0)
    while time.monotonic() < end and window:
        # Anywhere below the top bar, where the map, the board, the belt and the popups' buttons are.
        before = len(watcher.writes)
        name, width, height = window
        x, y = random.randint(width // 10, width * 9 // 10), random.randint(height // 8, height * 19 // 20)
        subprocess.run(["xdotool", "mousemove", "--window", name, str(x), str(y), "click", "1"], capture_output=True)
        tapped = time.monotonic()
        # A kill may come during the pause: the round ends at a random moment, not only after quiet.
        while time.monotonic() < min(tapped + pause, end):
            time.sleep(0.005)
        if time.monotonic() < tapped + pause:
            break
        after = [w for w in watcher.writes[before:] if w[0] >= tapped]
        if after:
            latencies.append(after[0][0] - tapped)
        else:
            unchanged += 1
    proc.kill()
    killed = time.monotonic()
    proc.wait()
    log.close()
    watcher.running = False
    watcher.join()
    watcher.look()  # a write that completed between the last look and the kill
    with open(main, encoding="utf-8") as f:
        text = f.read()
    with open(os.path.join(data, "program.log"), encoding="utf-8", errors="replace") as f:
        started_on = f.read()
    try:
        whole(text)
        # This round began on the file the previous kill left: it must have been read as it stood.
        assert "is damaged" not in started_on and "previous good copy" not in started_on, "the start found a damaged file"
    except (AssertionError, KeyError, ValueError) as e:
        print(f"kill {n}: the save is not whole ({e})")
        print(open(os.path.join(data, "program.log")).read()[-2000:])
        sys.exit(1)
    print(f"kill {n}: whole; {len(watcher.writes)} writes seen this round")

print(f"kills {kills}; taps with a write {len(latencies)}, without {unchanged}; writes with nobody tapping {idle_writes}")
if latencies:
    print(f"tap to rename: median {statistics.median(latencies):.3f} s, max {max(latencies):.3f} s (limit {limit} s)")
    if max(latencies) > limit:
        print("a change waited longer than the limit for the disk")
        sys.exit(1)
PY
