"""Small helpers for writing our plain SVG sprites: colours, gradients, documents."""
import math
import os
import random

SKY, SUN, CHERRY, GRASS, TANGERINE, GRAPE, CLOUD, NAVY = (
    "#5EC8F2", "#FFD23F", "#F2545B", "#7BD389", "#FF9F43", "#9B7BE0", "#FFFFFF", "#2B3A67")
OUTLINE = 6


def _rgb(h):
    h = h.lstrip("#")
    return [int(h[i:i + 2], 16) for i in (0, 2, 4)]


def _hex(c):
    return "#" + "".join(f"{max(0, min(255, int(round(v)))):02X}" for v in c)


def shade(h, f=0.62):
    """A darker shade of a fill, for outlines (never black)."""
    return _hex([v * f for v in _rgb(h)])


def tint(h, f=0.4):
    """A lighter tint towards white, for the top stop of a gradient."""
    return _hex([v + (255 - v) * f for v in _rgb(h)])


class Doc:
    """One SVG file: defs collected as parts are drawn, ids unique within the file."""

    def __init__(self, w, h, prefix="g"):
        self.w, self.h = w, h
        self.defs = []
        self.n = 0
        self.prefix = prefix

    def id(self, stem="d"):
        self.n += 1
        return f"{self.prefix}{stem}{self.n}"

    def lg(self, c1, c2, x1, y1, x2, y2, o1=1, o2=1):
        i = self.id("lg")
        self.defs.append(
            f'<linearGradient id="{i}" x1="{x1:g}" y1="{y1:g}" x2="{x2:g}" y2="{y2:g}" gradientUnits="userSpaceOnUse">'
            f'<stop offset="0" stop-color="{c1}" stop-opacity="{o1:g}"/><stop offset="1" stop-color="{c2}" stop-opacity="{o2:g}"/></linearGradient>')
        return f"url(#{i})"

    def vg(self, c1, c2, y1, y2):
        return self.lg(c1, c2, 0, y1, 0, y2)

    def rg(self, c1, c2, cx, cy, r, o1=1, o2=1):
        i = self.id("rg")
        self.defs.append(
            f'<radialGradient id="{i}" cx="{cx:g}" cy="{cy:g}" r="{r:g}" gradientUnits="userSpaceOnUse">'
            f'<stop offset="0" stop-color="{c1}" stop-opacity="{o1:g}"/><stop offset="1" stop-color="{c2}" stop-opacity="{o2:g}"/></radialGradient>')
        return f"url(#{i})"

    def clip(self, inner):
        i = self.id("cp")
        self.defs.append(f'<clipPath id="{i}">{inner}</clipPath>')
        return f"url(#{i})"

    def render(self, body, offset=(0, 0)):
        ox, oy = offset
        content = body if (ox, oy) == (0, 0) else f'<g transform="translate({-ox:g} {-oy:g})">{body}</g>'
        defs = f"<defs>{''.join(self.defs)}</defs>" if self.defs else ""
        return (f'<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {self.w:g} {self.h:g}" '
                f'width="{self.w:g}" height="{self.h:g}">{defs}{content}</svg>\n')


ROOT = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
WRITTEN = []


def write(rel, text, catalogue=True):
    """Writes assets/art/<rel>.svg and remembers the path for the catalogue (the classic levels name theirs in code)."""
    path = os.path.join(ROOT, rel + ".svg")
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "w") as f:
        f.write(text)
    if catalogue:
        WRITTEN.append(rel)


def circle(cx, cy, r, fill, stroke=None, sw=OUTLINE, extra=""):
    s = f' stroke="{stroke}" stroke-width="{sw:g}"' if stroke else ""
    return f'<circle cx="{cx:g}" cy="{cy:g}" r="{r:g}" fill="{fill}"{s} {extra}/>'


def rect(x, y, w, h, rx, fill, stroke=None, sw=OUTLINE, extra=""):
    s = f' stroke="{stroke}" stroke-width="{sw:g}" stroke-linejoin="round"' if stroke else ""
    return f'<rect x="{x:g}" y="{y:g}" width="{w:g}" height="{h:g}" rx="{rx:g}" fill="{fill}"{s} {extra}/>'


def path(d, fill, stroke=None, sw=OUTLINE, extra=""):
    s = f' stroke="{stroke}" stroke-width="{sw:g}" stroke-linejoin="round"' if stroke else ""
    if stroke and "stroke-linecap" not in extra:
        s += ' stroke-linecap="round"'
    return f'<path d="{d}" fill="{fill}"{s} {extra}/>'


def line(d, stroke, sw, extra=""):
    return f'<path d="{d}" fill="none" stroke="{stroke}" stroke-width="{sw:g}" stroke-linecap="round" stroke-linejoin="round" {extra}/>'


def ellipse(cx, cy, rx, ry, fill, stroke=None, sw=OUTLINE, extra=""):
    s = f' stroke="{stroke}" stroke-width="{sw:g}"' if stroke else ""
    return f'<ellipse cx="{cx:g}" cy="{cy:g}" rx="{rx:g}" ry="{ry:g}" fill="{fill}"{s} {extra}/>'


def star(cx, cy, ro, ri, n=5, rot=-90):
    pts = []
    for k in range(2 * n):
        r = ro if k % 2 == 0 else ri
        a = math.radians(rot + k * 180 / n)
        pts.append(f"{cx + r * math.cos(a):.1f} {cy + r * math.sin(a):.1f}")
    return "M " + " L ".join(pts) + " Z"


def blob(rng, cx, cy, r, k=7, wobble=0.28):
    """A soft irregular closed shape: a ring of points joined by smooth curves."""
    pts = []
    for i in range(k):
        a = 2 * math.pi * i / k + rng.uniform(-0.2, 0.2)
        rr = r * (1 + rng.uniform(-wobble, wobble))
        pts.append((cx + rr * math.cos(a), cy + rr * math.sin(a)))
    d = []
    for i in range(k):
        p0, p1 = pts[i], pts[(i + 1) % k]
        m = ((p0[0] + p1[0]) / 2, (p0[1] + p1[1]) / 2)
        if i == 0:
            pm = pts[-1]
            d.append(f"M {(pm[0] + p0[0]) / 2:.1f} {(pm[1] + p0[1]) / 2:.1f}")
        d.append(f"Q {p0[0]:.1f} {p0[1]:.1f} {m[0]:.1f} {m[1]:.1f}")
    return " ".join(d) + " Z"


def rng(seed):
    return random.Random(seed)
