#!/usr/bin/env bash
# Proves that a minimised window keeps the game running and still closes at once: under a virtual display with a
# window manager (openbox), the game's window is minimised, its script must go on writing dumps, and a close
# request (wmctrl, as a title bar's close button sends it) must end the game within a second. Needs xvfb, xauth,
# openbox, wmctrl and xdotool (installed here when missing) and a Release build. Prints "minimise check: passed"
# or "minimise check: FAILED" and exits accordingly.
set -uo pipefail
cd "$(dirname "$0")/.."

if ! command -v xvfb-run >/dev/null || ! command -v xauth >/dev/null || ! command -v openbox >/dev/null \
   || ! command -v wmctrl >/dev/null || ! command -v xdotool >/dev/null; then
  apt-get update -qq >/dev/null
  DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends xvfb xauth openbox wmctrl xdotool x11-utils >/dev/null
fi

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
for t in 3 4 5 6 7; do echo "$t dump $work/tick-$t.json"; done >"$work/script.txt"

cat >"$work/inside.sh" <<INSIDE
set -u
openbox >/dev/null 2>&1 &
wm=\$!
sleep 1
dotnet src/CarBattle/bin/Release/net10.0/CarBattle.dll --data-dir "$work/data" --script "$work/script.txt" >"$work/game.log" 2>&1 &
game=\$!
for i in \$(seq 100); do win=\$(xdotool search --name "Car Battle" 2>/dev/null | head -n 1); [ -n "\$win" ] && break; sleep 0.1; done
[ -n "\$win" ] || { echo "no window"; kill \$game \$wm; exit 1; }
sleep 2
xdotool windowminimize "\$win"
sleep 1
xprop -id "\$win" WM_STATE | grep -q Iconic || { echo "the window was not minimised"; kill \$game \$wm; exit 1; }
before=\$(ls "$work"/tick-*.json 2>/dev/null | wc -l)
sleep 2
after=\$(ls "$work"/tick-*.json 2>/dev/null | wc -l)
start=\$(date +%s%N)
wmctrl -i -c "\$win"
for i in \$(seq 100); do kill -0 \$game 2>/dev/null || break; sleep 0.02; done
took=\$(( (\$(date +%s%N) - start) / 1000000 ))
if kill -0 \$game 2>/dev/null; then echo "still running 2 s after the close request"; kill \$game; code=1
else wait \$game; code=\$?; fi
kill \$wm 2>/dev/null
echo "dumps while minimised: \$before then \$after; closed in \$took ms with exit code \$code"
[ "\$after" -gt "\$before" ] && [ "\$code" -eq 0 ] && [ "\$took" -le 1000 ]
INSIDE

if timeout 60 xvfb-run -a -s "-screen 0 1280x720x24" bash "$work/inside.sh"; then
  echo "minimise check: passed"
else
  cat "$work/game.log" 2>/dev/null | tail -n 20
  echo "minimise check: FAILED"
  exit 1
fi
