#!/bin/sh
# Regenerates assets/fonts/NotoSansCJK-DeepDelve.otf and assets/fonts/codepoints.txt from assets/lang/texts.json.
#
# The font is Noto Sans CJK SC Bold cut down to the characters the game can show: its captions plus fixed
# blocks (Latin for English and Vietnamese, kana, the common Hangul syllables) so that a new caption rarely
# needs a new run. Latin letters that Noto Sans CJK lacks come from Noto Sans Bold, the close cross from
# Noto Sans Symbols 2. Same Debian packages in, same bytes out.
#
# Usage: tools/subset-font.sh            (run from anywhere; installs the Debian packages it needs when run as root)
set -eu

root=$(cd "$(dirname "$0")/.." && pwd)
packages="fonts-noto-cjk fonts-noto-core python3-fonttools"

missing=""
for p in $packages; do
    dpkg-query -W -f='${Status}' "$p" 2>/dev/null | grep -q "install ok installed" || missing="$missing $p"
done
if [ -n "$missing" ]; then
    if [ "$(id -u)" -ne 0 ]; then
        echo "subset-font: missing Debian packages:$missing (run as root, or apt-get install them)" >&2
        exit 1
    fi
    apt-get update -q
    DEBIAN_FRONTEND=noninteractive apt-get install -y -q $missing
fi

# Debian's fontTools belongs to Debian's own interpreter, not to whatever python3 comes first on the PATH.
exec /usr/bin/python3 - "$root" <<'PY'
import json
import sys
import unicodedata
from pathlib import Path

from fontTools import subset
from fontTools.pens.boundsPen import BoundsPen
from fontTools.pens.t2CharStringPen import T2CharStringPen
from fontTools.ttLib import TTCollection, TTFont

ROOT = Path(sys.argv[1])
TEXTS = ROOT / "assets/lang/texts.json"
FONT_OUT = ROOT / "assets/fonts/NotoSansCJK-DeepDelve.otf"
CODEPOINTS_OUT = ROOT / "assets/fonts/codepoints.txt"

CJK_COLLECTION = "/usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc"
CJK_FACE = "Noto Sans CJK SC Bold"
# Where the CJK face has no glyph, in this order.
FALLBACKS = [
    "/usr/share/fonts/truetype/noto/NotoSans-Bold.ttf",
    "/usr/share/fonts/truetype/noto/NotoSansSymbols2-Regular.ttf",
]

FAMILY = "Noto Sans CJK DeepDelve"
STYLE = "Bold"
POSTSCRIPT_NAME = "NotoSansCJKDeepDelve-Bold"


def span(first, last):
    return set(range(first, last + 1))


def ks_x_1001_hangul():
    """The 2,350 precomposed syllables of KS X 1001, rows 0xB0 to 0xC8 of EUC-KR."""
    return {ord(bytes([row, cell]).decode("euc_kr")) for row in range(0xB0, 0xC9) for cell in range(0xA1, 0xFF)}


def fixed_repertoire():
    chars = set()
    chars |= span(0x20, 0x7E)          # printable ASCII
    chars |= span(0xA0, 0xFF)          # Latin-1
    chars |= span(0x100, 0x17F)        # Latin Extended-A
    chars |= {0x1A0, 0x1A1, 0x1AF, 0x1B0}  # Ơ ơ Ư ư, the Vietnamese letters of Latin Extended-B
    chars |= span(0x1E00, 0x1EFF)      # Latin Extended Additional (Vietnamese tone marks)
    chars |= span(0x2010, 0x2027)      # dashes, quotes, bullets, ellipsis
    chars |= span(0x2030, 0x203B)      # per mille, primes, guillemets, reference mark
    chars |= {0x20AC, 0x2122, 0x2190, 0x2191, 0x2192, 0x2193, 0x2713, 0x2715, 0x2605, 0x2606, 0x266A, 0x2665}
    # CJK punctuation and brackets, without the combining tone marks and the tall vertical-writing repeat marks:
    # Raylib neither combines nor writes vertically.
    chars |= span(0x3000, 0x3029) | {0x3030} | span(0x3033, 0x303F)
    chars |= span(0x3041, 0x3096) | span(0x309B, 0x309F)  # Hiragana, spacing voicing marks only
    chars |= span(0x30A0, 0x30FF)      # Katakana
    chars |= span(0xFF01, 0xFF5E)      # full-width forms of ASCII
    chars |= ks_x_1001_hangul()
    return chars


def caption_characters():
    table = json.loads(TEXTS.read_text(encoding="utf-8"))
    texts = [t for by_code in table["texts"].values() for t in by_code.values()]
    texts += [language["native"] for language in table["languages"]]
    chars = {ord(c) for text in texts for c in text}
    decomposed = [t for t in texts if unicodedata.normalize("NFC", t) != t]
    if decomposed:
        sys.exit("subset-font: texts.json has decomposed accents (write them precomposed, NFC): " + ", ".join(decomposed))
    return chars


def load_cjk_face():
    for face in TTCollection(CJK_COLLECTION).fonts:
        if face["name"].getDebugName(4) == CJK_FACE:
            return face
    sys.exit(f"subset-font: {CJK_FACE} is not in {CJK_COLLECTION}")


def subset_font(font, codepoints):
    options = subset.Options()
    options.layout_features = []       # Raylib neither shapes nor kerns
    options.hinting = False            # nor hints; outlines only
    options.notdef_outline = True
    options.recalc_timestamp = False
    options.drop_tables += ["GSUB", "GPOS", "GDEF", "BASE", "vhea", "vmtx", "VORG", "DSIG"]
    subsetter = subset.Subsetter(options)
    subsetter.populate(unicodes=codepoints)
    subsetter.subset(font)
    return font


def cff_charstring(glyph_set, name, private, global_subrs):
    glyph = glyph_set[name]
    pen = T2CharStringPen(glyph.width - private.nominalWidthX, glyph_set)
    glyph.draw(pen)
    return pen.getCharString(private=private, globalSubrs=global_subrs), glyph.width


def add_glyph(font, charstring, width, fd_index):
    """Appends an outline to the CID-keyed CFF table of the face; returns its glyph name."""
    top = font["CFF "].cff.topDictIndex[0]
    order = font.getGlyphOrder()
    cid = max(int(n[3:]) for n in order if n.startswith("cid")) + 1
    if cid >= top.CIDCount:
        sys.exit("subset-font: no free CID left for a merged glyph")
    name = "cid%05d" % cid
    strings = top.CharStrings
    strings.charStringsIndex.append(charstring)
    strings.charStrings[name] = len(strings.charStringsIndex) - 1
    top.FDSelect.append(fd_index)
    top.charset.append(name)
    font.setGlyphOrder(order + [name])
    bounds = BoundsPen(None)
    charstring.draw(bounds)
    font["hmtx"].metrics[name] = (width, bounds.bounds[0] if bounds.bounds else 0)
    return name


def merge_fallbacks(font, wanted):
    cmap = dict(font.getBestCmap())
    top = font["CFF "].cff.topDictIndex[0]
    # New Latin glyphs share the hint zones of the face's own Latin letters.
    fd_index = top.FDSelect[font.getGlyphID(cmap[ord("A")])]
    private = top.FDArray[fd_index].Private
    global_subrs = font["CFF "].cff.GlobalSubrs
    for path in FALLBACKS:
        source = TTFont(path)
        if source["head"].unitsPerEm != font["head"].unitsPerEm:
            sys.exit(f"subset-font: {path} has another em size; scale it before merging")
        source_cmap = source.getBestCmap()
        glyph_set = source.getGlyphSet()
        for codepoint in sorted(wanted - cmap.keys()):
            if codepoint in source_cmap:
                charstring, width = cff_charstring(glyph_set, source_cmap[codepoint], private, global_subrs)
                cmap[codepoint] = add_glyph(font, charstring, width, fd_index)
    for table in font["cmap"].tables:
        if table.format in (4, 12):
            table.cmap = {c: g for c, g in cmap.items() if table.format == 12 or c <= 0xFFFF}
    font["cmap"].tables = [t for t in font["cmap"].tables if t.format in (4, 12)]
    return cmap


def rename(font):
    names = font["name"]
    for record in list(names.names):
        if record.nameID in (16, 17, 21, 22):
            names.removeNames(nameID=record.nameID)
    copyright = names.getDebugName(0) + " Merged glyphs: Noto Sans and Noto Sans Symbols 2, Copyright 2015-2017 Google LLC."
    for name_id, text in ((0, copyright), (1, FAMILY), (2, STYLE), (3, POSTSCRIPT_NAME), (4, f"{FAMILY} {STYLE}"),
                          (6, POSTSCRIPT_NAME)):
        names.setName(text, name_id, 3, 1, 0x409)
    cff = font["CFF "].cff
    cff.fontNames = [POSTSCRIPT_NAME]
    top = cff.topDictIndex[0]
    top.FullName = f"{FAMILY} {STYLE}"
    top.FamilyName = FAMILY


def finish_metrics(font, cmap):
    os2 = font["OS/2"]
    os2.usFirstCharIndex = min(cmap)
    os2.usLastCharIndex = min(max(cmap), 0xFFFF)
    os2.recalcUnicodeRanges(font)


def main():
    captions = caption_characters()
    wanted = fixed_repertoire() | captions
    font = subset_font(load_cjk_face(), wanted)
    cmap = merge_fallbacks(font, wanted)
    rename(font)
    finish_metrics(font, cmap)

    lacking = captions - cmap.keys()
    if lacking:
        sys.exit("subset-font: no font has these caption characters: " + "".join(chr(c) for c in sorted(lacking)))
    for codepoint in sorted(wanted - cmap.keys()):
        print(f"subset-font: no glyph for U+{codepoint:04X} {unicodedata.name(chr(codepoint), '')}", file=sys.stderr)

    font.recalcTimestamp = False
    font.save(FONT_OUT)
    CODEPOINTS_OUT.write_text("".join(chr(c) for c in sorted(cmap)), encoding="utf-8")
    print(f"subset-font: {FONT_OUT.name}: {len(font.getGlyphOrder())} glyphs, {len(cmap)} characters, "
          f"{FONT_OUT.stat().st_size} bytes")


main()
PY
