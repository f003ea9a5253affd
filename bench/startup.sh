#!/usr/bin/env bash
# The start-up bar, side by side in one Xvfb run: a bare raylib window's first frame against the
# game's first interactive main-screen frame minus its deliberate waits (splash minimum, app-open
# wait). Both are measured from the process's start; each runs ROUNDS times, the medians compare.
# Usage: xvfb-run -a bench/startup.sh [ROUNDS]
set -euo pipefail
cd "$(dirname "$0")/.."
rounds="${1:-5}"
dotnet build -c Release bench/BareWindow -v q -nologo >/dev/null
dotnet build -c Release src/Desktop -v q -nologo >/dev/null
bare="bench/BareWindow/bin/Release/net10.0/PosePatrol.BareWindow"
game="src/Desktop/bin/Release/net10.0/PosePatrol"
data="$(mktemp -d)"
trap 'rm -rf "$data"' EXIT
median() { sort -n | awk '{ a[NR] = $1 } END { print (NR % 2) ? a[(NR + 1) / 2] : (a[NR / 2] + a[NR / 2 + 1]) / 2 }'; }
bare_ms=(); game_ms=(); total_ms=()
for i in $(seq "$rounds"); do
  bare_ms+=("$("$bare" | sed -n 's/.*first frame \([0-9]*\) ms.*/\1/p')")
  rm -rf "$data"/*
  "$game" --data-dir "$data" --frames 400 >/dev/null 2>&1 || true
  line="$(grep -h '\[Startup\]' "$data/pose-patrol.log" | tail -1)"
  total_ms+=("$(sed -n 's/.*interactive \([0-9]*\) ms after.*/\1/p' <<<"$line")")
  game_ms+=("$(sed -n 's/.*without them \([0-9]*\) ms.*/\1/p' <<<"$line")")
done
b="$(printf '%s\n' "${bare_ms[@]}" | median)"
g="$(printf '%s\n' "${game_ms[@]}" | median)"
t="$(printf '%s\n' "${total_ms[@]}" | median)"
echo "bare window first frame (ms):              ${bare_ms[*]}  median $b"
echo "game main screen interactive (ms):         ${total_ms[*]}  median $t"
echo "game minus deliberate waits (ms):          ${game_ms[*]}  median $g"
awk -v g="$g" -v b="$b" 'BEGIN { r = g / b; printf "ratio %.2f (bar: at most 2.00)\n", r; exit (r <= 2.0) ? 0 : 1 }'
