#!/usr/bin/env python3
"""Sketches the endless mountain's files in src/Cragspur.Assets/Levels/Endless: eighteen sub-levels in three
difficulties (each about a screen high, built from (0, 0) up, its wall meeting the next at x = -22 and 22 at its foot
and top, so that any joins any other, mirrored or not) and a base for each endless zone. Run it from the repository:
tools/Levels/sketch_endless.py; hazards can then be moved by hand."""
import json, math, os, random

OUT = "src/Cragspur.Assets/Levels/Endless"
HALF = 22.0
JOIN_SNOW = 13.0
r2 = lambda v: round(v, 2)


def rock(rnd, rx, ry):
    pts = []
    for k in range(9):
        ang = 2 * math.pi * k / 9
        s = rnd.uniform(0.85, 1.1)
        pts.append([r2(math.cos(ang) * rx * s), r2(math.sin(ang) * ry * s)])
    return pts


def wall(rnd, y0, y1, narrow):
    """A face from y0 to y1 whose sides are straight at +-22 for its last metres top and bottom."""
    right, left = [], []
    n = int((y1 - y0) / 7)
    for i in range(1, n):
        y = y0 + i * (y1 - y0) / n
        if y - y0 < 4 or y1 - y < 4:
            continue
        inset = narrow * math.sin(math.pi * (y - y0) / (y1 - y0))
        right.append([r2(HALF - inset + rnd.uniform(-2.5, 1.5)), r2(y)])
        left.append([r2(-HALF + inset + rnd.uniform(-1.5, 2.5)), r2(y)])
    return [[-HALF, y0], [HALF, y0]] + right + [[HALF, y1], [-HALF, y1]] + list(reversed(left))


def strip(rnd, y0, y1, cx0, cx1, w0, w1, n=8, joined=False):
    """A snow strip; a joined one starts and ends centred at x = 0 and JOIN_SNOW wide, so strips meet across joins."""
    right, left = [], []
    for i in range(n):
        t = i / (n - 1)
        y = y0 + (y1 - y0) * t
        cx = cx0 + (cx1 - cx0) * t + rnd.uniform(-0.8, 0.8)
        w = w0 + (w1 - w0) * t
        if joined and i in (0, n - 1):
            right.append([JOIN_SNOW / 2, r2(y)])
            left.append([-JOIN_SNOW / 2, r2(y)])
            continue
        if joined:
            cx *= math.sin(math.pi * t)
        right.append([r2(cx + w / 2 + rnd.uniform(-0.5, 0.5)), r2(y)])
        left.append([r2(cx - w / 2 + rnd.uniform(-0.5, 0.5)), r2(y)])
    return right + list(reversed(left))


def blob(rnd, rx, ry, n=7):
    return [[r2(math.cos(2 * math.pi * k / n) * rx * rnd.uniform(0.85, 1.1)), r2(math.sin(2 * math.pi * k / n) * ry * rnd.uniform(0.85, 1.1))] for k in range(n)]


def write(path, data, keys):
    out = ["{"]
    for key in keys:
        v = data[key]
        if isinstance(v, list) and v and isinstance(v[0], dict):
            out.append(f'  "{key}": [')
            out.append(",\n".join("    " + json.dumps(o) for o in v))
            out.append("  ],")
        else:
            out.append(f'  "{key}": {json.dumps(v)},')
    out[-1] = out[-1].rstrip(",")
    out.append("}")
    with open(path, "w", encoding="utf-8", newline="\n") as f:
        f.write("\n".join(out) + "\n")


IDEAS = {
    "Easy": ["two ledges and a wide snow gully", "a goat's ledge over a broad face", "a loose rock beside the line",
             "a waterfall's notch on the left", "icicles under a high ledge", "a gentle face with a snow shoulder"],
    "Medium": ["a panel of snow on the gully's edge", "dynamite below a narrow waist", "a cat's ledge above lava",
               "two waterfalls either side", "loose rocks in a staircase", "icicles and a crumbling panel"],
    "Hard": ["a narrow chimney with icicles", "lava either side of the line", "goat and cat on facing ledges",
             "panels up both sides of a thin gully", "dynamite, rocks and a waterfall", "the waist pinched to a crack"],
}


def sub_level(difficulty, number, seed):
    rnd = random.Random(seed)
    level = {"Easy": 0, "Medium": 1, "Hard": 2}[difficulty]
    H = r2(56 + rnd.uniform(-2, 4))
    name = f"EL_{difficulty}_{number:02d}"
    outlines = [{"name": "Face", "layer": "Back", "settings": "Dynamic_LayerBack_RockBackWall", "seed": seed * 10 + 1,
                 "at": [0, 0], "points": wall(rnd, 0, H, 1.5 + 1.5 * level)}]
    cx0, cx1 = rnd.uniform(-2, 2), rnd.uniform(-2, 2)
    outlines.append({"name": "Snow", "layer": "Snow", "settings": "LayerMid_SnowSurface", "seed": seed * 10 + 2, "at": [0, 0],
                     "points": strip(rnd, 0, H, cx0, cx1, rnd.uniform(13, 16) - 2 * level, rnd.uniform(13, 16) - 2 * level, 9, True)})
    objects, spawners = [], []
    side = rnd.choice([-1, 1])
    ledges = []
    for k, frac in enumerate((0.3, 0.72)):
        y = r2(H * frac + rnd.uniform(-3, 3))
        x = r2(side * rnd.uniform(14.5, 16))
        rx, ry = rnd.uniform(5, 6.5), rnd.uniform(1.9, 2.2)
        outlines.append({"name": f"Ledge_{k + 1}", "layer": "Front", "settings": "Dynamic_LayerFront_RockBlockages",
                         "seed": seed * 10 + 3 + k, "at": [x, y], "points": rock(rnd, rx, ry)})
        objects.append({"kind": "SnowCap", "at": [x, r2(y + ry - 0.1)], "z": -0.3, "size": r2(rx * 1.5), "seed": seed * 10 + 5 + k})
        objects.append({"kind": "Stone", "at": [r2(x + side * 2.5), r2(y + ry + 0.1)], "z": -0.7, "size": 0.6, "seed": seed * 10 + 7 + k})
        ledges.append((x, y, rx, ry, side))
        side = -side
    # Spawn points: the pickup and the creatures stand on the ledges; dynamite and waterfalls keep off the line.
    (x1, y1, _, ry1, s1), (x2, y2, _, ry2, s2) = ledges
    spawners.append({"type": "Pickup", "name": "Spawn_Pickup_1", "at": [r2(x1 - s1 * 2), r2(y1 + ry1 + 1.4)]})
    creature2 = ["Goat", "Cat"][rnd.randint(0, 1)]
    spawners.append({"type": creature2, "name": "Spawn_" + creature2, "at": [r2(x2 + s2 * 3.5), r2(y2 + ry2)]})
    spawners.append({"type": "Waterfall", "name": "Spawn_Waterfall", "at": [r2(-s1 * 17.5), r2(y1 + 14)]})
    if level >= 1:
        spawners.append({"type": "Pickup", "name": "Spawn_Pickup_2", "at": [r2(x2 - s2 * 2.5), r2(y2 + ry2 + 1.4)]})
        # The dynamite has a shelf of its own by the wall's edge, where no creature walks into it.
        x3, y3, rx3, ry3 = r2(s2 * 17.5), r2(H * 0.5 + 4), 3.2, 1.6
        outlines.append({"name": "Shelf", "layer": "Front", "settings": "Dynamic_LayerFront_RockBlockages",
                         "seed": seed * 10 + 9, "at": [x3, y3], "points": rock(rnd, rx3, ry3)})
        spawners.append({"type": "Dynamite", "name": "Spawn_Dynamite_1", "at": [r2(x3 + s2 * 0.8), r2(y3 + ry3 * 0.8)]})
        other = "Cat" if creature2 == "Goat" else "Goat"
        spawners.append({"type": other, "name": "Spawn_" + other, "at": [r2(x1 + s1 * 3.5), r2(y1 + ry1)]})
    if level >= 2:
        spawners.append({"type": "Dynamite", "name": "Spawn_Dynamite_2", "at": [r2(x3 - s2 * 1.0), r2(y3 + ry3 * 0.8)]})
        spawners.append({"type": "Waterfall", "name": "Spawn_Waterfall_2", "at": [r2(-s2 * 17.5), r2(H - 3)]})
    # Designed-in hazards, by difficulty; each endless zone keeps the kinds it allows.
    hz = []
    hz.append({"kind": "LooseRock", "name": "LooseRock_1", "at": [r2(s2 * 11), r2(y1 + 6)], "seed": seed * 10 + 11,
               "points": blob(rnd, 1.6, 1.3)})
    hz.append({"kind": "Icicle", "name": "Icicle_1", "at": [r2(x2 - s2 * 1), r2(y2 - ry2 - 1.2)], "seed": seed * 10 + 12,
               "points": [[-0.7, 1], [0.7, 1], [0.1, -2.2]]})
    if level >= 1:
        hz.append({"kind": "CollapsingPanel", "name": "Panel_1", "at": [r2(-s1 * 8), r2(H * 0.52)], "seed": seed * 10 + 13,
                   "points": blob(rnd, 2.4, 3.0, 8)})
        hz.append({"kind": "Lava", "name": "Lava_1", "at": [r2(s1 * 17), r2(y1 - 8)], "seed": seed * 10 + 14,
                   "points": blob(rnd, 2.2, 3.2, 8)})
    if level >= 2:
        hz.append({"kind": "LooseRock", "name": "LooseRock_2", "at": [r2(-s2 * 10), r2(H * 0.85)], "seed": seed * 10 + 15,
                   "points": blob(rnd, 1.5, 1.2)})
        hz.append({"kind": "Icicle", "name": "Icicle_2", "at": [r2(x1 + s1 * 1.5), r2(y1 - ry1 - 1.2)], "seed": seed * 10 + 16,
                   "points": [[-0.6, 1], [0.6, 1], [-0.1, -2.0]]})
        hz.append({"kind": "Lava", "name": "Lava_2", "at": [r2(s2 * 17.5), r2(y2 + 10)], "seed": seed * 10 + 17,
                   "points": blob(rnd, 2.0, 2.8, 8)})
    objects = hz + objects
    route = []
    for y in (10, 28, 46):
        route.append({"tap": [rnd.randint(-3, 3), y], "reach": 6, "within": 4.0})
    data = {"id": name, "difficulty": difficulty, "idea": IDEAS[difficulty][number - 1], "height": H,
            "outlines": outlines, "objects": objects, "spawners": spawners, "route": route}
    write(os.path.join(OUT, name + ".json"), data, ["id", "difficulty", "idea", "height", "outlines", "objects", "spawners", "route"])
    return name


def base(zone, env, enviro, seed, switches, idea, sets):
    rnd = random.Random(seed)
    name = f"EB_{zone}"
    outlines = [{"name": "Face", "layer": "Back", "settings": f"{env}_LayerBack_RockBackWall", "seed": seed * 10 + 1,
                 "at": [0, 0], "points": wall(rnd, -140, 0, -3)}]
    outlines.append({"name": "Snow", "layer": "Snow", "settings": "LayerMid_SnowSurface", "seed": seed * 10 + 2, "at": [0, 0],
                     "points": strip(rnd, -138, 0, 0, rnd.uniform(-2, 2), 15, 14, 12, True)})
    outlines.append({"name": "Ledge", "layer": "Front", "settings": f"{env}_LayerFront_RockBlockages", "seed": seed * 10 + 3,
                     "at": [15, -30], "points": rock(rnd, 6, 2.1)})
    objects = [{"kind": "SnowCap", "at": [15, -28.0], "z": -0.3, "size": 9, "seed": seed * 10 + 4},
               {"kind": "Stone", "at": [17.5, -27.8], "z": -0.7, "size": 0.6, "seed": seed * 10 + 5}]
    route = [{"tap": [2, -28], "reach": 6, "within": 4.0}, {"tap": [-1, -10], "reach": 6, "within": 4.0}]
    stages = [
        {"hazards": [0, 1], "pickupWeights": [0.8, 0.2, 0.0], "steps": [[0, 2]]},
        {"hazards": [1, 2], "pickupWeights": [0.6, 0.3, 0.1], "steps": [[0, 1], [1, 1]]},
        {"hazards": [2, 3], "pickupWeights": [0.4, 0.4, 0.2], "steps": [[1, 1], [2, 1]]},
    ]
    data = {"id": name, "zone": zone, "enviro": enviro, "idea": idea, "start": [0, -44], "bounds": [-60, -130, 60, 110],
            "outlines": outlines, "objects": objects, "route": route, "sets": sets, "stages": stages, "pickupSkip": [1, 2]}
    data.update(switches)
    keys = ["id", "zone", "enviro", "idea", "start", "bounds", "outlines", "objects", "route", "sets", "stages", "pickupSkip"] + list(switches)
    write(os.path.join(OUT, name + ".json"), data, keys)


sets = [[], [], []]
for d, difficulty in enumerate(("Easy", "Medium", "Hard")):
    for n in range(1, 7):
        sets[d].append(sub_level(difficulty, n, 7000 + d * 100 + n))
off = dict(spawnGoats=False, spawnCats=False, spawnDynamite=False, spawnWaterfalls=False,
           allowRocks=True, allowIcicles=False, allowLava=False, allowAvalanches=False)
base("1002", "Warm", "Warm", 1002, {**off, "spawnGoats": True, "spawnWaterfalls": True}, "the autumn face goes on up", sets)
base("1003", "Sand", "Sand", 1003, {**off, "spawnGoats": True, "spawnCats": True, "spawnDynamite": True, "spawnWaterfalls": True},
     "the desert cliffs without end", sets)
base("1004", "Volcano", "Lava", 1004, {**off, "spawnCats": True, "spawnDynamite": True, "allowLava": True},
     "the volcano's flank, lava and dynamite", sets)
base("1005", "Frozen", "Frozen", 1005, {**off, "spawnGoats": True, "spawnCats": True, "spawnWaterfalls": True, "allowIcicles": True},
     "the frozen wall of icicles and cats", sets)
base("2002", "First", "First", 2002, {**off, "spawnGoats": True, "spawnWaterfalls": True}, "the festival climb", sets)
