#!/usr/bin/env python3
"""Appends new emoji to the game: the enumeration value, the catalogue record and the picture's row.

Usage:
  python3 tools/content/add_emoji.py NAME CODEPOINTS "Display Name" "what the picture shows"
  python3 tools/content/add_emoji.py --from FILE     # one NAME|CODEPOINTS|Display Name|picture a line

Each new emoji takes the next free number (numbers bind in content, names in saves, so nothing is ever
renumbered). CODEPOINTS is the drawing set's file name (`1f98b`) or `compose` when tools/atlas/compose.tsv
builds the picture. Then rebuild the atlas (python3 tools/atlas/build_atlas.py), write the rules and
levels that use the emoji, and run the checker (dotnet run --project src/Desktop -- --check-content).
"""

import argparse
import json
import re
import sys
from pathlib import Path

REPO = Path(__file__).resolve().parent.parent.parent
ENUM = REPO / "src" / "Game" / "content" / "Emoji.cs"
CATALOGUE = REPO / "assets" / "content" / "emoji.json"
MAPPING = REPO / "tools" / "atlas" / "mapping.tsv"
NAME = re.compile(r"^[A-Z][A-Za-z0-9]*$")
SEQUENCE = re.compile(r"^(compose|[0-9a-f]{4,6}(-[0-9a-f]{4,6})*)$")
MEMBER = re.compile(r"^    (\w+) = (\d+),$", re.M)


def fail(message):
    sys.exit(f"add_emoji: {message}")


def read_batch(path):
    rows = []
    for number, line in enumerate(Path(path).read_text(encoding="utf-8").splitlines(), 1):
        if not line.strip() or line.startswith("#"):
            continue
        fields = [field.strip() for field in line.split("|")]
        if len(fields) != 4:
            fail(f"{path}:{number}: expected NAME|CODEPOINTS|Display Name|picture")
        rows.append(fields)
    return rows


def check(rows, known):
    seen = set(known)
    for name, sequence, display, picture in rows:
        if not NAME.match(name):
            fail(f"'{name}' is not an enumeration name (PascalCase, letters and digits)")
        if name in seen:
            fail(f"'{name}' is already an emoji")
        if not SEQUENCE.match(sequence):
            fail(f"{name}: '{sequence}' is not a lower-case codepoint sequence or 'compose'")
        if not display or not picture:
            fail(f"{name}: the display name and the picture's description are both needed")
        seen.add(name)


def append_enum(text, rows, first):
    members = "".join(f"    {name} = {first + i},\n" for i, (name, *_rest) in enumerate(rows))
    end = text.rindex("}")
    return text[:end] + members + text[end:]


def append_catalogue(text, rows):
    records = "".join(
        f',\n    {{ "emoji": "{name}", "name": {json.dumps(display, ensure_ascii=False)}, "icon": "{name}" }}'
        for name, _sequence, display, _picture in rows)
    end = text.rindex("}\n  ]")
    return text[:end + 1] + records + text[end + 1:]


def main():
    parser = argparse.ArgumentParser(description="Append new emoji to the enumeration, the catalogue and the atlas table.")
    parser.add_argument("fields", nargs="*", metavar="NAME CODEPOINTS DISPLAY PICTURE")
    parser.add_argument("--from", dest="batch", help="a file of NAME|CODEPOINTS|Display Name|picture lines")
    arguments = parser.parse_args()
    if arguments.batch:
        rows = read_batch(arguments.batch)
    elif len(arguments.fields) == 4:
        rows = [arguments.fields]
    else:
        parser.error("give NAME CODEPOINTS DISPLAY PICTURE, or --from FILE")

    enum = ENUM.read_text(encoding="utf-8")
    members = MEMBER.findall(enum)
    check(rows, [name for name, _ in members])
    first = max(int(number) for _, number in members) + 1
    ENUM.write_text(append_enum(enum, rows, first), encoding="utf-8")
    CATALOGUE.write_text(append_catalogue(CATALOGUE.read_text(encoding="utf-8"), rows), encoding="utf-8")
    with MAPPING.open("a", encoding="utf-8") as mapping:
        mapping.writelines(f"{name}\t{sequence}\t{picture}\n" for name, sequence, _display, picture in rows)
    print(f"add_emoji: {len(rows)} emoji appended as {first} to {first + len(rows) - 1}; "
          "now rebuild the atlas, write their rules and levels, and run the content check")


if __name__ == "__main__":
    main()
