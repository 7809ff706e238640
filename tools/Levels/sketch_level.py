#!/usr/bin/env python3
"""Sketches a level file in the format of src/Cragspur.Assets/Levels: a faceted face, zig-zag snow strips, rock
ledges that alternate sides with dressing, three pickup points on ledges, a summit with the flag, and the bot's route.
Usage: tools/Levels/sketch_level.py ID ZONE ENV HEIGHT SEED "idea" [--pickups i,j,k] [--gap N] > Level_ID.json"""
import json, math, random, sys, argparse

p = argparse.ArgumentParser()
p.add_argument("id"); p.add_argument("zone"); p.add_argument("env"); p.add_argument("height", type=float)
p.add_argument("seed", type=int); p.add_argument("idea")
p.add_argument("--pickups", default="")
p.add_argument("--gap", type=float, default=34.0, help="metres between ledges")
p.add_argument("--width", type=float, default=20.0, help="half width of the face")
p.add_argument("--sway", type=float, default=7.0, help="how far the snow strips lean side to side")
a = p.parse_args()
rnd = random.Random(a.seed)
H = a.height
r2 = lambda v: round(v, 2)

def face():
    bottom = -(H + 30)
    n = int((H + 30) / 10.3)
    right, left = [], []
    for i in range(1, n + 1):
        y = bottom + i * (H + 28) / n
        right.append([r2(a.width + rnd.uniform(-3, 3)), r2(y)])
        left.append([r2(-a.width + rnd.uniform(-3.5, 2.5)), r2(y)])
    summit = [[24, 2], [20, 9], [13, 11], [5, 13], [-4, 18], [-10, 10], [-18, -2]]
    pts = [[-a.width - 2, bottom], [a.width + 2, bottom]] + right + summit + list(reversed(left))
    return pts

def strip(y0, y1, cx0, cx1, w0, w1, n=8):
    right, left = [], []
    for i in range(n):
        t = i / (n - 1)
        y = y0 + (y1 - y0) * t
        cx = cx0 + (cx1 - cx0) * t + rnd.uniform(-0.8, 0.8)
        w = w0 + (w1 - w0) * t
        right.append([r2(cx + w / 2 + rnd.uniform(-0.6, 0.6)), r2(y)])
        left.append([r2(cx - w / 2 + rnd.uniform(-0.6, 0.6)), r2(y)])
    return right + list(reversed(left))

def rock(rx, ry):
    pts = []
    for k in range(9):
        ang = 2 * math.pi * k / 9
        s = rnd.uniform(0.85, 1.1)
        pts.append([r2(math.cos(ang) * rx * s), r2(math.sin(ang) * ry * s)])
    return pts

outlines = [{"name": "Face", "layer": "Back", "settings": f"{a.env}_LayerBack_RockBackWall", "seed": a.seed * 10 + 1,
             "at": [0, 0], "points": face()}]
# Snow strips, each 60 m, overlapping 2 m, leaning left and right in turn.
y = -(H + 40)
i = 0
cx = rnd.uniform(-2, 2)
while y < -4:
    y1 = min(y + 62, -4)
    nx = rnd.uniform(-a.sway, a.sway) * (1 if i % 2 == 0 else -1) * 0.6
    outlines.append({"name": f"Snow_{i + 1}", "layer": "Snow", "settings": "LayerMid_SnowSurface", "seed": a.seed * 100 + i,
                     "at": [0, 0], "points": strip(y, y1, cx, nx, rnd.uniform(13, 18), rnd.uniform(13, 18))})
    cx = nx
    i += 1
    if y1 >= -4:
        break
    y = y1 - 2
outlines.append({"name": "SummitSnow", "layer": "Snow", "settings": "LayerMid_SnowSurface", "seed": a.seed * 100 + 90,
                 "at": [0, 0], "points": [[-16, -8], [-2, -8], [6, 4], [4, 12], [-4, 16], [-9, 9]]})

objects = [{"kind": "Flag", "name": "LevelEnd", "at": [12.5, 5.3]}]
ledges = []
y = -H + 30
side = 1 if rnd.random() < 0.5 else -1
k = 0
while y < -20:
    x = side * rnd.uniform(15, 16.5)
    rx, ry = rnd.uniform(5, 7), rnd.uniform(2, 2.3)
    k += 1
    outlines.append({"name": f"Rock_{k}", "layer": "Front", "settings": f"{a.env}_LayerFront_RockBlockages",
                     "seed": a.seed * 1000 + k, "at": [r2(x), r2(y)], "points": rock(rx, ry)})
    ledges.append((x, y, rx, ry))
    base = a.seed * 1000 + 50 + 5 * k
    objects.append({"kind": "SnowCap", "at": [r2(x), r2(y + ry - 0.1)], "z": -0.3, "size": r2(rx * 1.55), "seed": base})
    objects.append({"kind": "Pine", "at": [r2(x + side * 3.3), r2(y + ry + 0.1)], "z": -0.6, "size": rnd.choice([0.7, 1.0, 1.3]), "seed": base + 1})
    objects.append({"kind": "Stone", "at": [r2(x - side * 2.4), r2(y + ry + 0.1)], "z": -0.7, "size": 0.6, "seed": base + 2})
    side = -side
    y += a.gap * rnd.uniform(0.85, 1.15)
outlines.append({"name": f"Rock_{k + 1}", "layer": "Front", "settings": f"{a.env}_LayerFront_RockBlockages", "seed": a.seed * 1000 + 99,
                 "at": [11, 3], "points": rock(5.5, 2.1)})
objects.append({"kind": "SnowCap", "at": [11, 4.95], "z": -0.3, "size": 9, "seed": 7})
objects.append({"kind": "Stone", "at": [15, 5.1], "z": -0.6, "size": 0.7, "seed": 8})

picks = [int(s) for s in a.pickups.split(",")] if a.pickups else [0, len(ledges) // 2, len(ledges) - 1]
for n, li in enumerate(picks):
    x, y, rx, ry = ledges[li]
    at = [r2(x), r2(y + ry + 1.4)]
    objects.insert(1 + n, {"kind": "Pickup", "name": f"P_{n + 1}", "at": at})
    # A patch of snow behind the person, so that they stand in it rather than hang on bare rock.
    patch = [[r2(math.cos(2 * math.pi * k / 8) * rnd.uniform(2.4, 3.1)), r2(math.sin(2 * math.pi * k / 8) * rnd.uniform(1.6, 2.1))] for k in range(8)]
    outlines.append({"name": f"Snow_P_{n + 1}", "layer": "Snow", "settings": "LayerMid_SnowSurface", "seed": a.seed * 1000 + 10 + n,
                     "at": [at[0], r2(at[1] + 1.2)], "points": patch})

route = []
y = -H + 16
j = 0
while y < 4:
    route.append({"tap": [rnd.randint(-4, 5), round(y)], "reach": 6, "within": 4.0})
    y += 18
    j += 1
route.append({"tap": [-2, 4], "reach": 6, "within": 4.0})
route.append({"tap": [12.5, 6.5], "reach": 3, "within": 6})

level = {"id": a.id, "zone": a.zone, "idea": a.idea, "start": [0, -H], "bounds": [-60, -(H + 45), 60, 50.3],
         "outlines": outlines, "objects": objects, "route": route}

# One line an outline or object, as the shipped levels are written.
out = ["{"]
for key in ("id", "zone", "idea"):
    out.append(f'  "{key}": {json.dumps(level[key])},')
out.append(f'  "start": {json.dumps(level["start"])},')
out.append(f'  "bounds": {json.dumps(level["bounds"])},')
for key in ("outlines", "objects", "route"):
    out.append(f'  "{key}": [')
    items = [("    " + json.dumps(o)) for o in level[key]]
    out.append(",\n".join(items))
    out.append("  ]," if key != "route" else "  ]")
out.append("}")
print("\n".join(out))
