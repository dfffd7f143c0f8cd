#!/usr/bin/env bash
# Proves the Linux release runs as a player gets it: packs linux-x64, unpacks the archive into an empty
# folder and runs the packed program there under a virtual display, with a clean environment and no
# dotnet anywhere on the PATH, for 60 frames and a screenshot. Fails unless the run exits 0 and the
# picture shows a drawn frame.
set -euo pipefail
cd "$(dirname "$0")/.."

tools/release.sh linux-x64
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
echo "smoke: the packed linux-x64 build ran 60 frames from $archive with no SDK"
