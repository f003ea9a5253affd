#!/usr/bin/env bash
# A player's first minute in the real window, driven by a real mouse (xdotool) on a fresh data
# folder: the plain start, the welcome card, the main screen until the room's first thought
# bubble, play, level 1 won (drag and tap), next, level 2
# paused and resumed, lost to the countdown, revived by watching the video to the end, won, next, level 3 for a moment.
# Each step waits for the game's own log line, so a slower or faster machine plays the same
# journey. Then it prints the frames over 50 ms (from --frame-stats) with what was happening,
# the worst frame and the collections after the first level started, and exits 1 when a bar is
# missed (2 when the journey itself went wrong).
# Usage: bench/journey.sh [OUT_DIR]    (runs itself under xvfb-run; needs xdotool)
#        GAME=path/to/PosePatrol bench/journey.sh ...   plays another build (a reference) instead
set -euo pipefail
cd "$(dirname "$0")/.."

if [[ "${1:-}" != "--inside" ]]; then
  out="$(realpath -m "${1:-$(mktemp -d)}")"
  mkdir -p "$out"
  [[ -n "${GAME:-}" ]] || dotnet build -c Release src/Desktop -v q -nologo >/dev/null
  exec xvfb-run -a -s "-screen 0 1280x1024x24" "$0" --inside "$out"
fi

out="$2"
data="$out/data"
rm -rf "$data" && mkdir -p "$data"
stats="$out/frames.csv"; log="$out/game.log"; marks="$out/marks.txt"
: >"$marks"
game="${GAME:-src/Desktop/bin/Release/net10.0/PosePatrol}"
"$game" --data-dir "$data" --frame-stats "$stats" >"$log" 2>&1 &
pid=$!
trap 'kill "$pid" 2>/dev/null || true' EXIT

fail() { echo "journey: $*" >&2; tail -20 "$log" >&2; exit 2; }

# The last frame written to the stats file: where a step began, give or take the writer's 0.1 s.
frame_now() { tail -n 1 "$stats" 2>/dev/null | cut -d, -f1 | grep -E '^[0-9]+$' || echo 0; }
mark() { echo "$(frame_now) $1" >>"$marks"; }

# Waits until the log has gained a line matching $1 since line $2 (default: since the start).
since=0
lines() { wc -l <"$log"; }
wait_log() {
  local pattern="$1" timeout="${2:-20}" start="${3:-$since}" waited=0
  until tail -n +"$((start + 1))" "$log" | grep -q -- "$pattern"; do
    kill -0 "$pid" 2>/dev/null || fail "the game ended while waiting for '$pattern'"
    sleep 0.05
    waited=$((waited + 1))
    ((waited < timeout * 20)) || fail "no '$pattern' within ${timeout} s"
  done
}

# Clicks at window point ($1, $2) every 0.5 s until the log gains a line matching $3.
click_until() {
  local x="$1" y="$2" pattern="$3" tries="${4:-20}" start
  start="$(lines)"
  for _ in $(seq "$tries"); do
    xdotool mousemove --window "$win" "$x" "$y" click 1
    for _ in $(seq 10); do
      tail -n +"$((start + 1))" "$log" | grep -q -- "$pattern" && return 0
      sleep 0.05
    done
  done
  fail "clicking ($x, $y) never gave '$pattern'"
}

# Presses at ($1, $2), moves by ($3, $4) in small steps and lets go.
drag() {
  xdotool mousemove --window "$win" "$1" "$2" mousedown 1
  sleep 0.1
  for i in $(seq 12); do
    xdotool mousemove --window "$win" $(($1 + $3 * i / 12)) $(($2 + $4 * i / 12))
    sleep 0.03
  done
  sleep 0.15
  xdotool mouseup 1
  sleep 0.2
}

tap() { xdotool mousemove --window "$win" "$1" "$2" click 1; sleep 0.35; }

# Window points of the 540x960 picture; the play area is 68 px per metre, x = 270 + 68 x,
# y = 479 - 68 y (feet on the start line at y = -3 are at 683).
win="$(xdotool search --sync --onlyvisible --name '^Pose Patrol$' | head -1)"
wait_log '\[Startup\] main screen interactive' 30
mark "main screen interactive (welcome card up)"
sleep 0.5
click_until 270 822 'ADOPEN Closed app open ad'
mark "main screen: the room's first thought bubble"
sleep 3.5

mark "play pressed: level 1 build"
since="$(lines)"
click_until 270 842 'Game Core goto InitGame'
wait_log 'Game Core goto PlayGame' 20
mark "level 1 playing"
sleep 1.2
# Level 1 (tutorial): the one character onto its slot (-1.22, 1.46), then a tap into Pose2.
drag 270 600 -83 -303
since="$(lines)"
for _ in 1 2 3 4; do
  tap 187 320
  tail -n +"$((since + 1))" "$log" | grep -q 'goto CompleteGame' && break
  sleep 0.5
done
wait_log 'Game Core goto CompleteGame' 5
mark "level 1 won: result screen"
sleep 1.5

since="$(lines)"
click_until 270 578 'Game Core goto NextGame' 30
mark "next: level 2"
wait_log 'Game Core goto PlayGame' 20
mark "level 2 playing"
sleep 2
click_until 55 92 'Game Core goto PauseGame'
mark "level 2 paused: the pause panel"
sleep 1
click_until 270 420 'Game Core goto ResumeGame'
mark "level 2 resumed, the countdown runs out"
wait_log 'Game Core goto GameOver' 30
mark "level 2 lost: the officer's photo, the loss result"
sleep 2

since="$(lines)"
click_until 270 523 'ShowRewarded' 30
mark "revive by video: the house ad card"
wait_log 'Game Core goto RebornContinueGame' 20
sleep 0.3
click_until 469 114 'RewardOnClose'
mark "ad closed: level 2 revived"
sleep 0.6
# Level 2: Char3 onto (1.84, 1.9) and three taps into Pose4; Char1 onto (-1.68, -0.58) and one tap into Pose2.
since="$(lines)"
drag 180 600 215 -333
drag 360 610 -204 -165
tap 395 285; tap 395 285; tap 395 285
tap 156 455
for _ in 1 2 3 4; do
  tail -n +"$((since + 1))" "$log" | grep -q 'goto CompleteGame' && break
  tap 395 285
done
wait_log 'Game Core goto CompleteGame' 5
mark "level 2 won: result screen"
sleep 1.5

since="$(lines)"
click_until 270 578 'Game Core goto NextGame' 30
mark "next: level 3"
wait_log 'Game Core goto PlayGame' 20
mark "level 3 playing"
sleep 1
mark "end"
sleep 0.3
kill "$pid"
wait "$pid" || true
trap - EXIT

awk -F, -v marksfile="$marks" '
  BEGIN {
    n = 0
    while ((getline line < marksfile) > 0) {
      split(line, a, " "); n++; at[n] = a[1] + 0; what[n] = substr(line, length(a[1]) + 2)
      if (what[n] ~ /^level 1 playing/) started = at[n]
    }
    interactive = at[1]
  }
  function phase(f,   i, p) { p = "boot, before the main screen"; for (i = 1; i <= n; i++) if (at[i] <= f) p = what[i]; return p }
  NR == 1 { next }
  {
    ms = $2 + $3; frames++
    if (ms > worst) { worst = ms; worstFrame = $1 }
    if (ms > 50) {
      if ($1 > interactive) late++; else early++
      list = list sprintf("  frame %5d %7.1f ms (update %.1f, draw %.1f)  %s\n", $1, ms, $2, $3, phase($1))
    }
    if ($1 > started && $5 > 0) { collections += $5; clist = clist sprintf("  frame %5d: %d  %s\n", $1, $5, phase($1)) }
  }
  END {
    printf "%d frames (%.0f s at 60 Hz); main screen interactive near frame %d, the first level started near frame %d\n", frames, frames / 60, interactive, started
    printf "frames over 50 ms: %d (%d before the main screen was interactive, %d after)\n%s", early + late, early, late, list
    printf "worst frame: %.1f ms (frame %d, %s)\n", worst, worstFrame, phase(worstFrame)
    printf "collections after the first level started: %d\n%s", collections, clist
    exit (early + late == 0 && collections == 0) ? 0 : 1
  }' "$stats"
