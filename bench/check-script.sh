#!/usr/bin/env bash
# The script checker as a whole process: the shipped executable on the shipped table, as an
# author runs it. Prints the median wall time of several runs (hyperfine when installed).
# Usage: bench/check-script.sh [runs]   (default 15)
set -euo pipefail
cd "$(dirname "$0")/.."
source bench/common.sh
runs="${1:-15}"
publish_game
"$game" --check-script >/dev/null || true

if command -v hyperfine >/dev/null; then
  hyperfine --warmup 2 --runs "$runs" --ignore-failure --export-json /dev/stdout --style none \
    "$game --check-script" 2>/dev/null |
    awk -F': ' '/"median"/ { gsub(/,/, "", $2); printf "check-script median: %.0f ms over %d runs\n", $2 * 1000, '"$runs"' }'
  exit 0
fi

samples=()
for _ in $(seq "$runs"); do
  start=$(date +%s%N)
  "$game" --check-script >/dev/null || true
  samples+=($(( ($(date +%s%N) - start) / 1000000 )))
done
median=$(printf '%s\n' "${samples[@]}" | sort -n | awk '{ v[NR] = $1 } END { print (NR % 2) ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2 }')
echo "check-script median: ${median} ms over ${runs} runs"
