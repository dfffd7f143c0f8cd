#!/usr/bin/env python3
"""Draws the layers of the game's folders into docs/architecture.md from the folder layer test's table.

Usage: python3 tools/layers.py [--check]

The rows of tests/Game.Tests/layers/FolderLayers.cs are the one place the layer order is kept; this
redraws the picture between the two "layers" markers of docs/architecture.md, top layer first. With
--check it changes nothing and exits 1 when the picture there is not the one the table draws.
"""

import pathlib
import re
import sys

ROOT = pathlib.Path(__file__).resolve().parent.parent
TABLE = ROOT / "tests/Game.Tests/layers/FolderLayers.cs"
DOC = ROOT / "docs/architecture.md"
START = "<!-- layers: drawn by tools/layers.py from the folder layer test's table -->"
END = "<!-- /layers -->"


def rows():
    body = TABLE.read_text(encoding="utf-8")
    table = body[body.index("Rows =") :]
    table = table[: table.index("];")]
    return [re.findall(r'"([^"]+)"', line) for line in table.splitlines() if line.strip().startswith("[\"")]


def picture(layers):
    lines = [" ".join(f"{folder}/" for folder in row) for row in layers]
    width = max(len(line) for line in lines) + 6
    drawn = ["```", "┌" + "─" * width + "┐"]
    for layer in reversed(range(len(lines))):
        drawn.append(f"│ {layer:>2}  {lines[layer]:<{width - 5}}│")
        drawn.append(("├" + "─" * width + "┤") if layer else ("└" + "─" * width + "┘"))
    drawn.append("```")
    return "\n".join(drawn)


def main():
    doc = DOC.read_text(encoding="utf-8")
    before, rest = doc.split(START, 1)
    _, after = rest.split(END, 1)
    drawn = f"{before}{START}\n{picture(rows())}\n{END}{after}"
    if "--check" in sys.argv[1:]:
        if drawn != doc:
            print("docs/architecture.md: the layer picture is not the table's; run python3 tools/layers.py")
            return 1
        return 0
    DOC.write_text(drawn, encoding="utf-8")
    return 0


if __name__ == "__main__":
    sys.exit(main())
