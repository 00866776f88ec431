"""The police car's paint and finishing stations: the primer under the paint, the newspaper covers that keep
the windows clean (plain, and speckled in each paint colour), and the three side lights a child picks from.

The primer is the rig's own body redrawn in greys, so it lines up with the rig exactly; the covers are sized
to the rig's windows.
Run from anywhere: python3 assets/art/_generator/police_paint.py
Outputs: assets/art/police_paint/*.svg
"""
import os
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
sys.path.insert(0, HERE)
from svgkit import Doc, blob, circle, rect, path, rng, shade, tint  # noqa: E402

ART = os.path.dirname(HERE)
OUT = os.path.join(ART, "police_paint")

# The primer: the white body in soft greys, before any colour is sprayed on (the window recess stays).
PRIMER = {"#FFFFFF": "#CBD1D8", "#D9E2EE": "#A7B0BB", "#8A9BB5": "#78818D"}

# The paint colours of the paint station, in the order of its buttons (index 0 is the classic police look).
SPLASH = {"police": "#2F6FD6", "blue": "#3FA7E0", "red": "#F2545B", "green": "#5CC46E", "yellow": "#FFD23F", "white": "#FFFFFF"}

PAPER, PAPER_EDGE, INK, PRINT = "#F6F2E6", "#A39C88", "#6E6A62", "#BDB6A4"


def recolour(src, mapping, out):
    with open(os.path.join(ART, src + ".svg")) as fh:
        svg = fh.read()
    for old, new in mapping.items():
        svg = svg.replace(old, new).replace(old.lower(), new)
    with open(os.path.join(OUT, out + ".svg"), "w") as fh:
        fh.write(svg)
    return out


def newspaper(name, w, h, tilt, colour=None, seed=1):
    """A folded sheet of newspaper a little larger than a window: a headline, a picture, lines of print."""
    doc = Doc(w, h)
    pad = 10
    x0, y0, x1, y1 = pad, pad, w - pad, h - pad
    body = [rect(x0, y0, x1 - x0, y1 - y0, 10, doc.vg(PAPER, "#E8E1CF", y0, y1), PAPER_EDGE, 5)]
    body.append(rect(x0 + 14, y0 + 12, (x1 - x0) * 0.62, 14, 6, INK))
    body.append(rect(x1 - 66, y0 + 36, 50, 40, 6, "#D6CFBD", shade("#D6CFBD", 0.8), 3))
    for k in range(4):
        yy = y0 + 38 + k * 14
        if yy > y1 - 14:
            break
        body.append(rect(x0 + 14, yy, (x1 - x0) - 100, 7, 3, PRINT))
    body.append(path(f"M {x0 + 4} {y0 + (y1 - y0) * 0.55} L {x1 - 4} {y0 + (y1 - y0) * 0.5}", "none", "#DCD4C0", 3))
    if colour:
        r = rng(seed)
        edge = shade(colour, 0.72) if colour != "#FFFFFF" else "#B8C2D0"
        for _ in range(6):
            cx, cy = r.uniform(x0 + 16, x1 - 16), r.uniform(y0 + 14, y1 - 14)
            body.append(path(blob(r, cx, cy, r.uniform(9, 17)), colour, edge, 3))
        for _ in range(6):
            cx, cy = r.uniform(x0 + 8, x1 - 8), r.uniform(y0 + 8, y1 - 8)
            body.append(circle(cx, cy, r.uniform(3, 6), colour, edge, 2))
    g = f'<g transform="rotate({tilt} {w / 2} {h / 2})">{"".join(body)}</g>'
    with open(os.path.join(OUT, name + ".svg"), "w") as fh:
        fh.write(doc.render(g))
    return name


def side_light(style):
    """A lamp for the car's flank: 1 a round amber lamp, 2 a long blue bar, 3 a red and blue pair."""
    doc = Doc(120, 70)
    chrome = rect(6, 10, 108, 50, 25, doc.vg("#F1F4F8", "#AEB9C8", 10, 60), "#6B7A93", 5)
    out = [chrome]
    if style == 1:
        out.append(circle(60, 35, 19, doc.vg(tint("#FF9F43", 0.5), "#FF9F43", 16, 54), shade("#FF9F43"), 5))
        out.append(circle(54, 29, 5, "#FFFFFF", extra='opacity="0.85"'))
    elif style == 2:
        out.append(rect(18, 22, 84, 26, 13, doc.vg(tint("#3FA7E0", 0.5), "#3FA7E0", 22, 48), shade("#3FA7E0"), 5))
        out.append(rect(28, 27, 30, 6, 3, "#FFFFFF", extra='opacity="0.85"'))
    else:
        out.append(rect(16, 21, 42, 28, 14, doc.vg(tint("#F2545B", 0.5), "#F2545B", 21, 49), shade("#F2545B"), 5))
        out.append(rect(62, 21, 42, 28, 14, doc.vg(tint("#2F6FD6", 0.5), "#2F6FD6", 21, 49), shade("#2F6FD6"), 5))
        out.append(rect(24, 26, 14, 5, 2.5, "#FFFFFF", extra='opacity="0.85"'))
        out.append(rect(70, 26, 14, 5, 2.5, "#FFFFFF", extra='opacity="0.85"'))
    name = f"side_light_{style}"
    with open(os.path.join(OUT, name + ".svg"), "w") as fh:
        fh.write(doc.render("".join(out)))
    return name


def draw_all():
    os.makedirs(OUT, exist_ok=True)
    written = [recolour("vehicles/police_car/body_white", PRIMER, "body_primer")]
    # The covers: the front window's (182 x 104) and the rear window's (216 x 104), with a margin all round.
    covers = (("newspaper_front", 214, 136, -3), ("newspaper_rear", 248, 136, 3))
    for stem, w, h, tilt in covers:
        written.append(newspaper(stem, w, h, tilt))
        for k, (paint, colour) in enumerate(SPLASH.items()):
            written.append(newspaper(f"{stem}_{paint}", w, h, tilt, colour, seed=31 * (k + 1) + w))
    written += [side_light(s) for s in (1, 2, 3)]
    return written


if __name__ == "__main__":
    print(f"{len(draw_all())} sprites written to {OUT}")
