#!/usr/bin/env python3
"""Builds the emoji sprite atlas and the UI icons from the Twemoji SVG set.

Usage: python3 tools/atlas/build_atlas.py [--source DIR] [--check] [--pictures DIR]

  --source DIR    folder holding the set's SVG files (default: install the pinned
                  npm package into tools/atlas/cache/, which git ignores)
  --check         only validate mapping.tsv, compose.tsv and ui.tsv; write nothing
  --pictures DIR  also keep every finished picture as DIR/NAME.png, for looking at them

Needs rsvg-convert (librsvg2-bin), ImageMagick's montage and convert and, if
present, optipng for a smaller PNG. See README.md beside this file.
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

from edge_fill import fill_atlas

PACKAGE = "@twemoji/svg"
VERSION = "15.0.0"
# The same art set one Unicode release later, as one JSON file of named drawings: it has the
# pictures that came after the package above (the shovel, for one).
NEWER_PACKAGE = "@iconify-json/twemoji"
NEWER_VERSION = "1.2.5"
# 20 cells of 204 px to a row hold 400 pictures in a 4080 px square, inside the 4096 px a texture may
# have everywhere; the UI icons are drawn bigger, on their own.
SPRITE = 188
UI_SPRITE = 256
PADDING = 8
CELL = SPRITE + 2 * PADDING
COLUMNS = 20
ATLAS_LIMIT = 4096
UNITS = 36.0
# Two pictures closer than this (mean difference per channel, 0-255, at 16x16) would be told apart
# by nobody: a recolour too faint, or a layer hidden behind another.
LEAST_DIFFERENCE = 6.0

TOOL_DIR = Path(__file__).resolve().parent
REPO = TOOL_DIR.parent.parent
ENUMERATION = REPO / "src" / "Game" / "content" / "Emoji.cs"
CACHE = TOOL_DIR / "cache"
SHAPES = TOOL_DIR / "shapes"
EMOJI_OUT = REPO / "assets" / "emoji"
UI_OUT = REPO / "assets" / "ui"
SEQUENCE = re.compile(r"^[0-9a-f]{4,6}(-[0-9a-f]{4,6})*$")
COMPOSED = "compose"
HEX = re.compile(r"#([0-9a-fA-F]{6}|[0-9a-fA-F]{3})\b")
NUMBER = r"-?\d+(?:\.\d+)?"


def fail(message):
    sys.exit(f"build_atlas: {message}")


def read_rows(path, width):
    """(line number, fields) for each line of a tab-separated file; '#' starts a comment line."""
    for number, line in enumerate(path.read_text(encoding="utf-8").splitlines(), 1):
        if not line.strip() or line.startswith("#"):
            continue
        fields = [field.strip() for field in line.split("\t")]
        if len(fields) < width:
            yield number, None
        else:
            yield number, fields


def read_table(path):
    """Rows of (key, sequence); the sequence is a codepoint sequence or 'compose'."""
    rows = []
    for number, fields in read_rows(path, 2):
        if fields is None:
            fail(f"{path.name}:{number}: expected name<TAB>codepoints<TAB>comment")
        key, sequence = fields[0], fields[1]
        if sequence != COMPOSED and not SEQUENCE.match(sequence):
            fail(f"{path.name}:{number}: '{sequence}' is not a lower-case codepoint sequence or '{COMPOSED}'")
        rows.append((key, sequence))
    return rows


class Layer:
    """One drawing placed on a picture: a part of a source (crop, in its 36-unit grid) fitted into
    a box of the picture, optionally mirrored, turned, recoloured or faded."""

    OPTIONS = ("crop", "box", "mirror", "rotate", "recolour", "fill", "opacity")

    def __init__(self, where, source, options):
        self.where = where
        self.source = source
        self.crop = (0.0, 0.0, UNITS, UNITS)
        self.box = (0.0, 0.0, UNITS, UNITS)
        self.mirror = ""
        self.rotate = 0.0
        self.recolour = {}
        self.fill = None
        self.opacity = 1.0
        for option in options.split():
            key, _, value = option.partition("=")
            if key not in self.OPTIONS or not value:
                fail(f"{where}: unknown option '{option}' (known: {', '.join(self.OPTIONS)})")
            if key in ("crop", "box"):
                numbers = value.split(",")
                if len(numbers) != 4 or not all(re.fullmatch(NUMBER, n) for n in numbers):
                    fail(f"{where}: {key} wants x,y,w,h")
                rect = tuple(float(n) for n in numbers)
                if rect[2] <= 0 or rect[3] <= 0:
                    fail(f"{where}: {key} has no area")
                setattr(self, key, rect)
            elif key == "mirror":
                if value not in ("x", "y", "xy"):
                    fail(f"{where}: mirror is x, y or xy")
                self.mirror = value
            elif key in ("rotate", "opacity"):
                if not re.fullmatch(NUMBER, value):
                    fail(f"{where}: {key} wants a number")
                setattr(self, key, float(value))
            elif key == "recolour":
                for pair in value.split(","):
                    old, _, new = pair.partition(">")
                    self.recolour[colour(old, where)] = colour(new, where)
            else:
                self.fill = colour(value, where)

    def svg(self, drawing, prefix):
        body = rename_ids(drawing, prefix)
        if self.recolour:
            body = HEX.sub(lambda m: self.recolour.get(colour(m.group(0)), m.group(0)), body)
        if self.fill:
            body = re.sub(r'(fill|stroke)="(?!none)[^"]*"', lambda m: f'{m.group(1)}="{self.fill}"', body)
        cx, cy, cw, ch = self.crop
        bx, by, bw, bh = self.box
        turns = []
        if self.rotate:
            turns.append(f"rotate({self.rotate:g} {bx + bw / 2:g} {by + bh / 2:g})")
        if self.mirror:
            sx = -1 if "x" in self.mirror else 1
            sy = -1 if "y" in self.mirror else 1
            turns.append(f"translate({bx + bw / 2:g} {by + bh / 2:g}) scale({sx} {sy}) "
                         f"translate({-(bx + bw / 2):g} {-(by + bh / 2):g})")
        group = [f'<g transform="{" ".join(turns)}"' if turns else "<g"]
        if self.fill:
            group.append(f' fill="{self.fill}"')
        if self.opacity != 1.0:
            group.append(f' opacity="{self.opacity:g}"')
        return (f"{''.join(group)}><svg x=\"{bx:g}\" y=\"{by:g}\" width=\"{bw:g}\" height=\"{bh:g}\" "
                f"viewBox=\"{cx:g} {cy:g} {cw:g} {ch:g}\" overflow=\"hidden\">{body}</svg></g>")


def colour(text, where="colour"):
    text = text.strip().lower()
    if not text.startswith("#"):
        text = "#" + text
    if not re.fullmatch(r"#([0-9a-f]{3}|[0-9a-f]{6})", text):
        fail(f"{where}: '{text}' is not a colour")
    if len(text) == 4:
        text = "#" + "".join(c * 2 for c in text[1:])
    return text


def rename_ids(drawing, prefix):
    # Two layers may come from drawings that use the same ids for their masks and gradients.
    ids = re.findall(r'\bid="([^"]+)"', drawing)
    for name in ids:
        drawing = drawing.replace(f'id="{name}"', f'id="{prefix}{name}"')
        drawing = drawing.replace(f"url(#{name})", f"url(#{prefix}{name})")
        drawing = drawing.replace(f'href="#{name}"', f'href="#{prefix}{name}"')
    return drawing


def read_compose(path):
    """{name: [Layer]} in file order; a picture's layers are drawn first to last."""
    recipes = {}
    for number, fields in read_rows(path, 2):
        where = f"{path.name}:{number}"
        if fields is None:
            fail(f"{where}: expected name<TAB>source<TAB>options")
        name, source = fields[0], fields[1]
        options = fields[2] if len(fields) > 2 else ""
        recipes.setdefault(name, []).append(Layer(where, source, options))
    return recipes


class Sources:
    """Finds a layer's drawing: a codepoint sequence of the pinned set, 'newer:NAME' from the newer
    package of the same set, or 'shape:NAME' for a drawing of ours in tools/atlas/shapes/."""

    def __init__(self, folder, newer):
        self.folder = folder
        self.newer = newer

    def knows(self, source):
        try:
            self.drawing(source)
            return True
        except KeyError:
            return False

    def drawing(self, source):
        if source.startswith("shape:"):
            path = SHAPES / f"{source[6:]}.svg"
        elif source.startswith("newer:"):
            icons = self.newer()
            name = source[6:]
            while name in icons.get("aliases", {}):
                name = icons["aliases"][name]["parent"]
            if name not in icons["icons"]:
                raise KeyError(source)
            return icons["icons"][name]["body"]
        elif SEQUENCE.match(source):
            path = self.folder / f"{source}.svg"
        else:
            raise KeyError(source)
        if not path.is_file():
            raise KeyError(source)
        text = path.read_text(encoding="utf-8")
        inner = re.search(r"<svg[^>]*>(.*)</svg>", text, re.S)
        if inner is None:
            raise KeyError(source)
        return inner.group(1)


def check_distinct(rows, what):
    seen = {}
    for key, sequence in rows:
        if key in seen:
            fail(f"{what}: '{key}' is listed twice")
        seen[key] = sequence
    owners = {}
    for key, sequence in rows:
        if sequence == COMPOSED:
            continue
        if sequence in owners:
            fail(f"{what}: '{key}' and '{owners[sequence]}' share the picture {sequence}")
        owners[sequence] = key


def check_recipes(rows, recipes, sources, what):
    composed = {key for key, sequence in rows if sequence == COMPOSED}
    for key in composed - recipes.keys():
        fail(f"{what}: '{key}' is marked {COMPOSED} but compose.tsv has no layers for it")
    for name, layers in recipes.items():
        if name not in composed:
            continue
        for layer in layers:
            if not sources.knows(layer.source):
                fail(f"{layer.where}: no drawing '{layer.source}' in the sources")
    for key, sequence in rows:
        if sequence != COMPOSED and not sources.knows(sequence):
            fail(f"{what}: no SVG in the source for {key} ({sequence})")
    return composed


def check_compose_names(recipes, *tables):
    composed = set().union(*(c for c in tables))
    stray = sorted(set(recipes) - composed)
    if stray:
        fail(f"compose.tsv: layers for {', '.join(stray)}, which no table marks {COMPOSED}")


def locate_source(argument):
    ensure_packages()
    return Path(argument) if argument else CACHE / "node_modules" / PACKAGE


def ensure_packages():
    # Both in one install: npm drops from the folder whatever a later install does not name.
    pinned = ((PACKAGE, VERSION), (NEWER_PACKAGE, NEWER_VERSION))
    for package, version in pinned:
        manifest = CACHE / "node_modules" / package / "package.json"
        if not manifest.is_file() or json.loads(manifest.read_text())["version"] != version:
            break
    else:
        return
    CACHE.mkdir(exist_ok=True)
    subprocess.run(["npm", "install", "--prefix", str(CACHE), "--no-save", "--no-audit", "--no-fund",
                    *(f"{package}@{version}" for package, version in pinned)], check=True)


def newer_icons():
    cached = {}

    def load():
        if not cached:
            icons = CACHE / "node_modules" / NEWER_PACKAGE / "icons.json"
            cached.update(json.loads(icons.read_text(encoding="utf-8")))
        return cached

    return load


def require_tools():
    for tool in ("rsvg-convert", "montage", "convert"):
        if shutil.which(tool) is None:
            fail(f"'{tool}' is missing: apt-get install -y librsvg2-bin imagemagick")


def picture_svg(key, sequence, recipes, sources):
    if sequence != COMPOSED:
        return None
    parts = [f'<svg xmlns="http://www.w3.org/2000/svg" xmlns:xlink="http://www.w3.org/1999/xlink" '
             f'viewBox="0 0 {UNITS:g} {UNITS:g}">']
    for number, layer in enumerate(recipes[key]):
        parts.append(layer.svg(sources.drawing(layer.source), f"l{number}-"))
    parts.append("</svg>")
    return "".join(parts)


def emoji_count():
    """The number of values of the game's Emoji enumeration: the mapping has one picture for each."""
    return len(re.findall(r"^    \w+ = \d+,$", ENUMERATION.read_text(encoding="utf-8"), re.M))


def rasterise(key, sequence, recipes, sources, png, work, size):
    svg = picture_svg(key, sequence, recipes, sources)
    if svg is None and SEQUENCE.match(sequence):
        path = sources.folder / f"{sequence}.svg"
    else:
        path = work / f"{key}.svg"
        if svg is None:
            svg = ('<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 36 36">'
                   + sources.drawing(sequence) + "</svg>")
        path.write_text(svg, encoding="utf-8")
    subprocess.run(["rsvg-convert", "-w", str(size), "-h", str(size), "-o", str(png), str(path)],
                   check=True)


def thumbprint(png):
    """16x16 premultiplied RGBA bytes: enough to tell two pictures apart by eye."""
    raw = subprocess.run(["convert", str(png), "-background", "black", "-alpha", "remove",
                          "-resize", "16x16!", "-depth", "8", "RGB:-"],
                         check=True, capture_output=True).stdout
    alpha = subprocess.run(["convert", str(png), "-alpha", "extract", "-resize", "16x16!",
                            "-depth", "8", "GRAY:-"], check=True, capture_output=True).stdout
    return raw + alpha


def check_pictures_differ(tiles):
    """tiles: [(name, png)]. Refuses two pictures a player could not tell apart."""
    prints = [(name, thumbprint(png)) for name, png in tiles]
    for i, (name, left) in enumerate(prints):
        for other, right in prints[:i]:
            difference = sum(abs(a - b) for a, b in zip(left, right)) / len(left)
            if difference < LEAST_DIFFERENCE:
                fail(f"'{name}' looks the same as '{other}' (difference {difference:.1f})")


def optimise(png):
    # Fixed chunks and no timestamps keep a rebuild byte-identical when nothing changed.
    if shutil.which("optipng"):
        # -nc -nb keep every PNG 8-bit RGBA, the one form all our readers take.
        subprocess.run(["optipng", "-quiet", "-strip", "all", "-nc", "-nb", "-o2", str(png)], check=True)


def png_size(png):
    header = png.read_bytes()[:24]
    if header[:8] != b"\x89PNG\r\n\x1a\n" or header[12:16] != b"IHDR":
        fail(f"{png} is not a PNG")
    return struct.unpack(">II", header[16:24])


def build_tiles(rows, recipes, sources, work, folder, size):
    tiles = []
    for index, (name, sequence) in enumerate(rows):
        tile = work / f"{folder}-{index:03d}.png"
        rasterise(name, sequence, recipes, sources, tile, work, size)
        tiles.append((name, tile))
    return tiles


def build_atlas(rows, tiles):
    atlas = EMOJI_OUT / "atlas.png"
    EMOJI_OUT.mkdir(parents=True, exist_ok=True)
    # Each picture gets a transparent border, so cells never bleed into each other, not even in the
    # smaller mipmap levels the game filters from.
    subprocess.run(["montage", *(str(tile) for _, tile in tiles), "-background", "none",
                    "-tile", f"{COLUMNS}x", "-geometry", f"{SPRITE}x{SPRITE}+{PADDING}+{PADDING}",
                    "-depth", "8", "-define", "png:color-type=6", "-strip", f"PNG32:{atlas}"], check=True)
    rows_of_cells = -(-len(rows) // COLUMNS)
    expected = (COLUMNS * CELL, rows_of_cells * CELL)
    if png_size(atlas) != expected:
        fail(f"atlas is {png_size(atlas)}, expected {expected}")
    fill_atlas(atlas, CELL, expected)
    optimise(atlas)
    write_index(rows, expected)


def write_index(rows, size):
    lines = []
    for index, (name, sequence) in enumerate(rows):
        x = (index % COLUMNS) * CELL + PADDING
        y = (index // COLUMNS) * CELL + PADDING
        source = f"{COMPOSED}:{name}" if sequence == COMPOSED else sequence
        entry = {"x": x, "y": y, "w": SPRITE, "h": SPRITE, "source": source}
        lines.append(f"    {json.dumps(name)}: {json.dumps(entry)}")
    text = (f'{{\n  "cell": {CELL},\n  "sprite": {SPRITE},\n  "width": {size[0]},\n'
            f'  "height": {size[1]},\n  "sprites": {{\n' + ",\n".join(lines) + "\n  }\n}\n")
    json.loads(text)
    (EMOJI_OUT / "atlas.json").write_text(text, encoding="utf-8")


def build_ui(tiles):
    UI_OUT.mkdir(parents=True, exist_ok=True)
    for name, tile in tiles:
        png = UI_OUT / f"{name}.png"
        subprocess.run(["convert", str(tile), "-strip", f"PNG32:{png}"], check=True)
        optimise(png)


def keep_pictures(folder, tiles):
    folder = Path(folder)
    folder.mkdir(parents=True, exist_ok=True)
    for name, tile in tiles:
        shutil.copyfile(tile, folder / f"{name}.png")


def main():
    parser = argparse.ArgumentParser(description="Builds the emoji atlas and UI icons.")
    parser.add_argument("--source", help="folder with the set's SVG files")
    parser.add_argument("--check", action="store_true", help="validate only")
    parser.add_argument("--pictures", help="also keep every finished picture in this folder")
    arguments = parser.parse_args()

    emoji = read_table(TOOL_DIR / "mapping.tsv")
    count = emoji_count()
    if len(emoji) != count:
        fail(f"mapping.tsv has {len(emoji)} names, the game has {count}")
    check_distinct(emoji, "mapping.tsv")
    ui = read_table(TOOL_DIR / "ui.tsv")
    check_distinct(ui, "ui.tsv")
    recipes = read_compose(TOOL_DIR / "compose.tsv")
    emoji_names = {key for key, _ in emoji}
    clash = sorted(emoji_names & {key for key, _ in ui})
    if clash:
        fail(f"ui.tsv: {', '.join(clash)} is also an emoji's name, so compose.tsv could not tell them apart")
    emoji_sources = {sequence for _, sequence in emoji if sequence != COMPOSED}
    for key, sequence in ui:
        if sequence in emoji_sources:
            fail(f"ui.tsv: '{key}' uses {sequence}, the picture of an emoji; draw the icon its own way")

    if COLUMNS * CELL > ATLAS_LIMIT or -(-count // COLUMNS) * CELL > ATLAS_LIMIT:
        fail(f"the atlas would exceed {ATLAS_LIMIT} px")
    sources = Sources(locate_source(arguments.source), newer_icons())
    composed_emoji = check_recipes(emoji, recipes, sources, "mapping.tsv")
    composed_ui = check_recipes(ui, recipes, sources, "ui.tsv")
    check_compose_names(recipes, composed_emoji, composed_ui)
    if arguments.check:
        print(f"mapping.tsv: {len(emoji)} distinct names, {len(composed_emoji)} composed; "
              f"ui.tsv: {len(ui)} icons")
        return

    require_tools()
    with tempfile.TemporaryDirectory() as work:
        work = Path(work)
        emoji_tiles = build_tiles(emoji, recipes, sources, work, "emoji", SPRITE)
        ui_tiles = build_tiles(ui, recipes, sources, work, "ui", UI_SPRITE)
        check_pictures_differ(emoji_tiles + [(f"ui/{name}", tile) for name, tile in ui_tiles])
        build_atlas(emoji, emoji_tiles)
        build_ui(ui_tiles)
        if arguments.pictures:
            keep_pictures(arguments.pictures, emoji_tiles)
    print(f"wrote {EMOJI_OUT / 'atlas.png'}, atlas.json and {len(ui)} icons in {UI_OUT}")


if __name__ == "__main__":
    main()
