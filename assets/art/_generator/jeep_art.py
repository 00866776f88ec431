"""Draws the jeep garage's own sprites (assets/art/jeep): rust, gum, junk, spiders, screws, cut lines, backdrops.

Run from anywhere: python3 assets/art/_generator/jeep_art.py
"""
import math
import os
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from svgkit import Doc, ROOT, circle, rect, path, line, ellipse, blob, rng, shade, tint  # noqa
from svgkit import SKY, SUN, CHERRY, GRASS, TANGERINE, GRAPE, NAVY  # noqa

RUST = "#B5562A"
MUD = "#7A4B28"
PINK = "#FF7EB6"
STEEL = "#AEB9C8"


def put(stem, doc, body):
    """Writes assets/art/jeep/<stem>.svg (kept out of the shared catalogue: the jeep's art is its own)."""
    p = os.path.join(ROOT, "jeep", stem + ".svg")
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


def rust_patch():
    d, r = Doc(220, 180), rng(11)
    body = path(blob(r, 110, 90, 78, 9, 0.3), d.rg(tint(RUST, 0.2), shade(RUST, 0.8), 100, 80, 90), shade(RUST), 5)
    body += blobs(r, 9, (50, 45, 170, 135), 6, 14, shade(RUST, 0.55))
    body += blobs(r, 5, (60, 50, 160, 130), 5, 9, "#E38B4F")
    put("rust_patch", d, body)


def gum():
    d, r = Doc(140, 120), rng(5)
    body = path(blob(r, 70, 62, 48, 8, 0.22), d.rg("#FFC2DC", PINK, 60, 50, 60), shade(PINK), 5)
    body += ellipse(52, 44, 16, 8, "#FFFFFF", extra='opacity="0.6"')
    put("gum", d, body)


def junk():
    d = Doc(180, 180)
    put("junk_can", d, rect(50, 30, 80, 130, 18, d.vg(tint(CHERRY, 0.3), CHERRY, 30, 160), shade(CHERRY))
        + rect(50, 70, 80, 34, 0, "#FFFFFF", extra='opacity="0.85"') + ellipse(90, 34, 40, 10, d.vg("#F2F5FA", STEEL, 24, 44), shade(STEEL), 4))
    d = Doc(180, 180)
    put("junk_bottle", d, path("M 74 20 L 106 20 L 106 56 Q 134 74 134 104 L 134 150 Q 134 166 118 166 L 62 166 Q 46 166 46 150 L 46 104 Q 46 74 74 56 Z",
                               d.vg("#B9F0C6", GRASS, 20, 166), shade(GRASS)) + rect(70, 10, 40, 18, 6, SUN, shade(SUN), 4)
        + rect(58, 96, 18, 50, 8, "#FFFFFF", extra='opacity="0.5"'))
    d, r = Doc(180, 180), rng(3)
    put("junk_paper", d, path(blob(r, 90, 92, 66, 11, 0.35), d.vg("#FFFFFF", "#DCE3EC", 20, 160), "#8E9BB0", 5)
        + line("M 50 80 L 130 100 M 60 120 L 120 70", "#8E9BB0", 4))
    d = Doc(180, 180)
    put("junk_box", d, rect(30, 50, 120, 100, 10, d.vg("#F3C78A", "#D39A55", 50, 150), "#9C6A32")
        + path("M 30 50 L 60 24 L 150 24 L 150 50 Z", "#F7D7A8", "#9C6A32", 5) + line("M 90 50 L 90 150", "#9C6A32", 5))


def spider():
    d = Doc(140, 140)
    legs = "".join(line(f"M 70 74 Q {70 + s * 40} {44 + k * 20} {70 + s * 62} {60 + k * 22}", NAVY, 6)
                   for s in (-1, 1) for k in range(4))
    body = legs + circle(70, 80, 30, d.rg("#8C7BC9", GRAPE, 62, 70, 36), shade(GRAPE)) + circle(70, 48, 18, GRAPE, shade(GRAPE))
    body += circle(63, 45, 6, "#FFFFFF") + circle(77, 45, 6, "#FFFFFF") + circle(64, 46, 3, NAVY) + circle(78, 46, 3, NAVY)
    body += path("M 62 56 Q 70 62 78 56", "none", "#FFFFFF", 3)
    put("spider", d, body)


def web():
    d = Doc(260, 260)
    c = 130
    spokes = "".join(line(f"M {c} {c} L {c + 120 * math.cos(a):.1f} {c + 120 * math.sin(a):.1f}", "#9AA6B8", 4)
                     for a in [k * math.pi / 4 for k in range(8)])
    rings = "".join(path(" ".join(("M" if k == 0 else "L") + f" {c + rr * math.cos(k * math.pi / 4):.1f} {c + rr * math.sin(k * math.pi / 4):.1f}"
                                  for k in range(9)), "none", "#9AA6B8", 4) for rr in (40, 75, 110))
    put("web", d, circle(c, c, 124, "#FFFFFF", extra='opacity="0.25"') + spokes + rings)


def screws():
    d = Doc(90, 90)
    put("screw", d, circle(45, 45, 36, d.rg("#FFFFFF", STEEL, 38, 36, 40), shade(STEEL, 0.5))
        + line("M 28 45 L 62 45 M 45 28 L 45 62", shade(STEEL, 0.4), 8))
    d = Doc(90, 90)
    # A round hole in the panel: a smooth rim outlined in a darker shade of itself, the shadowed hole, a glint.
    rim = "#8C9AB8"
    put("screw_hole", d, circle(45, 45, 36, d.rg(tint(rim, 0.45), rim, 40, 38, 40), shade(rim), 6)
        + circle(45, 45, 18, d.rg("#3C4A6B", "#1E2840", 45, 50, 18), shade("#3C4A6B"), 4)
        + path("M 27 34 A 22 22 0 0 1 46 23", "none", "#FFFFFF", 5, 'stroke-linecap="round" opacity="0.7"'))


def cut_line():
    d = Doc(620, 110)
    band = rect(6, 6, 608, 98, 49, "#FFFFFF", SUN, 6, 'opacity="0.55"')
    dashes = "".join(rect(30 + k * 48, 45, 28, 20, 8, CHERRY, shade(CHERRY), 3) for k in range(12))
    put("cut_line", d, band + dashes)


def torn_cover():
    d, r = Doc(460, 220), rng(9)
    edge = " ".join(f"L {x} {200 + r.randint(-14, 14)}" for x in range(440, 10, -30))
    put("torn_cover", d, path(f"M 10 20 L 450 20 L 450 200 {edge} L 10 200 Z", d.vg("#C9CFDA", "#8E98A9", 20, 210), "#5E6A80")
        + line("M 60 70 L 200 150 M 240 60 L 380 160", "#5E6A80", 5))


def locks():
    d = Doc(130, 150)
    put("lock_old", d, path("M 35 60 L 35 40 Q 35 12 65 12 Q 95 12 95 40 L 95 60", "none", "#6E5A4A", 12)
        + rect(20, 58, 90, 80, 16, d.vg("#A88A6A", "#6E5A4A", 58, 138), "#4E3E30") + blobs(rng(2), 5, (30, 70, 100, 125), 6, 11, RUST))
    d = Doc(130, 150)
    put("lock_new", d, path("M 35 60 L 35 40 Q 35 12 65 12 Q 95 12 95 40 L 95 60", "none", STEEL, 12)
        + rect(20, 58, 90, 80, 16, d.vg(tint(SUN, 0.4), SUN, 58, 138), shade(SUN)) + circle(65, 94, 12, shade(SUN, 0.5)))


def arrow():
    d = Doc(220, 160)
    put("arrow", d, path("M 20 60 L 120 60 L 120 20 L 200 80 L 120 140 L 120 100 L 20 100 Z", d.vg(tint(SUN, 0.3), SUN, 20, 140), shade(SUN)))


def target():
    d = Doc(200, 200)
    put("target", d, circle(100, 100, 88, "none", "#FFFFFF", 10) + circle(100, 100, 88, "none", CHERRY, 6, 'stroke-dasharray="18 12"')
        + circle(100, 100, 20, CHERRY, "#FFFFFF", 5))


def layers():
    d, r = Doc(600, 800), rng(21)
    put("dirt_layer", d, blobs(r, 34, (60, 60, 540, 740), 40, 80, d.rg("#9A6A40", MUD, 300, 400, 500), shade(MUD), 4)
        + blobs(r, 40, (60, 60, 540, 740), 6, 14, shade(MUD, 0.6)))
    d, r = Doc(600, 800), rng(22)
    put("foam_layer", d, blobs(r, 40, (60, 60, 540, 740), 45, 85, "#FFFFFF", "#BFE9FB", 5)
        + blobs(r, 30, (60, 60, 540, 740), 8, 18, "#DDF3FD"))
    d, r = Doc(700, 400), rng(23)
    put("dust_layer", d, blobs(r, 30, (110, 100, 590, 300), 40, 62, "#B9B2A7", "#8F877C", 4)
        + blobs(r, 30, (110, 100, 590, 300), 6, 14, "#7C746A"))
    d, r = Doc(700, 400), rng(24)
    put("foam_engine", d, blobs(r, 30, (120, 110, 580, 290), 45, 66, "#FFFFFF", "#BFE9FB", 5))


def backdrop():
    d = Doc(1920, 1080)
    body = rect(0, 0, 1920, 1080, 0, d.vg("#FFF6DE", "#F6E3BD", 0, 1080))
    body += rect(0, 760, 1920, 320, 0, d.vg("#D9E4EE", "#B9C8D8", 760, 1080))
    body += "".join(rect(120 + k * 440, 120, 300, 200, 30, "#FFFFFF", "#E8D3A8", 6, 'opacity="0.7"') for k in range(4))
    put("bay_backdrop", d, body)


def icon_ring():
    d = Doc(240, 240)
    put("icon_ring", d, circle(120, 126, 108, shade(SKY, 0.5), extra='opacity="0.25"')
        + circle(120, 120, 106, d.vg("#FFFFFF", "#DDF3FD", 14, 226), SKY, 10))


def draw_all():
    for fn in (rust_patch, gum, junk, spider, web, screws, cut_line, torn_cover, locks, arrow, target, layers, backdrop, icon_ring):
        fn()


if __name__ == "__main__":
    draw_all()
    print("jeep art written")
