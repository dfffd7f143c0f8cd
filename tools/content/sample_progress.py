#!/usr/bin/env python3
"""Writes docs/modes-progress.json: the progress of a believable player halfway through the campaign.

Usage: python3 tools/content/sample_progress.py [--level N]

The README's pictures of the map, the statistics and the other screens, and QA's checks, start from
this file as a data folder's preferences.json. The player has finished the levels before level N
(default 56, the first of "First Farmers"), opened every goal of them and the emoji in between, found
a few more in the workshop, and earned the stars, achievements and daily streak such a player would
have. Run it again whenever the campaign changes; the same campaign gives the same file.
"""

import argparse
import json
import random
from pathlib import Path

REPO = Path(__file__).resolve().parent.parent.parent
CONTENT = REPO / "assets" / "content"
OUT = REPO / "docs" / "modes-progress.json"
DATA_VERSION = 2
START_DAY = 20  # December 2026, the first day played
WORKSHOP_FINDS = 3


def read_rules():
    rules = []
    for text in json.loads((CONTENT / "rules.json").read_text(encoding="utf-8"))["rules"]:
        pair, result = text.split(" = ")
        first, second = pair.split(" + ")
        rules.append((first, second, result))
    return rules


def recipe_from(rules, opened, emoji):
    """The earliest rule that makes the emoji from two emoji already opened."""
    return next(((a, b) for a, b, c in rules if c == emoji and a in opened and b in opened and emoji not in (a, b)), None)


def opened_in_order(levels, rules, done):
    """Starter kit, then per level its in-between emoji and goals as a player makes them."""
    opened = list(levels["starterKit"])
    recipes = []
    for level in levels["levels"][:done]:
        wanted = [e for e in level["available"] if e not in [g["emoji"] for g in level["goals"]]]
        wanted += [g["emoji"] for g in level["goals"]]
        pending = [e for e in wanted if e not in opened]
        while pending:
            made = next((e for e in pending if recipe_from(rules, opened, e)), None)
            if made is None:
                break
            recipes.append([*recipe_from(rules, opened, made), made])
            opened.append(made)
            pending.remove(made)
    return opened, recipes


def workshop_finds(rules, opened, recipes, count):
    for a, b, c in rules:
        if count == 0:
            break
        if c not in opened and a in opened and b in opened and c not in (a, b):
            recipes.append([a, b, c])
            opened.append(c)
            count -= 1


def day(n):
    return f"2026-12-{START_DAY + n:02d}" if START_DAY + n <= 31 else f"2027-01-{START_DAY + n - 31:02d}"


def main():
    parser = argparse.ArgumentParser(description=__doc__.splitlines()[0])
    parser.add_argument("--level", type=int, default=56, help="the level being played (1 is the first)")
    args = parser.parse_args()
    levels = json.loads((CONTENT / "levels.json").read_text(encoding="utf-8"))
    rules = read_rules()
    done = args.level - 1
    rng = random.Random(done)
    opened, recipes = opened_in_order(levels, rules, done)
    goals = sum(len(level["goals"]) for level in levels["levels"][:done])
    workshop_finds(rules, opened, recipes, WORKSHOP_FINDS)
    kit = len(levels["starterKit"])

    # About two and a half minutes a level and a little more a discovery; each discovery at its moment.
    found, seconds = [], 0.0
    for emoji in opened[kit:]:
        seconds += rng.uniform(35, 80)
        found.append({"emoji": emoji, "at": round(seconds, 1)})
    seconds = round(seconds + 240.5, 1)
    made = len(recipes) + sum(rng.randint(2, 6) for _ in range(done))
    tried = made + rng.randint(90, 140)
    hints = 11
    stars = {str(i): rng.choices([3, 2, 1], [6, 3, 1])[0] for i in range(done)}
    era = next(i for i, e in enumerate(levels["eras"]) if e["from"] <= args.level <= e["to"])
    flawless = sum(1 for s in stars.values() if s == 3) - 4
    stats = {
        "seconds": seconds, "tried": tried, "made": made, "hints": hints, "found": found, "level": done,
        "levelFailures": 0, "levelTries": 0, "flawless": flawless, "era": era,
        "eraFromStart": levels["eras"][era]["from"] == args.level, "eraHints": 0, "erasWithoutHint": 2,
        "workshopFinds": WORKSHOP_FINDS,
    }
    three = sum(1 for s in stars.values() if s == 3)
    quick = max(sum(1 for g in found if f["at"] <= g["at"] <= f["at"] + 600) for f in found)
    # In the order a player meets them, each with the plain fact that earns it.
    facts = [
        ("first-merge", True), ("levels-1", done >= 1), ("hint-1", hints > 0), ("opened-10", len(opened) >= 10),
        ("stars-1", three >= 1), ("flawless-1", flawless >= 1), ("play-10m", seconds >= 600),
        ("merges-100", made >= 100), ("levels-10", done >= 10), ("era-2", era >= 1), ("quick-ten", quick >= 10),
        ("opened-50", len(opened) >= 50), ("flawless-10", flawless >= 10), ("stars-10", three >= 10),
        ("play-1h", seconds >= 3600), ("era-no-hint", True), ("levels-25", done >= 25), ("daily-1", True),
        ("opened-100", len(opened) >= 100), ("tries-100", tried - made >= 100), ("workshop-1", True),
        ("opened-150", len(opened) >= 150), ("merges-500", made >= 500), ("play-5h", seconds >= 18000),
    ]
    earned = [name for name, met in facts if met]
    achievements = {name: day(round(i * 13 / max(1, len(earned) - 1))) for i, name in enumerate(earned)}
    # Seven days of the last eight, the last four in a row up to yesterday's date in the file.
    daily = {"last": day(13), "streak": 4, "best": 4,
             "days": {day(n): [rng.randint(2, 3), rng.randint(5, 14)] for n in (6, 7, 8, 10, 11, 12, 13)}}
    achievements["daily-1"] = min(daily["days"])
    xml = ('<?xml version="1.0" encoding="utf-16"?><PlayerStats><StartEmojis>'
           + "".join(f"<Emoji>{e}</Emoji>" for e in opened) + "</StartEmojis></PlayerStats>")
    progress = {
        "version": 1,
        "ints": {"restart": DATA_VERSION, "level": done, "iq": goals},
        "strings": {
            "emoji": xml,
            "stats": json.dumps(stats),
            "stars": json.dumps(stars),
            "recipes": json.dumps(recipes),
            "achievements": json.dumps(achievements),
            "daily": json.dumps(daily),
        },
    }
    OUT.write_text(json.dumps(progress, indent=1, ensure_ascii=False) + "\n", encoding="utf-8")
    print(f"{OUT.relative_to(REPO)}: level {args.level}, {len(opened)} emoji opened, IQ {goals}, {len(earned)} achievements")


if __name__ == "__main__":
    main()
