#!/usr/bin/env python3
"""Pieces for laying out a level file by hand (src/Cragspur.Assets/Levels): a face drawn from a profile of heights
and edges, snow along a line, ledges with their dressing, walls and roofs of blocking rock, stranded people on snow,
hazards and creatures, the summit, and the bot's route. A level script places these one by one; nothing is drawn at
random except the small wobble of outlines, from the level's own seed."""
import json, math, os, random, sys

r2 = lambda v: round(v, 2)

HERE = os.path.dirname(os.path.abspath(__file__))
LEVELS_FOLDER = os.path.join(HERE, "..", "..", "src", "Cragspur.Assets", "Levels")

# Ways of reaching a person on a ledge from its open side: each a list of taps relative to the person, the side's
# sign applied to x. Which way each person is reached is kept in a file of the zone's (see Visits), chosen by climbing
# each way with the harness's bot and keeping one that reaches the person and goes on to the summit.
VISIT_WAYS = [
    [(8, 4), (-2, 4.5, 3, 2.5)],
    [(8, 4), (3, 13), (0, 2.5, 2, 2.2)],
    [(10, 2), (-5, 1.5, 6.5, 2.0)],
    [(6, 6), (-1, 3, 3, 2.5)],
    [(9, 8), (0, 6, 3, 2.5)],
    [(7, 1), (-3, 3, 3, 3.0)],
    [(8, -2), (4, 6), (-1, 3.5, 3, 2.5)],
    [(12, 6), (0, 4, 3, 3.0)],
    [(3, 9), (0, 1, 2.5, 2.5)],
    [(6, 3), (0, 0.8, 2.5, 2.5)],
    [(4, 14), (1, 2, 2.5, 2.5)],
    [(8, 4, 2.5, 3.0), (-2, 4.5, 2.5, 2.5)],
    [(6, 6, 2.5, 3.0), (0, 2, 2.5, 2.5)],
    [(14, 4, 4, 3.0), (0, 0.6, 2, 2.5)],
    [(10, 6, 3, 3.0), (0, 0.6, 2, 2.5)],
    # The hook a rope's rest straight above the person, so that the swing settles the hero beside them.
    [(0, 6.5, 3, 3.5)],
    [(6, 10), (0, 6.5, 3, 3.5)],
    [(8, 4), (0, 6.5, 3, 3.5)],
    # From a hold below the person's ledge, then straight onto the snow behind them: the rope pulls the hero there.
    [(-1, -8.7, 2, 2.0), (0, 1.3, 2, 2.5)],
    [(0, 1.3, 2, 2.5)],
    # Up beside the ledge's open end to a hook well above it, then onto a hook straight over the person: the swing
    # down onto the ledge starts from rest, whatever the climb below left behind.
    [(12, 10.6), (8, 16.6, 6.5, 3.0), (0, 6.5, 3, 3.0)],
]


class Visits:
    """The ways chosen for a zone's people, from a file beside the scripts that maps "level/person" to an index of
    VISIT_WAYS; a person it does not name is reached the first way."""

    def __init__(self, file_name):
        path = os.path.join(HERE, file_name)
        self.chosen = json.load(open(path, encoding="utf-8")) if os.path.exists(path) else {}

    def __call__(self, lv, k, px, py, side):
        """Route taps that reach the k-th person, standing at (px, py), from the ledge's open side."""
        way = VISIT_WAYS[self.chosen.get(f"{lv.id}/{k}", 0)]
        return [(px + side * t[0], py + t[1]) + tuple(t[2:]) for t in way]


def along(line, beyond):
    """The x at height y of a line [(x, y), ...] from the foot upwards, as a function of y; `beyond` past its ends."""
    def x_at(y):
        for (xa, ya), (xb, yb) in zip(line, line[1:]):
            if ya <= y <= yb:
                return xa + (xb - xa) * (y - ya) / (yb - ya)
        return beyond
    return x_at


def main(levels):
    """Writes the files of the levels named on the command line, or of all of them, and prints each one's element
    counts for its row of the level table."""
    for i in sys.argv[1:] or list(levels):
        lv = levels[i]()
        lv.write(LEVELS_FOLDER)
        print(i, lv.counts())


class Level:
    def __init__(self, id, zone, env, idea, height, seed, bounds_x=60):
        self.id, self.zone, self.env, self.idea, self.height, self.seed = id, zone, env, idea, height, seed
        self.rnd = random.Random(seed)
        self.outlines, self.objects, self.pickups, self.steps = [], [], [], []
        self.bounds_x = bounds_x
        self.start = [0, -height]
        self._n = 0

    def _seed(self):
        self._n += 1
        return self.seed * 100 + self._n

    def _name(self, prefix):
        count = sum(1 for o in self.outlines + self.objects if o.get("name", "").startswith(prefix + "_")) + 1
        return f"{prefix}_{count}"

    # ---- the mountain ----

    def face(self, profile, crown=None):
        """The back wall from a profile [(y, left x, right x), ...] from the foot upwards; the edges wobble a little
        between the profile's rows, and the crown closes it at the top."""
        rows = sorted(profile)
        right, left = [], []
        for (y0, l0, r0), (y1, l1, r1) in zip(rows, rows[1:]):
            n = max(1, int((y1 - y0) / 9))
            for i in range(n):
                t = i / n
                y = y0 + (y1 - y0) * t
                right.append([r2(r0 + (r1 - r0) * t + self.rnd.uniform(-1.6, 1.6)), r2(y)])
                left.append([r2(l0 + (l1 - l0) * t + self.rnd.uniform(-1.6, 1.6)), r2(y)])
        y, l, r = rows[-1]
        right.append([r2(r), r2(y)])
        left.append([r2(l), r2(y)])
        crown = crown if crown is not None else [[24, 2], [20, 9], [13, 11], [5, 13], [-4, 18], [-10, 10], [-18, -2]]
        pts = right + crown + list(reversed(left))
        self.outlines.append({"name": self._name("Face") if any(o["name"] == "Face" for o in self.outlines) else "Face",
                              "layer": "Back", "settings": f"{self.env}_LayerBack_RockBackWall", "seed": self._seed(),
                              "at": [0, 0], "points": pts})

    def wall(self, name, points):
        """More back wall: a shoulder or buttress the face does not reach."""
        self.outlines.append({"name": name, "layer": "Back", "settings": f"{self.env}_LayerBack_RockBackWall",
                              "seed": self._seed(), "at": [0, 0], "points": [[r2(x), r2(y)] for x, y in points]})

    def snow_line(self, line, width=14, piece=58):
        """Snow along a line [(x, y), ...] from the foot upwards, in pieces of about 60 m that overlap."""
        line = sorted(line, key=lambda p: p[1])
        y_start, y_end = line[0][1], line[-1][1]
        # Snow lies on the wall: a strip drawn from below the face's foot starts at the foot.
        face = next((o for o in self.outlines if o["name"] == "Face"), None)
        if face is not None:
            foot = min(p[1] for p in face["points"]) + 1
            if y_start < foot:
                x0 = line[0][0]
                line = [(x0, foot)] + [p for p in line if p[1] > foot]
                y_start = foot

        def x_at(y):
            for (xa, ya), (xb, yb) in zip(line, line[1:]):
                if ya <= y <= yb:
                    return xa + (xb - xa) * ((y - ya) / (yb - ya) if yb > ya else 0)
            return line[-1][0] if y > y_end else line[0][0]

        w_at = (lambda y: width(y)) if callable(width) else (lambda y: width)
        y = y_start
        while y < y_end - 1:
            y1 = min(y + piece, y_end)
            n = 8
            rs, ls = [], []
            for i in range(n):
                yy = y + (y1 - y) * i / (n - 1)
                cx, w = x_at(yy), w_at(yy)
                rs.append([r2(cx + w / 2 + self.rnd.uniform(-0.7, 0.7)), r2(yy)])
                ls.append([r2(cx - w / 2 + self.rnd.uniform(-0.7, 0.7)), r2(yy)])
            self.outlines.append({"name": self._name("Snow"), "layer": "Snow", "settings": "LayerMid_SnowSurface",
                                  "seed": self._seed(), "at": [0, 0], "points": rs + list(reversed(ls))})
            if y1 >= y_end:
                break
            y = y1 - 2

    def snow_patch(self, x, y, rx, ry):
        pts = [[r2(math.cos(2 * math.pi * k / 9) * rx * self.rnd.uniform(0.85, 1.1)),
                r2(math.sin(2 * math.pi * k / 9) * ry * self.rnd.uniform(0.85, 1.1))] for k in range(9)]
        self.outlines.append({"name": self._name("SnowPatch"), "layer": "Snow", "settings": "LayerMid_SnowSurface",
                              "seed": self._seed(), "at": [r2(x), r2(y)], "points": pts})

    def rock(self, x, y, rx, ry, dress=True, tree=1.0, stone=True, flat=False):
        """A ledge of blocking rock, capped with snow and dressed unless asked not to be."""
        pts = []
        for k in range(9):
            a = 2 * math.pi * k / 9
            s = self.rnd.uniform(0.88, 1.08)
            py = math.sin(a) * ry * s
            if flat and py > 0:
                py = ry * 0.9 + self.rnd.uniform(-0.15, 0.15)
            pts.append([r2(math.cos(a) * rx * s), r2(py)])
        self.outlines.append({"name": self._name("Rock"), "layer": "Front", "settings": f"{self.env}_LayerFront_RockBlockages",
                              "seed": self._seed(), "at": [r2(x), r2(y)], "points": pts})
        if dress:
            top = y + ry * 0.9
            self.objects.append({"kind": "SnowCap", "at": [r2(x), r2(top - 0.05)], "z": -0.3, "size": r2(rx * 1.5), "seed": self._seed()})
            side = 1 if self.rnd.random() < 0.5 else -1
            if tree and self.zone == "1003":
                # The sandstone's ledges carry dry scrub, not trees.
                self.objects.append({"kind": "Tuft", "at": [r2(x + side * rx * 0.55), r2(top + 0.2)], "z": -0.6, "size": r2(0.9 + tree * 0.5), "seed": self._seed()})
            elif tree:
                self.objects.append({"kind": "Pine", "at": [r2(x + side * rx * 0.55), r2(top + 0.2)], "z": -0.6, "size": tree, "seed": self._seed()})
            if stone:
                self.objects.append({"kind": "Stone", "at": [r2(x - side * rx * 0.4), r2(top + 0.2)], "z": -0.7, "size": 0.6, "seed": self._seed()})
        return y + ry * 0.9

    def roof(self, x0, x1, y, thick=2.6, sag=0.6):
        """A flat roof of rock from x0 to x1 with its underside at y, its top snowed over; answers its top."""
        n = max(3, int(abs(x1 - x0) / 4))
        top = [(x0 + (x1 - x0) * i / n, y + thick + self.rnd.uniform(-0.2, 0.3)) for i in range(n + 1)]
        bottom = [(x1 - (x1 - x0) * i / n, y - self.rnd.uniform(0, sag)) for i in range(n + 1)]
        self.slab([(x0 - 0.8, y + thick * 0.5)] + top + [(x1 + 0.8, y + thick * 0.5)] + bottom,
                  dress_top=((x0 + x1) / 2, y + thick - 0.1, abs(x1 - x0) * 0.95))
        return y + thick

    def slab(self, points, dress_top=None):
        """Blocking rock of any outline: a chimney wall, a roof, a pillar. Points are absolute."""
        xs = [p[0] for p in points]
        ys = [p[1] for p in points]
        cx, cy = sum(xs) / len(xs), sum(ys) / len(ys)
        self.outlines.append({"name": self._name("Rock"), "layer": "Front", "settings": f"{self.env}_LayerFront_RockBlockages",
                              "seed": self._seed(), "at": [r2(cx), r2(cy)], "points": [[r2(x - cx), r2(y - cy)] for x, y in points]})
        if dress_top:
            x, y, w = dress_top
            self.objects.append({"kind": "SnowCap", "at": [r2(x), r2(y)], "z": -0.3, "size": r2(w), "seed": self._seed()})

    def dress(self, kind, x, y, size=1.0, z=-0.6):
        self.objects.append({"kind": kind, "at": [r2(x), r2(y)], "z": z, "size": size, "seed": self._seed()})

    # ---- people, hazards and creatures ----

    def person(self, x, y):
        """A stranded person at a point, with a patch of snow behind them."""
        self.pickups.append([r2(x), r2(y)])
        self.snow_patch(x, y + 1.2, 2.8, 1.9)

    def icicle(self, x, y, length=6.5, width=1.8):
        """An icicle hanging from (x, y) downwards."""
        h = width / 2
        pts = [[-h, 0.4], [h, 0.5], [h * 0.55, -length * 0.3], [0.1, -length], [-h * 0.45, -length * 0.35]]
        self.objects.append({"kind": "Icicle", "name": self._name("Icicle"), "at": [r2(x), r2(y)], "seed": self._seed(),
                             "points": [[r2(a), r2(b)] for a, b in pts]})

    def panel(self, x, y, w=5.0, h=5.4):
        a, b = w / 2, h / 2
        pts = [[-a, -b * 0.95], [a * 0.8, -b], [a, b * 0.1], [a * 0.65, b], [-a * 0.75, b * 0.9], [-a * 1.05, 0.05]]
        self.objects.append({"kind": "CollapsingPanel", "name": self._name("Panel"), "at": [r2(x), r2(y)], "seed": self._seed(),
                             "points": [[r2(p), r2(q)] for p, q in pts]})

    def loose_rock(self, x, y, s=1.3):
        pts = [[-s, -s * 0.8], [s * 0.2, -s * 0.95], [s, -s * 0.45], [s * 0.95, s * 0.55], [0.1, s * 0.85], [-s * 0.9, s * 0.6]]
        self.objects.append({"kind": "LooseRock", "name": self._name("LooseRock"), "at": [r2(x), r2(y)], "seed": self._seed(),
                             "points": [[r2(p), r2(q)] for p, q in pts]})

    def goat(self, x, y, mirrored=False):
        o = {"kind": "Goat", "name": self._name("Goat"), "at": [r2(x), r2(y)], "z": -0.9}
        if mirrored:
            o["mirrored"] = True
        self.objects.append(o)

    def cat(self, x, y, mirrored=False):
        o = {"kind": "MountainCat", "name": self._name("MountainCat"), "at": [r2(x), r2(y)], "z": -0.9}
        if mirrored:
            o["mirrored"] = True
        self.objects.append(o)

    def waterfall(self, x, top, width, height):
        self.objects.append({"kind": "Waterfall", "name": self._name("Waterfall"), "at": [r2(x), r2(top)], "seed": self._seed(),
                             "span": [r2(width), r2(height)]})

    # ---- the top and the way up ----

    def summit(self, snow=True):
        self.rock(11, 3, 5.4, 2.1, dress=False)
        self.objects.append({"kind": "SnowCap", "at": [11, 4.95], "z": -0.3, "size": 9, "seed": self._seed()})
        self.objects.append({"kind": "Stone", "at": [15, 5.1], "z": -0.6, "size": 0.7, "seed": self._seed()})
        if snow:
            self.outlines.append({"name": "SummitSnow", "layer": "Snow", "settings": "LayerMid_SnowSurface", "seed": self._seed(),
                                  "at": [0, 0], "points": [[-16, -8], [-2, -8], [6, 4], [4, 12], [-4, 16], [-9, 9]]})

    def route(self, points, reach=6, within=4.0):
        for p in points:
            if len(p) == 2:
                self.steps.append({"tap": [r2(p[0]), r2(p[1])], "reach": reach, "within": within})
            else:
                self.steps.append({"tap": [r2(p[0]), r2(p[1])], "reach": p[2], "within": p[3] if len(p) > 3 else within})

    def finish(self):
        self.steps.append({"tap": [-2, 4], "reach": 6, "within": 4.0})
        self.steps.append({"tap": [12.5, 6.5], "reach": 3, "within": 6})

    def text(self):
        assert len(self.pickups) == 3, self.id
        objects = [{"kind": "Flag", "name": "LevelEnd", "at": [12.5, 5.3]}]
        objects += [{"kind": "Pickup", "name": f"P_{i + 1}", "at": p} for i, p in enumerate(self.pickups)]
        objects += self.objects
        h = self.height
        out = ["{"]
        for key in ("id", "zone", "idea"):
            out.append(f'  "{key}": {json.dumps(getattr(self, key))},')
        out.append(f'  "start": {json.dumps(self.start)},')
        out.append(f'  "bounds": {json.dumps([-self.bounds_x, -(h + 45), self.bounds_x, 50.3])},')
        for key, items in (("outlines", self.outlines), ("objects", objects), ("route", self.steps)):
            out.append(f'  "{key}": [')
            out.append(",\n".join("    " + json.dumps(o) for o in items))
            out.append("  ]," if key != "route" else "  ]")
        out.append("}")
        return "\n".join(out) + "\n"

    def counts(self):
        kinds = [o["kind"] for o in self.objects]
        c = {"countOfCollaspingSnow": kinds.count("CollapsingPanel"), "countOfRock": kinds.count("LooseRock"),
             "countOfStalactite": kinds.count("Icicle"), "countOfGoat": kinds.count("Goat"),
             "countOfMountaincat": kinds.count("MountainCat"), "countOfWaterfall": kinds.count("Waterfall")}
        return {k: v for k, v in c.items() if v}

    def write(self, folder):
        with open(os.path.join(folder, f"Level_{self.id}.json"), "w", encoding="utf-8", newline="\n") as f:
            f.write(self.text())
