#!/usr/bin/env bash
# Publishes the game for Linux as one self-contained folder: the game as one native program (compiled ahead of
# time, its .NET runtime inside it), the window library, its assets, and under share/ its desktop entry, AppStream
# file and icons. The folder runs on a machine without the .NET SDK; copy it where it is to stay, or publish
# straight there, since the desktop entry names the folder it was published to. Building it needs a C compiler and
# zlib's headers, which the ahead-of-time compiler links with (on Debian: apt-get install gcc zlib1g-dev; clang
# serves too).
#
# Run from the repository root:  tools/publish.sh [FOLDER]     (default: publish/brivanta-linux-x64)
# Then, to list the game in the desktop's menus and software centre:
#   cp -r FOLDER/share/. ~/.local/share/
#
# Other systems: the native compiler builds for the system it runs on, so publish there, with that system's
# runtime identifier, e.g. on a 64-bit Arm Linux machine, on Windows or on a Mac:
#   dotnet publish src/Brivanta.Desktop -c Release -r linux-arm64 --self-contained -p:PublishAot=true -o FOLDER
#   (win-x64, osx-arm64, osx-x64 likewise). Without the native compiler, leave out -p:PublishAot=true for a
#   self-contained folder that compiles as it runs.
set -euo pipefail

die() { echo "publish: $*" >&2; exit 1; }

[[ -f Brivanta.sln ]] || die "run me from the repository root (Brivanta.sln not found)"
command -v dotnet >/dev/null || die "the .NET SDK is needed to publish (dotnet not found)"

out=${1:-publish/brivanta-linux-x64}
mkdir -p "$out"
out=$(cd "$out" && pwd)

echo "publish: building the native program into $out"
dotnet publish src/Brivanta.Desktop/Brivanta.Desktop.csproj -c Release -r linux-x64 --self-contained true \
    -p:PublishAot=true -p:DebugType=none -o "$out" --nologo -v quiet

[[ -x "$out/brivanta" ]] || die "no program in $out after publishing"
[[ ! -e "$out/brivanta.dll" ]] || die "$out/brivanta is not the native program (brivanta.dll beside it)"
[[ -f "$out/assets/lang/EN.json" ]] || die "the assets did not reach $out"
[[ -f "$out/libSDL3.so" ]] || die "SDL's library (the game pads, the screen saver) did not reach $out"

# The desktop entry, the AppStream file and the icons, under share/ as the desktop lays them out.
tools/desktop-files.sh "$out"

echo "publish: done; start it with $out/brivanta"
