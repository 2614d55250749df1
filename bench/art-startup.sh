#!/usr/bin/env bash
# What the pictures add to start-up under Xvfb: from the first frame presented (drawn before any
# picture is ready) to the first frame with every picture of the select hub drawn, in the same
# run. Warm: the disk cache of an earlier run in place; cold: a new data folder every run.
# Prints the medians. Usage: bench/art-startup.sh [runs]   (default 9)
set -euo pipefail
cd "$(dirname "$0")/.."
source bench/common.sh
art_cost() {
  awk '/First frame presented/ { first = $(NF - 5) } /First frame with every picture drawn/ { all = $(NF - 5) } END { print all - first }'
}

if [ "${1:-}" = "--samples" ]; then
  runs="$2"
  warm="$(mktemp -d)"
  trap 'rm -rf "$warm"' EXIT
  "$game" --frames 60 --data-dir "$warm" >/dev/null 2>&1
  for _ in $(seq "$runs"); do
    cold="$(mktemp -d)"
    echo "$("$game" --frames 60 --data-dir "$warm" 2>&1 | art_cost) $("$game" --frames 60 --data-dir "$cold" 2>&1 | art_cost)"
    rm -rf "$cold"
  done
  exit 0
fi

runs="${1:-9}"
publish_game
samples=$(on_display --samples "$runs")

echo "runs:                          $runs"
echo "art on the first frames, warm: $(echo "$samples" | awk '{ print $1 }' | median) ms (median; target at most 40)"
echo "art on the first frames, cold: $(echo "$samples" | awk '{ print $2 }' | median) ms (median; target at most 1000)"
