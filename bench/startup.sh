#!/usr/bin/env bash
# The start-up bars, side by side in one Xvfb run, each measured from the process's start:
#  - first frame: the game's plain start against a bare raylib window's first frame (bar: at most 1.5x);
#  - main screen interactive, with and without the start-up's deliberate waits (splash minimum,
#    app-open wait), and the longest frame between the first frame and that moment (--frame-stats).
# The bare window and the game alternate, ROUNDS times each, on a fresh data folder; medians compare.
# GAME=path/to/PosePatrol measures another build of the game (for before/after figures).
# Usage: xvfb-run -a -s "-screen 0 1280x1024x24" bench/startup.sh [ROUNDS]
set -euo pipefail
cd "$(dirname "$0")/.."
rounds="${1:-5}"
dotnet build -c Release bench/BareWindow -v q -nologo >/dev/null
bare="bench/BareWindow/bin/Release/net10.0/PosePatrol.BareWindow"
if [ -z "${GAME:-}" ]; then
  dotnet build -c Release src/Desktop -v q -nologo >/dev/null
  game="src/Desktop/bin/Release/net10.0/PosePatrol"
else
  game="$GAME"
fi
data="$(mktemp -d)"
trap 'rm -rf "$data"' EXIT
median() { sort -n | awk '{ a[NR] = $1 } END { if (NR == 0) print "n/a"; else print (NR % 2) ? a[(NR + 1) / 2] : (a[NR / 2] + a[NR / 2 + 1]) / 2 }'; }
bare_ms=(); first_ms=(); total_ms=(); game_ms=(); longest_ms=()
for i in $(seq "$rounds"); do
  bare_ms+=("$("$bare" | sed -n 's/.*first frame \([0-9]*\) ms.*/\1/p')")
  rm -rf "$data"/*
  "$game" --data-dir "$data/run" --frames 400 --frame-stats "$data/frames.csv" >/dev/null 2>&1 || true
  log="$data/run/pose-patrol.log"
  first_ms+=("$(sed -n 's/.*\[Startup\] first frame shown \([0-9]*\) ms.*/\1/p' "$log" | tail -1)")
  line="$(grep -h '\[Startup\] main screen' "$log" | tail -1)"
  total_ms+=("$(sed -n 's/.*interactive \([0-9]*\) ms after.*/\1/p' <<<"$line")")
  game_ms+=("$(sed -n 's/.*without them \([0-9]*\) ms.*/\1/p' <<<"$line")")
  # Update plus draw of each frame after the first, up to the one that made the main screen interactive.
  last="$(sed -n 's/.*; frame \([0-9]*\)$/\1/p' <<<"$line")"
  if [ -n "$last" ]; then
    longest_ms+=("$(awk -F, -v last="$last" 'NR > 2 && $1 <= last { t = $2 + $3; if (t > m) m = t } END { printf "%.1f", m }' "$data/frames.csv")")
  fi
done
b="$(printf '%s\n' "${bare_ms[@]}" | median)"
f="$(printf '%s\n' "${first_ms[@]}" | median)"
t="$(printf '%s\n' "${total_ms[@]}" | median)"
g="$(printf '%s\n' "${game_ms[@]}" | median)"
l="$( ((${#longest_ms[@]})) && printf '%s\n' "${longest_ms[@]}" | median || echo n/a)"
echo "bare window first frame (ms):              ${bare_ms[*]}  median $b"
echo "game first frame (ms):                     ${first_ms[*]}  median $f"
echo "game main screen interactive (ms):         ${total_ms[*]}  median $t"
echo "game minus deliberate waits (ms):          ${game_ms[*]}  median $g"
echo "longest frame until interactive (ms):      ${longest_ms[*]:-n/a}  median $l (bar: under 50)"
awk -v f="$f" -v b="$b" -v g="$g" 'BEGIN {
  printf "first frame ratio %.2f (bar: at most 1.50); interactive without waits ratio %.2f\n", f / b, g / b
  exit (f / b <= 1.5) ? 0 : 1 }'
