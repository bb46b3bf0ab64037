#!/usr/bin/env bash
# Runs the client in a real window on the X display this is started on, and drives it with xdotool: a name typed
# into the login window and a click on Enter go into the town, D walks (through the input actions), Q steps the
# quality level; a click picks the rider Mirel, a drag from the first skill button casts and a drag from it onto the
# cancel mark does not. Succeeds when the client saw all of that.
set -euo pipefail
client_dll=$1
out=$2
log="$out/window-keys.log"
dotnet "$client_dll" --user-dir "$out/window-user" --script "$(dirname "$0")/keys.lua" \
    --screenshot "$out/window-driven.png" >"$log" 2>&1 &
client=$!
await() {
    for _ in $(seq 1 600); do
        grep -qs "^window $1" "$log" && break
        kill -0 "$client" 2>/dev/null || break
        sleep 0.1
    done
}
await login
window=$(xdotool search --sync --name "Vamtquist" | head -n 1)
xdotool windowfocus --sync "$window" || true
# The login window's name field and its Enter button, in window pixels from the top left of the 1280x720 screen.
xdotool mousemove --window "$window" 640 354 click 1
sleep 0.3
xdotool type --delay 50 "Ana"
sleep 0.3
xdotool mousemove --window "$window" 640 460 click 1
await ready
# Off the interface, so that the keys reach the game.
xdotool mousemove --window "$window" 400 150
sleep 0.2
xdotool keydown --window "$window" d
sleep 0.5
xdotool keyup --window "$window" d
xdotool key --window "$window" q
for _ in $(seq 1 600); do
    grep -q "^window rider" "$log" && break
    kill -0 "$client" 2>/dev/null || break
    sleep 0.1
done
read -r _ _ rider_x rider_y < <(grep "^window rider" "$log" || echo "window rider 0 0")
# Held for a few frames, so that the press and the release fall in different frames, but shorter than a long tap.
xdotool mousemove --window "$window" "$rider_x" "$rider_y"
sleep 0.1
xdotool mousedown 1
sleep 0.1
xdotool mouseup 1
sleep 0.3
# The first skill button sits 280 and 96 reference pixels from the bottom right; its cancel mark 250 above it.
drag() {
    xdotool mousemove --window "$window" 1000 624 mousedown 1
    sleep 0.1
    for step in 1 2 3 4 5 6; do
        xdotool mousemove --window "$window" $((1000 + ($1 - 1000) * step / 6)) $((624 + ($2 - 624) * step / 6))
        sleep 0.05
    done
    sleep 0.1
    xdotool mouseup 1
    sleep 0.3
}
drag 1100 624
drag 960 374
wait "$client"
grep -q "^window walked true level" "$log" && ! grep -q "^window walked true level \([0-9]\) -> \1$" "$log" \
    && grep -q "^window picked 2 casts 1 closes 2$" "$log" || {
    cat "$log" >&2
    exit 1
}
