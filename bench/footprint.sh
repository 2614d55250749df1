#!/usr/bin/env bash
# Footprint: peak resident memory (VmHWM) of a session in the window, pressed as a player
# presses, against the bare Raylib-cs loop (bench/MinimalLoop) under the same X server. The
# session: the select hub, 开始 on this story's slot, the title, 开始游戏, then twenty story
# rows (Space tapped until the page turns: one tap ends the reveal, one turns the page), each
# step pressed again until the game's log shows it arrived. The game is the
# build ./run ships (published); each run measures the game and then the loop, and the
# medians of the runs are reported. Then, once, the whole route: the window playthrough (every
# ending and the replay in the window, with the real pictures) reports its own peak, against the
# loop measured again beside it.
# Usage: bench/footprint.sh [runs, 3 by default]
set -euo pipefail
cd "$(dirname "$0")/.."
source bench/common.sh
loop=bench/MinimalLoop/bin/Release/net10.0/linux-x64/MinimalLoop.dll
rows=20
runs=${1:-3}

if [ "${1:-}" = "--inside" ]; then
  runs=$2
  peak_kb() { awk '/^VmHWM:/ { print $2 }' "/proc/$1/status"; }
  window_of() {
    for _ in $(seq 100); do
      if id=$(xdotool search --pid "$1" 2>/dev/null | head -1) && [ -n "$id" ]; then echo "$id"; return; fi
      sleep 0.1
    done
    echo "no window for $1" >&2
    exit 1
  }
  # The window opens at 540 × 960: the 640 × 1136 canvas at 0.84375.
  click() {
    xdotool mousemove --window "$1" "$2" "$3" mousedown 1
    sleep 0.15
    xdotool mouseup 1
  }
  tap() {
    xdotool keydown --window "$1" space
    sleep 0.1
    xdotool keyup --window "$1" space
  }

  shown() {
    count=$(grep -c "$1" "$data/qingdeng.log" 2>/dev/null || true)
    [ "${count:-0}" -ge "$2" ]
  }
  # Does what the player does ($1, a command) every $2 s until the log has $4 lines matching $3.
  until_logged() {
    for _ in $(seq 30); do
      if shown "$3" "$4"; then return; fi
      $1
      sleep "$2"
    done
    echo "the game never logged '$3' $4 times" >&2
  }
  wait_logged() { until_logged true 1 "$1" "$2"; }
  start_story() { click "$window" 270 717; }  # 开始 on slot 1 (canvas 320, 850)
  start_game() { click "$window" 270 574; }   # 开始游戏 on the title (canvas 320, 680)
  turn_page() { tap "$window"; }

  measure() {
    data="$(mktemp -d)"
    "$game" --data-dir "$data" >/dev/null 2>&1 &
    pid=$!
    window=$(window_of "$pid")
    wait_logged "First frame with every picture drawn" 1
    # Once only: a second press could land on the title's 退出游戏 below.
    start_story
    wait_logged "Picture 'art/title/house.svg' ready" 1
    sleep 1
    until_logged start_game 5 '\[KiMain\] Row' 1
    for row in $(seq 2 "$rows"); do
      until_logged turn_page 0.4 '\[KiMain\] Row' "$row"
    done
    sleep 1
    game_kb=$(peak_kb "$pid")
    kill -9 "$pid"
    wait "$pid" 2>/dev/null || true
    seen=$(grep -c '\[KiMain\] Row' "$data/qingdeng.log" || true)
    rm -rf "$data"

    dotnet "$loop" 10 >/dev/null 2>&1 &
    pid=$!
    sleep 8
    loop_kb=$(peak_kb "$pid")
    wait "$pid" || true
    echo "$game_kb $loop_kb $seen"
  }
  for _ in $(seq "$runs"); do
    measure
  done
  exit 0
fi

if [ "${1:-}" = "--route" ]; then
  route_mb=$("$game" --playthrough --window | awk '/^Peak resident memory/ { print $(NF - 1) }')
  dotnet "$loop" 10 >/dev/null 2>&1 &
  pid=$!
  sleep 8
  loop_kb=$(awk '/^VmHWM:/ { print $2 }' "/proc/$pid/status")
  wait "$pid" || true
  echo "$route_mb $((loop_kb / 1024))"
  exit 0
fi

publish_game
dotnet build bench/MinimalLoop/MinimalLoop.csproj -c Release -nologo -v quiet -clp:ErrorsOnly >/dev/null
results=$(on_display --inside "$runs")

echo "$results" | awk '{ printf "run %d: game %d MB, loop %d MB, %d story rows shown (the session asks for %d)\n", NR, $1 / 1024, $2 / 1024, $3, '"$rows"' }'
game_kb=$(echo "$results" | awk '{ print $1 }' | median)
loop_kb=$(echo "$results" | awk '{ print $2 }' | median)
echo "game peak resident:  $((game_kb / 1024)) MB (median of $runs)"
echo "bare Raylib-cs loop: $((loop_kb / 1024)) MB (median of $runs)"
awk -v g="$game_kb" -v m="$loop_kb" 'BEGIN { printf "ratio game/loop:     %.2f (target 1.6)\n", g / m }'
read -r route_mb route_loop_mb <<< "$(on_display --route)"
echo "whole route (window playthrough): game peak $route_mb MB, loop $route_loop_mb MB"
awk -v g="$route_mb" -v m="$route_loop_mb" 'BEGIN { printf "ratio game/loop over the whole route: %.2f (target 1.6)\n", g / m }'
