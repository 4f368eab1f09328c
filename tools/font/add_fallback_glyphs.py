"""Copies glyphs the main face lacks from a fallback face into the subset.

Usage: /usr/bin/python3 add_fallback_glyphs.py SUBSET_TTF FALLBACK_TTF CHARS_TXT OUT_TTF

CHARS_TXT holds the characters to copy (UTF-8, no separators). Outlines are
decomposed and scaled to the subset's units per em, so composite glyphs and a
different em size both work. Writes SUBSET_TTF unchanged when CHARS_TXT is empty.
"""
import sys

from fontTools.pens.recordingPen import DecomposingRecordingPen
from fontTools.pens.transformPen import TransformPen
from fontTools.pens.ttGlyphPen import TTGlyphPen
from fontTools.ttLib import TTFont
from fontTools.ttLib.tables._c_m_a_p import CmapSubtable


def main():
    subset_path, fallback_path, chars_path, out_path = sys.argv[1:5]
    with open(chars_path, encoding="utf-8") as f:
        chars = [c for c in f.read() if not c.isspace()]

    font = TTFont(subset_path, recalcTimestamp=False)
    if not chars:
        font.save(out_path)
        return

    fallback = TTFont(fallback_path)
    fb_cmap = fallback.getBestCmap()
    fb_glyphs = fallback.getGlyphSet()
    scale = font["head"].unitsPerEm / fallback["head"].unitsPerEm

    glyf = font["glyf"]
    hmtx = font["hmtx"]
    order = list(font.getGlyphOrder())
    added = {}
    for ch in chars:
        cp = ord(ch)
        src = fb_cmap.get(cp)
        if src is None:
            print("fallback face has no glyph for U+%04X" % cp, file=sys.stderr)
            continue
        name = "fallback.u%04X" % cp
        rec = DecomposingRecordingPen(fb_glyphs)
        fb_glyphs[src].draw(rec)
        pen = TTGlyphPen(None)
        rec.replay(TransformPen(pen, (scale, 0, 0, scale, 0, 0)))
        glyph = pen.glyph()
        order.append(name)
        font.setGlyphOrder(order)
        glyf.glyphOrder = order
        glyf[name] = glyph
        glyph.recalcBounds(glyf)
        advance = round(fallback["hmtx"][src][0] * scale)
        hmtx[name] = (advance, getattr(glyph, "xMin", 0))
        added[cp] = name

    cmap = font["cmap"]
    for table in cmap.tables:
        if table.isUnicode():
            for cp, name in added.items():
                if cp <= 0xFFFF or table.format == 12:
                    table.cmap[cp] = name
    if any(cp > 0xFFFF for cp in added) and not any(t.format == 12 for t in cmap.tables):
        full = CmapSubtable.newSubtable(12)
        full.platformID, full.platEncID, full.language = 3, 10, 0
        full.cmap = dict(font.getBestCmap())
        full.cmap.update(added)
        cmap.tables.append(full)

    font.save(out_path)
    print("copied %d glyphs from %s" % (len(added), fallback_path), file=sys.stderr)


if __name__ == "__main__":
    main()
