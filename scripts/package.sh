#!/usr/bin/env bash
# Release builds for players, into dist/: linux-x64 compiled ahead of time to native code, win-x64 and
# osx-arm64 as self-contained single files; each archive holds the executable beside its native drawing
# library, the players' README and the licence notices of what it bundles (Linux: a .desktop entry and icon).
# Usage: scripts/package.sh [VERSION] [RID ...]   (default: the project's version; all three systems)
set -euo pipefail
cd "$(dirname "$0")/.."
root=$PWD

version="${1:-$(sed -n 's:.*<Version>\(.*\)</Version>.*:\1:p' Directory.Build.props)}"
shift || true
if ! [[ "$version" =~ ^[0-9]+\.[0-9]+\.[0-9]+(-[0-9A-Za-z.-]+)?$ ]]; then
    echo "package: VERSION must look like 1.2.3 or 1.2.3-beta.1, not '$version'" >&2
    exit 2
fi
rids=("$@")
[ "${#rids[@]}" -gt 0 ] || rids=(linux-x64 win-x64 osx-arm64)

missing=()
command -v dotnet >/dev/null 2>&1 || missing+=("dotnet (the .NET 10 SDK)")
for rid in "${rids[@]}"; do
    case "$rid" in
        linux-x64)
            # The ahead-of-time build links through clang, else gcc, with the system's linker, and strips with objcopy.
            command -v clang >/dev/null 2>&1 || command -v gcc >/dev/null 2>&1 || missing+=("clang or gcc (Debian: clang)")
            command -v ld >/dev/null 2>&1 && command -v objcopy >/dev/null 2>&1 || missing+=("ld and objcopy (Debian: binutils)")
            [ "$(uname -s)-$(uname -m)" = "Linux-x86_64" ] || missing+=("a Linux x86-64 machine for the native linux-x64 build")
            ;;
        win-x64) command -v zip >/dev/null 2>&1 || missing+=("zip (Debian: zip)") ;;
        osx-arm64) ;;
        *) echo "package: unknown system '$rid' (linux-x64, win-x64, osx-arm64)" >&2; exit 2 ;;
    esac
done
if [ "${#missing[@]}" -gt 0 ]; then
    printf 'package: missing: %s\n' "${missing[@]}" >&2
    exit 1
fi

export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
work="$root/artifacts/package"
mkdir -p "$root/dist" "$work"
built=()

# The licence notices of the runtime that the build bundled, from the runtime pack it resolved.
runtime_notices() {
    local rid=$1 into=$2 pack
    pack=$(dotnet msbuild src/desktop -restore -p:Configuration=Release -p:RuntimeIdentifier="$rid" -t:ResolveFrameworkReferences \
        -getItem:ResolvedRuntimePack | sed -n 's/.*"PackageDirectory": "\(.*microsoft\.netcore\.app\.runtime\.[^"]*\)".*/\1/p' | head -n 1)
    if [ -z "$pack" ] || [ ! -f "$pack/LICENSE.TXT" ] || [ ! -f "$pack/THIRD-PARTY-NOTICES.TXT" ]; then
        echo "package: the runtime pack for $rid holds no licence notices ('$pack')" >&2
        exit 1
    fi
    install -m 644 "$pack/LICENSE.TXT" "$into/dotnet-runtime-LICENSE.txt"
    install -m 644 "$pack/THIRD-PARTY-NOTICES.TXT" "$into/dotnet-runtime-THIRD-PARTY-NOTICES.txt"
}

for rid in "${rids[@]}"; do
    name="fernhollow-$version-$rid"
    publish="$work/$rid"
    stage="$work/stage/$name"
    rm -rf "$publish" "$stage"
    echo "package: building $rid"
    dotnet publish src/desktop -c Release -r "$rid" -p:Version="$version" -o "$publish" -v quiet -nologo >"$work/$rid.log" 2>&1 || {
        cat "$work/$rid.log" >&2
        echo "package: the $rid build failed" >&2
        exit 1
    }
    case "$rid" in
        linux-x64) files=(fernhollow libraylib.so) ;;
        win-x64) files=(fernhollow.exe raylib.dll) ;;
        osx-arm64) files=(fernhollow libraylib.dylib) ;;
    esac

    mkdir -p "$stage/licences"
    for file in "${files[@]}"; do
        install -m 755 "$publish/$file" "$stage/"
    done
    sed "s/@VERSION@/$version/" packaging/README.txt >"$stage/README.txt"
    install -m 644 packaging/licences/*.txt "$stage/licences/"
    runtime_notices "$rid" "$stage/licences"
    rm -f "$root/dist/$name".*
    case "$rid" in
        linux-x64)
            install -m 644 packaging/fernhollow.desktop packaging/fernhollow.png "$stage/"
            tar -C "$work/stage" --owner=0 --group=0 -czf "$root/dist/$name.tar.gz" "$name"
            built+=("$root/dist/$name.tar.gz")
            ;;
        osx-arm64)
            tar -C "$work/stage" --owner=0 --group=0 -czf "$root/dist/$name.tar.gz" "$name"
            built+=("$root/dist/$name.tar.gz")
            ;;
        win-x64)
            # Windows lines for the texts a player opens in Notepad.
            for text in "$stage/README.txt" "$stage"/licences/*.txt; do
                sed -i 's/\r*$/\r/' "$text"
            done
            (cd "$work/stage" && zip -qr -X "$root/dist/$name.zip" "$name")
            built+=("$root/dist/$name.zip")
            ;;
    esac
done

for archive in "${built[@]}"; do
    echo "package: $(awk -v bytes="$(wc -c <"$archive")" 'BEGIN { printf "%.1f MiB", bytes / 1048576 }')  ${archive#"$root"/}"
done
