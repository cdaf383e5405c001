#!/usr/bin/env bash
# Rebuilds the bundled UI fonts: subsets of Noto Sans CJK JP holding only the
# characters the word tables and the game's own labels draw. The full CJK faces
# are tens of MB and Raylib cannot read .ttc collections, so we ship small
# single-face OpenType files instead. A third, larger subset serves text the
# player types (the feedback message): Latin with its accents, kana, the
# punctuation of both, full-width forms and the 2,965 everyday kanji of JIS X
# 0208 level 1.
#
# Run from the repository root:  tools/make-fonts.sh
# Needs Debian's fonts-noto-cjk and python3-fonttools.
set -euo pipefail

# Debian's interpreter: it is the one that carries fontTools.
PY=/usr/bin/python3
SRC_DIR=/usr/share/fonts/opentype/noto
LICENSE_SRC=/usr/share/doc/fonts-noto-cjk/copyright
LANG_DIR=assets/lang
OUT_DIR=assets/fonts
CHARSET="$OUT_DIR/charset.txt"
TYPED="$(mktemp)"
trap 'rm -f "$TYPED"' EXIT
# Drawn by the game itself (scores, credits, hints, the pads' button pictures: PlayStation's shapes, the d-pad,
# Nintendo's minus; the on-screen keyboard's page key and new line), not by any word table.
EXTRAS="·•…–—×©®ºª¿¡áéíóúñüÁÉÍÓÚÑÜçÇ'○□△✚−à⏎"
# Only kept when the face has them; the game falls back to plain text otherwise.
OPTIONAL="←→↑↓"
WEIGHTS=(Regular Bold)

die() { echo "make-fonts: $*" >&2; exit 1; }

[[ -d "$LANG_DIR" ]] || die "run me from the repository root ($LANG_DIR not found)"
[[ -x "$PY" ]] || die "$PY not found"
"$PY" -c 'import fontTools' 2>/dev/null || die "fontTools missing (apt-get install python3-fonttools)"
for w in "${WEIGHTS[@]}"; do
    [[ -f "$SRC_DIR/NotoSansCJK-$w.ttc" ]] || die "$SRC_DIR/NotoSansCJK-$w.ttc missing (apt-get install fonts-noto-cjk)"
done
mkdir -p "$OUT_DIR"

# Prints the index of the Japanese face inside a collection; the order of
# faces is not guaranteed across releases, so look it up by family name.
jp_face_index() {
    "$PY" - "$1" <<'PY'
import sys
from fontTools.ttLib import TTCollection
faces = TTCollection(sys.argv[1], lazy=True).fonts
for i, face in enumerate(faces):
    if face["name"].getDebugName(1) == "Noto Sans CJK JP":
        print(i)
        sys.exit(0)
sys.exit(f"no 'Noto Sans CJK JP' face in {sys.argv[1]}")
PY
}

declare -A FACE
for w in "${WEIGHTS[@]}"; do
    FACE[$w]=$(jp_face_index "$SRC_DIR/NotoSansCJK-$w.ttc")
    echo "make-fonts: $w uses font number ${FACE[$w]}"
done

# charset.txt: one line, sorted, no duplicates, no trailing newline, because
# the game turns every character of it into a code point to load.
"$PY" - "$LANG_DIR" "$CHARSET" "$EXTRAS" "$OPTIONAL" \
    "$SRC_DIR/NotoSansCJK-Regular.ttc" "${FACE[Regular]}" \
    "$SRC_DIR/NotoSansCJK-Bold.ttc" "${FACE[Bold]}" <<'PY'
import json, pathlib, sys, unicodedata
from fontTools.ttLib import TTFont

lang_dir, out, extras, optional = sys.argv[1:5]
sources = list(zip(sys.argv[5::2], map(int, sys.argv[6::2])))

chars = {chr(c) for c in range(0x20, 0x7F)} | set(extras)
tables = sorted(pathlib.Path(lang_dir).glob("*.json"))
if not tables:
    sys.exit(f"no word tables in {lang_dir}")
for table in tables:
    words = json.loads(table.read_text(encoding="utf-8"))
    if not isinstance(words, dict):
        sys.exit(f"{table}: not a JSON object")
    for key, value in words.items():
        if not isinstance(value, str):
            sys.exit(f"{table}: '{key}' is not a string")
        chars.update(value)

cmaps = [TTFont(path, fontNumber=n, lazy=True).getBestCmap() for path, n in sources]
chars.update(c for c in optional if all(ord(c) in cmap for cmap in cmaps))
# Control characters never become glyphs.
chars = {c for c in chars if unicodedata.category(c) != "Cc"}

pathlib.Path(out).write_text("".join(sorted(chars)), encoding="utf-8")
print(f"make-fonts: {len(chars)} characters -> {out}")
PY

# The typed-text set: the charset, then the blocks a player types in Spanish,
# English or Japanese; kanji are JIS X 0208 rows 16 to 47 (level 1), read from
# Python's own EUC-JP codec.
"$PY" - "$CHARSET" "$TYPED" <<'PY'
import pathlib, sys, unicodedata

charset, out = sys.argv[1:3]
chars = set(pathlib.Path(charset).read_text(encoding="utf-8"))
blocks = [(0x20, 0x7E), (0xA0, 0x17F), (0x2010, 0x2027), (0x2030, 0x205E), (0x20AC, 0x20AC),
          (0x3000, 0x30FF), (0xFF01, 0xFF9F)]
for first, last in blocks:
    chars.update(chr(c) for c in range(first, last + 1))
for row in range(1, 48):
    for cell in range(1, 95):
        try:
            chars.add(bytes([0xA0 + row, 0xA0 + cell]).decode("euc_jp"))
        except UnicodeDecodeError:
            pass
chars = {c for c in chars if unicodedata.category(c) not in ("Cc", "Cn", "Co")}
pathlib.Path(out).write_text("".join(sorted(chars)), encoding="utf-8")
print(f"make-fonts: {len(chars)} characters for typed text")
PY

# Layout, hinting and vertical-writing tables only matter to a full text
# shaper; Raylib just needs cmap, outlines and horizontal metrics.
subset() { # weight, text file, output
    "$PY" -m fontTools.subset "$SRC_DIR/NotoSansCJK-$1.ttc" \
        --font-number="${FACE[$1]}" \
        --text-file="$2" \
        --output-file="$3" \
        --layout-features='' \
        --no-hinting \
        --desubroutinize \
        --drop-tables+=GSUB,GPOS,GDEF,BASE,VORG,vhea,vmtx \
        --notdef-outline
}
for w in "${WEIGHTS[@]}"; do
    subset "$w" "$CHARSET" "$OUT_DIR/BrivantaSans-$w.otf"
done
subset Regular "$TYPED" "$OUT_DIR/BrivantaSans-Typed.otf"
echo "make-fonts: $OUT_DIR/BrivantaSans-Typed.otf, $(stat -c %s "$OUT_DIR/BrivantaSans-Typed.otf") bytes"

# Fail loudly if any character the game will ask for has no glyph.
"$PY" - "$CHARSET" "$OUT_DIR/BrivantaSans-Regular.otf" "$OUT_DIR/BrivantaSans-Bold.otf" <<'PY'
import os, pathlib, sys
from fontTools.ttLib import TTFont

charset = pathlib.Path(sys.argv[1]).read_text(encoding="utf-8")
failed = False
for path in sys.argv[2:]:
    with open(path, "rb") as f:
        if f.read(4) == b"ttcf":
            sys.exit(f"{path}: is a font collection, expected a single font")
    font = TTFont(path)
    cmap = font.getBestCmap()
    glyphs = set(font.getGlyphOrder())
    missing = [c for c in charset if cmap.get(ord(c)) not in glyphs]
    if missing:
        failed = True
        print(f"{path}: missing {len(missing)} characters: "
              + " ".join(f"U+{ord(c):04X}" for c in missing), file=sys.stderr)
    else:
        print(f"make-fonts: {path} ok, {len(charset)} characters, {os.path.getsize(path)} bytes")
sys.exit(1 if failed else 0)
PY

# The OFL requires the copyright notice and licence to travel with the fonts.
"$PY" - "$LICENSE_SRC" "$OUT_DIR/BrivantaSans-Regular.otf" "$OUT_DIR/LICENSE-NotoSansCJK.txt" <<'PY'
import pathlib, sys
from fontTools.ttLib import TTFont

source, font_path, out = sys.argv[1:4]
lines = pathlib.Path(source).read_text(encoding="utf-8").splitlines()
# The short "License:" field of a Files stanza names the licence; the
# stand-alone paragraph with the same first line carries the text.
starts = [i + 1 for i, line in enumerate(lines)
          if line == "License: SIL-1.1" and i + 1 < len(lines) and lines[i + 1].startswith(" ")]
if not starts:
    sys.exit(f"{source}: no SIL-1.1 licence text")
start = starts[0]
body = []
for line in lines[start:]:
    if not line.startswith(" "):
        break
    text = line[1:]
    body.append("" if text == "." else text)
if not any("SIL OPEN FONT LICENSE Version 1.1" in l for l in body):
    sys.exit(f"{source}: SIL-1.1 block does not hold the OFL 1.1 text")

copyright = TTFont(font_path)["name"].getDebugName(0)
header = [
    "BrivantaSans-Regular.otf, BrivantaSans-Bold.otf and BrivantaSans-Typed.otf are subsets of Noto Sans CJK JP made by tools/make-fonts.sh.",
    "",
    f"Original font copyright: {copyright}",
    "",
]
pathlib.Path(out).write_text("\n".join(header + body) + "\n", encoding="utf-8")
print(f"make-fonts: licence -> {out}")
PY
