#!/usr/bin/env python3
"""The levels of the warm valley (zone 1002) and the sandstone spire (zone 1003), laid out by hand with the pieces of
level_kit.py. Run it to write their files into src/Cragspur.Assets/Levels; it prints each level's element counts for
the level table. Usage: tools/Levels/zone_levels.py [ID ...]"""
import os, json
from level_kit import LEVELS_FOLDER, Level, Visits, along, main

visit = Visits("zone_visits.json")


def l100201():
    """The valley's first level keeps its first-drawn mountain; it brings in the goats and a route that reaches its climbers."""
    base = json.load(open(os.path.join(LEVELS_FOLDER, "Level_100201.json"), encoding="utf-8"))
    lv = Level("100201", "1002", "Warm", "Amber Steps: into the warm valley by long ledges of red rock; the goats live here, "
               "one far off on its ledge, one beside a climber, one guarding the last.", 260, 10021)
    lv.outlines = base["outlines"]
    lv.pickups = [o["at"] for o in base["objects"] if o["kind"] == "Pickup"]
    lv.objects = [o for o in base["objects"] if o["kind"] not in ("Flag", "Pickup", "Goat")]
    lv.goat(18, -165.75)  # the first goat, on the ledge across from the way up
    lv.goat(-11.8, -126.95)  # beside the second climber
    lv.goat(-19.6, -55.45, mirrored=True)  # facing the last climber
    p1, p2, p3 = lv.pickups
    lv.route([(4, -244)] + visit(lv, 1, p1[0], p1[1], -1) + [(5, -210), (-1, -196), (5, -182), (1, -166), (0, -150)]
             + visit(lv, 2, p2[0], p2[1], 1) + [(1, -112), (1, -100), (-3, -82), (4, -66)] + visit(lv, 3, p3[0], p3[1], 1)
             + [(-2, -36), (-2, -22), (4, -10)])
    lv.finish()
    return lv


def l100202():
    lv = Level("100202", "1002", "Warm", "Icicle Eaves: three roofs of rock hang across the face with icicles under their lips; "
               "the way up swings round the end of each roof, never through it.", 250, 10022)
    H = 250
    lv.face([(-H - 30, -22, 22), (-200, -21, 21), (-140, -22, 22), (-80, -21, 21), (-2, -19, 20)])
    lv.snow_line([(0, -H - 40), (10, -200), (-10, -140), (8, -80), (-2, -4)], width=16)
    # The first icicle hangs from a ledge to the left, well off the way up: seen, not met.
    lv.rock(-15, -214, 5, 2.1, tree=1.0)
    lv.icicle(-15.5, -216.3, 5.5)
    # First roof, open to the right.
    top1 = lv.roof(-21, 7, -186)
    lv.icicle(-10, -186.4, 6)
    lv.icicle(-1, -186.4, 7)
    lv.icicle(5.5, -186.3, 5.5)
    lv.person(2, top1 + 1.2)  # on the way, on the roof by its open end
    # Second roof, open to the left; a climber waits at its far right end.
    top2 = lv.roof(-7, 21, -132)
    lv.icicle(-4.5, -132.4, 6.5)
    lv.icicle(4, -132.4, 7)
    lv.icicle(12, -132.4, 6)
    lv.person(17, top2 + 1.2)  # a detour along the roof's top
    lv.dress("Pine", 20, top2 + 0.1, 1.3)
    # Third roof, open to the right, with a goat on its top; the last climber stands under icicles.
    top3 = lv.roof(-21, 5, -78)
    lv.icicle(-12, -78.4, 6)
    lv.icicle(-3, -78.4, 7)
    lv.icicle(3, -78.3, 6)
    lv.goat(-8, top3)
    lv.rock(15.5, -50, 5.5, 2.2, tree=0)
    lv.icicle(13, -52.3, 5.5)
    lv.icicle(18, -52.2, 5)
    lv.person(-14, top3 + 1.2)  # nerve: along the goat's roof
    lv.summit()
    lv.route([(2, -232), (6, -214), (12, -198), (12, -180), (4, -176), (2, -168, 4), (-6, -150), (-13, -138), (-12, -124),
              (4, -122), (16, -118, 4), (6, -108), (10, -90), (12, -74), (0, -70), (-14, -68, 4), (-2, -56), (4, -40),
              (-4, -24), (0, -10)])
    lv.finish()
    return lv


def l100203():
    lv = Level("100203", "1002", "Warm", "The Chimney: a slot between two tall walls of rock, blocked by chockstones that "
               "hang icicles, so the rope zig-zags from one side of the slot to the other.", 260, 10023)
    H = 260
    lv.face([(-H - 30, -24, 24), (-190, -24, 22), (-170, -16, 16), (-60, -15, 15), (-40, -22, 22), (-2, -19, 20)])
    lv.snow_line([(2, -H - 40), (-4, -190), (0, -170), (0, -60), (-3, -4)], width=lambda y: 9 if -175 < y < -55 else 15)
    # The chimney's walls.
    lv.slab([(-16, -178), (-7.5, -176), (-6.5, -150), (-7.8, -120), (-6.8, -90), (-7.6, -62), (-16, -60)])
    lv.slab([(16, -178), (7.2, -175), (6.6, -146), (7.8, -116), (6.9, -88), (7.5, -63), (16, -61)])
    # Below, a climber on a ledge out to the left: a detour before the slot.
    lv.rock(-16, -214, 5.5, 2.1, tree=1.3)
    lv.person(-16, -212.1 + 1.2)
    lv.rock(15, -198, 5, 2.0, tree=0)
    lv.goat(14, -196.2)  # a goat watches the slot's foot from the far side, off the way up
    # Chockstones wedged in the slot, each on one side, with icicles under the first ones.
    lv.rock(-3.2, -150, 4.0, 1.8, dress=False)
    lv.icicle(-4, -151.6, 5)
    lv.rock(3.2, -126, 4.0, 1.8, dress=False)
    lv.icicle(2.5, -127.6, 5.5)
    lv.icicle(5.2, -127.5, 4)
    lv.person(3.5, -124.2 + 1.4)  # on the way, on the second chockstone
    lv.rock(-3.2, -102, 4.0, 1.8, dress=False)
    lv.icicle(-2.2, -103.6, 5.5)
    lv.rock(3.4, -80, 3.8, 1.8, dress=False)
    lv.icicle(3.4, -81.6, 5)
    lv.icicle(0.2, -81.4, 4)
    # Out of the top of the slot, a climber sits under the icicles of an overhanging block: nerve.
    lv.rock(-15, -40, 6, 2.2, tree=0.7)
    lv.icicle(-13.5, -42.3, 5)
    lv.icicle(-17.5, -42.2, 4.5)
    lv.rock(-16, -25, 5, 1.6, dress=False)
    lv.icicle(-17, -26.5, 4.5)
    lv.icicle(-14, -26.4, 3.5)
    lv.person(-15, -37.8 + 1.2)
    lv.goat(-19, -37.9, mirrored=True)
    lv.rock(15, -22, 5, 2, tree=1.0)
    lv.summit()
    lv.route([(-4, -244), (-6, -228)] + visit(lv, 1, -16, -210.9, 1) + [(-6, -200), (0, -186), (2, -168), (3.5, -156), (3.5, -142), (-3, -134),
              (-3.5, -118), ] + visit(lv, 2, 3.5, -122.8, -1) + [(3.5, -106), (3.5, -94), (-3.5, -88), (-3.5, -70), (0, -58), (-3, -44)] + visit(lv, 3, -15, -36.6, 1) + [
              (-2, -24), (2, -12)])
    lv.finish()
    return lv


def l100204():
    lv = Level("100204", "1002", "Warm", "Goat Staircase: a narrow band of rock climbs the sky from left to right and back, "
               "with steps of ledge up its edges, and a goat on every other step.", 250, 10024)
    H = 250
    lv.face([(-H - 30, -30, -2), (-210, -30, -2), (-150, -6, 24), (-120, -2, 28), (-70, -24, 8), (-40, -24, 6), (-2, -19, 20)])
    lv.snow_line([(-16, -H - 40), (-16, -210), (9, -150), (13, -120), (-8, -70), (-9, -40), (-2, -4)], width=10)

    centre = along([(-16, -H - 30), (-16, -210), (9, -150), (13, -120), (-8, -70), (-9, -40), (-2, -2)], -2)
    steps = [(-228, 1, False), (-206, -1, True), (-186, 1, False), (-166, -1, True), (-146, 1, False),
             (-124, -1, False), (-102, 1, True), (-82, -1, False), (-60, 1, True), (-36, -1, False)]
    tops = {}
    for i, (y, side, goat) in enumerate(steps):
        x = centre(y) + side * 9.5
        top = lv.rock(x, y, 3.8, 1.8, tree=[0.7, 1.0, 1.3][i % 3] if not goat else 0, flat=True)
        tops[y] = (x, top)
        if goat:
            # The lower goats face out over the edge, so the first meeting is a look; the upper ones face the way up.
            facing_in = y > -120
            lv.goat(x + side * 1.2, top, mirrored=(side < 0) == facing_in)
    x1, t1 = tops[-186]
    lv.person(x1 - 1, t1 + 1.2)  # on the way: a step of the staircase
    lv.rock(25, -128, 3.5, 1.6, tree=0)
    lv.person(25, -128 + 1.44 + 1.2)  # a detour to the staircase's far corner
    x3, t3 = tops[-60]
    lv.person(x3 - 1.5, t3 + 1.2)  # nerve: on a goat's step
    lv.summit()
    route = [(centre(y), y) for y in (-236, -220, -204)]
    route += visit(lv, 1, x1 - 1, t1 + 1.2, -1)
    route += [(centre(y), y) for y in (-166, -150)]
    route += visit(lv, 2, 25, -125.4, -1)
    route += [(centre(y), y) for y in (-112, -96, -80)]
    route += visit(lv, 3, x3 - 1.5, t3 + 1.2, -1)
    route += [(centre(y), y) for y in (-40, -24, -10)]
    lv.route(route)
    lv.finish()
    return lv


def l100205():
    lv = Level("100205", "1002", "Warm", "The Falling Bridge: the face breaks in two over a drop of sky, and the only way "
               "across is a line of pale snow panels that give way behind you.", 260, 10025)
    H = 260
    lv.face([(-H - 30, -24, 6), (-150, -24, 4), (-128, -26, -6)], crown=[])
    lv.wall("Face_2", [(8, -168), (26, -172), (26, -124), (24, -80), (22, -40), (20, -2), (24, 2), (20, 9), (13, 11), (5, 13), (-4, 18), (-10, 10),
                       (-14, -2), (-16, -60), (-12, -100), (-4, -112)])
    lv.snow_line([(-9, -H - 40), (-10, -140)], width=13)
    lv.snow_line([(12, -116), (2, -60), (-2, -4)], width=13)
    # The bridge: panels stepping up across the gap, from the left tower to the right.
    for i, (x, y) in enumerate([(-1, -134), (5, -129), (11, -124)]):
        lv.panel(x, y, 5.2, 4.6)
    # A first panel to learn on, low down on the left tower.
    lv.panel(-14, -200, 5, 5)
    lv.rock(-4, -176, 5, 2.0, tree=1.0)
    lv.person(-4, -176 + 1.8 + 1.2)  # on the way
    lv.rock(-20, -152, 4.5, 2.0, tree=0.7)
    lv.person(-20, -152 + 1.8 + 1.2)  # a detour to the left tower's top corner
    lv.loose_rock(-20, -228)
    lv.rock(18, -96, 5, 2.1, tree=1.3)
    lv.goat(16, -96 + 1.9)
    lv.rock(-8, -70, 5, 2.0, tree=0)
    lv.icicle(-8.5, -72.1, 5)
    lv.rock(12, -44, 5.5, 2.0, tree=1.0)
    lv.panel(6, -30, 5, 5)
    lv.person(14, -44 + 1.8 + 1.2)
    lv.icicle(10.5, -46.1, 4.5)
    # Under the summit a roof juts from the left; the last panel is left for its open right end.
    lv.roof(-17, 9, -20)
    lv.summit()
    lv.route([(-8, -244), (-6, -226), (-10, -208), (-4, -192)] + visit(lv, 1, -4, -173, 1) + [(-12, -160)] + visit(lv, 2, -20, -149, 1) + [(-8, -140), (-1, -132),
              (5, -127), (11, -122), (14, -108), (8, -96), (2, -80), (4, -62)] + visit(lv, 3, 14, -41, -1) + [(2, -28), (15, -26), (16, -12), (6, -6)])
    lv.finish()
    return lv


def l100206():
    lv = Level("100206", "1002", "Warm", "The Great Overhang: a roof of rock juts far out over the valley; climbers shelter "
               "under it, and the only way on swings out round its lip past goats, icicles and loose blocks.", 270, 10026)
    H = 270
    lv.face([(-H - 30, -22, 22), (-150, -22, 22), (-110, -24, 36), (-80, -16, 38), (-40, -20, 24), (-2, -19, 20)])
    lv.snow_line([(0, -H - 40), (-6, -200), (4, -150), (26, -100), (18, -60), (-2, -4)], width=13)
    lv.rock(14, -226, 5, 2.0, tree=1.0)
    lv.panel(-8, -210, 5, 5)
    lv.loose_rock(15, -218)
    lv.rock(-14, -186, 5.5, 2.1, tree=1.3)
    lv.person(-14, -186 + 1.9 + 1.2)  # on the way
    # The overhang: a long roof out to the right, its underside hung with icicles.
    top = lv.roof(-23, 24, -124, thick=3.4)
    for x in (-14, -6, 2, 10, 18):
        lv.icicle(x, -124.4, 6.5 if x % 4 else 5.5)
    lv.rock(-16, -150, 4.5, 1.8, tree=0.7)
    lv.person(-18, -150 + 1.6 + 1.2)  # a detour: deep under the roof on the left
    lv.goat(14, top, mirrored=False)
    lv.loose_rock(6, top + 1.6)
    lv.rock(-12, -88, 5.5, 2.0, tree=1.0)
    lv.panel(-2, -70, 5.2, 5)
    lv.rock(16, -60, 5.5, 2.0, tree=0)
    lv.icicle(14, -62.1, 5)
    lv.icicle(18.5, -62, 4.5)
    lv.goat(19, -58.2, mirrored=False)
    lv.person(15, -58.2 + 1.2)  # nerve: the goat's ledge, under icicles
    lv.summit()
    lv.route([(2, -254), (4, -236), (0, -220), (0, -204)] + visit(lv, 1, -14, -182.9, 1) + [(-4, -170), (-6, -146)] + visit(lv, 2, -18, -147.2, 1) + [
              (-4, -144), (10, -142), (24, -132), (31, -118), (30, -104), (20, -110), (6, -104), (-6, -96), (2, -82)] + visit(lv, 3, 15, -57, -1)
             + [(4, -46), (-2, -28), (0, -12)])
    lv.finish()
    return lv


def l100301():
    lv = Level("100301", "1003", "Sand", "Twin Falls: water pours off the sandstone ledges; the first fall is watched from the "
               "side, the second is crossed in one swing, the last pair is climbed between, and a roof over them is passed at its end.", 240, 10031)
    H = 240
    lv.face([(-H - 30, -22, 22), (-180, -23, 21), (-120, -22, 23), (-60, -21, 20), (-2, -19, 20)])
    lv.snow_line([(-6, -H - 40), (-8, -180), (-10, -120), (0, -60), (-2, -4)], width=9)
    # A first fall off to the right, well clear of the way up.
    lv.rock(15, -186, 5, 2.0, tree=0.7)
    lv.waterfall(15, -187.5, 4.5, 38)
    lv.rock(-13, -204, 5, 2.0, tree=1.0)
    lv.person(-13, -204 + 1.8 + 1.2)  # on the way
    # A broad fall in the middle, climbed past on its right; a climber waits out on the left edge.
    lv.rock(-2, -124, 6.5, 2.2, tree=1.0)
    lv.waterfall(-2, -125.8, 6, 40)
    lv.rock(-17, -150, 4.5, 1.9, tree=0.7)
    lv.person(-17, -150 + 1.7 + 1.2)  # a detour to the left edge, beside the fall
    # The twin falls, with a climber on a ledge between them.
    lv.rock(-13, -58, 5, 2.0, tree=0)
    lv.waterfall(-13, -59.5, 4, 34)
    lv.rock(13, -58, 5, 2.0, tree=1.0)
    lv.waterfall(13, -59.5, 4, 34)
    lv.rock(-1, -80, 3.6, 1.6, tree=0)
    lv.person(-1, -80 + 1.44 + 1.2)  # nerve: between the falls
    # Above the falls a roof caps the spire from the left wall; the way out is round its right end.
    lv.roof(-23, 10, -36)
    lv.summit()
    lv.route([(0, -226), (0, -212)] + visit(lv, 1, -13, -201, 1) + [(0, -188), (-4, -176), (-6, -166)]
             + visit(lv, 2, -17, -147.1, 1) + [(-12, -136), (-14, -120), (-8, -110), (6, -104), (6, -92)] + visit(lv, 3, -1, -77.4, 1)
             + [(1, -66), (5, -52), (15, -44), (16, -30), (13, -20), (2, -12)])
    lv.finish()
    return lv


def l100302():
    lv = Level("100302", "1003", "Sand", "The Thruster Gap: the spire is cut in two by a gulf of sky; the lower tower ends, "
               "the upper one starts far to the right, and a rock island hangs in the gap between.", 250, 10032)
    H = 250
    lv.face([(-H - 30, -24, 4), (-150, -24, 2), (-112, -26, -4)], crown=[])
    lv.wall("Face_2", [(8, -132), (28, -136), (26, -90), (24, -50), (21, -2), (24, 2), (20, 9), (13, 11), (5, 13), (-4, 18),
                       (-10, 10), (-16, -2), (-14, -40), (-6, -60), (2, -96), (6, -118)])
    lv.snow_line([(-10, -H - 40), (-12, -120)], width=9)
    lv.snow_line([(17, -128), (8, -70), (-2, -4)], width=9)
    lv.rock(-16, -200, 5, 2.0, tree=1.0)
    lv.person(-16, -200 + 1.8 + 1.2)  # on the way
    lv.loose_rock(-4, -176)
    lv.rock(-14, -121, 6, 2.2, tree=1.3)  # the lower tower's top
    # The island in the gap, with a climber on it: nerve.
    lv.rock(3, -132, 3.4, 1.6, tree=0)
    lv.person(3, -132 + 1.44 + 1.2)
    lv.rock(22, -96, 4.5, 1.9, tree=0.7)
    lv.goat(20.5, -96 + 1.7)
    lv.person(24, -96 + 1.7 + 1.2)  # a detour to the upper tower's right edge, by a goat
    lv.rock(-6, -40, 5, 2.0, tree=1.0)
    lv.summit()
    lv.route([(-10, -234), (-12, -218)] + visit(lv, 1, -16, -197, 1) + [(-8, -184), (-12, -166), (-10, -148), (-8, -134), (-6, -124),
             (8.5, -129, 2, 2.5), (14, -118), (16, -104)] + visit(lv, 3, 24, -93.1, -1) + [(10, -84), (6, -68), (2, -52), (0, -36), (-2, -20), (0, -8)])
    lv.finish()
    return lv


def l100303():
    lv = Level("100303", "1003", "Sand", "Hoodoo Slalom: tall pillars of banded rock stand out from the face, left, right "
               "and left again, with loose blocks balanced on their heads; the way up weaves between them, and a fall pours down "
               "the right-hand gully by a cat's ledge.", 260, 10033)
    H = 260
    lv.face([(-H - 30, -24, 24), (-160, -25, 25), (-80, -24, 24), (-2, -19, 20)])
    lv.snow_line([(0, -H - 40), (6, -200), (-6, -150), (6, -100), (-4, -50), (-2, -4)], width=9)
    pillars = [(-9, -230, -196), (9, -200, -166), (-9, -170, -136), (9, -140, -106), (-9, -110, -76), (9, -80, -46)]
    for i, (x, y0, y1) in enumerate(pillars):
        w = 2.4 + 0.4 * (i % 2)
        pts = [(x - w, y0), (x + w, y0 + 0.5), (x + w * 0.8, (y0 + y1) / 2), (x + w * 1.1, y1 - 1), (x + w * 0.3, y1 + 0.6),
               (x - w * 0.9, y1), (x - w * 0.7, (y0 + y1) / 2 + 2)]
        lv.slab(pts, dress_top=(x, y1 + 0.2, w * 1.6))
        if i in (1, 4):
            lv.loose_rock(x + 0.5, y1 + 1.9)
    lv.person(-9, -196 + 1.7)  # on the way: the first hoodoo's head
    top2 = lv.rock(21, -136, 4.6, 1.6, tree=0, flat=True)
    lv.cat(23.6, top2, mirrored=True)  # lies at the ledge's far end facing the climber: the swing in passes in front of it
    lv.person(19.5, top2 + 1.2)  # a detour into the right-hand gully, guarded by the cat
    # A fall pours down the right-hand gully from a lip above the climber's ledge: the way on climbs beside it and
    # swings left high over its lip.
    lv.rock(15, -103.4, 2.6, 1.2, dress=False)
    lv.waterfall(15, -104.4, 4, 14.5)
    lv.person(9, -46 + 1.7)  # nerve: the last hoodoo, by a loose block
    lv.loose_rock(16, -28)
    # Under the summit a roof juts from the left wall, so the slalom cannot be skipped by climbing straight up the
    # middle; the way out is round its right end, past the loose block.
    lv.roof(-22, 9, -21)
    lv.summit()
    lv.route([(4, -240), (4, -222)] + visit(lv, 1, -9, -194.3, 1) + [(-2, -184), (-3, -168), (2, -152), (1, -140)] + visit(lv, 2, 19.5, top2 + 1.2, -1)
             + [(22, -114), (22, -102), (6, -88), (0, -72), (-2, -62)] + visit(lv, 3, 9, -44.3, -1) + [(14, -32), (15, -14), (6, -6)])
    lv.finish()
    return lv


def l100304():
    lv = Level("100304", "1003", "Sand", "Cat Ledges: a tier of broad ledges where mountain cats lie in wait; the first cat "
               "looks away, the next guards a climber, and two watch the last shelf.", 250, 10034)
    H = 250
    lv.face([(-H - 30, -23, 23), (-170, -24, 24), (-100, -22, 24), (-40, -21, 21), (-2, -19, 20)])
    lv.snow_line([(-2, -H - 40), (-4, -170), (4, -110), (-4, -50), (-2, -4)], width=9)
    lv.rock(-14, -212, 5.5, 2.0, tree=1.0)
    lv.person(-15, -212 + 1.8 + 1.2)  # on the way
    # The first cat lies on a ledge far to the right, facing the edge: seen, not met.
    lv.rock(17, -186, 5, 2.0, tree=0.7)
    lv.cat(16, -186 + 1.8)
    lv.rock(-16, -146, 5.5, 2.0, tree=0)
    lv.cat(-13, -146 + 1.8, mirrored=True)  # faces out towards the left, away from the way up
    lv.person(-18, -146 + 1.8 + 1.2)  # a detour behind a cat's back
    lv.loose_rock(6, -124)
    lv.rock(14, -96, 5.5, 2.0, tree=1.0)
    top4 = lv.rock(-2, -70, 4.5, 1.8, tree=0, flat=True)
    lv.cat(-4, top4)
    lv.rock(15, -48, 5.5, 2.0, tree=0.7)
    lv.cat(13.5, -48 + 1.8, mirrored=True)  # lies in front of the climber, facing the way in
    lv.person(17, -48 + 1.8 + 1.2)  # nerve: a shelf the cats watch
    # The top shelf is roofed from the left wall; the way out climbs past the watched shelf to the roof's open end.
    lv.roof(-22, 8, -26)
    lv.summit()
    lv.route([(2, -236), (3, -222)] + visit(lv, 1, -15, -209, 1) + [(2, -196), (-2, -178), (-4, -162), (-6, -156)] + visit(lv, 2, -18, -143, 1)
             + [(-6, -132), (0, -118), (4, -104), (2, -88), (10, -76), (4, -62)] + visit(lv, 3, 17, -45, -1) + [(16, -34), (15, -18), (6, -8)])
    lv.finish()
    return lv


def l100305():
    lv = Level("100305", "1003", "Sand", "Slot Canyon: the climbable rock is a narrow slot that winds left and right across "
               "the face; straight up is only sky, and a fall pours down one bend.", 250, 10035)
    H = 250
    bends = [(-H - 30, -2), (-230, 0), (-200, -14), (-160, 12), (-120, -12), (-80, 10), (-40, -6), (-2, 0)]
    prof = [(y, x - 10, x + 10) for y, x in bends[:-1]] + [(-2, -19, 20)]
    lv.face(prof)
    lv.snow_line([(x, y) for y, x in bends[1:]], width=8)
    c = along([(x, y) for y, x in bends], 0)
    lv.rock(c(-200) - 6, -200, 3.6, 1.6, tree=1.0)
    lv.person(c(-200) - 6, -200 + 1.44 + 1.2)  # on the way, at the first bend
    lv.rock(c(-160) + 6.5, -160, 3.6, 1.6, tree=0.7)
    lv.waterfall(c(-160) + 6.5, -161.4, 3.6, 30)
    lv.rock(c(-120) - 7, -124, 3.6, 1.6, tree=0)
    lv.person(c(-120) - 7, -124 + 1.44 + 1.2)  # a detour into the bend's far corner
    lv.loose_rock(c(-100) + 4, -100)
    lv.rock(c(-80) + 6, -80, 3.6, 1.6, tree=0)
    lv.cat(c(-80) + 5, -80 + 1.44, mirrored=True)
    lv.person(c(-80) + 7.5, -80 + 1.44 + 1.2)  # nerve: beside a cat at the bend
    # The slot's top is roofed from its right wall: climbing straight up ends under the rock, and the way out is the
    # slot's last bend round the roof's open left end.
    lv.roof(-2, 24, -18)
    lv.summit()
    route = [(c(y), y) for y in (-236, -222, -210)] + visit(lv, 1, c(-200) - 6, -197.4, 1)
    route += [(c(y), y) for y in (-186, -172)] + [(c(-150) - 3, -150), (c(-136), -136)] + visit(lv, 2, c(-120) - 7, -121.4, 1)
    route += [(c(y), y) for y in (-108, -96)] + visit(lv, 3, c(-80) + 7.5, -77.4, -1)
    route += [(c(y), y) for y in (-66, -52, -38, -24)] + [(-8, -12)]
    lv.route(route)
    lv.finish()
    return lv


def l100306():
    lv = Level("100306", "1003", "Sand", "Mesa Crown: the spire ends in a broad mesa of stepped caprock; the way goes back "
               "and forth along its shelves, past falls off their lips, cats, goats and loose blocks.", 270, 10036)
    H = 270
    lv.face([(-H - 30, -22, 22), (-160, -22, 22), (-130, -34, 30), (-40, -36, 34), (-2, -19, 20)])
    lv.snow_line([(0, -H - 40), (-4, -180), (10, -130), (-16, -90), (12, -50), (-2, -4)], width=9)
    lv.rock(-13, -220, 5, 2.0, tree=1.0)
    lv.person(-13, -220 + 1.8 + 1.2)  # on the way
    lv.loose_rock(12, -200)
    lv.rock(12, -176, 5, 2.0, tree=0)
    lv.goat(10, -176 + 1.8)
    # The shelves of caprock, each open at one end, the falls pouring off their lips.
    t1 = lv.roof(-34, 16, -140, thick=2.8)
    lv.waterfall(-20, -140.6, 5, 26)
    lv.cat(-4, t1)  # on the first shelf, under the second shelf's fall: a hero the stream tears off lands by it
    t2 = lv.roof(-8, 34, -104, thick=2.8)
    # The second shelf's fall pours from the middle of its underside, and the way across beneath it swings low
    # past the fall's foot: a swing that starts late dips into the stream.
    lv.waterfall(3, -104.6, 4.5, 15)
    lv.person(30, t2 + 1.2)  # a detour to the far end of the second shelf
    t3 = lv.roof(-36, 12, -66, thick=2.8)
    lv.waterfall(-6, -66.6, 4.5, 22)
    lv.goat(-28, t3, mirrored=True)
    lv.person(-20, t3 + 1.2)  # nerve: along a shelf with a goat
    lv.loose_rock(4, t3 + 1.6)
    lv.summit()
    lv.route([(0, -256), (-2, -238)] + visit(lv, 1, -13, -217, 1) + [(-4, -204), (2, -188), (4, -170), (14, -156), (22, -144), (24, -130),
             (10, -124), (-4, -118), (-14, -112), (-14, -98), (-2, -94), (10, -94)] + visit(lv, 2, 30, -100.0, -1)
             + [(24, -84), (20, -72), (18, -60), (6, -56)] + visit(lv, 3, -20, -62, 1) + [(-8, -50), (0, -36), (-2, -20)])
    lv.finish()
    return lv


LEVELS = {"100201": l100201, "100202": l100202, "100203": l100203, "100204": l100204, "100205": l100205, "100206": l100206,
          "100301": l100301, "100302": l100302, "100303": l100303, "100304": l100304, "100305": l100305, "100306": l100306}

if __name__ == "__main__":
    main(LEVELS)
