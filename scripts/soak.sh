#!/usr/bin/env bash
# Soak: --headless --scene facility --autoplay --seconds S --report on a fresh store. Checks that no
# exception is logged, that the live objects, routines and managed memory sampled at each game hour
# stay flat after the first, and that the store at the end is what the purchases imply, the
# balance included. Prints the hourly figures.
# Usage: scripts/soak.sh [SECONDS]               (default: 86400, a day of game time)
set -euo pipefail
cd "$(dirname "$0")/.."
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1 FERNHOLLOW_SOAK_SECONDS="${1:-86400}"
dotnet test tests/Fernhollow.App.Tests --filter "FullyQualifiedName~Robustness.SoakTests" --logger "console;verbosity=detailed"
