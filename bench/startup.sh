#!/usr/bin/env bash
# Start-up to the first presented frame under Xvfb: the game as ./run ships it (published,
# compiled ahead of time to native code) next to a bare Raylib-cs window (a plain build), run alternately on one X server.
# For the game both its first frame and its first frame with every picture of the select hub
# drawn (the one the target is for; a warm picture cache), and the first frame of a first launch:
# a fresh data folder (no picture cache, no preferences) and a fresh shader cache of Mesa's (the
# GL driver compiles its pipeline on the first draw of a machine's first launch). Prints the
# medians and the ratios.
# With --windows, the Windows edition (self-contained ReadyToRun, as the release packages build it)
# against the bare window built the same way, both under Wine on one X server (a throwaway prefix).
# Usage: bench/startup.sh [--windows] [runs]   (default 11)
set -euo pipefail
cd "$(dirname "$0")/.."
source bench/common.sh
minimal=bench/MinimalWindow/bin/Release/net10.0/linux-x64/MinimalWindow.dll
first_frame() { sed -n 's/.*First frame presented \([0-9]*\) ms.*/\1/p'; }
# Both of the game's first frames on one line: the first presented, the first with its art
# (99999 when the art was not all drawn within the run's frames, so such a run counts as slow).
game_frames() { awk '/First frame presented/ { first = $(NF - 5) } /First frame with every picture drawn/ { art = $(NF - 5) } END { print first, (art == "" ? 99999 : art) }'; }

windows_game=src/App/bin/Release/native/net10.0/win-x64/publish/Qingdeng.exe
windows_minimal=bench/MinimalWindow/bin/Release/net10.0/win-x64/publish/MinimalWindow.exe

if [ "${1:-}" = "--windows-samples" ]; then
  runs="$2"
  data="$(mktemp -d)"
  export WINEPREFIX="$data/prefix" WINEDEBUG=-all WINEDLLOVERRIDES="mscoree,mshtml=;winemenubuilder.exe=d"
  trap 'wineserver -k 2>/dev/null || true; rm -rf "$data"' EXIT
  # Wine's server stays up between the runs, as it does on a desktop; one untimed run each warms the caches.
  mkdir -p "$WINEPREFIX"
  wineserver -p
  wineboot --init >/dev/null 2>&1
  wine "$windows_game" --frames 30 --data-dir "Z:$data/game" >/dev/null 2>&1
  wine "$windows_minimal" >/dev/null 2>&1
  # Into files: Wine's own processes keep a pipe open after the program ends.
  for run in $(seq "$runs"); do
    wine "$windows_game" --frames 30 --data-dir "Z:$data/game" > "$data/game.txt" 2>&1
    wine "$windows_minimal" > "$data/minimal.txt" 2>&1
    echo "$(game_frames < "$data/game.txt") $(first_frame < "$data/minimal.txt")"
  done
  exit 0
fi

if [ "${1:-}" = "--windows" ]; then
  runs="${2:-11}"
  command -v wine >/dev/null || { echo "startup.sh --windows runs under Wine: apt-get install wine wine64" >&2; exit 1; }
  dotnet publish src/App/App.csproj -c Release -r win-x64 -nologo -v quiet -clp:ErrorsOnly >/dev/null
  dotnet publish bench/MinimalWindow/MinimalWindow.csproj -c Release -r win-x64 -nologo -v quiet -clp:ErrorsOnly \
    -p:SelfContained=true -p:PublishReadyToRun=true -p:PublishReadyToRunComposite=true -p:PublishTrimmed=true \
    -p:DynamicCodeSupport=false -p:OutputType=WinExe >/dev/null
  samples=$(on_display --windows-samples "$runs")
  game_ms=$(echo "$samples" | awk '{ print $1 }' | median)
  art_ms=$(echo "$samples" | awk '{ print $2 }' | median)
  minimal_ms=$(echo "$samples" | awk '{ print $3 }' | median)
  echo "runs (under Wine):          $runs"
  echo "game first frame:           ${game_ms} ms (median)"
  echo "game first frame with art:  ${art_ms} ms (median)"
  echo "minimal Raylib-cs:          ${minimal_ms} ms (median)"
  awk -v g="$game_ms" -v a="$art_ms" -v m="$minimal_ms" 'BEGIN { printf "ratio first frame/minimal: %.2f\nratio with art/minimal:    %.2f (target at most 1.3)\n", g / m, a / m }'
  exit 0
fi

if [ "${1:-}" = "--samples" ]; then
  runs="$2"
  data="$(mktemp -d)"
  trap 'rm -rf "$data"' EXIT
  # One untimed run each, so both start with a warm disk cache.
  "$game" --frames 30 --data-dir "$data" >/dev/null 2>&1
  dotnet "$minimal" >/dev/null 2>&1
  for run in $(seq "$runs"); do
    fresh="$data/first-launch-$run"
    first=$(MESA_SHADER_CACHE_DIR="$fresh/mesa" "$game" --frames 30 --data-dir "$fresh/data" 2>&1 | first_frame)
    echo "$("$game" --frames 30 --data-dir "$data" 2>&1 | game_frames) $(dotnet "$minimal" 2>&1 | first_frame) $first"
  done
  exit 0
fi

runs="${1:-11}"
publish_game
dotnet build bench/MinimalWindow/MinimalWindow.csproj -c Release -nologo -v quiet -clp:ErrorsOnly >/dev/null
samples=$(on_display --samples "$runs")

game_ms=$(echo "$samples" | awk '{ print $1 }' | median)
art_ms=$(echo "$samples" | awk '{ print $2 }' | median)
minimal_ms=$(echo "$samples" | awk '{ print $3 }' | median)
first_ms=$(echo "$samples" | awk '{ print $4 }' | median)
echo "runs:                       $runs"
echo "game first frame:           ${game_ms} ms (median)"
echo "game first frame with art:  ${art_ms} ms (median)"
echo "game first launch:          ${first_ms} ms (median; fresh data folder and shader cache)"
echo "minimal Raylib-cs:          ${minimal_ms} ms (median)"
awk -v g="$game_ms" -v a="$art_ms" -v m="$minimal_ms" -v f="$first_ms" 'BEGIN { printf "ratio first frame/minimal: %.2f\nratio with art/minimal:    %.2f (target at most 1.3)\nratio first launch/warm:   %.2f\n", g / m, a / m, f / g }'
