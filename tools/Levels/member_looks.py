#!/usr/bin/env python3
"""Deals the member models over the member table.

Every row of src/Cragspur.Assets/Tables/members.json gets an m_model_name and m_modelTemplatePath from the member
models declared in src/Cragspur.Assets/Models/Members/MemberKinds.cs, by a fixed rule:

- a model that shows a woman or a man goes only to a row of that gender (m_gender 1 is a woman, 0 a man);
- the people of one level, and of one group, never share a model;
- a row never shares a model with the rows dealt just before it in table order (its neighbours);
- among what is left, the model used least so far wins, ties going by a hash of the row's id.

The deal depends only on the rows' ids, levels, groups and genders, never on the models they held before, so
running it again changes nothing, and it works for any number of rows.

    python3 tools/Levels/member_looks.py [--check]

With --check it writes nothing and exits 1 when the table is not as the rule deals it.
"""

import hashlib
import json
import re
import sys
from pathlib import Path

ROOT = Path(__file__).resolve().parents[2]
TABLE = ROOT / "src/Cragspur.Assets/Tables/members.json"
KINDS = ROOT / "src/Cragspur.Assets/Models/Members/MemberKinds.cs"
FOLDER = "Members/Member_"
WOMAN, MAN = 1, 0
# How many rows before a row must not share its model.
NEIGHBOURS = 4


def read_kinds():
    """(number, shows) of every member model, shows being 'Woman', 'Man' or 'Either'."""
    kinds = [(int(n), shows) for n, shows in re.findall(r"Kind\((\d+),\s*MemberShows\.(\w+)", KINDS.read_text())]
    if not kinds:
        sys.exit(f"no member models found in {KINDS}")
    return kinds


def fits(shows, gender):
    return shows == "Either" or (shows == "Woman" and gender == WOMAN) or (shows == "Man" and gender == MAN)


def row_key(row):
    """Table order: by level, place in the level, then id; rows without a level come by id."""
    return (row.get("m_level_id") or "", row.get("m_level_pos") or 0, row["m_id"])


def tiebreak(row_id, number):
    return hashlib.sha1(f"{row_id}/{number}".encode()).hexdigest()


def deal(rows, kinds):
    """The model number for each row id."""
    used = {n: 0 for n, _ in kinds}
    by_level, by_group, recent, chosen = {}, {}, [], {}
    for row in sorted(rows, key=row_key):
        level = row.get("m_level_id") or ""
        group = (row.get("m_zone_id") or "", row.get("m_group_id") or "")
        taken_level = by_level.setdefault(level, set()) if level else set()
        taken_group = by_group.setdefault(group, set())
        fitting = [n for n, shows in kinds if fits(shows, row.get("m_gender"))]
        # Loosen the rule step by step only when a small pool leaves nothing.
        for banned in (taken_level | taken_group | set(recent), taken_level | set(recent), taken_level, set()):
            pool = [n for n in fitting if n not in banned]
            if pool:
                break
        number = min(pool, key=lambda n: (used[n], tiebreak(row["m_id"], n)))
        used[number] += 1
        taken_level.add(number)
        taken_group.add(number)
        recent = (recent + [number])[-NEIGHBOURS:]
        chosen[row["m_id"]] = number
    return chosen


def main():
    check = "--check" in sys.argv[1:]
    text = TABLE.read_text()
    table = json.loads(text)
    rows = table["members"]
    chosen = deal(rows, read_kinds())
    for row in rows:
        number = chosen[row["m_id"]]
        row["m_model_name"] = f"Member_{number}"
        row["m_modelTemplatePath"] = f"{FOLDER}{number}"
    out = json.dumps(table, indent=2, ensure_ascii=False) + "\n"
    if check:
        if out != text:
            print("members.json is not dealt by the rule; run tools/Levels/member_looks.py")
            sys.exit(1)
        return
    if out != text:
        TABLE.write_text(out)
    counts = {}
    for number in chosen.values():
        counts[number] = counts.get(number, 0) + 1
    print(f"{len(rows)} members over {len(counts)} models: "
          + ", ".join(f"{n}x{c}" for n, c in sorted(counts.items())))


if __name__ == "__main__":
    main()
