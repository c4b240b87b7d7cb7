#!/usr/bin/env bash
# Soak: --headless --scene GAME --autoplay --seconds S --report on a fresh store. Checks that no
# exception is logged, that the live objects, routines and managed memory sampled at each game hour
# stay flat after the first, that every resident completes at least 60 interactions a game hour over
# the run and at least one in every game hour after the one it shows in, and that the store
# at the end is what the purchases imply, the balance included. Prints the hourly figures.
# Usage: scripts/soak.sh [SECONDS] [GAME]        (defaults: 86400, a day of game time; GAME facility, classic or both, default facility)
set -euo pipefail
cd "$(dirname "$0")/.."
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1 FERNHOLLOW_SOAK_SECONDS="${1:-86400}"
case "${2:-facility}" in
    facility) filter="FullyQualifiedName~Robustness.FacilitySoakTests" ;;
    classic) filter="FullyQualifiedName~Robustness.ClassicSoakTests" ;;
    both) filter="FullyQualifiedName~Robustness.FacilitySoakTests|FullyQualifiedName~Robustness.ClassicSoakTests" ;;
    *) echo "GAME must be facility, classic or both" >&2; exit 2 ;;
esac
dotnet test tests/app --filter "$filter" --logger "console;verbosity=detailed"
