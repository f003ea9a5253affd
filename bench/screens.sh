#!/usr/bin/env bash
# The frame cost of the heaviest screens, side by side in one Xvfb run: every screen's mean frame
# (update + draw, from --frame-stats) after a warm-up, against a bare window that clears and blits
# one render target of the game's size (bench/BareWindow --blit). Screens and the reference take
# turns in each round; the table shows each round's mean and their median.
# Usage: bench/screens.sh [ROUNDS] [SCREEN...]   (runs its own xvfb-run; Release build)
# With BEFORE=DIR (the Release output folder of another build, e.g. a copy made before a change)
# every screen also runs with that build, in turn with this one, and the table shows both.
set -euo pipefail
cd "$(dirname "$0")/.."
rounds="${1:-3}"
shift || true
warm=240      # frames skipped (4 s at 60 Hz): loading, screen animations, first texture uploads
measured=300  # frames averaged after the warm-up
declare -A args=(
  [bare]=""
  [main]=""
  [shop]="--screen shop" [lucky]="--screen lucky" [gift]="--screen gift" [levels]="--screen levels"
  [result]="--screen result" [loss]="--screen loss" [revive]="--screen revive"
  [revive-coins]="--screen revive-coins" [pause]="--screen pause"
  [level]="--level 5" [pyramid]="--pyramid 1"
)
order=(bare main shop lucky gift levels result loss revive revive-coins pause level pyramid)
if [ $# -gt 0 ]; then order=(bare "$@"); fi
source bench/release-builds.sh
seconds=$(awk -v f=$((warm + measured)) 'BEGIN { print f / 60 + 1 }')
# Mean of update + draw over the measured frames of a --frame-stats file.
mean() { awk -F, -v w="$warm" -v m="$measured" 'NR > 1 && $1 > w && $1 <= w + m { s += $2 + $3; n++ } END { printf "%.2f", n ? s / n : -1 }' "$1"; }
median() { tr ' ' '\n' | sort -n | awk '{ a[NR] = $1 } END { print (NR % 2) ? a[(NR + 1) / 2] : (a[NR / 2] + a[NR / 2 + 1]) / 2 }'; }
declare -A results
builds=(now)
if [ -n "${BEFORE:-}" ]; then builds=(before now); fi
echo "load before: $(uptime)"
for r in $(seq "$rounds"); do
  for s in "${order[@]}"; do
    for b in "${builds[@]}"; do
      [ "$s" = bare ] && [ "$b" = before ] && continue
      stats="$work/$s.csv"
      rm -rf "$work/data"; mkdir -p "$work/data"
      exe="$game"; [ "$b" = before ] && exe="$BEFORE/PosePatrol"
      if [ "$s" = bare ]; then
        "${xvfb[@]}" "$bare" --blit "$stats" "$seconds" >/dev/null 2>&1
      else
        # shellcheck disable=SC2086
        "${xvfb[@]}" "$exe" --data-dir "$work/data" --offline ${args[$s]} --frames $((warm + measured)) --frame-stats "$stats" >/dev/null 2>&1 || true
      fi
      results[$s.$b]="${results[$s.$b]:-} $(mean "$stats")"
    done
  done
done
echo "load after:  $(uptime)"
b="$(echo ${results[bare.now]} | median)"
ratio() { awk -v m="$1" -v b="$2" 'BEGIN { printf "%.2f", m / b }'; }
if [ -n "${BEFORE:-}" ]; then
  printf '%-14s %-20s %7s %-20s %7s %7s\n' screen "before, rounds (ms)" median "now, rounds (ms)" median "x bare"
else
  printf '%-14s %-20s %7s %7s\n' screen "rounds (ms)" median "x bare"
fi
heaviest=""; worst=0
for s in "${order[@]}"; do
  m="$(echo ${results[$s.now]} | median)"
  if [ -n "${BEFORE:-}" ] && [ "$s" != bare ]; then
    mb="$(echo ${results[$s.before]} | median)"
    printf '%-14s %-20s %7.2f %-20s %7.2f %7.2f\n' "$s" "${results[$s.before]# }" "$mb" "${results[$s.now]# }" "$m" "$(ratio "$m" "$b")"
  elif [ -n "${BEFORE:-}" ]; then
    printf '%-14s %-20s %7s %-20s %7.2f %7.2f\n' "$s" "" "" "${results[$s.now]# }" "$m" 1
  else
    printf '%-14s %-20s %7.2f %7.2f\n' "$s" "${results[$s.now]# }" "$m" "$(ratio "$m" "$b")"
  fi
  if [ "$s" != bare ] && awk -v m="$m" -v w="$worst" 'BEGIN { exit !(m > w) }'; then worst="$m"; heaviest="$s"; fi
done
awk -v s="$heaviest" -v m="$worst" -v b="$b" 'BEGIN { printf "heaviest: %s %.2f ms (bar 5.00 ms: %s), %.2f x the bare window\n", s, m, m <= 5.0 ? "met" : "missed", m / b }'
