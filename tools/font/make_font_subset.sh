#!/bin/sh
# Regenerates the bundled UI font, assets/fonts/holdout-ui.ttf, and its
# character list, assets/fonts/charset.txt.
#
# Run it again whenever new non-ASCII text lands in src/ or assets/ (the
# font coverage test says so when it finds an uncovered character).
#
# Needs, only here and not in CI:
#   apt-get install fonts-wqy-microhei fonts-dejavu-core python3-fonttools
#
# The face is face 0 of WenQuanYi Micro Hei: one TrueType face, because
# raylib's loader rejects .ttc collections. The few symbols it lacks (such
# as the ballot X) are copied in from DejaVu Sans. The subset keeps
# printable ASCII, CJK punctuation, UI symbols, all GB2312 level-1 hanzi and
# every non-ASCII character in *.cs / *.json under src/ and assets/.
#
# Idempotent: same inputs give byte-identical outputs.
set -eu

PY=/usr/bin/python3
SRC_TTC=${WQY_TTC:-/usr/share/fonts/truetype/wqy/wqy-microhei.ttc}
FALLBACK_TTF=${FALLBACK_TTF:-/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf}
HERE=$(cd "$(dirname "$0")" && pwd)
ROOT=$(cd "$HERE/../.." && pwd)
OUT_DIR="$ROOT/assets/fonts"
TMP=$(mktemp -d)
trap 'rm -rf "$TMP"' EXIT

[ -f "$SRC_TTC" ] || { echo "missing $SRC_TTC (apt-get install fonts-wqy-microhei)" >&2; exit 1; }
[ -f "$FALLBACK_TTF" ] || { echo "missing $FALLBACK_TTF (apt-get install fonts-dejavu-core)" >&2; exit 1; }
"$PY" -c "import fontTools" 2>/dev/null || { echo "missing fontTools (apt-get install python3-fonttools)" >&2; exit 1; }
mkdir -p "$OUT_DIR"

# Face 0 as a standalone .ttf, so the charset step can read its cmap.
"$PY" -c "import sys; from fontTools.ttLib import TTCollection; TTCollection(sys.argv[1], recalcTimestamp=False).fonts[0].save(sys.argv[2])" \
    "$SRC_TTC" "$TMP/face0.ttf"

"$PY" "$HERE/build_charset.py" "$ROOT" "$TMP/face0.ttf" "$FALLBACK_TTF" "$TMP/request.txt" "$TMP/fallback.txt"

# --no-hinting keeps the file small (stb_truetype ignores hinting anyway);
# vertical metrics go too, the UI only lays text out horizontally.
# The "FFTM NOT subset" warning is harmless.
"$PY" -m fontTools.subset "$TMP/face0.ttf" \
    --text-file="$TMP/request.txt" \
    --output-file="$TMP/subset.ttf" \
    --layout-features='*' --no-hinting \
    --name-IDs='*' --name-languages='*' --notdef-outline \
    --no-recalc-timestamp --drop-tables+=vhea,vmtx

"$PY" "$HERE/add_fallback_glyphs.py" "$TMP/subset.ttf" "$FALLBACK_TTF" "$TMP/fallback.txt" "$TMP/holdout-ui.ttf"

# charset.txt lists what the font really maps, read back from its cmap.
"$PY" -c "
import sys
from fontTools.ttLib import TTFont
cmap = TTFont(sys.argv[1]).getBestCmap()
text = ''.join(chr(c) for c in sorted(cmap) if c >= 0x20)
open(sys.argv[2], 'w', encoding='utf-8', newline='').write(text)
print('font maps %d characters' % len(text), file=sys.stderr)
" "$TMP/holdout-ui.ttf" "$TMP/charset.txt"

cp "$TMP/holdout-ui.ttf" "$OUT_DIR/holdout-ui.ttf"
cp "$TMP/charset.txt" "$OUT_DIR/charset.txt"

# The licences travel with the font: WenQuanYi's copyright and its two
# licence choices, and DejaVu's for the borrowed glyphs.
cp /usr/share/doc/fonts-wqy-microhei/copyright "$OUT_DIR/COPYRIGHT.txt"
cp /usr/share/common-licenses/Apache-2.0 "$OUT_DIR/LICENSE_Apache2.txt"
cp /usr/share/common-licenses/GPL-3 "$OUT_DIR/LICENSE_GPLv3.txt"
cp /usr/share/doc/fonts-dejavu-core/copyright "$OUT_DIR/LICENSE_DejaVu.txt"
echo "wrote $OUT_DIR/holdout-ui.ttf ($(wc -c < "$OUT_DIR/holdout-ui.ttf") bytes) and charset.txt" >&2
