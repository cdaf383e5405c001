#!/usr/bin/env bash
# Publishes the game for Linux as one self-contained folder: the program with its own .NET runtime, its assets,
# its icon and a desktop entry. The folder runs on a machine without the .NET SDK; copy it where it is to stay,
# or publish straight there, since the desktop entry names the folder it was published to.
#
# Run from the repository root:  tools/publish.sh [FOLDER]     (default: publish/brivanta-linux-x64)
# Then, to list the game in the desktop's menus:
#   cp FOLDER/brivanta.desktop ~/.local/share/applications/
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

# The game draws its icon in code; it saves it for the desktop entry.
"$out/brivanta" --write-icon "$out/brivanta.png" >/dev/null

# Exec and Icon are absolute, as desktop entries need; Path starts the game in its own folder.
cat > "$out/brivanta.desktop" <<ENTRY
[Desktop Entry]
Type=Application
Version=1.0
Name=Brivanta Football
GenericName=Football game
Comment=A 3D arcade football game: a match against the computer or a knockout tournament
Exec="$out/brivanta"
Path=$out
Icon=$out/brivanta.png
Terminal=false
Categories=Game;SportsGame;
Keywords=football;soccer;sports;
StartupWMClass=brivanta
ENTRY
chmod +x "$out/brivanta.desktop"

echo "publish: done; start it with $out/brivanta"
