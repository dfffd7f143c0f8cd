#!/usr/bin/env python3
"""Cuts the atlas into its pictures, shuffles them with a seed and lays them out as numbered
contact sheets, to name each picture without seeing its label; the key is written apart.

Usage: python3 tools/atlas/blind_sheets.py OUT_DIR [--seed N] [--per-sheet N] [--only NAME,...]

Writes OUT_DIR/sheet-1.png, sheet-2.png, ... and OUT_DIR/key.tsv (number<TAB>name). Name the
pictures first, then compare with the key. Needs ImageMagick.
"""

import argparse
import json
import random
import subprocess
from pathlib import Path

REPO = Path(__file__).resolve().parent.parent.parent


def main():
    parser = argparse.ArgumentParser(description="Blind naming sheets of the emoji atlas.")
    parser.add_argument("out")
    parser.add_argument("--seed", type=int, default=13)
    parser.add_argument("--per-sheet", type=int, default=30)
    parser.add_argument("--only", help="comma-separated names: a second round on the failures")
    arguments = parser.parse_args()

    index = json.loads((REPO / "assets" / "emoji" / "atlas.json").read_text(encoding="utf-8"))
    sprites = index["sprites"]
    names = list(sprites)
    if arguments.only:
        wanted = arguments.only.split(",")
        unknown = [name for name in wanted if name not in sprites]
        if unknown:
            raise SystemExit(f"blind_sheets: no picture named {', '.join(unknown)}")
        names = wanted
    random.Random(arguments.seed).shuffle(names)

    out = Path(arguments.out)
    out.mkdir(parents=True, exist_ok=True)
    atlas = REPO / "assets" / "emoji" / "atlas.png"
    tiles = []
    for number, name in enumerate(names, 1):
        s = sprites[name]
        tile = out / f"{number:03d}.png"
        subprocess.run(["convert", str(atlas), "-crop", f"{s['w']}x{s['h']}+{s['x']}+{s['y']}", "+repage",
                        "-resize", "160x160", str(tile)], check=True)
        tiles.append(tile)
    for sheet, start in enumerate(range(0, len(tiles), arguments.per_sheet), 1):
        batch = tiles[start:start + arguments.per_sheet]
        subprocess.run(["montage", *(str(t) for t in batch), "-label", "%t", "-set", "label", "%t",
                        "-background", "#f3efe6", "-pointsize", "18", "-tile", "6x",
                        "-geometry", "160x160+10+6", str(out / f"sheet-{sheet}.png")], check=True)
    (out / "key.tsv").write_text("".join(f"{n}\t{name}\n" for n, name in enumerate(names, 1)), encoding="utf-8")
    for tile in tiles:
        tile.unlink()
    print(f"{len(names)} pictures on {-(-len(tiles) // arguments.per_sheet)} sheets in {out}; key in key.tsv")


if __name__ == "__main__":
    main()
