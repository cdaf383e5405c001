#!/usr/bin/env bash
# Writes what a Linux desktop needs to list the game in its menus and software centre, under FOLDER/share laid
# out as in ~/.local/share: the desktop entry, the AppStream metainfo file and the icon at the usual sizes of the
# hicolor theme. The entry starts FOLDER/brivanta; PROGRAM is how to run the game here to draw the icons and read
# its version (default: FOLDER/brivanta). tools/publish.sh calls it; so does .ci/run, before it validates them.
#
# Run from anywhere:  tools/desktop-files.sh FOLDER [PROGRAM...]
set -euo pipefail

die() { echo "desktop-files: $*" >&2; exit 1; }

id=com.brivanta_games.football
sizes=(16 22 24 32 48 64 128 256 512)
templates=$(cd "$(dirname "$0")/desktop" && pwd)

[[ $# -ge 1 ]] || die "usage: tools/desktop-files.sh FOLDER [PROGRAM...]"
mkdir -p "$1"
folder=$(cd "$1" && pwd)
shift
[[ $# -gt 0 ]] || set -- "$folder/brivanta"

# "Brivanta Football 1.0.0 (commit …)"
version=$("$@" --version | sed -nE 's/^Brivanta Football ([0-9][^ ]*) .*/\1/p')
[[ -n $version ]] || die "the program did not say its version"
# The release date is the commit's, so the same commit always writes the same file.
date=$(git -C "$templates" log -1 --format=%cs 2>/dev/null || date -u +%F)

# Desktop entry values: a string escapes its backslashes; an Exec argument in quotes also escapes " ` $ \ and
# doubles %, before the string rule applies (the desktop entry specification, "The Exec key").
string_value() { local v=${1//\\/\\\\}; printf '%s' "$v"; }
exec_argument() {
  local v=${1//%/%%}
  v=${v//\\/\\\\}; v=${v//\"/\\\"}; v=${v//\`/\\\`}; v=${v//\$/\\\$}
  string_value "\"$v\""
}

share=$folder/share
for size in "${sizes[@]}"; do
  mkdir -p "$share/icons/hicolor/${size}x${size}/apps"
  "$@" --write-icon "$share/icons/hicolor/${size}x${size}/apps/$id.png" --icon-size "$size" >/dev/null
done

mkdir -p "$share/applications" "$share/metainfo"
entry=$(<"$templates/$id.desktop")
entry=${entry//@EXEC@/"$(exec_argument "$folder/brivanta")"}
entry=${entry//@FOLDER@/"$(string_value "$folder")"}
printf '%s\n' "$entry" > "$share/applications/$id.desktop"

metainfo=$(<"$templates/$id.metainfo.xml")
metainfo=${metainfo//@VERSION@/"$version"}
metainfo=${metainfo//@DATE@/"$date"}
printf '%s\n' "$metainfo" > "$share/metainfo/$id.metainfo.xml"

echo "desktop-files: $share (version $version)"
