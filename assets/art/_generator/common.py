"""Buttons, icons, bars, effects and tools shared by every job (assets/art/common)."""
import math
from svgkit import *


def round_button(doc, size, colour, icon):
    c = size / 2
    r = c - 6
    return (circle(c, c + 5, r, shade(colour, 0.5), extra='opacity="0.25"')
            + circle(c, c, r - 2, doc.vg(tint(colour, 0.35), colour, 0, size), shade(colour))
            + ellipse(c - r * 0.28, c - r * 0.5, r * 0.4, r * 0.16, "#FFFFFF", extra='opacity="0.45"')
            + icon)


def white(d, o, sw=5):
    return path(d, "#FFFFFF", o, sw)


# icons drawn in a 160 box, centred on (80, 80)
def icon_home(o):
    return white("M 80 34 L 126 74 L 114 74 L 114 122 L 92 122 L 92 96 L 68 96 L 68 122 L 46 122 L 46 74 L 34 74 Z", o)


def icon_next(o):
    return white("M 52 58 L 86 58 L 86 36 L 130 80 L 86 124 L 86 102 L 52 102 Q 44 102 44 94 L 44 66 Q 44 58 52 58 Z", o)


def icon_replay(o):
    return (line("M 118 86 A 40 40 0 1 1 100 48", o, 26) + line("M 118 86 A 40 40 0 1 1 100 48", "#FFFFFF", 15)
            + white("M 88 28 L 126 40 L 100 70 Z", o))


def icon_gear(o):
    d = []
    for k in range(8):
        d.append(rect(70, 28, 20, 30, 6, "#FFFFFF", o, 5, f'transform="rotate({k * 45} 80 80)"'))
    return "".join(d) + circle(80, 80, 36, "#FFFFFF", o, 5) + circle(80, 80, 14, shade(o, 1.0), extra='opacity="0.9"')


def icon_play(o, s=1.0):
    return white(f"M {80 - 22 * s} {80 - 36 * s} Q {80 - 22 * s} {80 - 44 * s} {80 - 14 * s} {80 - 40 * s} L {80 + 40 * s} {80 - 6 * s} Q {80 + 46 * s} {80} {80 + 40 * s} {80 + 6 * s} L {80 - 14 * s} {80 + 40 * s} Q {80 - 22 * s} {80 + 44 * s} {80 - 22 * s} {80 + 36 * s} Z", o)


def icon_window(o):
    # A car's side window, clear glass with two glints: "put the new glass in".
    pane = "M 40 116 L 40 54 Q 40 46 48 46 L 92 46 Q 108 46 118 62 L 128 108 Q 130 116 122 116 Z"
    return (path(pane, "#E8F7FF", o, 7)
            + line("M 58 100 L 82 62", "#9ED8F5", 9) + line("M 80 104 L 98 76", "#9ED8F5", 7))


def icon_close(o):
    return (line("M 52 52 L 108 108 M 108 52 L 52 108", o, 30) + line("M 52 52 L 108 108 M 108 52 L 52 108", "#FFFFFF", 19))


def icon_speaker(o, on):
    s = white("M 36 66 L 58 66 L 86 40 L 86 120 L 58 94 L 36 94 Z", o)
    if on:
        s += line("M 100 64 Q 110 80 100 96", "#FFFFFF", 9) + line("M 112 52 Q 130 80 112 108", "#FFFFFF", 9)
    else:
        s += line("M 100 62 L 130 98 M 130 62 L 100 98", o, 18) + line("M 100 62 L 130 98 M 130 62 L 100 98", "#FFFFFF", 9)
    return s


def icon_music(o, on):
    s = (white("M 62 46 L 116 34 L 116 98 A 14 12 0 1 1 104 86 L 104 54 L 74 60 L 74 108 A 14 12 0 1 1 62 96 Z", o))
    if not on:
        s += line("M 38 38 L 122 122", o, 18) + line("M 38 38 L 122 122", "#FFFFFF", 9)
    return s


def icon_vibration(o, on):
    s = rect(58, 34, 44, 92, 12, "#FFFFFF", o, 5) + rect(66, 46, 28, 60, 5, shade(o, 1.2), extra='opacity="0.35"')
    if on:
        s += line("M 44 56 L 36 66 L 44 76 L 36 86 L 44 96", "#FFFFFF", 7) + line("M 116 56 L 124 66 L 116 76 L 124 86 L 116 96", "#FFFFFF", 7)
    else:
        s += line("M 38 38 L 122 122", o, 18) + line("M 38 38 L 122 122", "#FFFFFF", 9)
    return s


def icon_star(o):
    return path(star(80, 82, 46, 22), "#FFFFFF", o, 5)


def icon_shield(o):
    return white("M 80 30 L 120 44 Q 120 106 80 128 Q 40 106 40 44 Z", o) + line("M 62 80 L 76 94 L 100 66", o, 9)


def button(name, colour, icon, size=160):
    doc = Doc(size, size)
    scale = size / 160
    ic = icon(shade(colour))
    if scale != 1:
        ic = f'<g transform="scale({scale:g})">{ic}</g>'
    write(f"common/{name}", doc.render(round_button(doc, size, colour, ic)))


def toggle(on):
    doc = Doc(220, 110)
    c = GRASS if on else "#B8C2D3"
    s = rect(6, 8, 208, 94, 47, doc.vg(shade(c, 0.85), tint(c, 0.2), 8, 102), shade(c))
    kx = 165 if on else 55
    s += circle(kx, 55, 40, doc.vg("#FFFFFF", "#E3EAF2", 15, 95), "#8A9BB5")
    s += ellipse(kx - 10, 40, 16, 7, "#FFFFFF", extra='opacity="0.9"')
    write(f"common/toggle_{'on' if on else 'off'}", doc.render(s))


def bar(name, w, h, c, frame):
    doc = Doc(w, h)
    if frame:
        s = rect(5, 5, w - 10, h - 10, (h - 10) / 2, doc.vg("#FFFFFF", "#E3EAF2", 0, h), NAVY, 6)
        s += rect(20, 20, w - 40, h - 40, (h - 40) / 2, doc.vg("#C9D2E0", "#E3EAF2", 20, h - 20), "#8A9BB5", 4)
    else:
        s = rect(3, 3, w - 6, h - 6, (h - 6) / 2, doc.vg(tint(c, 0.35), c, 0, h), shade(c), 5)
        s += rect(h / 2, 10, w - h, (h - 6) * 0.22, 5, "#FFFFFF", extra='opacity="0.5"')
    write(name, doc.render(s))


def effects():
    # coin
    d = Doc(120, 120)
    write("common/coin", d.render(circle(60, 60, 54, d.vg("#FFE27A", "#F2A81D", 6, 114), "#B07A10")
                                  + circle(60, 60, 40, "none", "#E39A12", 4)
                                  + path(star(60, 62, 26, 12), d.vg("#FFF6C8", "#FFD23F", 36, 88), "#C98A00", 4)
                                  + ellipse(40, 32, 14, 6, "#FFFFFF", extra='opacity="0.6"')))
    shapes = {"red": CHERRY, "yellow": SUN, "blue": SKY, "green": GRASS, "purple": GRAPE}
    for i, (n, c) in enumerate(shapes.items()):
        d = Doc(48, 48)
        o = shade(c)
        s = [rect(6, 14, 36, 20, 6, c, o, 4),
             circle(24, 24, 17, c, o, 4),
             path("M 24 6 L 42 40 L 6 40 Z", c, o, 4),
             path("M 6 30 Q 15 10 24 24 Q 33 38 42 18", "none", c, 10, '') + line("M 6 30 Q 15 10 24 24 Q 33 38 42 18", c, 8),
             path(star(24, 25, 20, 9), c, o, 4)][i]
        write(f"common/confetti_{n}", d.render(s))
    d = Doc(128, 128)
    write("common/sparkle_1", d.render(path("M 64 6 Q 72 56 122 64 Q 72 72 64 122 Q 56 72 6 64 Q 56 56 64 6 Z", d.rg("#FFFFFF", SUN, 64, 64, 60), "#E0B000", 5)))
    d = Doc(96, 96)
    write("common/sparkle_2", d.render(circle(48, 48, 46, d.rg("#FFFFFF", "#FFFFFF", 48, 48, 46, 0.9, 0))
                                       + path("M 48 14 Q 52 44 82 48 Q 52 52 48 82 Q 44 52 14 48 Q 44 44 48 14 Z", "#FFFFFF")))
    d = Doc(96, 96)
    write("common/sparkle_3", d.render(path(star(48, 50, 40, 18), d.rg("#E6F8FF", SKY, 48, 44, 44), "#2F9CCB", 5) + circle(38, 38, 6, "#FFFFFF", extra='opacity="0.8"')))
    d = Doc(128, 128)
    write("common/bubble", d.render(circle(64, 64, 58, d.rg("#FFFFFF", "#BFE9FB", 64, 64, 58, 0.1, 0.55), "#7CCBF0", 5)
                                    + path("M 30 54 A 36 36 0 0 1 56 28", "none", "#FFFFFF", 9, 'stroke-linecap="round"')
                                    + circle(88, 90, 7, "#FFFFFF", extra='opacity="0.7"')))
    d = Doc(72, 96)
    write("common/water_drop", d.render(path("M 36 6 Q 64 44 64 60 A 28 28 0 0 1 8 60 Q 8 44 36 6 Z", d.vg("#CFEFFD", "#5EC8F2", 6, 90), "#2F9CCB", 5)
                                        + ellipse(24, 60, 7, 12, "#FFFFFF", extra='opacity="0.85"')))
    d = Doc(160, 128)
    s = "".join(circle(x, y, r, d.rg("#FFFFFF", "#EAF7FE", x - 6, y - 8, r), "#A8DDF5", 5)
                for x, y, r in ((48, 76, 36), (110, 78, 38), (80, 52, 40), (80, 90, 32)))
    s += circle(70, 40, 8, "#FFFFFF")
    write("common/foam_puff", d.render(s))
    d = Doc(180, 140)
    s = "".join(circle(x, y, r, d.rg("#F4F6FA", "#C9D2E0", x - 8, y - 10, r * 1.1, 1, 1), "#A9B3C4", 5)
                for x, y, r in ((52, 84, 38), (126, 86, 40), (90, 58, 44), (92, 98, 32)))
    write("common/smoke_puff", d.render(f'<g opacity="0.9">{s}</g>'))
    d = Doc(80, 80)
    write("common/spark", d.render(circle(40, 40, 36, d.rg("#FFF3B0", "#FF9F43", 40, 40, 36, 0.9, 0))
                                   + path(star(40, 40, 32, 10, 4, -90), d.rg("#FFFFFF", SUN, 40, 40, 30), "#E08A10", 4)))
    d = Doc(320, 120)
    s = "".join(path(f"M {20 + k * 34} 60 L {300} {60 + (k - 4) * 6}", "none", "#7CCBF0", 14, 'stroke-linecap="round" opacity="0.6"') for k in range(0))
    for k in range(16):
        x = 30 + k * 18
        s += circle(x, 60 + math.sin(k * 1.3) * (8 + k * 2.4), 8 + k * 0.8, d.rg("#FFFFFF", "#7CCBF0", x - 2, 58, 10 + k), "#3FA7E0", 3, 'fill-opacity="0.85"')
    write("common/water_spray", d.render(s))


# ---------- tools: oversized, one clear silhouette each ----------

BLUE, PINK, ORANGE = "#3FA7E0", "#F27AB0", "#FF9F43"


def tool(name, w, h, fn):
    d = Doc(w, h)
    write(f"common/tool_{name}", d.render(fn(d)))


def g2(d, c, y0, y1):
    return d.vg(tint(c, 0.4), c, y0, y1)


def tools():
    grey = lambda d, y0, y1: d.vg("#F2F5FA", "#AEB9C8", y0, y1)
    tool("shower", 300, 300, lambda d:
         line("M 230 270 L 190 170", shade(BLUE), 50) + line("M 230 270 L 190 170", tint(BLUE, 0.1), 36)
         + path("M 40 60 Q 40 20 110 20 Q 200 20 210 90 L 210 120 Q 200 170 130 170 Q 60 170 50 130 Z", g2(d, BLUE, 20, 170), shade(BLUE))
         + ellipse(128, 100, 70, 50, d.vg("#E6F6FD", "#BFE9FB", 50, 150), shade(BLUE), 5)
         + "".join(circle(98 + (k % 4) * 20 + (k // 4 % 2) * 10, 74 + (k // 4) * 18, 5, shade(BLUE)) for k in range(16))
         + ellipse(80, 40, 26, 8, "#FFFFFF", extra='opacity="0.5"'))
    tool("water_gun", 320, 260, lambda d:
         path("M 40 70 Q 40 40 70 40 L 250 40 Q 290 40 290 76 Q 290 110 250 110 L 170 110 L 150 220 Q 146 240 124 236 L 96 230 Q 78 226 82 206 L 100 110 L 70 110 Q 40 110 40 70 Z", g2(d, BLUE, 40, 240), shade(BLUE))
         + rect(276, 62, 40, 28, 10, d.vg(tint(SUN, 0.3), SUN, 62, 90), shade(SUN), 5)
         + path("M 120 40 Q 120 6 160 6 Q 200 6 200 40 Z", d.vg("#CFEFFD", "#7CCBF0", 6, 40), shade(BLUE), 5)
         + path("M 150 120 Q 160 160 140 170", "none", shade(BLUE), 8, 'stroke-linecap="round"')
         + rect(70, 52, 120, 12, 6, "#FFFFFF", extra='opacity="0.5"'))
    tool("soap_gun", 320, 280, lambda d:
         path("M 30 110 Q 30 80 60 80 L 240 80 Q 280 80 280 112 Q 280 146 240 146 L 170 146 L 152 250 Q 148 268 128 264 L 102 258 Q 84 254 88 236 L 104 146 L 60 146 Q 30 146 30 110 Z", g2(d, PINK, 80, 260), shade(PINK))
         + rect(270, 96, 44, 32, 12, d.vg("#FFFFFF", "#FFD6E8", 96, 128), shade(PINK), 5)
         + rect(60, 10, 110, 80, 24, d.vg("#FFFFFF", "#FFD6E8", 10, 90), shade(PINK), 5)
         + circle(92, 44, 14, "#FFFFFF", "#F7A8CC", 4) + circle(130, 56, 10, "#FFFFFF", "#F7A8CC", 4) + circle(118, 28, 7, "#FFFFFF", "#F7A8CC", 3)
         + rect(60, 92, 140, 12, 6, "#FFFFFF", extra='opacity="0.5"'))
    tool("sponge", 280, 200, lambda d:
         rect(10, 20, 260, 170, 44, d.vg("#FFB3D4", PINK, 20, 190), shade(PINK))
         + rect(10, 20, 260, 56, 28, d.vg("#FFFFFF", "#FFE3F0", 20, 76), shade(PINK), 5)
         + "".join(circle(x, y, r, shade(PINK, 0.85), extra='opacity="0.55"') for x, y, r in ((60, 110, 12), (110, 140, 9), (170, 104, 14), (220, 140, 10), (90, 166, 7), (200, 170, 7)))
         + ellipse(80, 36, 40, 8, "#FFFFFF", extra='opacity="0.8"'))
    tool("brush", 300, 260, lambda d:
         rect(20, 150, 260, 30, 10, "#FFFFFF") +
         "".join(rect(28 + k * 22, 150, 16, 100, 8, d.vg("#FFE3F0", "#FFB3D4", 150, 250), shade(PINK, 0.8), 3) for k in range(12))
         + rect(10, 90, 280, 70, 30, g2(d, PINK, 90, 160), shade(PINK))
         + path("M 110 96 Q 110 20 150 20 Q 190 20 190 96", "none", shade(PINK), 34, 'stroke-linecap="round"')
         + path("M 110 96 Q 110 20 150 20 Q 190 20 190 96", "none", tint(PINK, 0.3), 20, 'stroke-linecap="round"')
         + rect(30, 100, 160, 12, 6, "#FFFFFF", extra='opacity="0.5"'))
    tool("blower", 320, 260, lambda d:
         rect(110, 120, 60, 130, 24, g2(d, BLUE, 120, 250), shade(BLUE))
         + path("M 20 90 Q 20 30 90 30 L 230 50 L 300 50 Q 314 50 314 64 L 314 104 Q 314 118 300 118 L 230 118 L 90 140 Q 20 150 20 90 Z", g2(d, BLUE, 30, 150), shade(BLUE))
         + circle(82, 88, 40, d.vg("#E6F6FD", "#BFE9FB", 48, 128), shade(BLUE), 5)
         + "".join(line(f"M 82 88 L {82 + 30 * math.cos(a):.1f} {88 + 30 * math.sin(a):.1f}", shade(BLUE), 6) for a in (0.3, 2.4, 4.5))
         + "".join(line(f"M 250 {70 + k * 16} L 300 {70 + k * 16}", "#FFFFFF", 5, 'opacity="0.7"') for k in range(3)))
    tool("vacuum", 340, 300, lambda d:
         line("M 70 150 Q 120 260 240 220 L 294 150", shade(BLUE), 30) + line("M 70 150 Q 120 260 240 220 L 294 150", "#BFE9FB", 18)
         + rect(10, 40, 150, 140, 50, g2(d, BLUE, 40, 180), shade(BLUE))
         + circle(50, 190, 24, "#56617F", "#2F3850") + circle(130, 190, 24, "#56617F", "#2F3850")
         + rect(40, 60, 90, 40, 20, d.vg("#E6F6FD", "#BFE9FB", 60, 100), shade(BLUE), 5)
         + path("M 274 110 L 328 110 L 328 200 L 294 200 Q 274 200 274 180 Z", d.vg(tint(SUN, 0.3), SUN, 110, 200), shade(SUN)))
    tool("scraper", 300, 240, lambda d:
         rect(20, 40, 170, 70, 30, g2(d, ORANGE, 40, 110), shade(ORANGE))
         + path("M 180 50 L 250 20 L 290 20 Q 296 20 296 28 L 296 122 Q 296 130 290 130 L 250 130 L 180 100 Z", grey(d, 20, 130), "#6B7A93")
         + line("M 290 30 L 290 120", "#FFFFFF", 5) + rect(40, 54, 120, 12, 6, "#FFFFFF", extra='opacity="0.5"'))
    tool("grinder", 320, 280, lambda d:
         rect(20, 90, 210, 80, 34, g2(d, ORANGE, 90, 170), shade(ORANGE))
         + rect(200, 80, 60, 100, 20, d.vg("#56617F", "#2F3850", 80, 180), "#1F263A")
         + circle(230, 200, 70, grey(d, 130, 270), "#6B7A93")
         + circle(230, 200, 18, "#6B7A93")
         + path("M 170 140 A 74 74 0 0 1 300 160 L 306 190 L 164 190 Z", g2(d, ORANGE, 120, 190), shade(ORANGE), 5, 'opacity="0.95"')
         + rect(40, 104, 130, 12, 6, "#FFFFFF", extra='opacity="0.5"'))
    tool("hammer", 300, 300, lambda d:
         path("M 140 110 L 176 110 L 189 278 Q 189 288 177 288 L 151 288 Q 139 288 139 278 Z", d.vg("#F7D9A8", "#D9A86A", 110, 288), "#A8743A")
         + rect(40, 40, 220, 80, 26, g2(d, ORANGE, 40, 120), shade(ORANGE))
         + rect(20, 50, 40, 60, 12, grey(d, 50, 110), "#6B7A93") + rect(240, 50, 40, 60, 12, grey(d, 50, 110), "#6B7A93")
         + rect(70, 52, 150, 12, 6, "#FFFFFF", extra='opacity="0.5"'))
    tool("drill", 340, 280, lambda d:
         path("M 30 60 Q 30 30 60 30 L 230 30 Q 260 30 260 60 L 260 110 Q 260 130 240 130 L 150 130 L 130 250 Q 126 270 106 266 L 80 260 Q 62 256 66 236 L 84 130 L 60 130 Q 30 130 30 100 Z", g2(d, ORANGE, 30, 270), shade(ORANGE))
         + rect(256, 56, 30, 48, 8, "#56617F", "#2F3850", 5)
         + path("M 284 68 L 330 74 L 336 80 L 330 86 L 284 92 Z", grey(d, 68, 92), "#6B7A93", 5)
         + line("M 292 70 L 300 90 M 308 72 L 316 88", "#6B7A93", 3)
         + rect(60, 200, 90, 50, 14, d.vg("#56617F", "#2F3850", 200, 250), "#1F263A", 5)
         + rect(56, 42, 170, 12, 6, "#FFFFFF", extra='opacity="0.5"'))
    tool("screw_machine", 340, 280, lambda d:
         path("M 30 60 Q 30 30 60 30 L 210 30 Q 240 30 240 60 L 240 110 Q 240 130 220 130 L 150 130 L 130 250 Q 126 270 106 266 L 80 260 Q 62 256 66 236 L 84 130 L 60 130 Q 30 130 30 100 Z", g2(d, ORANGE, 30, 270), shade(ORANGE))
         + path("M 236 50 L 290 58 L 290 100 L 236 108 Z", d.vg("#56617F", "#2F3850", 50, 108), "#1F263A", 5)
         + path("M 290 62 L 326 66 L 336 80 L 326 94 L 290 98 Z", grey(d, 62, 98), "#6B7A93", 5)
         + line("M 306 70 L 306 90 M 296 80 L 318 80", "#6B7A93", 4)
         + circle(120, 80, 26, d.vg("#FFFFFF", "#E3EAF2", 54, 106), shade(ORANGE), 5)
         + path("M 120 62 L 126 76 L 140 80 L 126 84 L 120 98 L 114 84 L 100 80 L 114 76 Z", shade(ORANGE)))
    for name, c in (("red", CHERRY), ("blue", "#3FA7E0"), ("green", "#5CC46E"), ("yellow", SUN), ("purple", GRAPE), ("orange", TANGERINE), ("white", "#F4F7FB"), ("golden", "#F5C542")):
        o = shade(c) if name != "white" else "#8A9BB5"
        tool(f"paint_gun_{name}", 320, 300, lambda d, c=c, o=o:
             path("M 40 90 Q 40 60 70 60 L 250 60 Q 290 60 290 90 Q 290 120 250 120 L 170 120 L 150 270 Q 146 290 124 286 L 98 280 Q 80 276 84 256 L 100 120 L 70 120 Q 40 120 40 90 Z", d.vg(tint(c, 0.45), c, 60, 290), o)
             + rect(64, 72, 170, 12, 6, "#FFFFFF", extra='opacity="0.55"')
             + path("M 286 78 L 314 70 L 314 110 L 286 102 Z", d.vg("#F2F5FA", "#AEB9C8", 70, 110), "#6B7A93", 5)
             + path("M 110 60 L 96 20 Q 92 8 104 8 L 196 8 Q 208 8 204 20 L 190 60 Z", d.vg(tint(c, 0.3), c, 8, 60), o)
             + ellipse(150, 22, 36, 8, "#FFFFFF", extra='opacity="0.6"')
             )
    tool("cloth", 280, 240, lambda d:
         path("M 30 60 Q 80 20 140 40 Q 200 60 250 30 L 260 170 Q 210 210 150 190 Q 90 170 40 210 Z", d.vg("#FFD6E8", PINK, 30, 210), shade(PINK))
         + line("M 60 90 Q 110 70 160 88 Q 200 100 240 80", shade(PINK, 0.8), 5, 'opacity="0.6"')
         + line("M 62 140 Q 112 120 160 138 Q 200 150 244 130", shade(PINK, 0.8), 5, 'opacity="0.6"')
         + "".join(line(f"M {40 + k * 12} {210 - k * 3} L {36 + k * 12} {228 - k * 3}", shade(PINK), 5) for k in range(0, 9, 2)))
    tool("oil_can", 320, 260, lambda d:
         path("M 200 120 L 300 46 L 308 56 L 230 150 Z", d.vg("#FFE27A", SUN, 46, 150), shade(SUN))
         + rect(30, 100, 200, 140, 40, g2(d, ORANGE, 100, 240), shade(ORANGE))
         + path("M 60 100 Q 60 60 110 60 L 150 60 Q 200 60 200 100 Z", g2(d, ORANGE, 60, 100), shade(ORANGE))
         + path("M 40 130 Q 6 130 16 180 Q 24 212 40 210", "none", shade(ORANGE), 14, 'stroke-linecap="round"')
         + path("M 130 150 Q 150 180 130 196 Q 110 180 130 150 Z", "#FFF3B0", shade(ORANGE), 4)
         + rect(50, 114, 140, 12, 6, "#FFFFFF", extra='opacity="0.5"'))
    tool("pump", 260, 320, lambda d:
         line("M 130 60 L 130 20 M 80 20 L 180 20", shade(ORANGE), 26) + line("M 130 60 L 130 20 M 80 20 L 180 20", tint(ORANGE, 0.3), 14)
         + rect(90, 60, 80, 200, 30, g2(d, ORANGE, 60, 260), shade(ORANGE))
         + rect(40, 256, 180, 40, 16, d.vg("#56617F", "#2F3850", 256, 296), "#1F263A")
         + path("M 170 220 Q 240 220 240 160 L 240 120", "none", "#2F3850", 14, 'stroke-linecap="round"')
         + circle(130, 150, 30, d.vg("#FFFFFF", "#E3EAF2", 120, 180), shade(ORANGE), 5)
         + line("M 130 150 L 146 136", CHERRY, 6))


def draw_all():
    button("btn_home", GRASS, icon_home)
    button("btn_next", SKY, icon_next)
    button("btn_replay", TANGERINE, icon_replay)
    button("btn_settings", GRAPE, icon_gear)
    button("btn_play", GRASS, lambda o: icon_play(o, 1.15), 280)
    button("btn_close", CHERRY, icon_close, 128)
    button("btn_window", GRASS, icon_window)
    button("btn_rate", SUN, icon_star)
    button("btn_privacy", SKY, icon_shield)
    for on in (True, False):
        sfx = "on" if on else "off"
        col = TANGERINE if on else "#B8C2D3"
        button(f"icon_speaker_{sfx}", col, lambda o, on=on: icon_speaker(o, on))
        button(f"icon_music_{sfx}", GRAPE if on else "#B8C2D3", lambda o, on=on: icon_music(o, on))
        button(f"icon_vibration_{sfx}", SKY if on else "#B8C2D3", lambda o, on=on: icon_vibration(o, on))
        toggle(on)
    bar("common/slider_track", 600, 70, None, True)
    bar("common/slider_fill", 560, 30, SKY, False)
    d = Doc(104, 104)
    write("common/slider_knob", d.render(circle(52, 55, 44, "#2B3A67", extra='opacity="0.2"') + circle(52, 50, 44, d.vg("#FFFFFF", "#E3EAF2", 6, 94), "#8A9BB5") + circle(52, 50, 18, SKY, shade(SKY), 4)))
    bar("common/progress_frame", 760, 120, None, True)
    bar("common/progress_fill", 720, 80, GRASS, False)
    effects()
    tools()
