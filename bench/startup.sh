#!/usr/bin/env bash
# Start-up side by side: the game's native build (as scripts/package.sh builds it for Linux) and a minimal
# window program of the same drawing library, also native, run in turn on one virtual screen. Each run
# prints each program's own time from process start to its first drawn frame and the whole process's wall
# time; then one headless frame of the facility from process start to the saved exit, on a fresh store.
# Usage: bench/startup.sh [RUNS]   (default 3; needs Xvfb and what scripts/package.sh needs for linux-x64)
set -euo pipefail
cd "$(dirname "$0")/.."
runs=${1:-3}
out=artifacts/startup
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
dotnet publish src/desktop -c Release -r linux-x64 -o "$out/game" >/dev/null
dotnet publish bench/minimal-window -c Release -r linux-x64 -o "$out/minimal" >/dev/null

store=$(mktemp -d)
virtual_screen=""
trap '[ -z "$virtual_screen" ] || kill "$virtual_screen" 2>/dev/null || true; rm -rf "$store"' EXIT
source scripts/virtual-screen.sh
start_virtual_screen "$store"
export DISPLAY

open=(--scene facility --set roomsOpened=int:6)
for room in 0 1 2 3 4 5; do
    open+=(--set "room${room}Interactives=int:99" --set "room${room}Characters=int:99")
done

# Prints the program's first-frame figure and the whole process's wall time, in seconds.
timed() {
    local start=$EPOCHREALTIME first
    first=$("$@" 2>/dev/null | awk -F'\t' '$2 == "first-frame-seconds" { print $3 }')
    printf '%s\t%s' "$first" "$(awk -v from="$start" -v to="$EPOCHREALTIME" 'BEGIN { printf "%.3f", to - from }')"
}

# Each pair: the program's own first-frame figure, then its whole process. The minimal program opens its
# window as the game does (1280x720, resizable, 4x multisampled), and plain, with the library's defaults.
printf 'run\tminimal\t\tminimal plain\t\ttitle\t\twhole facility\n'
for run in $(seq "$runs"); do
    minimal=$(timed "$out/minimal/minimal-window")
    plain=$(timed "$out/minimal/minimal-window" plain)
    title=$(timed "$out/game/fernhollow" --seconds 0.001 --report --settings "$store/title/settings.json")
    facility=$(timed "$out/game/fernhollow" --seconds 0.001 --report --settings "$store/open/settings.json" "${open[@]}")
    printf '%s\t%s\t%s\t%s\t%s\n' "$run" "$minimal" "$plain" "$title" "$facility" | tee -a "$store/runs"
done
median() { cut -f"$1" "$store/runs" | sort -n | awk '{ v[NR] = $1 } END { print (NR % 2) ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2 }'; }
printf 'median'
for column in 2 3 4 5 6 7 8 9; do
    printf '\t%s' "$(median "$column")"
done
printf '\n'

printf '\nrun\theadless facility frame, start to saved exit (ms)\n'
for run in $(seq "$runs"); do
    rm -rf "$store/headless"
    start=$EPOCHREALTIME
    "$out/game/fernhollow" --headless --scene facility --seconds 0.0167 --settings "$store/headless/settings.json" >/dev/null 2>&1
    printf '%s\t%s\n' "$run" "$(awk -v from="$start" -v to="$EPOCHREALTIME" 'BEGIN { printf "%.1f", (to - from) * 1000 }')"
done
