#!/usr/bin/env bash
# The window benchmark: a bare window (the anchor), then the game walking its developer scenes, then the test
# course, each in its own process under a virtual display at 1280x720 with software GL.
set -euo pipefail
cd "$(dirname "$0")/../.."
dotnet build benchmarks/Window.Benchmarks -c Release -p:UseSharedCompilation=false -nologo -v quiet >/dev/null
bin=benchmarks/Window.Benchmarks/bin/Release/net10.0/Window.Benchmarks.dll
# A display number of our own: "xvfb-run -a" races with other virtual displays started at the same moment; a run
# whose display could not be opened is tried again.
run() {
  for _ in 1 2 3; do
    out=$(xvfb-run -n $((300 + RANDOM % 600)) -s "-screen 0 1280x720x24" dotnet "$bin" "$@" 2>/dev/null | grep -v '^ALSA\|^WARNING' || true)
    if grep -q 'first frame' <<<"$out"; then echo "$out"; return; fi
  done
  echo "$*: no display could be opened" >&2
}
run anchor
run game
run game --scene TestCourse
