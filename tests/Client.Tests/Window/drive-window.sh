#!/usr/bin/env bash
# Runs the client in a real window on the X display this is started on, and presses keys into it with xdotool:
# D walks (through the input actions), Q steps the quality level. Succeeds when the client saw both.
set -euo pipefail
client_dll=$1
out=$2
log="$out/window-keys.log"
dotnet "$client_dll" --user-dir "$out/window-user" --script "$(dirname "$0")/keys.lua" >"$log" 2>&1 &
client=$!
for _ in $(seq 1 600); do
    grep -q "^window ready" "$log" && break
    kill -0 "$client" 2>/dev/null || break
    sleep 0.1
done
window=$(xdotool search --sync --name "Vamtquist" | head -n 1)
xdotool windowfocus --sync "$window" || true
xdotool keydown --window "$window" d
sleep 0.5
xdotool keyup --window "$window" d
xdotool key --window "$window" q
wait "$client"
grep -q "^window walked true level" "$log" && ! grep -q "^window walked true level \([0-9]\) -> \1$" "$log" || {
    cat "$log" >&2
    exit 1
}
