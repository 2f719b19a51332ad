#!/usr/bin/env bash
# Sets up and runs every test (the windowed ones in a virtual display), then prints "N passed, N failed".
set -uo pipefail
cd "$(dirname "$0")/.."
tools/deps.sh test || { echo "0 passed, 1 failed"; exit 1; }
# The Linux release archive, built as a release is, for the tests that unpack, install and run it.
archive=$(tools/package.sh linux-x64 | tail -n 1 | cut -d' ' -f1) || { echo "0 passed, 1 failed"; exit 1; }
export TWINPATH_RELEASE_ARCHIVE=$PWD/$archive
log=$(mktemp)
xvfb-run -a -s "-screen 0 1280x1024x24" \
  dotnet test tests/Twinpath.Tests -c Release --nologo "$@" 2>&1 | tee "$log"
status=${PIPESTATUS[0]}
summary=$(grep -E '^(Passed|Failed)!' "$log" | tail -n 1)
passed=$(sed -nE 's/.*Passed: *([0-9]+).*/\1/p' <<<"$summary")
failed=$(sed -nE 's/.*Failed: *([0-9]+),.*/\1/p' <<<"$summary")
if [ -z "$passed" ]; then passed=0; failed=$(( status == 0 ? 0 : 1 )); fi
echo "${passed} passed, ${failed} failed"
[ "$status" -eq 0 ] && [ "$failed" -eq 0 ]
