#!/usr/bin/env bash
# Kills the real game (SIGKILL) at many seeded moments — on the menu, mid-match, in the level-complete wait, during
# a store commit — inside a virtual display, and checks after each kill that the store is whole, progress is not
# behind the last completed level and the stored level comes back consistent.
#   tools/kill-campaign.sh [--kills N=200] [--seed N=1] [--streams N=4]
set -uo pipefail
cd "$(dirname "$0")/.."
dotnet build -c Release --nologo -v q tools/Twinpath.KillCampaign >/dev/null || { echo "kill campaign: build failed"; exit 1; }
exec xvfb-run -a -s "-screen 0 1280x1024x24" dotnet tools/Twinpath.KillCampaign/bin/Release/net10.0/Twinpath.KillCampaign.dll "$@"
