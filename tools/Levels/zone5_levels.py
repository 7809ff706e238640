#!/usr/bin/env python3
"""The levels of the frozen crown (zone 1005), laid out by hand with the pieces of level_kit.py: glassy hard ice that
holds the hook for a moment only, giant boulders perched over the way, and at last everything together on the
summit of the game. Run it to write their files into src/Cragspur.Assets/Levels; it prints each level's element
counts for the level table. Usage: tools/Levels/zone5_levels.py [ID ...]"""
from level_kit import Level, Visits, main


visit = Visits("zone5_visits.json")

# A tap onto hard ice: the hook slips after a moment, so the next tap comes at once.
ICE_WITHIN = 0.6


class FrozenLevel(Level):
    def __init__(self, id, idea, height, seed):
        super().__init__(id, "1005", "Frozen", idea, height, seed)

    def rock(self, x, y, rx, ry, dress=True, tree=0, stone=True, flat=False):
        """Frozen ledges carry few trees: only where a level asks for one."""
        return super().rock(x, y, rx, ry, dress=dress, tree=tree, stone=stone, flat=flat)

    def hard_ice(self, points):
        """A sheet of glassy hard ice over the face, points absolute: the hook holds on it for a moment only."""
        self.outlines.append({"name": self._name("HardIce"), "layer": "HardIce", "settings": "LayerMid_SnowSurfaceHardIce",
                              "seed": self._seed(), "at": [0, 0], "points": [[round(x, 2), round(y, 2)] for x, y in points]})

    def ice_band(self, x0, x1, y0, y1):
        """A band of hard ice from x0 to x1 between heights y0 and y1, its edges a little ragged."""
        n = max(3, int(abs(x1 - x0) / 5))
        bottom = [(x0 + (x1 - x0) * i / n, y0 + self.rnd.uniform(-0.8, 0.8)) for i in range(n + 1)]
        top = [(x1 - (x1 - x0) * i / n, y1 + self.rnd.uniform(-0.8, 0.8)) for i in range(n + 1)]
        self.hard_ice(bottom + top)

    def ice_field(self, x0, x1, y0, y1, holds):
        """Hard ice from x0 to x1 between heights y0 and y1, left open around each hold (x, y, half width, half
        height), where a patch of snow is the only place the hook keeps. The ice is laid in strips between the holds'
        heights, so no sheet of it lies over the snow."""
        cuts = sorted({y0, y1} | {y for _, hy, _, hh in holds for y in (hy - hh, hy + hh) if y0 < y < y1})
        for ya, yb in zip(cuts, cuts[1:]):
            open_at = sorted((hx - hw, hx + hw) for hx, hy, hw, hh in holds if hy - hh < (ya + yb) / 2 < hy + hh)
            xa = x0
            for a, b in open_at + [(x1, x1)]:
                if a - xa > 0.5:
                    self.hard_ice([(xa, ya), (a, ya), (a, yb), (xa, yb)])
                xa = max(xa, b)
        for hx, hy, hw, hh in holds:
            self.snow_patch(hx, hy, hw * 0.95, hh * 0.95)

    def boulder(self, x, y, r=2.6):
        """A giant boulder resting with its foot at (x, y), perched on the lip of its ledge: once set loose it tips
        over the edge and rolls."""
        self.objects.append({"kind": "GiantBoulder", "name": self._name("GiantBoulder"), "at": [round(x, 2), round(y + r, 2)],
                             "size": r, "seed": self._seed()})

    def counts(self):
        c = super().counts()
        kinds = [o["kind"] for o in self.objects]
        rocks = kinds.count("LooseRock") + kinds.count("GiantBoulder")
        if rocks:
            c["countOfRock"] = rocks
        ice = sum(1 for o in self.outlines if o["layer"] == "HardIce")
        if ice:
            c["countOfHardIce"] = ice
        return c


def ice(x, y):
    return (x, y, 3, ICE_WITHIN)


def l100501():
    lv = FrozenLevel("100501", "Glass Ledges: the first face of the crown, in three tiers; a pane of hard ice glints off to "
                     "the side, then a glassy band crosses the whole face with only islands of snow to hold, and at last the "
                     "ice lies under icicles.", 240, 10051)
    H = 240
    lv.face([(-H - 30, -22, 22), (-200, -24, 22), (-150, -20, 25), (-100, -25, 21), (-50, -21, 21), (-2, -19, 20)])
    lv.snow_line([(0, -H - 40), (-4, -200), (2, -152)], width=14)
    lv.snow_line([(-2, -106), (4, -60), (-2, -4)], width=13)
    # First met safely: a pane of hard ice on the right, away from the way up.
    lv.hard_ice([(12, -214), (21, -216), (22, -196), (13, -193)])
    lv.rock(-13, -214, 5, 2.0, tree=1.0)
    lv.person(-13, -214 + 1.8 + 1.2)  # on the way
    # In earnest: the glassy band across the face, with two islands of snow.
    lv.ice_field(-25, 26, -146, -110, [(-7, -136, 2.4, 2.4), (7, -121, 2.4, 2.4), (20, -118.5, 4, 4)])
    lv.rock(20, -124, 4.5, 1.9)
    lv.person(20, -124 + 1.7 + 1.2)  # a detour: out along the ice to the right
    # Mixed: a glazed ledge under icicles on the left.
    lv.hard_ice([(-22, -61), (-10, -62), (-9, -52), (-21, -51)])
    lv.rock(-15, -48, 5.5, 2.1)
    lv.icicle(-17, -50.2, 5)
    lv.icicle(-12.5, -50.1, 4.5)
    lv.icicle(-10, -50.0, 4.5)
    lv.rock(-15, -74, 5, 2.0)
    lv.person(-15, -74 + 1.8 + 1.2)  # nerve: on the glazed ledge, under the icicles
    lv.rock(15, -30, 5, 2.0, tree=0.8)
    # Frozen blocks cling to the face beside its holds, either side of the two below the band: a throw a little wide
    # pulls one down onto the rope.
    for x, y in ((4.3, -180), (-0.3, -180), (-0.3, -164), (4.3, -164), (-1.3, -152), (-0.3, -90)):
        lv.loose_rock(x, y, 1.2)
    lv.summit()
    lv.route([(0, -226), (-2, -212)] + visit(lv, 1, -13, -211, 1) + [(-2, -196), (2, -180), (2, -164), (1, -152), ice(-7, -140), (-7, -136, 4, 1.5),
              ice(2, -128), (7, -121, 4, 1.5), (19.5, -119, 2.5, 2.5), (8, -116), (0, -104), (2, -90)] + visit(lv, 3, -15, -71, 1)
             + [(2, -60), (4, -44), (0, -28), (0, -12)])
    lv.finish()
    return lv


def l100502():
    lv = FrozenLevel("100502", "Boulder Gully: a deep V of rock with giant boulders perched on its rims; the first sits far "
                     "off on its shelf, the next hangs over a climber, and the last waits above a glassy step.", 250, 10052)
    H = 250
    # The gully: the face narrows to a V and opens again.
    lv.face([(-H - 30, -24, 24), (-210, -24, 24), (-170, -12, 12), (-100, -10, 10), (-60, -22, 24), (-2, -19, 20)])
    lv.snow_line([(0, -H - 40), (0, -170), (-2, -100), (0, -60), (-2, -4)], width=lambda y: 8 if -170 < y < -100 else 13)
    # The gully's walls, shelves on their rims.
    lv.slab([(-24, -200), (-10, -178), (-8.5, -150), (-9.5, -118), (-8, -100), (-24, -96)])
    lv.slab([(24, -204), (10, -182), (8.6, -146), (9.4, -120), (8.2, -102), (24, -98)])
    lv.rock(-18, -222, 5, 2.0, tree=1.0)
    lv.person(-18, -222 + 1.8 + 1.2)  # on the way, before the gully
    # Met safely: a boulder on a far shelf to the right, off the way up.
    lv.rock(19, -214, 4.5, 1.8)
    lv.boulder(15.2, -212.4, 2.4)
    # In earnest: a boulder on the left rim, right over the gully's top; a climber on the right rim below it.
    lv.rock(-14, -94, 5, 1.8, dress=False)
    lv.boulder(-9.6, -92.4, 2.8)
    lv.rock(16, -96, 5, 1.9)
    lv.person(16, -96 + 1.7 + 1.2)  # a detour out of the gully's top, under the boulder's eye
    # Mixed: hard ice below a last boulder.
    lv.hard_ice([(-22, -60), (-4, -62), (-3, -46), (-21, -44)])
    lv.rock(14, -50, 5.5, 2.0)
    lv.boulder(19.2, -48.2, 2.5)
    lv.person(11, -50 + 1.8 + 1.2)  # nerve: beside the boulder
    lv.rock(-12, -26, 5, 2.0, tree=0.8)
    # Frozen blocks cling beside the holds above the gully: a throw a little wide pulls one down.
    for x, y in ((-0.3, -64), (-0.6, -38)):
        lv.loose_rock(x, y, 1.2)
    lv.summit()
    lv.route([(2, -236), (-4, -224)] + visit(lv, 1, -18, -219, 1) + [(0, -204), (0, -188), (0, -172), (0, -156), (0, -140), (0, -124), (0, -110)]
             + [(0, -98)] + visit(lv, 2, 16, -93.1, -1) + [(4, -80), (2, -64)] + visit(lv, 3, 11, -47, -1) + [(2, -38), (2, -24), (0, -10)])
    lv.finish()
    return lv


def l100503():
    lv = FrozenLevel("100503", "The Ice Chimney: a slot whose walls are glazed with hard ice from top to bottom; only "
                     "the snow on its chockstones holds, so the way goes stone to stone with quick swings between.", 250, 10053)
    H = 250
    lv.face([(-H - 30, -22, 22), (-190, -22, 22), (-176, -14, 14), (-60, -14, 14), (-44, -22, 22), (-2, -19, 20)])
    lv.snow_line([(0, -H - 40), (0, -182)], width=13)
    lv.snow_line([(0, -54), (-2, -4)], width=13)
    # The chimney's walls of front rock, its back glazed.
    lv.slab([(-22, -182), (-8, -180), (-7, -150), (-8.2, -120), (-7.2, -90), (-8, -62), (-22, -58)])
    lv.slab([(22, -184), (7.6, -179), (7, -146), (8.2, -116), (7.2, -88), (7.8, -62), (22, -60)])
    lv.rock(-15, -214, 5.5, 2.1, tree=1.0)
    lv.person(-15, -214 + 1.9 + 1.2)  # on the way, at the slot's foot
    # Chockstones wedged against one wall or the other, a patch of snow on each: the only holds of the glazed slot.
    stones = [(-4.2, -160), (4.2, -138), (-4.2, -116), (4.2, -94), (-4.2, -72)]
    for i, (x, y) in enumerate(stones):
        lv.rock(x, y, 3.0, 1.5, dress=False)
        if i in (2, 4):
            lv.icicle(x - 0.5 * (1 if x > 0 else -1), y - 1.4, 4.5)
    holds = [(-x * 0.55, y + 2.5, 2.2, 2.0) for x, y in stones]
    lv.ice_field(-7.6, 7.6, -182, -56, holds)
    # Frozen blocks cling to the glaze beside the holds: a throw a little wide pulls one down the slot.
    for hx, hy, _, _ in holds[:4]:
        lv.loose_rock(hx + (3.0 if hx > 0 else -3.0), hy + 1.2, 1.1)
    hx, hy, _, _ = holds[4]
    lv.loose_rock(hx + 3.0, hy - 1.5, 1.1)  # and one hangs just under the last hold
    lv.person(4.2, -138 + 1.35 + 1.2)  # nerve: on a chockstone in the middle of the glass
    lv.rock(14, -38, 5, 2.0)
    lv.cat(12, -38 + 1.8)
    lv.person(17, -38 + 1.8 + 1.2)  # a detour out of the slot's top to the right, past a cat
    lv.rock(-14, -24, 5, 2.0, tree=0.8)
    lv.summit()
    route = [(2, -236), (-4, -226)] + visit(lv, 1, -15, -210.9, 1) + [(-2, -196), (0, -184)]
    for (x, y) in stones:
        route += [(-x * 0.55, y + 2.5, 3, 3.0)]
        if (x, y) == (4.2, -138):
            route += visit(lv, 2, 4.2, -135.45, -1)
    route += [(0, -50)] + visit(lv, 3, 17, -35, -1) + [(2, -26), (0, -10)]
    lv.route(route)
    lv.finish()
    return lv


def l100504():
    lv = FrozenLevel("100504", "The Ice Cathedral: a vast hollow under pointed arches of rock; its walls shine with hard "
                     "ice, icicles hang from the vaults like chandeliers, and the way climbs the nave from ledge to ledge.", 260, 10054)
    H = 260
    lv.face([(-H - 30, -24, 24), (-200, -32, 32), (-80, -34, 34), (-40, -24, 24), (-2, -19, 20)])
    lv.snow_line([(0, -H - 40), (0, -200)], width=14)
    lv.snow_line([(0, -50), (-2, -4)], width=13)
    # The nave's side walls glazed, and its middle a column of snow.
    lv.ice_field(-32, -8, -200, -60, [(-20, -96, 2.6, 2.2)])
    lv.ice_field(8, 32, -200, -60, [(22, -134, 5.0, 4.0), (14, -146, 2.6, 2.2)])
    lv.snow_line([(0, -198), (3, -150), (-3, -110), (0, -62)], width=9)
    # Pointed arches of rock: two vaults across the nave, each with a gap at its apex.
    for y in (-170, -110):
        lv.slab([(-33, y - 4), (-20, y - 2), (-8, y + 7), (-4, y + 11), (-6, y + 13), (-20, y + 6), (-33, y + 3)])
        lv.slab([(33, y - 4), (20, y - 2), (8, y + 7), (4, y + 11), (6, y + 13), (20, y + 6), (33, y + 3)])
        for x in (-20, -12, 12, 20):
            lv.icicle(x, y - 2 + (8 - abs(x)) * 0.45 if abs(x) < 20 else y - 2.3, 5.5)
    lv.rock(-14, -222, 5, 2.0, tree=1.0)
    lv.person(-14, -222 + 1.8 + 1.2)  # on the way, at the door
    # An icicle under the door's lintel: a hook thrown from below the ledge pulls it down.
    lv.icicle(-12, -224, 4.5)
    lv.rock(19, -140, 5, 1.8)
    lv.cat(17, -140 + 1.62)
    lv.person(22, -140 + 1.6 + 1.2)  # a detour to a side chapel across the glazed wall, where a cat keeps watch
    lv.rock(-4, -86, 3.6, 1.6)
    lv.person(-4, -86 + 1.44 + 1.2)  # nerve: under the second vault's chandeliers
    lv.rock(15, -30, 5, 2.0, tree=0.8)
    # The nave is roofed below the summit from the right wall; the way out climbs round the roof's open end on the left.
    lv.roof(-6, 24, -40)
    lv.summit()
    lv.route([(2, -246), (-2, -232)] + visit(lv, 1, -14, -219, 1) + [(0, -204), (1, -188), (0, -176), (0, -162), (3, -150), (14, -146, 3, 2.5), (21, -135, 2.5, 2.5), (22, -131, 2.5, 3.0), (14, -144, 3, 2.5), (0, -132), (-2, -122), (0, -112), (0, -100)] + visit(lv, 3, -4, -83.4, 1)
             + [(0, -70), (-4, -56), (-13, -46), (-15, -32), (-8, -20), (0, -10)])
    lv.finish()
    return lv


def l100505():
    lv = FrozenLevel("100505", "The Needle: one slender spire of ice-bound rock stands alone in the night; its flanks are "
                     "glass, climbers cling to its knobs, and boulders balance on its shoulders.", 250, 10055)
    H = 250
    lv.face([(-H - 30, -22, 22), (-200, -14, 14), (-180, -9, 9), (-60, -9, 9), (-40, -16, 16), (-2, -19, 20)])
    lv.snow_line([(0, -H - 40), (0, -198)], width=12)
    lv.snow_line([(0, -180), (2, -140), (-2, -100), (1, -60)], width=5)
    lv.snow_line([(0, -56), (-2, -4)], width=12)
    lv.hard_ice([(-9.5, -182), (-2.8, -182), (-3.4, -120), (-9.5, -120)])
    lv.hard_ice([(3, -136), (9.5, -138), (9.5, -66), (3.4, -64)])
    lv.rock(-13, -214, 5, 2.0, tree=1.0)
    lv.person(-13, -214 + 1.8 + 1.2)  # on the way
    # Knobs on the needle's flanks, a climber on one far out.
    lv.rock(-11, -150, 3, 1.4)
    lv.rock(10, -160, 3, 1.4)
    lv.boulder(12.5, -158.7, 2.2)  # a boulder on the right shoulder, off the way
    lv.rock(7, -112, 3.4, 1.5)
    lv.person(7.5, -112 + 1.35 + 1.2)  # a detour out across the glass
    lv.rock(-10, -84, 3.4, 1.5)
    lv.boulder(-8, -82.6, 2.3)
    lv.rock(-12, -46, 5, 1.8)
    lv.cat(-8, -46 + 1.62, mirrored=True)
    lv.person(-13, -46 + 1.6 + 1.2)  # nerve: on the shoulder under the boulder's ledge, behind a cat
    # Frozen blocks cling to the spine beside its holds: a throw a little wide pulls one down onto the rope.
    for x, y in ((2.3, -164), (-1.3, -148), (3.3, -132), (-2.3, -86)):
        lv.loose_rock(x, y, 1.2)
    lv.rock(14, -26, 5, 2.0)
    lv.summit()
    lv.route([(0, -236), (-2, -224)] + visit(lv, 1, -13, -211, 1) + [(0, -196), (0, -180), (0, -164), (1, -148), (1, -132), (-1, -120)]
             + visit(lv, 2, 7.5, -109.5, -1) + [(-1, -100), (0, -86), (0, -72), (1, -60)] + visit(lv, 3, -13, -43.2, 1)
             + [(0, -36), (-2, -22), (0, -10)])
    lv.finish()
    return lv


def l100506():
    lv = FrozenLevel("100506", "Floating Floes: the spire has broken into islands of rock and ice hanging in the sky, "
                     "stepping up left and right; each is reached in one swing across the dark.", 250, 10056)
    H = 250
    lv.face([(-H - 30, -20, 20), (-200, -20, 18), (-190, -10, 8)], crown=[])
    # The islands, each its own piece of back wall with snow on it.
    islands = [(-8, -172, 13, 16), (7, -148, 12, 14), (-7, -122, 12, 14), (8, -96, 12, 14), (-6, -70, 13, 15)]
    for i, (x, y, w, h) in enumerate(islands):
        pts = [(x - w / 2, y - h / 2), (x, y - h / 2 - 3), (x + w / 2, y - h / 2), (x + w / 2 + 1, y + h / 2), (x, y + h / 2 + 1.5), (x - w / 2 - 1, y + h / 2)]
        lv.wall(f"Floe_{i + 1}", pts)
        lv.snow_patch(x, y, w * 0.32, h * 0.34)
    lv.wall("Crown", [(-4, -58), (8, -60), (22, -40), (22, -2), (24, 2), (20, 9), (13, 11), (5, 13), (-4, 18), (-10, 10),
                      (-18, -2), (-20, -30), (-12, -52)])
    lv.snow_line([(0, -H - 40), (-2, -196)], width=13)
    lv.snow_line([(4, -52), (-2, -4)], width=13)
    # Hard ice glazes the lower side of the middle islands, up to just under the holds on their tops: a quick hold only,
    # so a swing that falls a little short slips.
    lv.hard_ice([(1.5, -154), (12.5, -154), (12.5, -147.2), (1.5, -147.2)])
    lv.hard_ice([(-12.5, -128), (-1.5, -128), (-1.5, -121.2), (-12.5, -121.2)])
    lv.rock(-14, -214, 5, 2.0, tree=1.0)
    lv.person(-14, -214 + 1.8 + 1.2)  # on the way
    lv.rock(10, -86, 5, 1.5)
    lv.cat(8, -86 + 1.35)
    lv.person(13, -86 + 1.35 + 1.2)  # a detour to the far corner of the fourth floe, past a cat
    lv.rock(-12, -62, 3.6, 1.5, dress=False)
    lv.boulder(-15.2, -60.5, 2.2)
    lv.rock(-1.5, -62, 4.8, 1.4)
    lv.cat(-4.5, -62 + 1.26)
    lv.person(0, -62 + 1.26 + 1.2)  # nerve: on the last floe between a cat and a boulder
    lv.summit()
    lv.route([(0, -236), (-2, -224)] + visit(lv, 1, -14, -211, 1) + [(-4, -200), (-8, -172), (-8, -166), (7, -146), (7, -140), (-7, -120), (-7, -114),
              (8, -98), (8, -92)] + visit(lv, 2, 13, -83.3, -1) + [(-4, -72)] + visit(lv, 3, 0, -59.5, 1) + [(4, -50), (0, -36), (-2, -22), (0, -10)])
    lv.finish()
    return lv


def l100507():
    lv = FrozenLevel("100507", "The Gauntlet: a long traverse right across the crown's shoulder and back, past goats on "
                     "glazed ledges, a cat by a boulder, icicles and falling rock; everything the crown has met, in a row.", 260, 10057)
    H = 260
    lv.face([(-H - 30, -22, 22), (-210, -22, 30), (-170, 0, 36), (-140, -10, 34), (-110, -34, 10), (-80, -36, 0), (-50, -24, 20), (-2, -19, 20)])
    lv.snow_line([(0, -H - 40), (6, -210), (22, -170), (18, -140), (-20, -110), (-22, -80), (0, -50), (-2, -4)], width=11)
    lv.rock(-12, -222, 5, 2.0, tree=1.0)
    lv.person(-12, -222 + 1.8 + 1.2)  # on the way
    lv.rock(26, -196, 4.5, 1.8)
    lv.goat(25, -194.4)
    lv.hard_ice([(6, -186), (14, -188), (14, -176), (6, -174)])
    lv.rock(27, -160, 5, 1.8)
    lv.cat(24.5, -160 + 1.62)
    lv.person(30, -160 + 1.6 + 1.2)  # a detour to the shoulder's far end, past a cat
    lv.loose_rock(6, -150)
    lv.rock(-2, -126, 5, 1.8, dress=False)
    lv.boulder(2.6, -124.4, 2.4)
    lv.rock(-25, -119, 4.5, 1.8)
    lv.cat(-27, -117.4)  # at the back of its ledge, watching the way swing past the ledge's lip
    lv.hard_ice([(-34, -104), (-28, -106), (-28, -92), (-34, -90)])
    lv.rock(-10, -92, 4.5, 1.8)
    lv.icicle(-11, -93.8, 5)
    lv.rock(-26, -72, 5, 2.0)
    lv.icicle(-24, -74.1, 4.5)
    lv.goat(-30, -70.2, mirrored=True)
    lv.person(-23, -70.2 + 1.2)  # nerve: between a goat and the edge, over icicles
    lv.rock(14, -40, 5, 2.0, tree=0.8)
    # Frozen blocks cling beside the holds of the way back: a throw a little wide pulls one down onto the rope.
    for x, y in ((-22.3, -98), (2.3, -44)):
        lv.loose_rock(x, y, 1.2)
    lv.summit()
    lv.route([(2, -246), (0, -232)] + visit(lv, 1, -12, -219, 1) + [(-2, -212), (6, -206), (14, -192), (22, -178), (24, -166)] + visit(lv, 2, 30, -157.2, -1)
             + [(18, -146), (10, -136), (-12, -128), (-20, -112), (-20, -98), (-18, -86)] + visit(lv, 3, -23, -69, 1)
             + [(-10, -58), (0, -44), (-2, -28), (0, -12)])
    lv.finish()
    return lv


def l100510():
    lv = FrozenLevel("100510", "The Frozen Crown: the last and highest climb of all, under the aurora; a glass wall, a "
                     "boulder-run gully, cats and goats on the shoulders, a bridge of snow that falls behind you, and the "
                     "summit of the world.", 320, 10060)
    H = 320
    lv.face([(-H - 30, -22, 22), (-260, -24, 24), (-220, -14, 14), (-170, -12, 12), (-140, -30, 30), (-100, -30, 6),
             (-84, -34, -14)], crown=[])
    lv.wall("Face_2", [(4, -102), (28, -104), (28, -70), (24, -40), (21, -2), (24, 2), (20, 9), (13, 11), (5, 13), (-4, 18), (-10, 10),
                       (-16, -2), (-16, -40), (-8, -70), (0, -92)])
    lv.snow_line([(0, -H - 40), (-2, -220), (0, -170), (-14, -130), (-20, -94)], width=12)
    lv.snow_line([(14, -98), (6, -50), (-2, -4)], width=12)
    # A glass wall low down: hard ice across the face with islands.
    lv.ice_field(-25, 25, -262, -234, [(-6, -252, 3.4, 3), (5, -240, 3.4, 3)])
    lv.rock(-13, -282, 5, 2.0, tree=1.0)
    lv.person(-13, -282 + 1.8 + 1.2)  # on the way
    # A gully with boulders on its rims.
    lv.slab([(-24, -222), (-11, -214), (-10, -190), (-11, -172), (-24, -168)])
    lv.slab([(24, -224), (11, -216), (10.5, -188), (11, -170), (24, -166)])
    lv.rock(-17, -164, 5, 1.8, dress=False)
    lv.boulder(-12.3, -162.4, 2.6)
    lv.rock(18, -150, 5, 1.9)
    lv.cat(16, -148.3)
    lv.person(21, -150 + 1.7 + 1.2)  # a detour by a cat on the right shoulder
    lv.rock(-22, -120, 5, 1.9)
    lv.goat(-20, -118.3)
    lv.icicle(-22, -121.9, 5)
    # The bridge of snow panels across to the summit tower.
    for x, y in [(-6, -96), (0, -92), (6, -88)]:
        lv.panel(x, y, 5, 4.6)
    lv.hard_ice([(16, -80), (26, -82), (26, -66), (16, -64)])
    lv.rock(-8, -56, 4.5, 1.8)
    lv.loose_rock(-9, -53)
    lv.rock(12.5, -44, 6.5, 2.0)
    lv.cat(7, -44 + 1.8)
    lv.icicle(12, -46.1, 4.5)
    lv.boulder(18.8, -42.2, 2.2)
    lv.person(11, -44 + 1.8 + 1.2)  # nerve: the last ledge, between a cat and a boulder, over icicles
    # Frozen blocks cling to the face beside its holds: a throw a little wide pulls one down onto the rope.
    for x, y in ((-4.3, -294), (-2.3, -230), (2.3, -214)):
        lv.loose_rock(x, y, 1.2)
    lv.summit()
    # The crown itself: spires of ice-bound rock stand round the last summit of all.
    for x, y, h, w in [(-15, 4, 16, 2.2), (-9.5, 9, 11, 1.6), (23, 4, 14, 2.0), (27.5, 2, 19, 2.4)]:
        lv.slab([(x - w, y), (x + w, y - 0.4), (x + w * 0.45, y + h * 0.7), (x + 0.1, y + h), (x - w * 0.5, y + h * 0.6)])
    lv.dress("Pine", 18.5, 4.9, 1.3)
    lv.dress("Pine", 5.5, 4.9, 0.7)
    lv.dress("Stone", 8, 5.1, 0.9)
    lv.route([(0, -306), (-2, -294)] + visit(lv, 1, -13, -279, 1) + [(0, -268), ice(-4, -258), (-6, -252, 4, 1.5), ice(0, -246), (5, -240, 4, 1.5),
              (0, -230), (0, -214), (0, -198), (0, -182), (0, -168)] + visit(lv, 2, 21, -147.1, -1)
             + [(6, -140), (-10, -132), (-16, -116), (-20, -102), (-6, -94), (0, -90), (6, -86), (12, -80), (10, -64), (4, -52)] + visit(lv, 3, 11, -41, -1)
             + [(2, -30), (0, -14)])
    lv.finish()
    return lv


LEVELS = {"100501": l100501, "100502": l100502, "100503": l100503, "100504": l100504, "100505": l100505,
          "100506": l100506, "100507": l100507, "100510": l100510}

if __name__ == "__main__":
    main(LEVELS)
