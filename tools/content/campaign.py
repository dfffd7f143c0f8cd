#!/usr/bin/env python3
"""Writes assets/content/levels.json from tools/content/campaign.txt.

Usage: python3 tools/content/campaign.py [--dry-run]

Each level of campaign.txt names its goals; this gives it the buttons and available emoji they need,
drawn only from the starter kit and the goals of earlier levels (what the player has surely made), and
then takes buttons away, one at a time, for the player to make again from older emoji, until the
level needs the fewest merges its place in the curve asks for. The curve rises within each era, a new
era opens no harder than the one before it peaked, and no level jumps past 1.6 times the one before
plus two. The game's content check has the last word (dotnet run --project src/Desktop -- --check-content).
"""

import argparse
import heapq
import json
import re
import sys
from pathlib import Path

REPO = Path(__file__).resolve().parent.parent.parent
SOURCE = Path(__file__).resolve().parent / "campaign.txt"
LEVELS = REPO / "assets" / "content" / "levels.json"
RULES = REPO / "assets" / "content" / "rules.json"
MAX_MERGES = 14
MAX_BUTTONS = 12
# Goals first, then the in-between emoji, up to this many: each one doubles the solver's work at every
# start, and a panel that grows by a dozen buttons in one level is hard to read anyway.
MAX_OFFERED = 8
INFINITE = 10 ** 6
PLACES = {
    1: [(0, 250)],
    2: [(-250, 220), (250, 220)],
    3: [(-300, 220), (0, 280), (300, 220)],
    4: [(-300, 250), (300, 250), (-300, -230), (300, -230)],
}


def fail(message):
    sys.exit(f"campaign: {message}")


def read_rules():
    rules = []
    for text in json.loads(RULES.read_text(encoding="utf-8"))["rules"]:
        first, second, result = re.match(r"^(\w+) \+ (\w+) = (\w+)$", text).groups()
        rules.append((first, second, result))
    return rules


def read_campaign():
    eras = []
    for number, line in enumerate(SOURCE.read_text(encoding="utf-8").splitlines(), 1):
        if not line.strip() or line.startswith("#"):
            continue
        if line.startswith("era "):
            eras.append((line[4:].strip(), []))
            continue
        fields = [field.strip() for field in line.split("|")]
        if len(fields) not in (3, 4) or not eras:
            fail(f"campaign.txt:{number}: expected 'background | goals | note [| buttons]' inside an era")
        buttons = fields[3].split() if len(fields) == 4 else None
        eras[-1][1].append({"background": fields[0], "goals": fields[1].split(), "name": fields[2], "buttons": buttons})
    return eras


def recipes_of(rules, target):
    return [(a, b) for a, b, c in rules if c == target and target not in (a, b)]


def tree_costs(rules, free, blocked=frozenset()):
    """Fewest merges that put one item of each emoji on the field; free emoji cost nothing."""
    costs = {emoji: 0 for emoji in free}
    lowered = True
    while lowered:
        lowered = False
        for a, b, c in rules:
            if c in (a, b) or (a in blocked and a not in free) or (b in blocked and b not in free):
                continue
            cost = 1 + costs.get(a, INFINITE) + costs.get(b, INFINITE)
            if cost < costs.get(c, INFINITE):
                costs[c] = cost
                lowered = True
    return costs


def reachable(rules, buttons):
    made = set(buttons)
    grew = True
    while grew:
        grew = False
        for a, b, c in rules:
            if a in made and b in made and c not in made:
                made.add(c)
                grew = True
    return made


def fewest_merges(rules, buttons, available, goals):
    """The game's solver: first makes of goals and available emoji, each at its tree's price then."""
    steps = list(dict.fromkeys(goals + [e for e in available if e not in buttons]))
    goal_mask = sum(1 << steps.index(g) for g in goals)
    best = {0: 0}
    queue = [(0, 0)]
    while queue:
        cost, state = heapq.heappop(queue)
        if state & goal_mask == goal_mask:
            return cost
        if cost > best[state]:
            continue
        done = {steps[i] for i in range(len(steps)) if state & (1 << i)}
        free = set(buttons) | {e for e in done if e in available}
        blocked = {g for g in goals if g not in done}
        prices = tree_costs(rules, free, blocked)
        for i, emoji in enumerate(steps):
            after = state | (1 << i)
            price = prices.get(emoji, INFINITE)
            if after == state or price >= INFINITE or cost + price >= best.get(after, INFINITE):
                continue
            best[after] = cost + price
            heapq.heappush(queue, (cost + price, after))
    return INFINITE


def cheapest(rules, target, costs):
    options = recipes_of(rules, target)
    return min(options, key=lambda r: costs.get(r[0], INFINITE) + costs.get(r[1], INFINITE)) if options else None


def plan(rules, known, goals):
    """Buttons and in-between emoji for the goals, each made the cheapest way from what is known."""
    buttons, between = [], []
    made = set()

    def need(emoji, costs):
        if emoji in known:
            if emoji not in buttons:
                buttons.append(emoji)
            return
        if emoji in made:
            return
        recipe = cheapest(rules, emoji, costs)
        if recipe is None or costs.get(emoji, INFINITE) >= INFINITE:
            fail(f"{emoji} cannot be made from what the player has made by then")
        for ingredient in recipe:
            need(ingredient, costs)
        made.add(emoji)
        if emoji not in goals and emoji not in between:
            between.append(emoji)

    for index, goal in enumerate(goals):
        costs = tree_costs(rules, known | set(goals[:index]))
        need(goal, costs)
    return buttons, between


def harden(rules, known, kit, goals, buttons, between, target, ceiling):
    """Takes buttons away while the level stays under the ceiling, until it reaches the target."""
    available = list(dict.fromkeys(goals + between))[:MAX_OFFERED]
    merges = fewest_merges(rules, buttons, available, goals)
    while merges < target:
        best = None
        for button in buttons:
            if button in kit:
                continue
            rest = [b for b in buttons if b != button]
            costs = tree_costs(rules, set(rest) | (known - {button}))
            recipe = cheapest(rules, button, tree_costs(rules, known - {button}))
            if recipe is None or not all(i in known and i != button for i in recipe):
                continue
            trial = list(dict.fromkeys(rest + list(recipe)))
            if len(trial) > MAX_BUTTONS:
                continue
            trial_available = list(dict.fromkeys(available + [button]))[:MAX_OFFERED]
            if not set(goals) <= reachable(rules, trial) or set(goals) & set(trial):
                continue
            after = fewest_merges(rules, trial, trial_available, goals)
            if after <= merges or after > ceiling:
                continue
            if best is None or after < best[0]:
                best = (after, trial, trial_available)
            del costs
        if best is None:
            break
        merges, buttons, available = best
    return buttons, available, merges


def pad(buttons, kit, goals):
    for emoji in kit:
        if len(buttons) >= 3:
            break
        if emoji not in buttons and emoji not in goals:
            buttons.append(emoji)
    return buttons


def curve(era_index, era_count, position, length):
    low = 3 + (6.5 * era_index / max(era_count - 1, 1))
    high = 5 + (8.5 * era_index / max(era_count - 1, 1))
    return round(low + (high - low) * position / max(length - 1, 1))


def build(dry_run):
    rules = read_rules()
    current = json.loads(LEVELS.read_text(encoding="utf-8"))
    kit = current["starterKit"]
    eras = read_campaign()
    known = set(kit)
    levels, era_rows, report = [], [], []
    previous, peak = None, None
    for era_index, (era_name, era_levels) in enumerate(eras):
        start = len(levels) + 1
        era_peak = 0
        for position, level in enumerate(era_levels):
            goals = level["goals"]
            if not levels:
                entry = dict(current["levels"][0])
                merges = fewest_merges(rules, entry["buttons"], entry["available"], goals)
            else:
                wanted = curve(era_index, len(eras), position, len(era_levels))
                floor = previous if position > 0 else 0
                target = min(max(wanted, floor), MAX_MERGES)
                if position == 0 and peak is not None:
                    target = min(target, peak)
                ceiling = min(MAX_MERGES, int(1.6 * previous + 2))
                if position == 0 and peak is not None:
                    ceiling = min(ceiling, peak)
                buttons, between = plan(rules, known, goals)
                if level["buttons"]:
                    buttons, available = level["buttons"], list(dict.fromkeys(goals + between))[:MAX_OFFERED]
                    merges = fewest_merges(rules, buttons, available, goals)
                else:
                    buttons = pad(buttons, kit, goals)
                    buttons, available, merges = harden(rules, known, set(kit), goals, buttons, between, target, ceiling)
                entry = {"name": level["name"], "background": level["background"], "buttons": buttons,
                         "goals": [{"emoji": g, "x": x, "y": y} for g, (x, y) in zip(goals, PLACES[len(goals)])],
                         "available": available}
            levels.append(entry)
            report.append((len(levels), era_name, merges, " ".join(goals), " ".join(entry["buttons"])))
            previous = merges
            era_peak = max(era_peak, merges)
            known |= set(goals)
        peak = era_peak
        era_rows.append({"name": era_name, "from": start, "to": len(levels)})
    for row in report:
        print("%3d  %-18s %2d  %-40s | %s" % row)
    unmet = sorted(set(e for a, b, c in rules for e in (a, b, c)) - known)
    if unmet:
        print("never a goal:", " ".join(unmet))
    if not dry_run:
        write(kit, era_rows, levels)


def inline(values):
    return "[" + ", ".join(json.dumps(v) for v in values) + "]"


def write(kit, eras, levels):
    out = ["{", f'  "starterKit": {inline(kit)},', '  "eras": [']
    out.append(",\n".join(f'    {{ "name": {json.dumps(e["name"])}, "from": {e["from"]}, "to": {e["to"]} }}' for e in eras))
    out += ["  ],", '  "levels": [']
    blocks = []
    for level in levels:
        lines = ["    {", f'      "name": {json.dumps(level["name"])},', f'      "background": {json.dumps(level["background"])},',
                 f'      "buttons": {inline(level["buttons"])},', '      "goals": [']
        lines.append(",\n".join(f'        {{ "emoji": "{g["emoji"]}", "x": {g["x"]}, "y": {g["y"]} }}' for g in level["goals"]))
        tail = "," if "tutorialTargets" in level else ""
        lines += ["      ],", f'      "available": {inline(level["available"])}{tail}']
        if "tutorialTargets" in level:
            lines.append('      "tutorialTargets": [')
            lines.append(",\n".join(f'        {{ "number": "{t["number"]}", "x": {t["x"]}, "y": {t["y"]} }}' for t in level["tutorialTargets"]))
            lines.append("      ]")
        lines.append("    }")
        blocks.append("\n".join(lines))
    out.append(",\n".join(blocks))
    out += ["  ]", "}"]
    LEVELS.write_text("\n".join(out) + "\n", encoding="utf-8")


def main():
    parser = argparse.ArgumentParser(description="Writes the level catalogue from the campaign's outline.")
    parser.add_argument("--dry-run", action="store_true", help="print the curve, write nothing")
    build(parser.parse_args().dry_run)


if __name__ == "__main__":
    main()
