#!/usr/bin/env bash
# The window benchmark: a bare window (the anchor), then the game from its start scene (the splash, the intro and
# the title), the developer scenes' load modes, the player's whole road and the test course, each in its own
# process under a virtual display at 1280x720 with software GL. The game is measured as it ships: published
# self-contained with precompiled code. "run.sh build" measures the plain `dotnet build` output instead.
set -euo pipefail
cd "$(dirname "$0")/../.."
out=$(mktemp -d)
trap 'rm -rf "$out"' EXIT
if [ "${1:-}" = build ]; then
  dotnet build benchmarks/Window.Benchmarks -c Release -p:UseSharedCompilation=false -nologo -v quiet >/dev/null
  bin=benchmarks/Window.Benchmarks/bin/Release/net10.0/Window.Benchmarks.dll
else
  dotnet publish benchmarks/Window.Benchmarks -c Release -r linux-x64 --self-contained true -p:PublishReadyToRun=true \
    -p:PublishReadyToRunComposite=true -p:UseSharedCompilation=false -o "$out" -nologo -v quiet >/dev/null
  bin=$out/Window.Benchmarks.dll
fi
# A display number of our own: "xvfb-run -a" races with other virtual displays started at the same moment; a run
# whose display could not be opened is tried again.
run() {
  for _ in 1 2 3; do
    res=$(xvfb-run -n $((300 + RANDOM % 600)) -s "-screen 0 1280x720x24" dotnet "$bin" "$@" 2>/dev/null | grep -v '^ALSA\|^WARNING' || true)
    if grep -q 'first frame' <<<"$res"; then echo "$res"; return; fi
  done
  echo "$*: no display could be opened" >&2
}
run anchor
run game
run game --scene DevTest
run road
run game --scene TestCourse
