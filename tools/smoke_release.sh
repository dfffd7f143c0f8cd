#!/usr/bin/env bash
# Proves the Linux release runs as a player gets it: packs linux-x64 (and win-x64, whose packing checks that
# its program is a window program), unpacks the Linux archive into an empty folder and runs the packed
# program there under a virtual display, with a clean environment and no dotnet anywhere on the PATH, for
# 60 frames and a screenshot. Fails unless the run exits 0, the picture shows a drawn frame, the first start
# read the typeface the archive carries instead of baking one, and a second pack of the same commit gives
# archives with the same checksums.
set -euo pipefail
cd "$(dirname "$0")/.."

tools/release.sh linux-x64 win-x64
first_sums=$(cat dist/SHA256SUMS)
version=$(sed -n 's:.*<Version>\(.*\)</Version>.*:\1:p' Directory.Build.props | head -n 1)
archive="dist/EmojiEras-$version-linux-x64.tar.gz"

place=$(mktemp -d)
trap 'rm -rf "$place"' EXIT
tar -xzf "$archive" -C "$place"
game="$place/EmojiEras-$version-linux-x64/EmojiEras"

# Every program of the system's bin folders except dotnet, so nothing can quietly fall back on the SDK.
mkdir -p "$place/bin" "$place/home"
for tool in /usr/bin/* /bin/*; do
  name=$(basename "$tool")
  [ "$name" = dotnet ] || [ -e "$place/bin/$name" ] || ln -s "$tool" "$place/bin/$name"
done
if PATH="$place/bin" command -v dotnet >/dev/null 2>&1; then
  echo "smoke: dotnet is still on the clean PATH" >&2
  exit 1
fi

shot="$place/shot.png"
status=0
env -i PATH="$place/bin" HOME="$place/home" LANG=C.UTF-8 \
  xvfb-run -a -s "-screen 0 1280x1024x24 -noreset" \
  "$game" --frames 60 --seed 1 --data-dir "$place/data" --screenshot "$shot" || status=$?
if [ "$status" -ne 0 ]; then
  echo "smoke: the packed game exited with $status" >&2
  exit 1
fi
python3 tools/picture_check.py "$shot"
# The archive carries the typeface already baked for this commit's texts, so a first start bakes nothing.
if compgen -G "$place/data/cache/font-*" >/dev/null; then
  echo "smoke: the packed game baked its typeface on the first start instead of reading the one it carries" >&2
  exit 1
fi
echo "smoke: the packed linux-x64 build ran 60 frames from $archive with no SDK"

tools/release.sh linux-x64 win-x64 >/dev/null
if [ "$first_sums" != "$(cat dist/SHA256SUMS)" ]; then
  echo "smoke: a second pack of the same commit gave other archives:" >&2
  diff <(echo "$first_sums") dist/SHA256SUMS >&2 || true
  exit 1
fi
echo "smoke: a second pack gave the same checksums"
