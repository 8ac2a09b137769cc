#!/usr/bin/env bash
# Memory over a long session: plays bench/scripts/long-session.txt (fifty level changes: levels won and left by
# NEXT, and now and then for level selection and back) in a window, from a saved game past the first level, and
# prints the resident size (VmRSS of /proc/PID/status) at each level set-up, then how much it rose from the fifth
# change to the last.
#
#   bench/long-session.sh PROGRAM [WxH]
#
# PROGRAM is the game's program (`dotnet publish src/DoubleTake.Desktop -c Release -r linux-x64 -o DIR`, then
# DIR/DoubleTake); the window is 540x960 unless WxH says otherwise. Without a display it runs itself under xvfb-run.
set -euo pipefail

if [ $# -lt 1 ]; then sed -n '2,10p' "$0" >&2; exit 2; fi
if [ -z "${DISPLAY:-}" ]; then exec xvfb-run -a -s "-screen 0 1200x2000x24" "$0" "$@"; fi

here="$(cd "$(dirname "$0")" && pwd)"
program="$1"
size="${2:-540x960}"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

"$program" --headless --scene lvlGame --script "$here/scripts/next-level.txt" --data-dir "$work/data" >/dev/null
"$program" --scene lvlGame --window "$size" --script "$here/scripts/long-session.txt" --data-dir "$work/data" >"$work/out" 2>&1 &
pid=$!

rss() { awk '/^VmRSS:/ { printf "%.1f", $2 / 1024 }' "/proc/$pid/status" 2>/dev/null || true; }

seen=0
: >"$work/changes"
while kill -0 "$pid" 2>/dev/null; do
  count=$(grep -c "level set-up" "$work/out" || true)
  if [ "$count" -gt "$seen" ]; then
    seen=$count
    echo "$seen $(rss)" >>"$work/changes"
  fi
  sleep 0.25
done
wait "$pid" || true

printf '%-8s %s\n' "change" "resident MiB"
awk '{ printf "%-8d %s\n", $1 - 1, $2 }' "$work/changes"
# The first set-up is the level the run starts in; the changes are the set-ups after it.
awk 'NR == 6 { fifth = $2 } END { if (NR >= 6) printf "rise from the fifth change to the last (%d): %.1f MiB\n", NR - 1, $2 - fifth }' "$work/changes"
