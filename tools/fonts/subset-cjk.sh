#!/usr/bin/env bash
# Makes the two CJK faces in assets/fonts/ from Debian's fonts-noto-cjk package: the Japanese and the
# Simplified Chinese Noto Sans CJK Bold, cut down to the kana, the CJK punctuation, the full-width forms
# and the whole block of unified ideographs, so every Japanese or Chinese text a translator writes is
# covered without the full 17 MB of each face, and turned to TrueType outlines (otf2ttf.py beside this).
# Needs: apt-get install fonts-noto-cjk python3-fonttools
set -euo pipefail
here="$(cd "$(dirname "$0")/../.." && pwd)"
collection=/usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
unicodes="U+0020-007E,U+00A0,U+2010-2027,U+3000-30FF,U+31F0-31FF,U+4E00-9FFF,U+FF00-FFEF"
for face in "0 jp" "2 sc"; do
  set -- $face
  /usr/bin/python3 -c "from fontTools.ttLib import TTCollection; TTCollection('$collection').fonts[$1].save('$work/$2.otf')"
  /usr/bin/python3 -m fontTools.subset "$work/$2.otf" --unicodes="$unicodes" --layout-features='' --no-hinting \
    --output-file="$work/$2-subset.otf"
  /usr/bin/python3 "$here/tools/fonts/otf2ttf.py" "$work/$2-subset.otf" "$here/assets/fonts/NotoSansCJK$2-Bold-subset.ttf"
done
