"""Draws the police car's door station sprites (assets/art/police_door): the things left in the car, the cabin
and its seat with their covers, the floor mat dirty and clean, the dirt layers of both, a mouse and a spray.

Run from anywhere: python3 assets/art/_generator/police_door_art.py
"""
import math
import os
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from svgkit import Doc, ROOT, circle, rect, path, line, ellipse, blob, star, rng, shade, tint  # noqa
from svgkit import SKY, SUN, CHERRY, GRASS, TANGERINE, GRAPE, NAVY  # noqa

MUD = "#7A4B28"
PINK = "#FF7EB6"
CREAM = "#F7E3C6"
SEAT = GRAPE
MAT = "#3D8FC4"   # a deeper sky: the mat before it is washed
CRUMB = "#F2BE5C"


def put(stem, doc, body):
    """Writes assets/art/police_door/<stem>.svg (the door station's own folder, outside the shared catalogue)."""
    p = os.path.join(ROOT, "police_door", stem + ".svg")
    os.makedirs(os.path.dirname(p), exist_ok=True)
    with open(p, "w") as fh:
        fh.write(doc.render(body))


def blobs(r, n, box, rmin, rmax, fill, stroke=None, sw=4):
    x0, y0, x1, y1 = box
    out = []
    for _ in range(n):
        cx, cy = r.uniform(x0, x1), r.uniform(y0, y1)
        out.append(path(blob(r, cx, cy, r.uniform(rmin, rmax)), fill, stroke, sw))
    return "".join(out)


def packed(r, box, step, rad, fill, stroke=None, sw=4):
    """Blobs on a jittered grid that overlap into one patch, so a few strokes take it all away."""
    x0, y0, x1, y1 = box
    out = []
    y = y0
    row = 0
    while y <= y1:
        x = x0 + (step / 2 if row % 2 else 0)
        while x <= x1:
            out.append(path(blob(r, x + r.uniform(-8, 8), y + r.uniform(-8, 8), rad * r.uniform(0.9, 1.15)), fill, stroke, sw))
            x += step
        y += step * 0.85
        row += 1
    return "".join(out)


# ---- the things left in the car ----

def items():
    d, r = Doc(160, 160), rng(1)
    leaf = "M 30 130 Q 20 50 110 26 Q 150 90 70 136 Q 50 142 30 130 Z"
    put("leaf_green", d, path(leaf, d.vg(tint(GRASS, 0.3), GRASS, 20, 140), shade(GRASS))
        + line("M 36 126 Q 70 90 104 36", shade(GRASS), 5))
    d = Doc(160, 160)
    put("leaf_orange", d, path(leaf, d.vg(tint(TANGERINE, 0.3), TANGERINE, 20, 140), shade(TANGERINE))
        + line("M 36 126 Q 70 90 104 36", shade(TANGERINE), 5))
    d, r = Doc(160, 160), rng(3)
    put("paper_ball", d, path(blob(r, 80, 82, 58, 11, 0.3), d.vg("#FFFFFF", "#DCE3EC", 20, 140), "#8E9BB0", 5)
        + line("M 50 70 L 80 90 L 110 64", "#A9B4C6", 4) + line("M 60 112 L 92 100", "#A9B4C6", 4))
    d = Doc(160, 160)
    put("candy_wrapper", d, path("M 14 56 L 44 70 L 44 94 L 14 108 Z", PINK, shade(PINK))
        + path("M 146 56 L 116 70 L 116 94 L 146 108 Z", PINK, shade(PINK))
        + ellipse(80, 82, 40, 26, d.vg(tint(GRAPE, 0.4), GRAPE, 56, 108), shade(GRAPE))
        + ellipse(68, 74, 12, 6, "#FFFFFF", extra='opacity="0.6"'))
    d = Doc(160, 160)
    put("juice_box", d, rect(42, 36, 76, 110, 12, d.vg(tint(SUN, 0.3), SUN, 36, 146), shade(SUN))
        + circle(80, 92, 22, TANGERINE, shade(TANGERINE), 4) + line("M 100 36 L 112 12", SKY, 8))


def tap_glow():
    """The soft ring a thing wears while a tap takes it away."""
    d = Doc(200, 200)
    put("tap_glow", d, circle(100, 100, 92, d.rg("#FFFFFF", SUN, 100, 100, 92, 0, 0.45))
        + circle(100, 100, 84, "none", SUN, 10, 'opacity="0.9"'))


def mouse():
    d = Doc(200, 150)
    body = path("M 20 120 Q 30 130 60 124", "none", "#9AA6BC", 6)
    body += ellipse(100, 96, 62, 40, d.vg("#D6DCE6", "#AEB9C8", 56, 136), "#7C8699")
    body += circle(150, 62, 30, d.vg("#D6DCE6", "#AEB9C8", 32, 92), "#7C8699")
    body += circle(136, 34, 18, "#F9C6D8", "#7C8699", 5) + circle(170, 40, 16, "#F9C6D8", "#7C8699", 5)
    body += circle(160, 60, 6, NAVY) + circle(162, 58, 2, "#FFFFFF") + circle(180, 72, 6, PINK)
    body += ellipse(90, 134, 14, 6, "#9AA6BC") + ellipse(124, 134, 14, 6, "#9AA6BC")
    put("mouse", d, body)


def spray_bottle():
    d = Doc(200, 240)
    body = rect(56, 80, 88, 140, 28, d.vg(tint(GRASS, 0.45), GRASS, 80, 220), shade(GRASS))
    body += rect(78, 48, 44, 36, 8, "#FFFFFF", "#9AA6BC", 5)
    body += path("M 76 30 L 150 30 L 150 50 L 76 50 Z", SKY, shade(SKY), 5)
    body += path("M 150 36 L 176 30 L 176 48 L 150 46 Z", SKY, shade(SKY), 4)
    body += path(star(100, 150, 26, 11), "#FFFFFF", extra='opacity="0.9"')
    put("spray_bottle", d, body)


# ---- the cabin, the seat and its covers ----

def cabin():
    """What shows in the door's frame once the door is open: the inside of the door and the cabin, friendly and
    bright: a window with a cloud, the door panel with its armrest, handle and a round speaker, the floor."""
    d = Doc(240, 340)
    wall = "#BFE8FA"
    body = rect(6, 6, 228, 328, 30, d.vg(tint(wall, 0.4), wall, 6, 334), shade(wall, 0.55))
    # the window, framed, with a cloud and a glint
    body += rect(24, 22, 192, 104, 20, d.vg("#E3F6FD", "#8ED3F2", 22, 126), shade(SKY), 6)
    body += path("M 60 92 Q 60 74 80 76 Q 88 60 108 66 Q 126 58 134 76 Q 152 76 150 92 Z", "#FFFFFF", "#A9D8EE", 4)
    body += line("M 170 40 L 196 66 M 160 58 L 178 76", "#FFFFFF", 6, 'opacity="0.8"')
    # the door panel: a soft mint band, the armrest, the handle, a speaker
    body += rect(20, 140, 200, 104, 18, d.vg(tint(GRASS, 0.55), tint(GRASS, 0.3), 140, 244), shade(GRASS, 0.7), 5)
    body += rect(30, 150, 110, 26, 13, d.vg(tint(TANGERINE, 0.3), TANGERINE, 150, 176), shade(TANGERINE), 5)
    body += rect(156, 156, 46, 16, 8, d.vg(tint(SUN, 0.3), SUN, 156, 172), shade(SUN), 4)
    body += circle(80, 212, 22, d.rg(tint(NAVY, 0.5), NAVY, 80, 212, 22), shade(NAVY, 0.8), 5)
    body += "".join(circle(80 + dx, 212 + dy, 3, "#FFFFFF", extra='opacity="0.7"') for dx, dy in ((-8, -6), (0, -9), (8, -6), (-9, 3), (0, 0), (9, 3), (-4, 10), (4, 10)))
    body += rect(130, 198, 70, 30, 12, tint(CHERRY, 0.35), shade(CHERRY), 4) + circle(148, 213, 6, "#FFFFFF") + circle(182, 213, 6, "#FFFFFF")
    # the floor the mat lies on
    body += rect(6, 256, 228, 78, 24, d.vg(tint(SKY, 0.1), shade(SKY, 0.75), 256, 334), shade(SKY, 0.55))
    put("cabin", d, body)


SEAT_BACK = "M 40 30 Q 40 10 70 10 L 170 10 Q 200 10 200 30 L 206 230 Q 206 246 190 246 L 50 246 Q 34 246 34 230 Z"
SEAT_BASE = "M 20 236 Q 20 220 40 220 L 210 220 Q 232 220 232 240 L 232 290 Q 232 306 214 306 L 36 306 Q 20 306 20 290 Z"


def seat_shape(d, fill_top, fill_bottom, stroke, extra=""):
    return (path(SEAT_BACK, d.vg(fill_top, fill_bottom, 10, 246), stroke, 6, extra)
            + path(SEAT_BASE, d.vg(fill_top, fill_bottom, 220, 306), stroke, 6, extra))


def seats():
    d = Doc(252, 320)
    put("seat", d, seat_shape(d, tint(SEAT, 0.25), SEAT, shade(SEAT)) + line("M 60 128 L 180 128", shade(SEAT, 0.8), 5))
    covers = [("seat_cover_1", SKY), ("seat_cover_2", CHERRY), ("seat_cover_3", GRASS)]
    for k, (stem, colour) in enumerate(covers):
        d, r = Doc(252, 320), rng(40 + k)
        body = seat_shape(d, tint(colour, 0.35), colour, shade(colour))
        if k == 0:
            body += "".join(path(star(cx, cy, 18, 8), "#FFFFFF", extra='opacity="0.9"') for cx, cy in [(80, 60), (160, 70), (120, 130), (80, 190), (160, 190), (120, 270)])
        elif k == 1:
            body += "".join(rect(x, 14, 16, 228, 6, "#FFFFFF", extra='opacity="0.8"') for x in (84, 116, 148))
            body += rect(60, 252, 130, 12, 6, "#FFFFFF", extra='opacity="0.8"')
        else:
            body += "".join(circle(cx, cy, 12, "#FFFFFF", extra='opacity="0.85"') for cx in (76, 120, 164) for cy in (50, 110, 170))
            body += "".join(circle(cx, 264, 12, "#FFFFFF", extra='opacity="0.85"') for cx in (70, 126, 182))
        put(stem, d, body)


def seat_layers():
    # Each layer covers the seat in one soft patch: mud first, then gum spots, then crumbs.
    d, r = Doc(252, 320), rng(51)
    put("seat_mud", d, packed(r, (56, 48, 194, 262), 46, 32, MUD, shade(MUD, 0.8), 4) + blobs(r, 14, (60, 40, 190, 280), 5, 10, shade(MUD, 0.6)))
    d, r = Doc(252, 320), rng(52)
    put("seat_gum", d, packed(r, (60, 44, 190, 262), 50, 30, PINK, shade(PINK), 4) + blobs(r, 10, (60, 40, 190, 280), 6, 10, "#FFC2DC"))
    d, r = Doc(252, 320), rng(53)
    put("seat_crumbs", d, packed(r, (56, 44, 194, 262), 44, 30, CRUMB, shade(CRUMB), 4) + blobs(r, 18, (60, 40, 190, 280), 5, 9, shade(CRUMB, 0.75)))


# ---- the floor mat ----

MAT_SHAPE = "M 48 20 L 852 20 Q 890 20 890 60 L 890 480 Q 890 520 852 520 L 48 520 Q 10 520 10 480 L 10 60 Q 10 20 48 20 Z"


def mats():
    d, r = Doc(900, 540), rng(61)
    body = path(MAT_SHAPE, d.vg(tint(MAT, 0.25), MAT, 20, 520), shade(MAT), 8)
    body += "".join(line(f"M {x} 60 L {x} 480", shade(MAT, 0.85), 8) for x in range(90, 860, 70))
    put("mat_dirty", d, body + blobs(r, 12, (60, 60, 840, 480), 14, 30, "#8A6440") + blobs(r, 18, (60, 60, 840, 480), 5, 10, "#6E4A2A"))
    d = Doc(900, 540)
    body = path(MAT_SHAPE, d.vg(tint(SKY, 0.2), SKY, 20, 520), shade(SKY), 8)
    body += "".join(line(f"M {x} 60 L {x} 480", tint(SKY, 0.5), 8) for x in range(90, 860, 70))
    body += path(star(450, 270, 90, 40), "#FFFFFF", extra='opacity="0.85"')
    put("mat_clean", d, body)
    d, r = Doc(900, 540), rng(62)
    put("mat_mud", d, packed(r, (110, 110, 790, 430), 90, 62, MUD, shade(MUD, 0.8), 5) + blobs(r, 30, (110, 110, 790, 430), 8, 18, shade(MUD, 0.6)))
    d, r = Doc(900, 540), rng(63)
    put("mat_gum", d, packed(r, (130, 130, 770, 410), 96, 56, PINK, shade(PINK), 5) + blobs(r, 20, (130, 130, 770, 410), 8, 16, "#FFC2DC"))
    d, r = Doc(900, 540), rng(64)
    put("mat_foam", d, packed(r, (110, 110, 790, 430), 84, 60, "#FFFFFF", "#BFE9FB", 5) + blobs(r, 26, (110, 110, 790, 430), 8, 16, "#DDF3FD"))


def draw_all():
    for fn in (items, tap_glow, mouse, spray_bottle, cabin, seats, seat_layers, mats):
        fn()


if __name__ == "__main__":
    draw_all()
    print("police door art written")
