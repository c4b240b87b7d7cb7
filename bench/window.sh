#!/usr/bin/env bash
# Window figures: time from process start to the first drawn frame, frame costs, and the shapes and lines of text drawn per frame at 1280x720
# with the whole facility open, on a virtual screen. Needs Xvfb; prints the report's figure lines.
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet build -c Release src/desktop >/dev/null
display=":$((200 + RANDOM % 100))"
Xvfb "$display" -screen 0 1280x720x24 -nolisten tcp >/dev/null 2>&1 &
server=$!
trap 'kill $server 2>/dev/null || true; rm -rf "$store"' EXIT
store=$(mktemp -d)
sleep 1
open=(--set roomsOpened=int:6)
for room in 0 1 2 3 4 5; do
    open+=(--set "room${room}Interactives=int:99" --set "room${room}Characters=int:99")
done
DISPLAY="$display" dotnet src/desktop/bin/Release/net10.0/fernhollow.dll --scene facility --seconds 20 --unpaced --report \
    --settings "$store/settings.json" "${open[@]}" 2>/dev/null | grep '^figure'
