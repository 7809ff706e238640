#!/usr/bin/env python3
"""Fits the snow of level files onto their rock: a strip that runs on below the foot of the back wall is cut off at
the foot, and a patch that sticks out past the wall's edge (behind a person on a ledge that juts out) is moved in
until it lies on the wall. Rewrites only the outlines it changes. Usage: tools/Levels/fit_snow.py [FILE ...]
(default: every level file of src/Cragspur.Assets/Levels)."""
import glob, json, os, sys

LEVELS = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "src", "Cragspur.Assets", "Levels")
FOOT_MARGIN = 1.0
SHIFT_STEP = 0.25
SHIFT_MAX = 14.0


def inside(pt, poly):
    x, y = pt
    c = False
    for i in range(len(poly)):
        x1, y1 = poly[i]
        x2, y2 = poly[(i + 1) % len(poly)]
        if (y1 > y) != (y2 > y) and x < (x2 - x1) * (y - y1) / (y2 - y1) + x1:
            c = not c
    return c


def absolute(o):
    return [(p[0] + o["at"][0], p[1] + o["at"][1]) for p in o["points"]]


def samples(pts):
    for i in range(len(pts)):
        a, b = pts[i], pts[(i + 1) % len(pts)]
        for t in (0, 0.25, 0.5, 0.75):
            yield (a[0] + (b[0] - a[0]) * t, a[1] + (b[1] - a[1]) * t)


def on_rock(pts, walls):
    return all(any(inside(q, w) for w in walls) for q in samples(pts))


def cut_below(pts, y0):
    """The outline clipped to y >= y0 (one half-plane of a polygon clip)."""
    out = []
    for i in range(len(pts)):
        a, b = pts[i - 1], pts[i]
        a_in, b_in = a[1] >= y0, b[1] >= y0
        if a_in != b_in:
            t = (y0 - a[1]) / (b[1] - a[1])
            out.append((a[0] + (b[0] - a[0]) * t, y0))
        if b_in:
            out.append(b)
    return out


def fit(o, walls, foot):
    pts = absolute(o)
    if on_rock(pts, walls):
        return None
    if min(p[1] for p in pts) < foot + FOOT_MARGIN:
        cut = cut_below(pts, foot + FOOT_MARGIN)
        if len(cut) >= 3:
            pts = cut
            if on_rock(pts, walls):
                return pts, (0.0, 0.0)
    # Moved sideways by the least that puts it on the wall.
    k = SHIFT_STEP
    while k <= SHIFT_MAX:
        for dx in (k, -k):
            moved = [(x + dx, y) for x, y in pts]
            if on_rock(moved, walls):
                return pts, (dx, 0.0)
        k += SHIFT_STEP
    return pts, (0.0, 0.0)


def fit_file(path):
    text = open(path, encoding="utf-8").read()
    level = json.loads(text)
    walls = [absolute(o) for o in level["outlines"] if o["layer"] == "Back"]
    if not walls:
        return []
    face = next((w for o, w in zip([o for o in level["outlines"] if o["layer"] == "Back"], walls) if o["name"] == "Face"), walls[0])
    foot = min(y for _, y in face)
    changed = []
    for o in level["outlines"]:
        if o["layer"] != "Snow":
            continue
        result = fit(o, walls, foot)
        if result is None:
            continue
        pts, (dx, _) = result
        at = [round(o["at"][0] + dx, 2), o["at"][1]]
        new = dict(o)
        new["at"] = at
        new["points"] = [[round(x - o["at"][0], 2), round(y - o["at"][1], 2)] for x, y in pts]
        old_line = json.dumps(o)
        if old_line not in text:
            print(f"{os.path.basename(path)}: {o['name']} is not on a line of its own; left alone")
            continue
        text = text.replace(old_line, json.dumps(new))
        changed.append(o["name"])
    if changed:
        open(path, "w", encoding="utf-8", newline="\n").write(text)
    return changed


if __name__ == "__main__":
    for path in sys.argv[1:] or sorted(glob.glob(os.path.join(LEVELS, "Level_*.json"))):
        changed = fit_file(path)
        if changed:
            print(os.path.basename(path), "fitted:", ", ".join(changed))
