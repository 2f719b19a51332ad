#!/usr/bin/env bash
# Lets the real window play itself (--autoplay) at the real clock inside a virtual display for a while, sampling
# the game's resident memory and its level every few seconds, then reports the curve and any error lines.
#   tools/soak.sh [MINUTES=20] [SAMPLE_SECONDS=10] [SEED=1]
set -uo pipefail
cd "$(dirname "$0")/.."
minutes=${1:-20}; every=${2:-10}; seed=${3:-1}
dotnet build -c Release --nologo -v q src/Twinpath.Desktop >/dev/null || { echo "soak: build failed"; exit 1; }
work=$(mktemp -d /tmp/twinpath-soak-XXXXXX)
# Its own copy of the build, so rebuilding the tree meanwhile cannot pull files from under the running game.
cp -r src/Twinpath.Desktop/bin/Release/net10.0 "$work/bin"
# A returning player, so the first frame opens the main menu and the autoplayer presses play.
echo '{"int": {"PrefKeyIsFirstSession": 1}, "float": {}, "text": {}}' >"$work/prefs.json"
xvfb-run -a -s "-screen 0 1280x1024x24" sh -c 'echo $$ >"$0/pid"; exec dotnet "$1" --data-dir "$0" --seed "$2" --autoplay' \
  "$work" "$work/bin/Twinpath.Desktop.dll" "$seed" >"$work/stdout" 2>"$work/stderr" &
runner=$!
for _ in $(seq 50); do [ -s "$work/pid" ] && break; sleep 0.2; done
pid=$(cat "$work/pid")
level() { sed -nE 's/.*"PrefKeyCurrentLevelID": *([0-9]+).*/\1/p' "$work/prefs.json" | head -n 1; }
echo "soak: $minutes min, pid $pid, data in $work"
echo "seconds  rss_mb  level"
end=$(( SECONDS + minutes * 60 ))
while [ $SECONDS -lt $end ] && kill -0 "$pid" 2>/dev/null; do
  rss=$(awk '/^VmRSS/ {printf "%.1f", $2 / 1024}' "/proc/$pid/status" 2>/dev/null)
  printf '%7d  %6s  %5s\n' "$SECONDS" "${rss:-?}" "$(level)"
  sleep "$every"
done
alive=no; kill -0 "$pid" 2>/dev/null && alive=yes
kill "$pid" 2>/dev/null; wait "$runner" 2>/dev/null
errors=$(grep -c 'twinpath: error' "$work/stderr")
echo "soak: still running at the end: $alive; error lines: $errors; last level index: $(level)"
grep 'twinpath: error' "$work/stderr" | head -n 5
[ "$alive" = yes ] && [ "$errors" -eq 0 ]
