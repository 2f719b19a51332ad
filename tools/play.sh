#!/usr/bin/env bash
# Sets up and starts the game. Extra arguments go to the game (try --help).
set -euo pipefail
cd "$(dirname "$0")/.."
tools/deps.sh play
exec dotnet run -c Release --project src/Twinpath.Desktop -- "$@"
