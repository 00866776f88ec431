"""Draws the police door station's friendly bees (assets/art/police_bee): the body and the wing layers, four flap
frames each, a bee resting with folded wings, and the little heart a shooed bee leaves behind.

Run from anywhere: python3 assets/art/_generator/police_bee_art.py
"""
import math
import os
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from svgkit import Doc, ROOT, circle, path, line, ellipse, shade, tint  # noqa
from svgkit import SUN, NAVY  # noqa

HONEY = "#FFD45C"
STRIPE = "#9C6B3F"   # a soft brown, never black
CHEEK = "#FF9DBF"
WING = "#DDF3FD"
HEART = "#FF7EB6"
FRAMES = 4
W, H = 240, 200


def put(stem, doc, body):
    """Writes assets/art/police_bee/<stem>.svg (the bees' own folder, outside the shared catalogue)."""
    p = os.path.join(ROOT, "police_bee", stem + ".svg")
    os.makedirs(os.path.dirname(p), exist_ok=True)
    with open(p, "w") as fh:
        fh.write(doc.render(body))


def wing(cx, cy, rx, ry, angle, d):
    return ellipse(cx, cy, rx, ry, d.rg("#FFFFFF", WING, cx, cy, rx, 0.95, 0.8), "#8FC6E0", 5,
                   extra=f'transform="rotate({angle:g} {cx:g} {cy + ry:g})"')


def body(frame, d):
    """A round, smiling bee looking right; the antennae sway a little from frame to frame."""
    sway = [0, 4, 8, 4][frame % 4]
    out = ellipse(104, 124, 70, 54, d.vg(tint(HONEY, 0.35), HONEY, 70, 178), shade(HONEY, 0.7), 6)
    for x in (72, 104):
        out += path(f"M {x} {76 + (x - 72) * 0.05:g} Q {x + 12} 124 {x} 174 L {x + 16} 176 Q {x + 28} 124 {x + 16} 72 Z",
                    STRIPE, extra='opacity="0.85"')
    out += path("M 34 124 Q 22 130 30 138", "none", shade(HONEY, 0.7), 6)   # a round little tail, no sting
    out += circle(170, 106, 46, d.vg(tint(HONEY, 0.45), HONEY, 60, 152), shade(HONEY, 0.7), 6)
    out += line(f"M 160 66 Q 158 44 {150 + sway} 30", STRIPE, 5) + circle(150 + sway, 28, 8, STRIPE)
    out += line(f"M 182 64 Q 188 42 {196 + sway} 30", STRIPE, 5) + circle(196 + sway, 28, 8, STRIPE)
    out += ellipse(162, 100, 10, 13, NAVY) + circle(165, 95, 4, "#FFFFFF")
    out += ellipse(190, 100, 9, 12, NAVY) + circle(193, 95, 4, "#FFFFFF")
    out += ellipse(150, 122, 10, 7, CHEEK, extra='opacity="0.8"') + ellipse(202, 122, 8, 6, CHEEK, extra='opacity="0.8"')
    out += path("M 166 124 Q 178 138 192 124", "none", STRIPE, 5)
    return out


def wings(frame, d):
    """Two soft wings on the bee's back, beating: up, half, down, half."""
    a = [-28, -12, 6, -12][frame % 4]
    return wing(104, 60, 26, 38, a - 14, d) + wing(132, 62, 24, 36, a + 20, d)


def bees():
    for i in range(FRAMES):
        d = Doc(W, H, prefix=f"b{i}")
        put(f"bee_body_{i + 1}", d, body(i, d))
        d = Doc(W, H, prefix=f"w{i}")
        put(f"bee_wings_{i + 1}", d, wings(i, d))
    d = Doc(W, H, prefix="r")
    put("bee_resting", d, wing(96, 56, 22, 34, -50, d) + wing(116, 56, 20, 32, -30, d) + body(0, d))


def heart():
    d = Doc(120, 110)
    put("heart", d, path("M 60 100 C 8 64 4 30 28 16 C 44 8 56 16 60 30 C 64 16 76 8 92 16 C 116 30 112 64 60 100 Z",
                         d.vg(tint(HEART, 0.4), HEART, 10, 100), shade(HEART), 5)
        + ellipse(38, 34, 9, 6, "#FFFFFF", extra='opacity="0.7"'))


def draw_all():
    bees()
    heart()


if __name__ == "__main__":
    draw_all()
    print("police bee art written")
