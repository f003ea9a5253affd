#!/usr/bin/env bash
# The frame cost of the heaviest screens, side by side in one Xvfb run: every screen's mean frame
# (update + draw, from --frame-stats) after a warm-up, against a bare window that clears and blits
# one render target of the game's size (bench/BareWindow --blit). Screens and the reference take
# turns in each round; the table shows each round's mean and their median.
# Usage: bench/screens.sh [ROUNDS] [SCREEN...]   (runs its own xvfb-run; Release build)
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
dotnet build -c Release bench/BareWindow -v q -nologo >/dev/null
dotnet build -c Release src/Desktop -v q -nologo >/dev/null
bare="bench/BareWindow/bin/Release/net10.0/PosePatrol.BareWindow"
game="src/Desktop/bin/Release/net10.0/PosePatrol"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
xvfb=(xvfb-run -a -s "-screen 0 1280x1024x24")
seconds=$(awk -v f=$((warm + measured)) 'BEGIN { print f / 60 + 1 }')
# Mean of update + draw over the measured frames of a --frame-stats file.
mean() { awk -F, -v w="$warm" -v m="$measured" 'NR > 1 && $1 > w && $1 <= w + m { s += $2 + $3; n++ } END { printf "%.2f", n ? s / n : -1 }' "$1"; }
median() { tr ' ' '\n' | sort -n | awk '{ a[NR] = $1 } END { print (NR % 2) ? a[(NR + 1) / 2] : (a[NR / 2] + a[NR / 2 + 1]) / 2 }'; }
declare -A results
echo "load before: $(uptime)"
for r in $(seq "$rounds"); do
  for s in "${order[@]}"; do
    stats="$work/$s.csv"
    rm -rf "$work/data"; mkdir -p "$work/data"
    if [ "$s" = bare ]; then
      "${xvfb[@]}" "$bare" --blit "$stats" "$seconds" >/dev/null 2>&1
    else
      # shellcheck disable=SC2086
      "${xvfb[@]}" "$game" --data-dir "$work/data" --offline ${args[$s]} --frames $((warm + measured)) --frame-stats "$stats" >/dev/null 2>&1 || true
    fi
    results[$s]="${results[$s]:-} $(mean "$stats")"
  done
done
echo "load after:  $(uptime)"
b="$(echo ${results[bare]} | median)"
printf '%-14s %-24s %8s %8s\n' screen "round means (ms)" median "x bare"
heaviest=""; worst=0
for s in "${order[@]}"; do
  m="$(echo ${results[$s]} | median)"
  printf '%-14s %-24s %8.2f %8.2f\n' "$s" "${results[$s]# }" "$m" "$(awk -v m="$m" -v b="$b" 'BEGIN { print m / b }')"
  if [ "$s" != bare ] && awk -v m="$m" -v w="$worst" 'BEGIN { exit !(m > w) }'; then worst="$m"; heaviest="$s"; fi
done
awk -v s="$heaviest" -v m="$worst" -v b="$b" 'BEGIN { printf "heaviest: %s %.2f ms (bar 5.00 ms: %s), %.2f x the bare window\n", s, m, m <= 5.0 ? "met" : "missed", m / b }'
