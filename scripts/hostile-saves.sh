#!/usr/bin/env bash
# Damaged and hostile saves with more seeds: for each seed, the generator's 2,000 and more store
# files each start each game, in the test process and a sample through the executable.
# Usage: scripts/hostile-saves.sh [FIRST_SEED] [SEEDS]   (defaults: seed 1, 10 seeds)
set -euo pipefail
cd "$(dirname "$0")/.."
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
dotnet build tests/app >/dev/null
first="${1:-1}"
for ((seed = first; seed < first + ${2:-10}; seed++)); do
    echo "seed $seed"
    FERNHOLLOW_HOSTILE_SEED="$seed" dotnet test tests/app --no-build \
        --filter "FullyQualifiedName~Robustness.HostileStoreTests" --logger "console;verbosity=detailed"
done
