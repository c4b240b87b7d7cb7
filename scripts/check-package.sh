#!/usr/bin/env bash
# Builds the linux-x64 release archive, unpacks it in a temporary folder and plays it there as a player
# would, with a PATH that holds no .NET SDK: --version, a minute of each game's headless autoplay, and
# a drawn frame of the facility under Xvfb. Usage: scripts/check-package.sh
set -euo pipefail
cd "$(dirname "$0")/.."
root=$PWD

# A version of its own, so that an archive the script did not stamp cannot pass.
version="0.0.0-check.$$"
scratch=$(mktemp -d)
virtual_screen=""
cleanup() {
    [ -z "$virtual_screen" ] || kill "$virtual_screen" 2>/dev/null || true
    rm -rf "$scratch" "$root/dist/fernhollow-$version-linux-x64.tar.gz"
}
trap cleanup EXIT
fail() {
    echo "check-package: $*" >&2
    exit 1
}

scripts/package.sh "$version" linux-x64
tar -C "$scratch" -xzf "dist/fernhollow-$version-linux-x64.tar.gz"
game="$scratch/fernhollow-$version-linux-x64"
for file in fernhollow libraylib.so README.txt fernhollow.desktop fernhollow.png \
    licences/raylib.txt licences/Raylib-cs.txt licences/dotnet-runtime-LICENSE.txt licences/dotnet-runtime-THIRD-PARTY-NOTICES.txt; do
    [ -s "$game/$file" ] || fail "the archive lacks $file"
done
grep -q "^Fernhollow $version\$" "$game/README.txt" || fail "the players' README does not name version $version"

# A PATH with nothing on it, and no variable that could lead to an installed runtime.
bare="$scratch/bin"
mkdir -p "$bare" "$scratch/home"
play() {
    (cd "$game" && env -i PATH="$bare" HOME="$scratch/home" ${DISPLAY:+DISPLAY="$DISPLAY"} ./fernhollow "$@")
}

printed=$(play --version)
[ "$printed" = "fernhollow $version" ] || fail "--version printed '$printed', not 'fernhollow $version'"

# A key that only a purchase raises, for each game.
for game_and_key in facility:buyInteractiveCount classic:openedInteractiveObject; do
    scene=${game_and_key%%:*}
    key=${game_and_key#*:}
    dump=$(play --headless --scene "$scene" --autoplay --seconds 60 --dump-settings --settings "$scratch/$scene/settings.json" 2>"$scratch/$scene.err") ||
        fail "a minute of the $scene game exited with $?: $(cat "$scratch/$scene.err")"
    ! grep -qi "exception" "$scratch/$scene.err" || fail "the $scene game reported: $(cat "$scratch/$scene.err")"
    count=$(printf '%s\n' "$dump" | awk -F'\t' -v key="$key" '$1 == key { print $3 }')
    [ "${count:-0}" -ge 1 ] || fail "a minute of the $scene game's autoplay bought nothing ($key: '${count:-none}')"
done

if ! command -v Xvfb >/dev/null 2>&1; then
    fail "Xvfb is not installed; the drawn frame cannot be checked"
fi
source scripts/virtual-screen.sh
start_virtual_screen "$scratch" || fail "no Xvfb display could be started"
shot="$scratch/facility.png"
figures=$(play --scene facility --seconds 1 --report --screenshot "$shot" --settings "$scratch/window/settings.json") ||
    fail "the windowed facility exited with $?"
frames=$(printf '%s\n' "$figures" | awk -F'\t' '$1 == "figure" && $2 == "frames" { print $3 }')
[ "${frames:-0}" -ge 1 ] || fail "the windowed facility drew no frame"
[ "$(head -c 4 "$shot" | od -An -tx1 | tr -d ' ')" = "89504e47" ] || fail "the windowed facility saved no PNG frame"
[ "$(stat -c %s "$shot")" -gt 10000 ] || fail "the facility's frame is nearly blank"
echo "check-package: the unpacked linux-x64 build printed its version, played both games and drew the facility ($frames frames)"
