"""Character set for the bundled UI font.

Usage: /usr/bin/python3 build_charset.py REPO_ROOT FACE_TTF FALLBACK_TTF OUT_REQUEST_TXT OUT_FALLBACK_TXT

Writes the characters the main face can draw to OUT_REQUEST_TXT and those
only the fallback face has to OUT_FALLBACK_TXT (UTF-8, no separators).
Characters neither face has are reported on stderr and left out, so the
subset never promises a glyph it cannot draw.

The set: printable ASCII, CJK/fullwidth punctuation, the UI symbols, all
GB2312 level-1 hanzi (the 3755 most common characters), and every
non-ASCII character found in *.cs and *.json under src/ and assets/.
"""
import json
import os
import re
import sys
import unicodedata

from fontTools.ttLib import TTFont

PUNCTUATION = (
    "，。！？：；、“”‘’（）《》〈〉【】〔〕「」『』〖〗…—–～·・％＋－×÷＝＜＞"
    "　￥＄＃＆＊＠／＼｜＿＾｀｛｝［］＂＇。，"
    "０１２３４５６７８９"
)
SYMBOLS = (
    "∞★☆✓✔✗✕✖✘♥♡▶◀▲▼△▽◆◇■□●○•◎※"
    "$¥€£¢%°±×÷·…‰§©®™"
    "←→↑↓↖↗↘↙↔↕⇐⇒⇑⇓"
    "①②③④⑤⑥⑦⑧⑨⑩"
)
SKIP_DIRS = {"bin", "obj", ".git", ".vs"}


def gb2312_level1():
    """Rows 0xB0-0xD7 of GB2312; row 0xD7 stops at 0xF9."""
    out = []
    for hi in range(0xB0, 0xD8):
        last = 0xF9 if hi == 0xD7 else 0xFE
        for lo in range(0xA1, last + 1):
            out.append(bytes((hi, lo)).decode("gb2312"))
    return out


# Escapes in C# literals (\u4E2D, \U0001F600, \x41) name characters too.
CS_ESCAPE = re.compile(r"\\(?:u([0-9A-Fa-f]{4})|U([0-9A-Fa-f]{8})|x([0-9A-Fa-f]{1,4}))")


def json_strings(value):
    if isinstance(value, str):
        yield value
    elif isinstance(value, dict):
        for k, v in value.items():
            yield k
            yield from json_strings(v)
    elif isinstance(value, list):
        for v in value:
            yield from json_strings(v)


def repo_characters(root):
    """Every non-ASCII character in *.cs / *.json text, comments included.

    Taking whole files rather than only string literals costs a few glyphs
    and keeps this side simple; the coverage test checks literals exactly.
    """
    found = set()
    for top in ("src", "assets"):
        base = os.path.join(root, top)
        for dirpath, dirnames, filenames in os.walk(base):
            dirnames[:] = sorted(d for d in dirnames if d not in SKIP_DIRS)
            for name in sorted(filenames):
                if not (name.endswith(".cs") or name.endswith(".json")):
                    continue
                with open(os.path.join(dirpath, name), encoding="utf-8-sig") as f:
                    text = f.read()
                pieces = [text]
                if name.endswith(".cs"):
                    for m in CS_ESCAPE.finditer(text):
                        cp = int(next(g for g in m.groups() if g), 16)
                        if cp <= 0x10FFFF and not 0xD800 <= cp <= 0xDFFF:
                            pieces.append(chr(cp))
                else:
                    try:
                        pieces.extend(json_strings(json.loads(text)))
                    except ValueError:
                        pass  # not strict JSON: the raw text above still counts
                for piece in pieces:
                    found.update(ch for ch in piece if ord(ch) > 0x7E)
    return found


def drawable(ch):
    # Controls, format marks (BOM, zero-width) and line breaks need no glyph.
    if ch == " " or ch == "\u3000":
        return True
    cat = unicodedata.category(ch)
    return not (cat.startswith("C") or cat in ("Zl", "Zp") or ch.isspace())


def main():
    root, face_path, fallback_path, out_path, fallback_out_path = sys.argv[1:6]
    cmap = TTFont(face_path).getBestCmap()
    fallback_cmap = TTFont(fallback_path).getBestCmap()

    wanted = set(chr(c) for c in range(0x20, 0x7F))
    wanted.update(PUNCTUATION)
    wanted.update(SYMBOLS)
    wanted.update(gb2312_level1())
    from_repo = repo_characters(root)
    wanted.update(from_repo)

    kept = []
    borrowed = []
    for ch in sorted(wanted):
        if not drawable(ch):
            continue
        if ord(ch) in cmap:
            kept.append(ch)
        elif ord(ch) in fallback_cmap:
            borrowed.append(ch)
        else:
            where = " (used in src/ or assets/)" if ch in from_repo else ""
            print("WARNING no glyph in either face: U+%04X %s%s" % (ord(ch), ch, where), file=sys.stderr)

    with open(out_path, "w", encoding="utf-8", newline="") as f:
        f.write("".join(kept))
    with open(fallback_out_path, "w", encoding="utf-8", newline="") as f:
        f.write("".join(borrowed))
    print("requested %d characters, %d from the fallback face (%d distinct in repository text)"
          % (len(kept) + len(borrowed), len(borrowed), len(from_repo)), file=sys.stderr)


if __name__ == "__main__":
    main()
