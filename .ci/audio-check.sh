#!/usr/bin/env bash
# Proves that sound reaches the sound device: a PulseAudio server with a null sink stands in for a sound card,
# parec records the sink's monitor while tests/AudioCheck plays music and clicks through the desktop audio
# output, and sox measures that the recording is not silent. Needs pulseaudio, pulseaudio-utils and sox
# (installed here when missing). Prints "audio check: passed" or "audio check: FAILED" and exits accordingly.
set -euo pipefail
cd "$(dirname "$0")/.."

if ! command -v pulseaudio >/dev/null || ! command -v parec >/dev/null || ! command -v sox >/dev/null; then
  apt-get update -qq >/dev/null
  DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends pulseaudio pulseaudio-utils sox >/dev/null
fi

work=$(mktemp -d)
export XDG_RUNTIME_DIR="$work/run"
export PULSE_RUNTIME_PATH="$XDG_RUNTIME_DIR/pulse"
export HOME="$work/home"
mkdir -p "$XDG_RUNTIME_DIR" "$HOME"
chmod 700 "$XDG_RUNTIME_DIR"

server_pid=""
recorder_pid=""
cleanup() {
  [ -n "$recorder_pid" ] && kill "$recorder_pid" 2>/dev/null || true
  [ -n "$server_pid" ] && kill "$server_pid" 2>/dev/null || true
  wait 2>/dev/null || true
  rm -rf "$work"
}
trap cleanup EXIT

# A private server: no daemon mode, no real hardware, one null sink as the default output.
pulseaudio -n --daemonize=no --exit-idle-time=-1 --disallow-exit --system=false \
  --load="module-null-sink sink_name=check_sink rate=44100 channels=2" \
  --load="module-native-protocol-unix" >"$work/pulse.log" 2>&1 &
server_pid=$!
for _ in $(seq 50); do pactl info >/dev/null 2>&1 && break; sleep 0.1; done
pactl set-default-sink check_sink

dotnet build tests/AudioCheck/AudioCheck.csproj -p:UseSharedCompilation=false -v q -nologo >"$work/build.log" 2>&1 || { cat "$work/build.log"; exit 1; }

parec --device=check_sink.monitor --format=s16le --rate=44100 --channels=2 --raw >"$work/recording.raw" &
recorder_pid=$!
sleep 0.3
dotnet tests/AudioCheck/bin/Debug/net10.0/AudioCheck.dll --seconds 2 "$@" 2>&1 | grep -v -E "^ALSA" || true
sleep 0.3
kill "$recorder_pid" 2>/dev/null || true
wait "$recorder_pid" 2>/dev/null || true
recorder_pid=""

stats=$(sox -t raw -r 44100 -e signed -b 16 -c 2 "$work/recording.raw" -n stat 2>&1 || true)
echo "$stats" | grep -E 'Length|Maximum amplitude|RMS +amplitude'
rms=$(echo "$stats" | awk '/RMS +amplitude/ {print $3; exit}')
if [ -n "$rms" ] && awk -v r="$rms" 'BEGIN { exit !(r > 0.01) }'; then
  echo "audio check: passed"
else
  echo "audio check: FAILED (recording is silent)"
  exit 1
fi
