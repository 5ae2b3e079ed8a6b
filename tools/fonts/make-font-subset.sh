#!/usr/bin/env bash
# Builds the game's text font from WenQuanYi Micro Hei (Debian package fonts-wqy-microhei):
# a subset holding every character of the localization table, their capitals (labels may show a text
# in upper case), and the fixed sets the interface writes by itself: ASCII (digits, "T$", "%", ":", "/"),
# Latin-1, the basic Cyrillic block, common punctuation, CJK and full-width punctuation and a few symbols.
#
# Writes, from the repository root:
#   src/Hauler.Content/Fonts/HaulerText.ttf           the subset (a single font, not a collection)
#   src/Hauler.Content/Fonts/charset.txt              the characters the subset maps, in code point order,
#                                                     on one line ended by a line feed that is not part of the set
#   src/Hauler.Content/Fonts/LICENSE-wqy-microhei.txt the font's licence
#
# Needs: apt-get install -y fonts-wqy-microhei fonttools
# Run it again whenever the localization table gains characters; the content tests fail until then.
set -euo pipefail

repo="$(cd "$(dirname "${BASH_SOURCE[0]}")/../.." && pwd)"
table="$repo/src/Hauler.Content/Data/MyGameLocalization.json"
fonts="$repo/src/Hauler.Content/Fonts"
source_font=/usr/share/fonts/truetype/wqy/wqy-microhei.ttc
copyright=/usr/share/doc/fonts-wqy-microhei/copyright
apache=/usr/share/common-licenses/Apache-2.0
# The Debian python carries the fontTools package that the fonttools package installs.
python=/usr/bin/python3

for needed in "$source_font" "$copyright" "$apache" "$python"; do
    if [[ ! -e "$needed" ]]; then
        echo "make-font-subset: $needed is missing; run: apt-get install -y fonts-wqy-microhei fonttools" >&2
        exit 1
    fi
done
if ! command -v pyftsubset >/dev/null; then
    echo "make-font-subset: pyftsubset is missing; run: apt-get install -y fonttools" >&2
    exit 1
fi

work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

# 1. The characters to keep, as hexadecimal code points; fails on a text character the font lacks.
"$python" - "$table" "$source_font" "$work/unicodes.txt" <<'PY'
import json, sys
from fontTools.ttLib import TTCollection

table_path, font_path, out_path = sys.argv[1:4]
available = TTCollection(font_path).fonts[0].getBestCmap()

wanted = set()
missing = []
with open(table_path, encoding="utf-8") as f:
    entries = json.load(f)
for index, entry in enumerate(entries):
    for field in ("lng1", "lng2", "lng3", "lng4"):
        text = entry.get(field, "")
        for ch in text + text.upper():
            code = ord(ch)
            if code < 0x20:
                continue
            if code not in available:
                missing.append(f"entry {index}, field {field}: U+{code:04X} '{ch}'")
            wanted.add(code)
if missing:
    sys.exit("make-font-subset: the font has no glyph for:\n  " + "\n  ".join(missing))

def span(first, last):
    return range(first, last + 1)

fixed = [
    span(0x20, 0x7E),      # printable ASCII
    span(0xA0, 0xFF),      # Latin-1 supplement
    span(0x400, 0x45F),    # basic Cyrillic
    span(0x2010, 0x2027),  # dashes, quotes, bullet, ellipsis
    span(0x2030, 0x203A),  # per mille, primes, angle quotes
    span(0x3000, 0x3011),  # CJK punctuation and brackets
    span(0xFF01, 0xFF5E),  # full-width forms
]
symbols = "€№™←↑→↓−×÷★☆●○▲▼◀▶✓✔\uFFFD"
for block in fixed:
    wanted.update(code for code in block if code in available)
wanted.update(ord(ch) for ch in symbols if ord(ch) in available)

with open(out_path, "w", encoding="ascii") as f:
    f.write(",".join(f"U+{code:04X}" for code in sorted(wanted)) + "\n")
PY

# 2. The subset: font 0 of the collection, no hinting (the renderer rasterises unhinted outlines),
#    every name record kept so the copyright and licence notices stay in the file.
pyftsubset "$source_font" \
    --font-number=0 \
    --unicodes-file="$work/unicodes.txt" \
    --output-file="$work/HaulerText.ttf" \
    --no-hinting \
    --notdef-outline \
    --name-IDs='*' \
    --name-languages='*' \
    --name-legacy \
    --drop-tables+=FFTM

# 3. The exact characters the subset maps, read back from its character map.
"$python" - "$work/HaulerText.ttf" "$work/charset.txt" <<'PY'
import sys
from fontTools.ttLib import TTFont

font_path, out_path = sys.argv[1:3]
codes = sorted(code for code in TTFont(font_path).getBestCmap() if code >= 0x20)
with open(out_path, "w", encoding="utf-8", newline="\n") as f:
    f.write("".join(chr(code) for code in codes) + "\n")
PY

# 4. The licence: what the subset is, then the Debian copyright file and the Apache licence it names.
{
    echo "HaulerText.ttf is a subset of WenQuanYi Micro Hei (font 0 of wqy-microhei.ttc, Debian package"
    echo "fonts-wqy-microhei), made by tools/fonts/make-font-subset.sh: it keeps only the characters the game"
    echo "shows and drops the hinting instructions. It is used under the Apache License, Version 2.0, one of the"
    echo "two licences the authors offer (see below); the full text of that licence follows the copyright notice."
    echo
    echo "==================== copyright notice (from the Debian package) ===================="
    echo
    cat "$copyright"
    echo
    echo "==================== Apache License, Version 2.0 ===================="
    echo
    cat "$apache"
} > "$work/LICENSE-wqy-microhei.txt"

mkdir -p "$fonts"
cp "$work/HaulerText.ttf" "$work/charset.txt" "$work/LICENSE-wqy-microhei.txt" "$fonts/"
echo "make-font-subset: $(wc -c < "$fonts/HaulerText.ttf") bytes, $(($(wc -m < "$fonts/charset.txt") - 1)) characters"
