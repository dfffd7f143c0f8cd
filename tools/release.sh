#!/usr/bin/env bash
# Builds the downloads a player runs without the .NET SDK: one self-contained archive per runtime
# identifier in dist/, named after the game's version, and a SHA256SUMS file beside them.
#
#   tools/release.sh [RID...]      (default: linux-x64 win-x64 osx-x64 osx-arm64)
#
# Linux: EmojiEras-<version>-linux-x64.tar.gz; the program makes its own menu entry (--install-desktop-entry).
# Windows: EmojiEras-<version>-win-x64.zip; the executable carries the icon.
# macOS: EmojiEras-<version>-osx-<arch>.tar.gz holding an unsigned "Emoji Eras.app" bundle.
set -euo pipefail
cd "$(dirname "$0")/.."
repo=$(pwd)

rids=("$@")
if [ "${#rids[@]}" -eq 0 ]; then
  rids=(linux-x64 win-x64 osx-x64 osx-arm64)
fi

version=$(sed -n 's:.*<Version>\(.*\)</Version>.*:\1:p' Directory.Build.props | head -n 1)
if [ -z "$version" ]; then
  echo "release: no <Version> in Directory.Build.props" >&2
  exit 1
fi

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
# Only this run's archives stand in dist/, so SHA256SUMS and an upload cannot take an older one along.
mkdir -p dist
rm -f dist/EmojiEras-* dist/SHA256SUMS

# Every file in an archive carries the time of the commit it was packed from, and archives list their files
# in name order, so packing one commit twice gives the same bytes and the same checksums.
epoch=${SOURCE_DATE_EPOCH:-$(git log -1 --format=%ct 2>/dev/null || echo 0)}
export TZ=UTC

packages=$(dotnet nuget locals global-packages -l | sed 's/^global-packages: *//')

# The folder of the runtime pack a published program bundles, as its deps.json names it; a native program has
# none, and its runtime is the Native AOT pack its restore named.
runtime_pack() {
  local published=$1 pack
  if [ -f "$published"/EmojiEras.Desktop.deps.json ]; then
    pack=$(grep -o '"runtimepack\.Microsoft\.NETCore\.App\.Runtime\.[^"/]*/[^"]*"' "$published"/EmojiEras.Desktop.deps.json | head -n 1 | tr -d '"')
    pack=${pack#runtimepack.}
  else
    pack=$(python3 -c 'import json, sys
for frame in json.load(open(sys.argv[1]))["project"]["frameworks"].values():
    for pack in frame.get("downloadDependencies", []):
        if pack["name"].startswith("Microsoft.NETCore.App.Runtime.NativeAOT."):
            print(pack["name"] + "/" + pack["version"].strip("[]").split(",")[0])' src/Desktop/obj/project.assets.json | head -n 1)
  fi
  echo "$packages/$(echo "${pack%/*}" | tr '[:upper:]' '[:lower:]')/${pack#*/}"
}

# Everything a player may redistribute the game under goes inside every archive: ours, the font's, the
# art's, and the licence and third-party notices of the runtime the archive bundles.
add_licences() {
  local into=$1 published=$2
  mkdir -p "$into/licenses"
  cp NOTICE "$into/NOTICE"
  cp assets/fonts/OFL.txt "$into/licenses/OFL-Comfortaa.txt"
  cp packaging/licenses/*.txt "$into/licenses/"
  local folder
  folder=$(runtime_pack "$published")
  cp "$folder/LICENSE.TXT" "$into/licenses/dotnet-LICENSE.txt"
  cp "$folder/THIRD-PARTY-NOTICES.TXT" "$into/licenses/dotnet-THIRD-PARTY-NOTICES.txt"
}

publish() {
  local rid=$1 out=$2
  # A publish made with other options leaves intermediate files that the next one may take up as they are.
  rm -rf "src/Desktop/obj/Release/net10.0/$rid" "src/Desktop/bin/Release/net10.0/$rid"
  # Linux: compiled to one native program (Native AOT), which starts in about half the time of a runtime that
  # compiles as it goes. Windows and macOS: the linker this needs is not on the build machine, so ReadyToRun
  # compiles ahead for the target with the runtime beside it. Either way the framework code the game never
  # reaches is left out (the build fails on any trimming warning, since warnings are errors).
  local compile=(-p:PublishReadyToRun=true -p:PublishTrimmed=true -p:DebugType=embedded)
  case "$rid" in
    linux-*) compile=(-p:PublishAot=true -p:StripSymbols=true) ;;
  esac
  dotnet publish src/Desktop -c Release -r "$rid" --self-contained "${compile[@]}" \
    -p:DebuggerSupport=false -p:EventSourceSupport=false -p:GenerateDocumentationFile=false \
    -o "$out" --nologo -v quiet
  # The runtime's parts for attaching a debugger, writing crash dumps and swapping the collector serve no player,
  # nor do the native program's separate symbols.
  rm -f "$out"/createdump "$out"/libmscordaccore.* "$out"/libmscordbi.* "$out"/mscordaccore*.dll "$out"/mscordbi.dll \
    "$out"/libcoreclrtraceptprovider.so "$out"/Microsoft.DiaSymReader.Native.*.dll "$out"/libclrgc*.so "$out"/clrgc*.dll \
    "$out"/*.dbg "$out"/*.pdb
  case "$rid" in
    win-*) mv "$out/EmojiEras.Desktop.exe" "$out/EmojiEras.exe" ;;
    # The program is started through the launcher, which says in one line when the C library is too old.
    linux-*)
      mv "$out/EmojiEras.Desktop" "$out/EmojiEras.bin"
      cp packaging/linux/launcher.sh "$out/EmojiEras"
      chmod 755 "$out/EmojiEras"
      ;;
    *) mv "$out/EmojiEras.Desktop" "$out/EmojiEras" ;;
  esac
}

# On a Linux older than the program asks for, the launcher says so in one line before the loader can refuse the
# program in several. That line is only true if nothing in the archive needs a newer C library than the
# launcher checks for; this fails a pack in which anything does.
launcher_needs=$(sed -n 's/^needed_major=//p' packaging/linux/launcher.sh).$(sed -n 's/^needed_minor=//p' packaging/linux/launcher.sh)
check_c_library() {
  local folder=$1 newest
  command -v objdump >/dev/null 2>&1 || { echo "release: 'objdump' is missing: apt-get install -y binutils" >&2; exit 1; }
  newest=$(for file in "$folder"/EmojiEras.bin "$folder"/*.so; do
    objdump -T "$file"
  done | grep -o 'GLIBC_[0-9.]*' | sed 's/GLIBC_//' | sort -uV | tail -n 1)
  if [ "$(printf '%s\n%s\n' "$newest" "$launcher_needs" | sort -V | tail -n 1)" != "$launcher_needs" ]; then
    echo "release: $(basename "$folder") needs the C library $newest, newer than the $launcher_needs its launcher checks for" >&2
    exit 1
  fi
}

# The typeface's distance field takes the game a second to bake on a player's first start. It is baked here
# instead, once for each of the two faces the game pairs with its UI face (Japanese for Japanese, Chinese for
# every other language), by the game itself, so the bakes carry the same key a start of this commit computes
# from its texts. Every archive carries them as a read-only seed, and the game bakes only when its texts
# differ from those packed.
baked="$work/baked"
bake_typefaces() {
  local display=()
  if [ -z "${DISPLAY:-}" ]; then
    command -v xvfb-run >/dev/null 2>&1 || { echo "release: baking the typeface needs a display or 'xvfb-run': apt-get install -y xvfb" >&2; exit 1; }
    display=(xvfb-run -a -s "-screen 0 1280x1024x24 -noreset")
  fi
  dotnet build src/Desktop -c Release --nologo -v quiet >/dev/null
  for lang in ja en; do
    "${display[@]}" dotnet src/Desktop/bin/Release/net10.0/EmojiEras.Desktop.dll \
      --frames 1 --lang "$lang" --no-analytics --data-dir "$work/bake-data" >/dev/null
  done
  mkdir -p "$baked"
  cp "$work/bake-data/cache"/font-* "$baked/"
  if [ "$(find "$baked" -name 'font-*.atlas' | wc -l)" -ne 2 ] || [ "$(find "$baked" -name 'font-*.glyphs' | wc -l)" -ne 2 ]; then
    echo "release: baking the typeface gave other files than one atlas and one glyph file for each face:" $(ls "$baked") >&2
    exit 1
  fi
}

add_baked() {
  mkdir -p "$1/assets/fonts/baked"
  cp "$baked"/font-* "$1/assets/fonts/baked/"
}

# A packing fault shows here, on the build machine, rather than on a player's system.
require() {
  local folder=$1
  shift
  local missing=()
  for entry in "$@"; do
    [ -e "$folder/$entry" ] || missing+=("$entry")
  done
  if [ "${#missing[@]}" -gt 0 ]; then
    echo "release: $(basename "$folder") lacks ${missing[*]}" >&2
    exit 1
  fi
}

common=(NOTICE licenses/OFL-Comfortaa.txt licenses/CC-BY-4.0.txt licenses/twemoji-svg-MIT.txt
  licenses/window-library-zlib.txt licenses/window-library-MIT.txt licenses/window-library-public-domain.txt
  licenses/dotnet-LICENSE.txt licenses/dotnet-THIRD-PARTY-NOTICES.txt)
game=(assets/content/levels.json assets/emoji/atlas.png assets/fonts/Comfortaa-Bold.ttf assets/icon/icon-256.png)
managed=(EmojiEras.Desktop.dll EmojiEras.Game.dll EmojiEras.Platform.dll)

settle() {
  chmod -R u+rwX,go+rX,go-w "$1"
  find "$1" -exec touch -h -d "@$epoch" {} +
}

pack_tar() {
  local folder=$1 name=$2
  settle "$folder/$name"
  tar --format=gnu --sort=name --mtime="@$epoch" --owner=0 --group=0 --numeric-owner -cf - -C "$folder" "$name" \
    | gzip -n -9 > "$repo/dist/$name.tar.gz"
}

pack_zip() {
  local folder=$1 name=$2
  settle "$folder/$name"
  (cd "$folder" && find "$name" -print | LC_ALL=C sort | zip -q -X -D -@ "$repo/dist/$name.zip")
}

bake_typefaces

for rid in "${rids[@]}"; do
  name="EmojiEras-$version-$rid"
  stage="$work/$rid"
  top="$stage/$name"
  echo "release: $name"
  case "$rid" in
    linux-*)
      publish "$rid" "$top"
      add_licences "$top" "$top"
      add_baked "$top"
      # The menu entry and its icons are written by the program itself (--install-desktop-entry).
      require "$top" "${common[@]}" "${game[@]}" EmojiEras EmojiEras.bin libraylib.so assets/icon/icon-48.png assets/icon/icon-128.png
      check_c_library "$top"
      [ -x "$top/EmojiEras" ] && [ -x "$top/EmojiEras.bin" ] || { echo "release: $name/EmojiEras or EmojiEras.bin is not executable" >&2; exit 1; }
      pack_tar "$stage" "$name"
      ;;
    win-*)
      command -v zip >/dev/null 2>&1 || { echo "release: 'zip' is missing: apt-get install -y zip" >&2; exit 1; }
      publish "$rid" "$top"
      add_licences "$top" "$top"
      add_baked "$top"
      require "$top" "${common[@]}" "${game[@]}" "${managed[@]}" EmojiEras.exe raylib.dll
      python3 tools/windows_subsystem.py "$top/EmojiEras.exe" >/dev/null
      pack_zip "$stage" "$name"
      ;;
    osx-*)
      app="$top/Emoji Eras.app/Contents"
      publish "$rid" "$app/MacOS"
      add_baked "$app/MacOS"
      mkdir -p "$app/Resources"
      cp packaging/macos/EmojiEras.icns "$app/Resources/"
      sed "s/@VERSION@/$version/g" packaging/macos/Info.plist > "$app/Info.plist"
      printf 'APPL????' > "$app/PkgInfo"
      add_licences "$app/Resources" "$app/MacOS"
      add_licences "$top" "$app/MacOS"
      require "$app/MacOS" "${game[@]}" "${managed[@]}" EmojiEras libraylib.dylib
      require "$app" Info.plist PkgInfo Resources/EmojiEras.icns "${common[@]/#/Resources/}"
      require "$top" "${common[@]}"
      pack_tar "$stage" "$name"
      ;;
    *)
      echo "release: '$rid' is not a runtime identifier this script packs (linux-*, win-*, osx-*)" >&2
      exit 2
      ;;
  esac
  rm -rf "$stage"
done

shopt -s nullglob
(cd dist && sha256sum EmojiEras-"$version"-*.tar.gz EmojiEras-"$version"-*.zip > SHA256SUMS)
echo "release: dist/ holds"
(cd dist && ls -1 EmojiEras-"$version"-* SHA256SUMS)
