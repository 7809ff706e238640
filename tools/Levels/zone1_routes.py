#!/usr/bin/env python3
"""The routes of the first zone's levels (100101 to 100104): the way up the gully, and for each stranded person a
visit that comes down onto their ledge from above, since a rope fired from below bends on the ledge's rock. Each
person's visit is one of WAYS, chosen by climbing each way with the harness's bot and keeping one that reaches the
person and goes on to the summit (CHOICES). Running it rewrites the "route" of each file in src/Cragspur.Assets/Levels.
Usage: tools/Levels/zone1_routes.py [ID ...] [--way ID/K=W ...] [--only ID/K]"""
import json, os, re, sys

OUT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "src", "Cragspur.Assets", "Levels")

# Taps relative to the person, the x of each multiplied by the side the ledge opens to; a tap of four numbers also
# gives its reach and how long the bot waits on it. The first tap hooks above the ledge, the last drops the hero on it.
WAYS = [
    [(15, 12.6), (1, 2.6, 3, 2.5)],
    [(8, 12), (1, 3, 3, 2.5)],
    [(12, 10), (0, 2.5, 3, 2.5)],
    [(6, 9), (-1, 2, 3, 3.0)],
    [(8, 4), (-2, 4.5, 3, 2.5)],
    [(9, 8), (0, 6, 3, 2.5)],
    [(10, 14), (4, 8), (0, 2.5, 3, 2.5)],
    [(12, 6), (0, 4, 3, 3.0)],
    [(5, 14), (-1, 3, 3, 2.5)],
    [(10, 12), (-3, 3, 3, 2.5)],
    [(8, 12, 2, 2.0), (1, 3, 3, 2.5)],
    [(6, 9, 2, 2.0), (-1, 2, 3, 3.0)],
    [(9, 8, 2, 2.0), (0, 6, 3, 2.5)],
    [(10, 14, 2, 1.5), (4, 8), (0, 2.5, 3, 2.5)],
    [(12, 10, 2, 2.0), (0, 2.5, 3, 2.5)],
    [(15, 12.6, 2, 2.0), (1, 2.6, 3, 2.5)],
    [(15, 12.6, 2, 1.5), (-1, 2.6, 3, 2.5), (6, 12, 2, 1.2)],
    [(10, 12, 2, 1.5), (-1, 2.6, 3, 2.5), (6, 12, 2, 1.2)],
    [(8, 10, 2, 1.5), (-1.5, 2.5, 3, 2.5), (5, 11, 2, 1.2)],
    [(12, 14, 2, 1.5), (-1, 3, 3, 2.5), (6, 12, 2, 1.2)],
    [(15, 12.6, 2, 1.5), (-1, 2.6, 3, 2.5), (8, 9, 2, 1.2)],
    [(6, 14, 2, 1.5), (-1, 2.6, 3, 2.5), (6, 12, 2, 1.2)],
    # Up a plumb line beside the ledge's open end to a little above it, then onto a hook straight over the person:
    # the hero comes to the first hook with little swing, and the rope's rest under the second is on the ledge.
    [(12, 10.6, 6.5, 3.0), (0, 6.5, 3, 3.0)],
    # The same from higher up: a hook well above the ledge's open end to hang from, so that the swing down onto the
    # person starts from rest whatever the climb below it left behind.
    [(12, 10.6), (8, 16.6, 6.5, 3.0), (0, 6.5, 3, 3.0)],
]

# The way up each level without its visits, from the foot to the flag.
BASE = {
    "100101": [(-3, -164, 2, 1.5), (3, -146), (-2, -128), (3, -110), (-1, -92), (-4, -74), (2, -56), (-2, -38), (2, -20), (-1, -10),
               (-2, 4)],
    "100102": [(-3, -224), (2, -206), (5, -188), (1, -170), (-4, -152), (-2, -134), (3, -116), (2, -98), (2, -80), (-3, -62),
               (1, -44), (4, -26), (-1, -10), (-2, 4)],
    "100103": [(0, -294), (-3, -276), (3, -258), (0, -240), (-3, -222), (3, -204), (0, -186), (-2, -168), (2, -150), (0, -132),
               (-2, -114), (2, -96), (0, -78), (-3, -60), (2, -42), (0, -24), (-1, -10), (-2, 4)],
    "100104": [(2, -384), (-2, -366), (2, -348), (-3, -330), (-10, -314), (-20, -300), (-30, -286), (-31, -262), (-33, -240),
               (-42, -229), (-40, -216), (-28, -204), (-16, -192), (-6, -178), (0, -162), (2, -146), (-2, -128),
               (2, -110), (4, -92), (2, -74), (-1, -56), (1, -38), (0, -22), (-1, -10), (-2, 4)],
}

# The first level's first visit is the one its tutorial teaches: two taps after the first two hands.
FIXED = {"100101/1": [(3, -146, 0.5, 1.5), (-6, -138, 0.5, 2.0), (-16, -150, 3, 4.0)]}

# Which way reaches each person, and the side (+1 east, -1 west) the ledge opens to when it is not the gully's.
CHOICES = {"100101/2": 0, "100101/3": 3, "100102/1": 22, "100102/2": 3, "100102/3": 11, "100103/1": 6, "100103/2": 19,
           "100103/3": 5, "100104/1": 2, "100104/2": 23, "100104/3": 23}
SIDES = {}

# People the route leaves to the player. None: the first level's tutorial hands its climb over half way up, below
# its second and third people, and the route goes on from there through their visits.
LEFT = set()


def pickups(level):
    return [o["at"] for o in level["objects"] if o["kind"] == "Pickup"]


def route(id, choices, only=None, upto=3):
    level = json.load(open(os.path.join(OUT, f"Level_{id}.json"), encoding="utf-8"))
    taps = list(BASE[id])
    for k, (px, py) in enumerate(pickups(level), 1):
        key = f"{id}/{k}"
        if (only is not None and key != only) or k > upto or (only is None and key in LEFT):
            continue
        if key in FIXED:
            visit = FIXED[key]
        else:
            side = SIDES.get(key, 1 if px < 0 else -1)
            visit = [(px + side * t[0], py + t[1]) + tuple(t[2:]) for t in WAYS[choices.get(key, 0)]]
        top = max(t[1] for t in visit)
        # The visit replaces the gully's taps from just below the person up to its highest tap.
        below = [t for t in taps if t[1] < py - 3]
        above = [t for t in taps if t[1] > top + 3]
        taps = below + visit + above
    steps = []
    for t in taps:
        reach, within = (t[2], t[3]) if len(t) > 3 else (6, 4.0)
        steps.append({"tap": [round(t[0], 2), round(t[1], 2)], "reach": reach, "within": within})
    steps.append({"tap": [12.5, 6.5], "reach": 3, "within": 6})
    return steps


def write(id, steps):
    path = os.path.join(OUT, f"Level_{id}.json")
    text = open(path, encoding="utf-8").read()
    body = ",\n".join("    " + json.dumps(s) for s in steps)
    text = re.sub(r'"route": \[.*\]\s*\}\s*$', '"route": [\n' + body + '\n  ]\n}\n', text, flags=re.S)
    open(path, "w", encoding="utf-8", newline="\n").write(text)


if __name__ == "__main__":
    args = sys.argv[1:]
    choices = dict(CHOICES)
    only = None
    upto = 3
    ids = []
    i = 0
    while i < len(args):
        if args[i] == "--way":
            key, way = args[i + 1].split("=")
            choices[key] = int(way)
            i += 2
        elif args[i] == "--upto":
            upto = int(args[i + 1])
            i += 2
        elif args[i] == "--only":
            only = args[i + 1]
            i += 2
        else:
            ids.append(args[i])
            i += 1
    for id in ids or sorted(BASE):
        write(id, route(id, choices, only if only is None or only.startswith(id) else "none", upto))
