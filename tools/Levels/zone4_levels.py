#!/usr/bin/env python3
"""The levels of the volcano (zone 1004), laid out by hand with the pieces of level_kit.py: lava first seen from a
safe distance, then dynamite, then the avalanches that a chain of blasts brings down, then all of them together.
Run it to write their files into src/Cragspur.Assets/Levels; it prints each level's element counts for the level
table. Usage: tools/Levels/zone4_levels.py [ID ...]"""
import os, json, math
from level_kit import LEVELS_FOLDER, Level, along, main, r2


def reach(px, py, from_x, up=3):
    """Route taps that reach a person at (px, py) from the line at from_x: level with them and a little above, so the
    rope never runs under a ledge, then straight at them."""
    return [(from_x, py + up, 3, 4.0), (px, py + 1.0, 2.0, 5.0)]


class Volcano(Level):
    """A level of the volcano: its ledges carry scorched scrub and stones, never pines."""

    def __init__(self, id, idea, height, seed):
        super().__init__(id, "1004", "Volcano", idea, height, seed)
        self.start = [0, -height]

    def ledge(self, x, y, rx, ry=2.0, tuft=True, flat=False):
        top = self.rock(x, y, rx, ry, tree=0, flat=flat)
        if tuft:
            self.dress("Tuft", x + (rx * 0.5 if self.rnd.random() < 0.5 else -rx * 0.5), top + 0.2, 1.1)
        return top

    def stand(self, x, top):
        """A person standing on a ledge whose top is at `top`; answers the point the route reaches for."""
        self.person(x, top + 1.2)
        return x, top + 1.2

    def hang(self, x, y):
        """A person clinging to the wall on a patch of snow, with no ledge to catch the rope under."""
        self.person(x, y)
        self.dress("Stone", x + 1.6, y - 1.4, 0.5, z=-0.7)
        return x, y

    def lava(self, x, y, w, h, wobble=0.2):
        """A patch of lava centred on (x, y), about w wide and h high: an eight-sided outline, as the lava mesh wants."""
        a, b = w / 2, h / 2
        pts = []
        for k in range(8):
            t = 2 * math.pi * k / 8
            s = 1 if k % 2 == 0 else 0.92
            pts.append([r2(math.cos(t) * a * s + self.rnd.uniform(-wobble, wobble)), r2(math.sin(t) * b * s + self.rnd.uniform(-wobble, wobble))])
        self.objects.append({"kind": "Lava", "name": self._name("LavaPatch"), "at": [r2(x), r2(y)], "seed": self._seed(), "points": pts})

    def lava_pool(self, x, y, rx, ry=2.0):
        """A ledge holding a pool of lava in its top: it glows, and nobody can stand on it."""
        top = self.rock(x, y, rx, ry, dress=False)
        self.lava(x, top + 0.6, rx * 1.4, 3.2)
        return top

    def lava_flow(self, x, top, w, length):
        """Lava pouring down the face from (x, top), w wide."""
        self.lava(x, top - length / 2, w, length, wobble=0.4)

    def dynamite(self, x, top, n=1, gap=2.2):
        """n sticks of dynamite lying side by side on a ledge whose top is at `top`."""
        for i in range(n):
            self.objects.append({"kind": "Dynamite", "name": self._name("Dynamite"), "at": [r2(x + (i - (n - 1) / 2) * gap), r2(top + 0.45)], "z": -0.9})

    def avalanche(self, y):
        self.objects.append({"kind": "Avalanche", "name": "Avalanche", "at": [0, r2(y)]})

    def embers(self, x, y):
        self.dress("Stone", x, y, 0.8, z=-0.7)

    def counts(self):
        kinds = [o["kind"] for o in self.objects]
        c = super().counts()
        c.update({"countOfLavapatch": kinds.count("Lava"), "countOfDynamite": kinds.count("Dynamite")})
        return {k: v for k, v in c.items() if v}


def l100401():
    """The zone's first level keeps its first-drawn mountain. Lava is met first off to the side, then under the last
    climber's ledge; the dynamite waits for the level after."""
    base = json.load(open(os.path.join(LEVELS_FOLDER, "Level_100401.json"), encoding="utf-8"))
    lv = Volcano("100401", "Smoking Shelf: a warm gully under a smoking shelf; the first lava pool glows well off the line, "
                 "the second lies under the last climber's ledge, and the way swings over it.", 180, 10041)
    # The first-drawn outlines only: the shelf under the first pool is laid again below.
    first = {"Face", "SummitSnow", "Snow_West", "Snow_East"} | {f"Snow_{i}" for i in range(1, 5)} | {f"Rock_{i}" for i in range(1, 6)}
    lv.outlines = [o for o in base["outlines"] if o["name"] in first]
    keep = ("Pine", "Stone", "SnowCap", "Tuft", "Waterfall")
    lv.objects = [dict(o, kind="Tuft", size=1.1) if o["kind"] == "Pine" else o for o in base["objects"] if o["kind"] in keep]
    lv.pickups = [o["at"] for o in base["objects"] if o["kind"] == "Pickup"]
    # First seen from afar: a small pool on a shelf below the wall's right edge, away from the gully.
    lv.lava(15.5, -170.6, 6, 3.8)
    lv.rock(15.5, -175, 4.2, 1.8, dress=False)
    # Then in earnest: the pool under the third climber's ledge, beside the west snow.
    lv.lava(-9.5, -112, 12, 22)
    p1, p2, p3 = lv.pickups
    lv.route([(-3, -164)] + reach(p1[0], p1[1], -3, 6) + [(-2, -146), (3, -136)] + reach(p2[0], p2[1], 4, 6)
             + [(-2, -112), (-1, -98)] + reach(p3[0], p3[1], -3, 6) + [(-4, -74), (2, -56), (-2, -38), (2, -20), (-1, -10)])
    lv.finish()
    return lv


def l100402():
    H = 250
    lv = Volcano("100402", "Powder Traverse: the face leans far to the right, so the way up is a long slanting traverse; "
                 "a stick of dynamite lies far off at its foot, another beside a climber, and two guard the last ledge.", H, 10042)
    lv.face([(-H - 30, -34, 2), (-205, -34, 2), (-150, -24, 16), (-100, -10, 28), (-60, -8, 28), (-2, -19, 20)])
    line = [(-16, -H - 40), (-16, -205), (2, -150), (16, -100), (12, -60), (-2, -4)]
    lv.snow_line(line, width=11)
    c = along(line, -2)
    # Seen, not met: a lone stick on a shelf out to the left of the foot.
    t = lv.ledge(-28, -222, 4.2, 1.8, tuft=False)
    lv.dynamite(-28.5, t)
    # On the way: a climber on a shelf of the traverse, a stick at the shelf's far end.
    t1 = lv.ledge(c(-178) - 12, -178, 5.2, 2.0, flat=True)
    p1 = lv.hang(c(-178) - 7, -170)
    lv.dynamite(c(-178) - 15, t1)
    # A detour: out to the face's right edge above a pool of lava.
    lv.lava_pool(22, -142, 4.2, 1.8)
    p2 = lv.hang(21, -120)
    lv.loose_rock(4, -120)
    # Nerve: the last climber between two sticks, with lava below the ledge.
    t3 = lv.ledge(c(-72) + 10, -72, 5.5, 2.0, tuft=False, flat=True)
    p3 = lv.hang(c(-72) + 10, t3 + 3)
    lv.dynamite(c(-72) + 8, t3)
    lv.dynamite(c(-72) + 12.2, t3)
    lv.lava(c(-72) + 10, -80, 8, 3)
    lv.ledge(-12, -40, 5, 2.0)
    lv.summit()
    route = [(c(y), y) for y in (-236, -220, -204)] + reach(*p1, c(-170))
    route += [(c(y) + 2, y) for y in (-190, -176, -162, -148, -134)] + [(c(-120), -117, 3, 4.0), (c(-111) + 4, -111, 2.5, 3.0)]
    route += [(c(y), y) for y in (-108, -94)] + reach(*p3, c(-66))
    route += [(c(y), y) for y in (-56, -40, -24, -10)]
    lv.route(route)
    lv.finish()
    return lv


def l100403():
    H = 250
    lv = Volcano("100403", "The Ash Chute: a broad slope funnels into a narrow chute of ash between two walls; a cache of "
                 "dynamite sits on the slope, and the climbers wait where the snow of an avalanche cannot reach.", H, 10043)
    lv.face([(-H - 30, -30, 30), (-170, -30, 30), (-140, -14, 14), (-60, -12, 12), (-40, -22, 22), (-2, -19, 20)])
    lv.snow_line([(0, -H - 40), (-10, -200), (0, -150), (0, -60), (-2, -4)], width=lambda y: 8 if -145 < y < -58 else 14)
    # The chute's walls.
    lv.slab([(-14, -148), (-5.6, -146), (-5.0, -120), (-5.8, -92), (-5.2, -62), (-14, -58)])
    lv.slab([(14, -148), (5.5, -145), (5.0, -116), (5.8, -88), (5.2, -63), (14, -60)])
    lv.avalanche(-150)
    # The cache: three sticks on a shelf far out on the slope, off the way up.
    t = lv.ledge(22, -214, 5, 1.8, tuft=False)
    lv.dynamite(22, t, 3)
    p1 = lv.hang(-18, -186)  # a detour across the slope
    p2 = lv.hang(12, -166)  # on the way, at the chute's mouth
    lv.lava(-18, -158, 6, 2.5)
    # Chockstones in the chute.
    lv.rock(4.2, -118, 3.0, 1.6, dress=False)
    lv.rock(-4.2, -92, 3.0, 1.6, dress=False)
    lv.lava(-3.6, -80, 2.6, 5)  # a seep of lava on the chute's left wall, just above the second chockstone
    # Out of the chute, a climber on a ledge above a lava pool, beside a pair of sticks: nerve.
    lv.lava_pool(-12, -48, 6, 1.8)
    t3 = lv.ledge(-15, -32, 5.0, 1.8, tuft=False)
    p3 = lv.hang(-13, t3 + 4)
    lv.dynamite(-16, t3, 2)
    lv.cat(-19, t3)  # at the ledge's far end, watching the way in
    lv.ledge(15, -26, 5, 2)
    lv.summit()
    lv.route([(-4, -236), (-8, -220), (-10, -204)] + reach(*p1, -8) + [(-4, -180)] + reach(*p2, -2)
             + [(0, -150), (-2, -134), (-3, -120), (-2, -106), (2, -96), (3, -84), (1, -72), (0, -56)] + reach(*p3, -4, 5)
             + [(-2, -16), (2, -8)])
    lv.finish()
    return lv


def l100404():
    H = 260
    lv = Volcano("100404", "Lava Falls: three streams of lava pour down the face between ribs of snow; the way climbs one "
                 "rib, crosses over the head of a stream and climbs the next, while a blasted cache brings the snow down.", H, 10044)
    lv.face([(-H - 30, -26, 26), (-180, -27, 27), (-120, -28, 26), (-60, -26, 26), (-2, -19, 20)])
    # Two ribs of snow, joined where the middle stream starts.
    lv.snow_line([(-12, -H - 40), (-13, -196), (-12, -150), (-12, -110)], width=9)
    lv.snow_line([(12, -122), (12, -90), (10, -60)], width=9)
    lv.snow_line([(10, -64), (-2, -4)], width=13)
    lv.snow_patch(0, -113, 10, 3.4)
    # The streams: one far to the right (seen), one in the middle (crossed above its head), one at the left (beside the last).
    lv.lava_pool(23, -150, 3.2, 1.6)
    lv.lava_flow(23, -152.2, 2.6, 40)
    lv.rock(0, -128, 3.4, 1.8, dress=False)
    lv.lava_flow(0, -130, 3.0, 64)
    lv.rock(-20, -60, 3.6, 1.6, dress=False)
    lv.lava_flow(-20, -62, 3.2, 36)
    lv.avalanche(-120)
    # Loose blocks cling to the rib's flanks beside its holds: a throw a little wide pulls one down onto the rope.
    for x, y in ((-14.3, -170), (-9.7, -154), (-14.3, -138)):
        lv.loose_rock(x, y, 1.2)
    p1 = lv.hang(-20, -204)  # on the way, beside the first rib
    p2 = lv.hang(21, -102)  # a detour over the right stream's foot
    t = lv.ledge(20, -80, 4.5, 1.8, tuft=False)
    lv.dynamite(20, t, 3)
    p3 = lv.hang(-13, -50)  # nerve: at the head of the left stream
    lv.ledge(15, -24, 5, 2.0)
    lv.summit()
    lv.route([(-10, -244), (-12, -228)] + reach(*p1, -12) + [(-12, -186), (-12, -170), (-12, -154), (-12, -138), (-11, -122), (-3, -110), (10, -110)]
             + reach(*p2, 12) + [(12, -92), (11, -76), (6, -62)] + reach(*p3, 4) + [(2, -24), (0, -10)])
    lv.finish()
    return lv


def l100405():
    H = 250
    lv = Volcano("100405", "Basalt Organ: the face is a row of tall basalt columns, each taller than the one before, "
                 "stepping up from left to right and back; lava lies between their feet and sticks on their heads.", H, 10045)
    lv.face([(-H - 30, -30, 30), (-120, -30, 30), (-60, -24, 24), (-2, -19, 20)])
    lv.snow_line([(0, -H - 40), (0, -200), (6, -150), (-4, -100), (2, -50), (-2, -4)], width=12)
    # The columns: flat-headed pillars of blocking rock, stepping up across the face.
    cols = [(-24, -236, -222), (-12, -226, -202), (14, -210, -176), (21, -210, -164), (-19, -166, -128), (-12, -166, -118),
            (13, -122, -86), (20, -122, -76), (-22, -80, -48)]
    heads = []
    for i, (x, y0, y1) in enumerate(cols):
        w = 3.6
        pts = [(x - w, y0), (x + w, y0 + 0.4), (x + w * 0.95, (y0 + y1) / 2), (x + w, y1), (x + w * 0.3, y1 + 0.3),
               (x - w * 0.4, y1 + 0.1), (x - w * 1.02, y1 - 0.3), (x - w * 0.96, (y0 + y1) / 2 + 1)]
        lv.slab(pts, dress_top=(x, y1 + 0.15, w * 1.7))
        heads.append((x, y1 + 0.2))
    # Lava between the feet of the first pair and the last.
    lv.lava(17.5, -213, 7, 3.2)
    x, t = heads[1]
    p1 = lv.hang(x, t + 3.5)  # on the way: the second column's head
    lv.dynamite(x + 0.4, t)
    lv.dynamite(x + 2.8, t)
    x, t = heads[3]
    lv.dynamite(x, t)
    x, t = heads[2]
    p2 = lv.hang(x, t + 3.5)  # a detour out to the tall column at the right, by a stick
    x, t = heads[7]
    lv.dynamite(x - 2, t, 2)
    x, t = heads[8]
    p3 = lv.hang(x + 1.5, t + 3.5)  # nerve: the last column, its foot in lava, between two sticks
    lv.dynamite(x - 1, t)
    lv.dynamite(x + 3.2, t)
    lv.lava(-22, -83.5, 6, 3.2)
    # Lava on the heads of the columns the climbers stand on, on the side a short swing lands.
    for k, dx in ((1, 2.2), (2, -2.2), (8, 2.2)):
        x, t = heads[k]
        lv.lava(x + dx, t + 0.5, 3.4, 1.6)
    lv.dress("Tuft", heads[5][0], heads[5][1], 1.2)
    lv.summit()
    lv.route([(2, -236), (0, -220)] + [(-6, -190, 3, 4.0), (-12, -195.5, 2.0, 5.0)] + [(2, -186), (4, -170)] + reach(*p2, 8, 10)
             + [(4, -150), (0, -134), (-3, -118), (-2, -102), (0, -86), (0, -72)] + [(-12, -36, 3, 4.0), (p3[0] + 0.5, p3[1] + 1, 2.0, 5.0)]
             + [(-20, -30), (-7, -20), (0, -8)])
    lv.finish()
    return lv


def l100406():
    H = 270
    lv = Volcano("100406", "Crater Crown: the cone widens far out at its foot and narrows to a crater rim hung with lava; "
                 "the way zig-zags up the cone past falls of lava, caches of dynamite and a loose block, to the rim.", H, 10046)
    lv.face([(-H - 30, -44, 44), (-210, -40, 40), (-150, -32, 32), (-90, -24, 24), (-40, -20, 20), (-2, -19, 20)])
    line = [(-22, -H - 40), (-24, -220), (20, -170), (-16, -120), (12, -76), (-2, -4)]
    lv.snow_line(line, width=11)
    c = along(line, -2)
    lv.start = [-16, -H]
    lv.avalanche(-140)
    t = lv.ledge(30, -232, 5, 1.8, tuft=False)
    lv.dynamite(30, t, 3)
    p1 = lv.hang(-30, -204)  # a detour to the cone's far left
    lv.lava_flow(13, -198, 4.4, 24)
    lv.rock(13, -196, 3.4, 1.6, dress=False)
    p2 = lv.hang(18, -167)  # on the way, at the first turn
    lv.loose_rock(-4, -128)
    lv.lava_pool(-26, -126, 4, 1.8)
    t = lv.ledge(4, -108, 4.6, 1.8, tuft=False)
    lv.dynamite(4, t, 2)
    lv.lava_flow(-6.8, -84, 3.4, 22)
    lv.rock(-8, -82, 3.2, 1.6, dress=False)
    t3 = lv.ledge(21, -72, 4.2, 1.8, tuft=False)
    p3 = lv.hang(20, t3 + 4)  # nerve: out on the rim's shoulder over a stick
    lv.dynamite(22.6, t3)
    lv.lava(10.8, -36, 6.6, 2.4)
    lv.lava(16, -77.5, 6, 2.6)  # under the shoulder's ledge
    lv.rock(10, -39, 4, 1.8, dress=False)
    # A loose block beside the last hold below the rim.
    lv.loose_rock(-0.4, -24, 1.2)
    lv.summit()
    route = [(c(y), y) for y in (-254, -238, -222)] + [(-18, -201)] + reach(*p1, -22)
    # The two who cling to the wall are reached with the hook a rope's rest above them, so that the hero hangs
    # where they are.
    route += [(-14, -206), (-6, -200), (2, -194), (9, -186), (13, -176, 3, 3.0), (p2[0], p2[1] + 5.5, 2.5, 3.0)]
    route += [(c(-150) + 6, -150)] + [(c(y), y) for y in (-136, -122, -106, -92)] + [(c(-64), p3[1] + 3, 3, 4.0), (p3[0], p3[1] + 5.5, 2.5, 3.0)]
    route += [(c(y), y) for y in (-56, -40, -24, -10)]
    lv.route(route)
    lv.finish()
    return lv


LEVELS = {"100401": l100401, "100402": l100402, "100403": l100403, "100404": l100404, "100405": l100405, "100406": l100406}

if __name__ == "__main__":
    main(LEVELS)
