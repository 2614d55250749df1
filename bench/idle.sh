#!/usr/bin/env bash
# Idle cost: CPU time the process uses while nothing moves on screen. The game, as ./run ships
# it, is opened at a spoken line (row 52) and left waiting for the tap once the line has
# revealed; beside it the bare Raylib-cs loop (bench/MinimalLoop) draws its rectangles. Both run
# under one X server. The game runs without a sound device, as the loop does: the null device
# the CI's machines configure takes samples as fast as they come, so its audio thread would spin
# a core that a real sound card paces.
# Also prints how many of the game's frames were drawn (the rest looked as the one before).
# Usage: bench/idle.sh [seconds] (default 10)
set -euo pipefail
cd "$(dirname "$0")/.."
source bench/common.sh
loop=bench/MinimalLoop/bin/Release/net10.0/linux-x64/MinimalLoop.dll
settle=6

if [ "${1:-}" = "--inside" ]; then
  seconds="$2"
  data="$(mktemp -d)"
  no_sound_cards="$(mktemp)"
  trap 'rm -rf "$data" "$no_sound_cards"' EXIT
  cpu_ms() { awk -v hz="$(getconf CLK_TCK)" '{ print ($14 + $15) * 1000 / hz }' "/proc/$1/stat"; }
  # Both run a little past the measured span and end by themselves.
  measure() {
    "$@" >/dev/null 2>&1 &
    local pid=$!
    sleep "$settle"
    local before after
    before=$(cpu_ms "$pid")
    sleep "$seconds"
    after=$(cpu_ms "$pid")
    wait "$pid" || true
    awk -v a="$before" -v b="$after" 'BEGIN { printf "%.0f", b - a }'
  }
  span=$((settle + seconds + 2))
  game_ms=$(ALSA_CONFIG_PATH="$no_sound_cards" measure "$game" --row 52 --data-dir "$data" --debug-log --frames $((span * 60)))
  loop_ms=$(measure dotnet "$loop" "$span")
  drawn=$(sed -n 's/.*Frames drawn: \([0-9]* of [0-9]*\).*/\1/p' "$data/qingdeng.log")
  echo "$game_ms $loop_ms $drawn"
  exit 0
fi

seconds="${1:-10}"
publish_game
dotnet build bench/MinimalLoop/MinimalLoop.csproj -c Release -nologo -v quiet -clp:ErrorsOnly >/dev/null
read -r game_ms loop_ms drawn < <(on_display --inside "$seconds")

echo "idle seconds:        $seconds"
echo "game, line waiting:  ${game_ms} ms of CPU"
echo "bare Raylib-cs loop: ${loop_ms} ms of CPU"
awk -v g="$game_ms" -v m="$loop_ms" 'BEGIN { printf "ratio game/loop:     %.2f\n", g / m }'
echo "game frames drawn:   ${drawn} (the whole run)"
