"""The police job's front stations: the body cracks the filler fills and the filled patches left behind.

Run from anywhere: python3 assets/art/_generator/police_front.py
Outputs: assets/art/police_front/*.svg
"""
import os
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from svgkit import Doc, line, path, rng, blob, shade, tint, NAVY  # noqa

HERE = os.path.dirname(os.path.abspath(__file__))
OUT = os.path.join(os.path.dirname(HERE), "police_front")

PUTTY = "#E9D8B4"
CRACK = "#4A3F5C"


def crack():
    """A zigzag split in the paint with two small side branches, on a faint dent."""
    d = Doc(200, 120, "pc")
    dent = path(blob(rng(4), 100, 60, 52, k=8, wobble=0.18), "#2B3A67", extra='opacity="0.12"')
    main = "M 28 70 L 58 52 L 80 74 L 108 44 L 132 66 L 172 40"
    side = "M 80 74 L 86 96 M 108 44 L 112 22 M 132 66 L 150 84"
    body = dent + line(main, CRACK, 10) + line(side, CRACK, 6) + line(main, "#8C7FA3", 3, 'opacity="0.7"')
    return d.render(body)


def filler_patch():
    """Smoothed filler over a crack: a soft putty patch with a sheen."""
    d = Doc(200, 120, "pf")
    shape = blob(rng(9), 100, 60, 54, k=9, wobble=0.14)
    fill = d.vg(tint(PUTTY, 0.5), PUTTY, 10, 110)
    body = path(shape, fill, shade(PUTTY, 0.72), 6) + path("M 62 44 Q 100 30 140 42", "none", "#FFFFFF", 6, 'opacity="0.7"')
    return d.render(body)


def window_dust():
    """Dust over the windscreen: grey puffs of several sizes, overlapping into one soft layer, with specks."""
    d = Doc(196, 116, "wd")
    r = rng(21)
    body = ""
    # a soft haze first, then round puffs that blend into it (thin, light outlines, so they read as dust, not stones)
    body += path("M 26 40 Q 98 14 170 40 Q 184 60 170 80 Q 98 104 26 80 Q 12 60 26 40 Z", "#D6D1C7", extra='opacity="0.75"')
    for _ in range(18):
        x, y, rr = r.uniform(34, 162), r.uniform(36, 80), r.uniform(14, 24)
        grey = r.choice(["#CFCAC0", "#C4BEB2", "#DAD6CD"])
        body += path(blob(r, x, y, rr, 9, 0.08), d.rg("#F2F0EC", grey, x - rr * 0.35, y - rr * 0.35, rr * 1.3), "#B2AB9E", 3, 'opacity="0.92"')
    for _ in range(30):
        body += f'<circle cx="{r.uniform(24, 172):.1f}" cy="{r.uniform(24, 92):.1f}" r="{r.uniform(1.5, 3.5):.1f}" fill="#8A8376" opacity="0.7"/>'
    return d.render(body)


def draw_all():
    os.makedirs(OUT, exist_ok=True)
    written = []
    for name, fn in (("crack", crack), ("filler_patch", filler_patch), ("window_dust", window_dust)):
        with open(os.path.join(OUT, name + ".svg"), "w") as fh:
            fh.write(fn())
        written.append(name)
    return written


if __name__ == "__main__":
    print(f"{len(draw_all())} sprites written to {OUT}")
