# Sourced by the scripts that show the game in a real window. start_virtual_display FIRST LAST LOGS starts Xvfb on
# the first free display number from FIRST to LAST and openbox on it, exports DISPLAY, and adds both processes to
# the caller's `pids` array; it stops through the caller's `fail` when no display is free or none starts. Each
# script takes its own range, so they can run side by side.
start_virtual_display() {
    local first=$1 last=$2 logs=$3 number
    DISPLAY=""
    for number in $(seq "$first" "$last"); do
        if [[ ! -e /tmp/.X$number-lock && ! -e /tmp/.X11-unix/X$number ]]; then
            DISPLAY=":$number"
            break
        fi
    done
    [[ -n $DISPLAY ]] || fail "no free display number"
    Xvfb "$DISPLAY" -screen 0 1280x1024x24 -nolisten tcp >"$logs/xvfb.log" 2>&1 &
    pids+=($!)
    export DISPLAY
    for _ in $(seq 100); do
        xdotool getdisplaygeometry >/dev/null 2>&1 && break
        sleep 0.1
    done
    xdotool getdisplaygeometry >/dev/null 2>&1 || fail "the virtual display did not start: $(cat "$logs/xvfb.log")"
    openbox >"$logs/openbox.log" 2>&1 &
    pids+=($!)
}
