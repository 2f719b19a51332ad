#!/usr/bin/env bash
# Sets up and runs every test, then prints "N passed, N failed" summed over both test projects: the headless
# ones (tests/Twinpath.Tests) and, at the same time in a virtual display, the ones that open the window, run the
# program or unpack the release archives (tests/Twinpath.Tests.Windowed). Arguments go to both `dotnet test`s.
# TWINPATH_TEST_THREADS bounds how many headless test classes run at once (default: half the cores, 2 to 8).
set -uo pipefail
cd "$(dirname "$0")/.."
tools/deps.sh test || { echo "0 passed, 1 failed"; exit 1; }
# The three release archives, built as a release is, for the tests that unpack, install and run them (the
# Windows one under Wine).
archives=$(tools/package.sh linux-x64 win-x64 osx-arm64) || { echo "0 passed, 1 failed"; exit 1; }
archive_for() { grep -- "-$1\." <<<"$archives" | cut -d' ' -f1; }
export TWINPATH_RELEASE_ARCHIVE=$PWD/$(archive_for linux-x64)
export TWINPATH_WINDOWS_ARCHIVE=$PWD/$(archive_for win-x64)
export TWINPATH_MAC_ARCHIVE=$PWD/$(archive_for osx-arm64)
cores=$(nproc 2>/dev/null || echo 4)
threads=${TWINPATH_TEST_THREADS:-$(( cores / 2 < 2 ? 2 : cores / 2 > 8 ? 8 : cores / 2 ))}
headless_log=$(mktemp) windowed_log=$(mktemp)
# The display's key lives in a file of ours: xvfb-run's own temporary folder, removed as it ends, turns a failed
# removal into exit status 5 in place of the tests' own.
key=$(mktemp)
trap 'rm -f "$key" "$headless_log" "$windowed_log"' EXIT
# Built once, one project after the other: two builds at once would write the same shared outputs.
for project in tests/Twinpath.Tests tests/Twinpath.Tests.Windowed; do
  dotnet build "$project" -c Release --nologo -v q || { echo "0 passed, 1 failed"; exit 1; }
done
xvfb-run -a -f "$key" -s "-screen 0 1280x1024x24" \
  dotnet test tests/Twinpath.Tests.Windowed -c Release --nologo --no-build "$@" \
  -- xUnit.MaxParallelThreads=2 >"$windowed_log" 2>&1 &
windowed=$!
# The headless ones get no display, so none of them can come to need one unnoticed.
env -u DISPLAY -u WAYLAND_DISPLAY dotnet test tests/Twinpath.Tests -c Release --nologo --no-build "$@" \
  -- xUnit.MaxParallelThreads="$threads" 2>&1 | tee "$headless_log"
headless_status=${PIPESTATUS[0]}
wait "$windowed"; windowed_status=$?
cat "$windowed_log"

# Reads one project's "Passed: N" and "Failed: N" from its log; a run that ended without them counts as one
# failure unless it succeeded (a filter that matched nothing there).
count() {
  local summary passed failed
  summary=$(grep -E '^(Passed|Failed)!' "$1" | tail -n 1)
  passed=$(sed -nE 's/.*Passed: *([0-9]+).*/\1/p' <<<"$summary")
  failed=$(sed -nE 's/.*Failed: *([0-9]+),.*/\1/p' <<<"$summary")
  if [ -z "$passed" ]; then passed=0; failed=$(( $2 == 0 ? 0 : 1 )); fi
  echo "$passed $failed"
}
read -r hp hf <<<"$(count "$headless_log" "$headless_status")"
read -r wp wf <<<"$(count "$windowed_log" "$windowed_status")"
echo "$(( hp + wp )) passed, $(( hf + wf )) failed"
[ "$headless_status" -eq 0 ] && [ "$windowed_status" -eq 0 ] && [ $(( hf + wf )) -eq 0 ]
