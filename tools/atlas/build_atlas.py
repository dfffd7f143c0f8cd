#!/usr/bin/env python3
"""Builds the emoji sprite atlas and the UI icons from the Twemoji SVG set.

Usage: python3 tools/atlas/build_atlas.py [--source DIR] [--check]

  --source DIR  folder holding the set's SVG files (default: install the pinned
                npm package into tools/atlas/cache/, which git ignores)
  --check       only validate mapping.tsv and ui.tsv against the source; write nothing

Needs rsvg-convert (librsvg2-bin), ImageMagick's montage and, if present,
optipng for a smaller PNG. See README.md beside this file.
"""

import argparse
import json
import re
import shutil
import struct
import subprocess
import sys
import tempfile
from pathlib import Path

PACKAGE = "@twemoji/svg"
VERSION = "15.0.0"
EMOJI_COUNT = 185
SPRITE = 128
PADDING = 4
CELL = SPRITE + 2 * PADDING
COLUMNS = 16

TOOL_DIR = Path(__file__).resolve().parent
REPO = TOOL_DIR.parent.parent
CACHE = TOOL_DIR / "cache"
EMOJI_OUT = REPO / "assets" / "emoji"
UI_OUT = REPO / "assets" / "ui"
SEQUENCE = re.compile(r"^[0-9a-f]{4,6}(-[0-9a-f]{4,6})*$")


def fail(message):
    sys.exit(f"build_atlas: {message}")


def read_table(path):
    """Rows of (key, sequence) from a tab-separated file; '#' starts a comment line."""
    rows = []
    for number, line in enumerate(path.read_text(encoding="utf-8").splitlines(), 1):
        if not line.strip() or line.startswith("#"):
            continue
        fields = line.split("\t")
        if len(fields) < 2:
            fail(f"{path.name}:{number}: expected name<TAB>codepoints<TAB>comment")
        key, sequence = fields[0].strip(), fields[1].strip()
        if not SEQUENCE.match(sequence):
            fail(f"{path.name}:{number}: '{sequence}' is not a lower-case codepoint sequence")
        rows.append((key, sequence))
    return rows


def check_distinct(rows, what):
    seen = {}
    for key, sequence in rows:
        if key in seen:
            fail(f"{what}: '{key}' is listed twice")
        seen[key] = sequence
    owners = {}
    for key, sequence in rows:
        if sequence in owners:
            fail(f"{what}: '{key}' and '{owners[sequence]}' share the picture {sequence}")
        owners[sequence] = key


def check_sources(rows, source, what):
    missing = [f"{key} ({sequence})" for key, sequence in rows if not (source / f"{sequence}.svg").is_file()]
    if missing:
        fail(f"{what}: no SVG in the source for " + ", ".join(missing))


def locate_source(argument):
    if argument:
        return Path(argument)
    package_dir = CACHE / "node_modules" / PACKAGE
    manifest = package_dir / "package.json"
    if not manifest.is_file() or json.loads(manifest.read_text())["version"] != VERSION:
        CACHE.mkdir(exist_ok=True)
        subprocess.run(["npm", "install", "--prefix", str(CACHE), "--no-save", "--no-audit",
                        "--no-fund", f"{PACKAGE}@{VERSION}"], check=True)
    return package_dir


def require_tools():
    for tool in ("rsvg-convert", "montage"):
        if shutil.which(tool) is None:
            fail(f"'{tool}' is missing: apt-get install -y librsvg2-bin imagemagick")


def rasterise(svg, png):
    subprocess.run(["rsvg-convert", "-w", str(SPRITE), "-h", str(SPRITE), "-o", str(png), str(svg)],
                   check=True)


def optimise(png):
    # Fixed chunks and no timestamps keep a rebuild byte-identical when nothing changed.
    if shutil.which("optipng"):
        subprocess.run(["optipng", "-quiet", "-strip", "all", "-o5", str(png)], check=True)


def png_size(png):
    header = png.read_bytes()[:24]
    if header[:8] != b"\x89PNG\r\n\x1a\n" or header[12:16] != b"IHDR":
        fail(f"{png} is not a PNG")
    return struct.unpack(">II", header[16:24])


def build_atlas(rows, source, work):
    tiles = []
    for index, (name, sequence) in enumerate(rows):
        tile = work / f"{index:03d}.png"
        rasterise(source / f"{sequence}.svg", tile)
        tiles.append(str(tile))
    atlas = EMOJI_OUT / "atlas.png"
    EMOJI_OUT.mkdir(parents=True, exist_ok=True)
    # Each 128 px picture gets a 4 px transparent border, so cells are 136 px and never bleed.
    subprocess.run(["montage", *tiles, "-background", "none", "-tile", f"{COLUMNS}x",
                    "-geometry", f"{SPRITE}x{SPRITE}+{PADDING}+{PADDING}", "-depth", "8",
                    "-define", "png:color-type=6", "-strip", f"PNG32:{atlas}"], check=True)
    optimise(atlas)
    rows_of_cells = -(-len(rows) // COLUMNS)
    expected = (COLUMNS * CELL, rows_of_cells * CELL)
    if png_size(atlas) != expected:
        fail(f"atlas is {png_size(atlas)}, expected {expected}")
    write_index(rows, expected)


def write_index(rows, size):
    lines = []
    for index, (name, sequence) in enumerate(rows):
        x = (index % COLUMNS) * CELL + PADDING
        y = (index // COLUMNS) * CELL + PADDING
        entry = {"x": x, "y": y, "w": SPRITE, "h": SPRITE, "source": sequence}
        lines.append(f"    {json.dumps(name)}: {json.dumps(entry)}")
    text = (f'{{\n  "cell": {CELL},\n  "sprite": {SPRITE},\n  "width": {size[0]},\n'
            f'  "height": {size[1]},\n  "sprites": {{\n' + ",\n".join(lines) + "\n  }\n}\n")
    json.loads(text)
    (EMOJI_OUT / "atlas.json").write_text(text, encoding="utf-8")


def build_ui(rows, source):
    UI_OUT.mkdir(parents=True, exist_ok=True)
    for name, sequence in rows:
        png = UI_OUT / f"{name}.png"
        rasterise(source / f"{sequence}.svg", png)
        subprocess.run(["convert", str(png), "-strip", f"PNG32:{png}"], check=True)
        optimise(png)


def main():
    parser = argparse.ArgumentParser(description="Builds the emoji atlas and UI icons.")
    parser.add_argument("--source", help="folder with the set's SVG files")
    parser.add_argument("--check", action="store_true", help="validate only")
    arguments = parser.parse_args()

    emoji = read_table(TOOL_DIR / "mapping.tsv")
    if len(emoji) != EMOJI_COUNT:
        fail(f"mapping.tsv has {len(emoji)} names, the game has {EMOJI_COUNT}")
    check_distinct(emoji, "mapping.tsv")
    ui = read_table(TOOL_DIR / "ui.tsv")
    check_distinct(ui, "ui.tsv")

    source = locate_source(arguments.source)
    check_sources(emoji, source, "mapping.tsv")
    check_sources(ui, source, "ui.tsv")
    if arguments.check:
        print(f"mapping.tsv: {len(emoji)} distinct pictures; ui.tsv: {len(ui)} icons")
        return

    require_tools()
    with tempfile.TemporaryDirectory() as work:
        build_atlas(emoji, source, Path(work))
    build_ui(ui, source)
    print(f"wrote {EMOJI_OUT / 'atlas.png'}, atlas.json and {len(ui)} icons in {UI_OUT}")


if __name__ == "__main__":
    main()
