#!/usr/bin/env bash
# Publishes the game for Linux as one self-contained folder: the program with its own .NET runtime, its assets,
# and under share/ its desktop entry, AppStream file and icons. The folder runs on a machine without the .NET SDK;
# copy it where it is to stay, or publish straight there, since the desktop entry names the folder it was
# published to.
#
# Run from the repository root:  tools/publish.sh [FOLDER]     (default: publish/brivanta-linux-x64)
# Then, to list the game in the desktop's menus and software centre:
#   cp -r FOLDER/share/. ~/.local/share/
set -euo pipefail

die() { echo "publish: $*" >&2; exit 1; }

[[ -f Brivanta.sln ]] || die "run me from the repository root (Brivanta.sln not found)"
command -v dotnet >/dev/null || die "the .NET SDK is needed to publish (dotnet not found)"

out=${1:-publish/brivanta-linux-x64}
mkdir -p "$out"
out=$(cd "$out" && pwd)

echo "publish: building into $out"
dotnet publish src/Brivanta.Desktop/Brivanta.Desktop.csproj -c Release -r linux-x64 --self-contained true \
    -p:DebugType=none -o "$out" --nologo -v quiet

[[ -x "$out/brivanta" ]] || die "no program in $out after publishing"
[[ -f "$out/assets/lang/EN.json" ]] || die "the assets did not reach $out"

# The desktop entry, the AppStream file and the icons, under share/ as the desktop lays them out.
tools/desktop-files.sh "$out"

echo "publish: done; start it with $out/brivanta"
