"""The classic levels' own drawings that are built from shared shapes: wheel mud, rim rust, the battery close-up.

The levels name these paths in their own code, so they stay out of the shared art catalogue.
"""
import math
from svgkit import *
import vehicles as V

MUD, MUD_DARK, MUD_EDGE, MUD_WET = "#8A5A2E", "#5E3A1A", "#543214", "#C8955E"


def wheel_dirt():
    """Wet mud slapped on a wheel: a lumpy clod with splats round it, speckles, a shine and drips that end inside."""
    doc = Doc(224, 224)
    r = rng(2240)
    out = [path(blob(r, 110, 96, 66, 11, 0.22), doc.vg("#9A6634", "#6E4420", 30, 170), MUD_EDGE, 6)]
    for a, d, s in ((0.3, 84, 13), (1.9, 86, 10), (3.4, 80, 12), (4.6, 82, 9), (5.6, 78, 8)):
        x, y = 110 + d * math.cos(a), 96 + d * math.sin(a) * 0.9
        out.append(path(blob(r, x, y, s, 7, 0.25), MUD, MUD_EDGE, 4))
    # drips run down from the clod and stop well inside the canvas
    for dx, length in ((-32, 34), (4, 52), (34, 26)):
        x0, y0 = 110 + dx, 140 + abs(dx) * 0.2
        out.append(path(f"M {x0 - 10:.1f} {y0 - 16:.1f} Q {x0 - 4:.1f} {y0 + length * 0.5:.1f} {x0 - 8:.1f} {y0 + length:.1f} "
                        f"A 9 9 0 1 0 {x0 + 8:.1f} {y0 + length:.1f} Q {x0 + 4:.1f} {y0 + length * 0.5:.1f} {x0 + 10:.1f} {y0 - 16:.1f} Z",
                        "#7A4C24", MUD_EDGE, 4))
    for _ in range(14):
        a, d = r.uniform(0, 2 * math.pi), r.uniform(0, 48)
        out.append(circle(110 + d * math.cos(a), 96 + d * math.sin(a), r.uniform(3, 7), MUD_DARK, extra='opacity="0.75"'))
    out.append(ellipse(86, 70, 20, 9, MUD_WET, extra='opacity="0.6" transform="rotate(-25 86 70)"'))
    out.append(ellipse(128, 62, 8, 4, MUD_WET, extra='opacity="0.5"'))
    write("classic/wheel_dirt", doc.render("".join(out)), catalogue=False)


def rim_rust():
    """Rust over the old rim: flaky orange-brown patches of uneven size, pitted and streaked, not one round disc."""
    doc = Doc(224, 224)
    r = rng(2241)
    cx = cy = 112
    rust = doc.rg("#D9822B", "#A4511E", cx, cy, 80)
    out = [path(blob(r, cx, cy, 44, 9, 0.3), rust, "#8A3F17", 4, 'opacity="0.95"')]
    for k in range(7):
        a = 2 * math.pi * k / 7 + r.uniform(-0.25, 0.25)
        d = r.uniform(34, 46)
        out.append(path(blob(r, cx + d * math.cos(a), cy + d * math.sin(a), r.uniform(18, 26), 7, 0.35), rust, "#8A3F17", 4, 'opacity="0.95"'))
    for _ in range(26):
        a, d = r.uniform(0, 2 * math.pi), r.uniform(0, 62)
        out.append(circle(cx + d * math.cos(a), cy + d * math.sin(a), r.uniform(2, 4.5), "#5E2A10", extra='opacity="0.8"'))
    for _ in range(8):
        a, d = r.uniform(0, 2 * math.pi), r.uniform(10, 55)
        x, y = cx + d * math.cos(a), cy + d * math.sin(a)
        out.append(line(f"M {x:.1f} {y:.1f} L {x + r.uniform(-3, 3):.1f} {y + r.uniform(8, 16):.1f}", "#7A3412", 3, 'opacity="0.7"'))
    for _ in range(9):
        a, d = r.uniform(0, 2 * math.pi), r.uniform(0, 58)
        out.append(ellipse(cx + d * math.cos(a), cy + d * math.sin(a), r.uniform(4, 8), r.uniform(2, 4), "#F2A65A", extra='opacity="0.65"'))
    write("classic/tyre/rim_rust", doc.render("".join(out)), catalogue=False)


def battery_closeup(scale=6):
    """The classic car's old battery drawn six times larger, so the battery view's close-up stays sharp."""
    v = V.VEHICLES["classic_car"]
    x, y, w, h = V.battery_box(v["engine"])
    doc = Doc(w * scale, h * scale)
    body = V.battery(doc, v["engine"], True)
    defs = f"<defs>{''.join(doc.defs)}</defs>" if doc.defs else ""
    write("classic/engine/battery_closeup",
          f'<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {w * scale:g} {h * scale:g}" width="{w * scale:g}" height="{h * scale:g}">'
          f'<g transform="scale({scale})">{defs}<g transform="translate({-x:g} {-y:g})">{body}</g></g></svg>\n', catalogue=False)


def draw_all():
    wheel_dirt()
    rim_rust()
    battery_closeup()
