#!/usr/bin/env bash
# Crash safety at length: the headless greedy player on one store, of the classic game at every
# fourth kill and of the facility at the others, killed with SIGKILL at seeded moments; every restart
# must load without a notice, from a whole state whose purchase counts never went down in either
# game, and a run of each game after the kills must play on.
# Usage: scripts/crash.sh [KILLS] [SEED]        (defaults: 200 kills, seed 20261224)
set -euo pipefail
cd "$(dirname "$0")/.."
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1 FERNHOLLOW_KILLS="${1:-200}" FERNHOLLOW_KILL_SEED="${2:-20261224}"
dotnet test tests/app --filter "FullyQualifiedName~Robustness.CrashSafetyTests" --logger "console;verbosity=detailed"
