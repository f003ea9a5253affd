#!/usr/bin/env bash
# The memory bar, side by side in one run (each program under its own Xvfb, software GL, so
# textures live in the process): the peak resident memory of a bare raylib window drawing for 5 s
# (bench/BareWindow 5) against the game played by the seeded monkey in a window for MINUTES
# simulated minutes (monkey --window, fixed 60 Hz steps as fast as it draws), and whether the game
# stays flat after the first level: on the same screen, the main screen's last and highest figures
# (settled two seconds) against its first one after the first level.
# Also printed, not judged: the bare window drawing a rectangle and a line of text (bench/BareWindow --draw 5).
# Bars: peak at most 1.5 x the bare window's; the main screen's last and highest within +-5 % of its first.
# Usage: bench/memory.sh [MINUTES] [SEED]   (runs its own xvfb-run; Release build)
set -euo pipefail
cd "$(dirname "$0")/.."
minutes="${1:-10}"
seed="${2:-1}"
source bench/release-builds.sh
hours=$(awk -v m="$minutes" 'BEGIN { print m / 60 }')

"${xvfb[@]}" "$bare" 5 >"$work/bare.txt" 2>/dev/null
"${xvfb[@]}" "$bare" --draw 5 >"$work/bare-draw.txt" 2>/dev/null
"${xvfb[@]}" "$game" monkey --window --hours "$hours" --seed "$seed" >"$work/game.txt" 2>/dev/null || true

figure() { sed -n "s/^memory $1 \([0-9.]*\) MiB.*/\1/p" "$work/game.txt" | tail -1; }
b="$(sed -n 's/.*peak resident memory \([0-9.]*\) MiB.*/\1/p' "$work/bare.txt")"
bd="$(sed -n 's/.*peak resident memory \([0-9.]*\) MiB.*/\1/p' "$work/bare-draw.txt")"
peak="$(figure peak)"
first="$(figure after-first-level)"
last="$(figure main-screen-last)"
high="$(figure main-screen-highest)"
grep -E '^(memory|states|exceptions)' "$work/game.txt" || true
echo "bare window, 5 s loop, peak (MiB):          $b"
echo "game, $minutes min of play, peak (MiB):       $peak"
awk -v g="$peak" -v b="$b" 'BEGIN { printf "peak ratio %.2f (bar: at most 1.50)\n", g / b }'
# For reading the figure: the same window drawing a rectangle and a line of text (the driver's compiler pages).
awk -v g="$peak" -v b="$bd" 'BEGIN { printf "bare window drawing a rectangle and text, peak %.1f MiB; game against it %.2f\n", b, g / b }'
if [ -z "$first" ]; then
  echo "no level was played through to the main screen: no flatness figure (try another SEED)"
  exit 1
fi
awk -v f="$first" -v l="$last" -v h="$high" -v g="$peak" -v b="$b" 'BEGIN {
  dl = 100 * (l - f) / f; dh = 100 * (h - f) / f
  printf "main screen after the first level %.1f MiB; its last figure %.1f MiB (%+.1f %%), highest %.1f MiB (%+.1f %%) (bar: within +-5 %%)\n", f, l, dl, h, dh
  exit (g / b <= 1.5 && dl <= 5 && dl >= -5 && dh <= 5) ? 0 : 1 }'
