#!/usr/bin/env bash
# The whole-process figures of the game, measured with public tools: /usr/bin/time for every program, and
# the program's own --stats summary where it has one. Each figure is taken RUNS times after one warm-up
# run and its median printed; given a second program (the build before a change), the two run in turn,
# run by run, and their medians are printed side by side.
#
#   bench/figures.sh [-n RUNS] [--floor FLOOR] PROGRAM [BEFORE]
#
# PROGRAM and BEFORE are the game's programs, e.g. the folders `dotnet publish src/DoubleTake.Desktop
# -c Release -r linux-x64 -o DIR` makes (DIR/DoubleTake). FLOOR is the floor program (`dotnet publish
# bench/floor -c Release -r linux-x64 -o DIR`, then DIR/DoubleTakeFloor): it runs in turn with the others,
# and the figures it shares with PROGRAM are printed again as PROGRAM's ratio to it, beside their goals.
# Without a display the script runs itself under xvfb-run, so that all runs share one virtual screen and
# the screen's own work is not counted.
set -euo pipefail

runs=5
floor=""
while [ $# -gt 0 ]; do
  case "$1" in
    -n) runs="$2"; shift 2 ;;
    --floor) floor="$2"; shift 2 ;;
    *) break ;;
  esac
done
if [ $# -lt 1 ]; then sed -n '2,15p' "$0" >&2; exit 2; fi
if [ -z "${DISPLAY:-}" ]; then exec xvfb-run -a -s "-screen 0 1200x2000x24" "$0" -n "$runs" ${floor:+--floor "$floor"} "$@"; fi

here="$(cd "$(dirname "$0")" && pwd)"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
programs=("$@")
if [ -n "$floor" ]; then programs+=("$floor"); fi

median() { sort -g | awk '{ v[NR] = $1 } END { if (NR == 0) print "-"; else if (NR % 2) print v[(NR + 1) / 2]; else printf "%.3f\n", (v[NR / 2] + v[NR / 2 + 1]) / 2 }'; }

# One run: wall, user and system seconds and peak resident KiB of the program, into $work/time. Each run
# starts from the same saved game, past the first level and its tutorial, as a returning player's: played
# in a window once, so the art the game keeps in its data folder is there.
timed() {
  rm -rf "$work/data"
  cp -r "$work/saved-$p" "$work/data"
  local start="$EPOCHREALTIME" user system peak
  /usr/bin/time -f "%U %S %M" -o "$work/time" "$@" --data-dir "$work/data" >/dev/null 2>&1 || true
  # time's own wall clock counts hundredths, too coarse for a start of a few tens of milliseconds.
  read -r user system peak <"$work/time"
  echo "$(awk -v a="$start" -v b="$EPOCHREALTIME" 'BEGIN { printf "%.4f", b - a }') $user $system $peak" >"$work/time"
}

# stat NAME P COMMAND...: runs COMMAND for program index P and appends one value per figure it yields.
record() { echo "$3" >>"$work/$1.$2"; }

measure() {
  local p="$1" exe="${programs[$1]}" s="$work/stats.json"
  timed "$exe" --scene lvlGame --frames 1
  read -r wall user system _ <"$work/time"; record start-to-first-frame-window-s "$p" "$wall"
  record cpu-of-first-frame-window-s "$p" "$(awk -v a="$user" -v b="$system" 'BEGIN { printf "%.2f", a + b }')"
  timed "$exe" --headless --frames 1
  read -r wall _ _ _ <"$work/time"; record start-to-first-frame-headless-s "$p" "$wall"

  # The CPU a stretch of frames costs: a long run less a short one, so start-up and exit cancel out.
  for size in 540x960 1080x1920; do
    timed "$exe" --scene lvlGame --window "$size" --frames 60
    read -r w0 u0 s0 _ <"$work/time"
    timed "$exe" --scene lvlGame --window "$size" --frames 660
    read -r w1 u1 s1 peak <"$work/time"
    record "cpu-cores-$size" "$p" "$(awk -v a="$u1" -v b="$s1" -v c="$u0" -v d="$s0" -v w="$w1" -v x="$w0" 'BEGIN { printf "%.3f", (a + b - c - d) / (w - x) }')"
    record "cpu-ms-per-frame-$size" "$p" "$(awk -v a="$u1" -v b="$s1" -v c="$u0" -v d="$s0" 'BEGIN { printf "%.2f", (a + b - c - d) * 1000 / 600 }')"
    record "fps-$size" "$p" "$(awk -v w="$w1" -v x="$w0" 'BEGIN { printf "%.1f", 600 / (w - x) }')"
    record "peak-memory-MiB-$size" "$p" "$(awk -v k="$peak" 'BEGIN { printf "%.1f", k / 1024 }')"
  done

  # The program's own figures, where it can give them.
  if "$exe" --help | grep -q -- --stats; then
    rm -f "$s"; timed "$exe" --scene lvlGame --frames 120 --stats "$s"
    record start-to-pictures-window-ms "$p" "$(grep -o '"startToPicturesMs": [0-9.]*' "$s" | awk '{ print $2 }')"
    rm -f "$s"; timed "$exe" --headless --frames 1 --stats "$s"
    record start-to-first-frame-headless-ms "$p" "$(grep -o '"startToFirstFrameMs": [0-9.]*' "$s" | awk '{ print $2 }')"
    rm -f "$s"; timed "$exe" --scene lvlGame --script "$here/scripts/next-level.txt" --stats "$s"
    record level-change-longest-frame-ms "$p" "$(grep -o '"longestFrameMs": [0-9.]*' "$s" | awk '{ print $2 }')"
    record level-run-longest-frame-ms "$p" "$(tr -d '\n ' <"$s" | grep -o '"max":[0-9.]*' | cut -d: -f2)"
  fi
}

for p in "${!programs[@]}"; do
  mkdir -p "$work/saved-$p"
  if [ "${programs[$p]}" != "$floor" ]; then
    "${programs[$p]}" --headless --scene lvlGame --script "$here/scripts/next-level.txt" --data-dir "$work/saved-$p" >/dev/null
    "${programs[$p]}" --scene lvlGame --frames 30 --data-dir "$work/saved-$p" >/dev/null
  fi
done

for i in $(seq 0 "$runs"); do
  for p in "${!programs[@]}"; do
    measure "$p"
    # The first round warms the file cache and is not counted.
    if [ "$i" -eq 0 ]; then find "$work" -maxdepth 1 -type f -name '*.[0-9]' -delete; fi
  done
done

printf '%-36s' "median of $runs runs"; for exe in "${programs[@]}"; do printf '%18s' "$(basename "$(dirname "$exe")")"; done; echo
for figure in start-to-first-frame-window-s cpu-of-first-frame-window-s start-to-pictures-window-ms start-to-first-frame-headless-s start-to-first-frame-headless-ms \
  cpu-cores-540x960 cpu-ms-per-frame-540x960 fps-540x960 peak-memory-MiB-540x960 \
  cpu-cores-1080x1920 cpu-ms-per-frame-1080x1920 fps-1080x1920 peak-memory-MiB-1080x1920 \
  level-change-longest-frame-ms level-run-longest-frame-ms; do
  printf '%-36s' "$figure"
  for p in "${!programs[@]}"; do printf '%18s' "$([ -f "$work/$figure.$p" ] && median <"$work/$figure.$p" || echo -)"; done
  echo
done

# The game against the floor: each shared figure's ratio, and whether it is within its goal.
if [ -n "$floor" ]; then
  f=$((${#programs[@]} - 1))
  echo
  printf '%-36s%18s%18s%18s%18s\n' "against the floor" "game" "floor" "game / floor" "goal"
  while read -r figure goal; do
    game=$(median <"$work/$figure.0")
    base=$(median <"$work/$figure.$f")
    awk -v n="$figure" -v g="$game" -v b="$base" -v goal="$goal" 'BEGIN {
      r = b > 0 ? g / b : 0
      printf "%-36s%18s%18s%18.2f%15s %s\n", n, g, b, r, "<= " goal, (b > 0 && r <= goal) ? "ok" : "MISSED"
    }'
  done <<'GOALS'
start-to-first-frame-window-s 1.2
cpu-of-first-frame-window-s 2.0
start-to-first-frame-headless-s 2.5
cpu-cores-540x960 1.5
peak-memory-MiB-540x960 1.2
peak-memory-MiB-1080x1920 1.3
GOALS
fi
