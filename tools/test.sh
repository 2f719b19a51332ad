#!/usr/bin/env bash
# Sets up and runs every test (the windowed ones in a virtual display), then prints "N passed, N failed".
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
log=$(mktemp)
# The display's key lives in a file of ours: xvfb-run's own temporary folder, removed as it ends, turns a failed
# removal into exit status 5 in place of the tests' own.
key=$(mktemp)
trap 'rm -f "$key" "$log"' EXIT
xvfb-run -a -f "$key" -s "-screen 0 1280x1024x24" \
  dotnet test tests/Twinpath.Tests -c Release --nologo "$@" 2>&1 | tee "$log"
status=${PIPESTATUS[0]}
summary=$(grep -E '^(Passed|Failed)!' "$log" | tail -n 1)
passed=$(sed -nE 's/.*Passed: *([0-9]+).*/\1/p' <<<"$summary")
failed=$(sed -nE 's/.*Failed: *([0-9]+),.*/\1/p' <<<"$summary")
if [ -z "$passed" ]; then passed=0; failed=$(( status == 0 ? 0 : 1 )); fi
echo "${passed} passed, ${failed} failed"
[ "$status" -eq 0 ] && [ "$failed" -eq 0 ]
