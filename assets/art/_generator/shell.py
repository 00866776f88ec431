"""Pictures of the shell screens: splash, menus, job cards, loading, settings (assets/art/shell)."""
import math
import common
import vehicles as V
from svgkit import *

# Bubbly letters as centre lines in a 100-high cell (x-height from 40); drawn as fat round strokes.
LETTERS = {
    "B": (64, "M 0 0 L 0 100 M 0 0 L 30 0 Q 56 0 56 25 Q 56 48 30 48 L 0 48 M 0 48 L 34 48 Q 64 48 64 74 Q 64 100 34 100 L 0 100"),
    "u": (50, "M 0 40 L 0 72 Q 0 100 25 100 Q 50 100 50 72 L 50 40 M 50 72 L 50 100"),
    "b": (56, "M 0 0 L 0 100 M 0 70 Q 0 40 28 40 Q 56 40 56 70 Q 56 100 28 100 Q 0 100 0 70"),
    "l": (0, "M 0 0 L 0 100"),
    "e": (56, "M 3 70 L 54 70 Q 54 40 28 40 Q 0 40 0 70 Q 0 100 28 100 Q 46 100 54 90"),
    "G": (72, "M 66 16 Q 56 0 36 0 Q 0 0 0 50 Q 0 100 36 100 Q 70 100 70 60 L 42 60"),
    "a": (52, "M 52 40 L 52 100 M 52 70 Q 52 40 26 40 Q 0 40 0 70 Q 0 100 26 100 Q 52 100 52 70"),
    "r": (38, "M 0 40 L 0 100 M 0 70 Q 0 40 36 42"),
    "g": (52, "M 52 40 L 52 106 Q 52 132 26 132 Q 10 132 2 122 M 52 70 Q 52 40 26 40 Q 0 40 0 70 Q 0 100 26 100 Q 52 100 52 70"),
}
LETTER_COLOURS = [CHERRY, TANGERINE, SUN, GRASS, SKY, GRAPE]


def word(doc, text, x, y, s, colours, start=0):
    out = []
    for i, ch in enumerate(text):
        w, d = LETTERS[ch]
        c = colours[(start + i) % len(colours)]
        t = f'transform="translate({x:g} {y:g}) scale({s:g})"'
        g = doc.vg(tint(c, 0.45), c, 0, 100)
        out.append(f'<g {t}>' + line(d, shade(c, 0.55), 36) + line(d, g, 24) + line(d, "#FFFFFF", 6, 'opacity="0.45" transform="translate(-3 -4)"') + "</g>")
        x += (w + 48) * s
    return "".join(out), x


def logo():
    doc = Doc(1200, 560)
    s = []
    # a soft cloud plate behind the words, rounded all round (inside the canvas, so no flat cut shows)
    for cx, cy, r in ((300, 200, 170), (600, 210, 190), (900, 200, 170), (420, 368, 180), (780, 368, 180), (600, 322, 222)):
        s.append(circle(cx, cy, r, "#FFFFFF", extra='opacity="0.85"'))
    w1, _ = word(doc, "Bubble", 190, 60, 1.55, LETTER_COLOURS)
    w2, _ = word(doc, "Garage", 230, 300, 1.45, LETTER_COLOURS, 3)
    s += [w1, w2]
    for cx, cy, r in ((140, 120, 40), (1080, 150, 52), (1160, 470, 24), (110, 400, 26), (1130, 300, 18)):
        s.append(circle(cx, cy, r, doc.rg("#FFFFFF", "#BFE9FB", cx, cy, r, 0.2, 0.7), "#7CCBF0", 5))
        s.append(line(f"M {cx - r * 0.55:.1f} {cy - r * 0.1:.1f} A {r * 0.6:.1f} {r * 0.6:.1f} 0 0 1 {cx - r * 0.1:.1f} {cy - r * 0.55:.1f}", "#FFFFFF", 6))
    write("shell/logo", doc.render("".join(s)))


def bubbles(doc, r, n, w, h):
    out = []
    for _ in range(n):
        cx, cy, rr = r.uniform(0, w), r.uniform(0, h), r.uniform(14, 60)
        out.append(circle(cx, cy, rr, doc.rg("#FFFFFF", "#FFFFFF", cx, cy, rr, 0.05, 0.45), "#FFFFFF", 4, 'opacity="0.8"'))
    return "".join(out)


def splash():
    doc = Doc(1920, 1080)
    s = rect(0, 0, 1920, 1080, 0, doc.vg("#BFE9FB", "#EAF6FB", 0, 1080))
    for cx, cy, k in ((300, 200, 1), (1500, 160, 1.3), (1000, 300, 0.8)):
        s += "".join(circle(cx + dx * k, cy + dy * k, rr * k, "#FFFFFF", extra='opacity="0.9"') for dx, dy, rr in ((-70, 10, 60), (0, -20, 80), (80, 10, 60)))
    s += path("M 0 860 Q 480 780 960 860 Q 1440 940 1920 840 L 1920 1080 L 0 1080 Z", doc.vg("#A8E6B2", GRASS, 800, 1080))
    s += bubbles(doc, rng(3), 26, 1920, 800)
    write("shell/splash_bg", doc.render(s))
    common.bar("shell/splash_bar_frame", 900, 110, None, True)
    common.bar("shell/splash_bar_fill", 860, 70, SKY, False)
    common.bar("shell/splash_bar_rust", 860, 70, "#C0652A", False)
    common.bar("shell/loading_bar_frame", 900, 110, None, True)
    common.bar("shell/loading_bar_fill", 860, 70, GRASS, False)


def garage(doc, dirty):
    s = [rect(0, 0, 1920, 760, 0, doc.vg("#FFFFFF", "#EAF6FB", 0, 760)),
         rect(0, 740, 1920, 340, 0, doc.vg("#FFF6DE", "#FBE6B8", 740, 1080)),
         rect(0, 730, 1920, 24, 0, "#D9E2EE")]
    # big garage door and two round windows
    s.append(rect(560, 150, 800, 590, 40, doc.vg("#DCEFF8", "#C4E3F2", 150, 740), "#9CC7DD"))
    for k in range(6):
        s.append(rect(590, 190 + k * 90, 740, 14, 7, "#AFD4E6"))
    for cx in (260, 1660):
        s.append(circle(cx, 300, 110, doc.vg("#FFFFFF", "#CFEFFD", 190, 410), "#9CC7DD"))
        s.append(line(f"M {cx - 110} 300 L {cx + 110} 300 M {cx} 190 L {cx} 410", "#9CC7DD", 8))
    # a shelf with soft tool shapes
    s.append(rect(120, 520, 300, 20, 10, "#F2D3A0", "#D9B47A", 4))
    s.append(rect(150, 450, 60, 70, 16, "#FFB3B6", "#E08A8F", 4) + rect(230, 470, 80, 50, 16, "#BFE9FB", "#8FC9E3", 4) + circle(360, 490, 30, "#FFE9A8", "#E8C870", 4))
    s.append(rect(1500, 520, 300, 20, 10, "#F2D3A0", "#D9B47A", 4))
    s.append(rect(1530, 440, 70, 80, 18, "#C8F0CF", "#8FCB99", 4) + rect(1620, 470, 60, 50, 14, "#DCCFF5", "#B3A2E8", 4) + circle(1730, 490, 30, "#FFD0A8", "#E8A870", 4))
    r = rng(11 if dirty else 12)
    if dirty:
        for _ in range(9):
            x, y = r.uniform(100, 1820), r.uniform(800, 1040)
            s.append(ellipse(x, y, r.uniform(60, 140), r.uniform(20, 40), "#A0703E", extra='opacity="0.55"'))
        for _ in range(16):
            x, y = r.uniform(0, 1920), r.uniform(0, 700)
            s.append(circle(x, y, r.uniform(30, 80), doc.rg("#B0A898", "#B0A898", x, y, 80, 0.4, 0)))
        s.append(V.web(0, 0, 1, 260))
        s.append(V.web(1920, 0, -1, 220))
    else:
        for _ in range(10):
            x, y = r.uniform(80, 1840), r.uniform(60, 1040)
            s.append(path(star(x, y, 26, 8, 4), "#FFFFFF", "#FFE27A", 4, 'opacity="0.9"'))
        s.append(rect(0, 760, 1920, 30, 0, "#FFFFFF", extra='opacity="0.5"'))
    return "".join(s)


def menu():
    for dirty in (True, False):
        doc = Doc(1920, 1080)
        write(f"shell/menu_bg_{'dirty' if dirty else 'clean'}", doc.render(garage(doc, dirty)))
    v = V.VEHICLES["classic_car"]
    box = (20, 60, 1060, 600)
    for paint in ("white", "golden"):
        doc = Doc(box[2], box[3])
        write(f"shell/menu_car_{paint}", doc.render(V.composite(doc, "classic_car", paint), (box[0], box[1])))
    for kind in ("mud", "grass"):
        doc = Doc(box[2], box[3])
        write(f"shell/menu_{kind}", doc.render(V.dirt(doc, v, kind, 100 + V.DIRT.index(kind) * 7 + len("classic_car")), (box[0], box[1])))


def card_picture(name, vehicle, paint, badge, extras=(), wheel="new_1"):
    doc = Doc(320, 300)
    s = [rect(0, 0, 320, 300, 36, doc.vg("#FFFFFF", "#EAF6FB", 0, 300))]
    sc = 300 / 1100
    s.append(f'<g transform="translate(10 80) scale({sc:.4f})">{V.composite(doc, vehicle, paint, wheel, extras)}</g>')
    if badge:
        s.append(f'<g transform="translate(196 6) scale(0.75)">{badge(doc)}</g>')
    write(f"shell/card_{name}", doc.render("".join(s)))


def badge(colour, icon):
    def draw(doc):
        return common.round_button(doc, 160, colour, icon(shade(colour)))
    return draw


def badge_shower(o):
    return (path("M 40 60 Q 40 34 80 34 Q 120 34 120 60 Z", "#FFFFFF", o, 5) + line("M 80 34 L 80 22 L 110 22", "#FFFFFF", 8)
            + "".join(line(f"M {52 + k * 14} 72 L {46 + k * 16} 120", "#FFFFFF", 6) for k in range(5)))


def badge_hammer(o):
    return rect(72, 60, 18, 72, 8, "#FFFFFF", o, 5) + rect(40, 34, 82, 36, 12, "#FFFFFF", o, 5)


def badge_wheel(o):
    return circle(80, 80, 46, "#FFFFFF", o, 5) + circle(80, 80, 20, shade(o, 1.2), o, 5)


def badge_engine(o):
    return rect(40, 56, 80, 60, 14, "#FFFFFF", o, 5) + rect(56, 38, 48, 20, 8, "#FFFFFF", o, 5) + line("M 120 76 L 132 76 M 28 76 L 40 76", "#FFFFFF", 10)


def badge_wrench(o):
    return (line("M 52 112 L 102 62", o, 26) + line("M 52 112 L 102 62", "#FFFFFF", 16)
            + path("M 96 40 A 24 24 0 1 0 122 66 L 108 64 L 100 56 Z", "#FFFFFF", o, 5))


def badge_star(o):
    return path(star(80, 82, 46, 22), "#FFFFFF", o, 5)


def cards():
    doc = Doc(360, 440)
    s = (rect(8, 14, 344, 420, 44, NAVY, extra='opacity="0.18"')
         + rect(6, 6, 348, 420, 44, doc.vg("#FFFFFF", "#FFF6DE", 6, 426), "#E3A72A", 8)
         + rect(20, 20, 320, 300, 34, "none", "#F2D3A0", 4)
         + rect(60, 346, 240, 56, 28, doc.vg(tint(GRASS, 0.3), GRASS, 346, 402), shade(GRASS), 5)
         + path("M 166 356 L 196 374 L 166 392 Z", "#FFFFFF", shade(GRASS), 4))
    write("shell/card_frame", doc.render(s))
    card_picture("jeep", "jeep", "green", badge(GRASS, badge_wrench), ("mud",))
    card_picture("wash", "classic_car", "red", badge(SKY, badge_shower), ("soap",))
    card_picture("repair", "classic_car", "blue", badge(TANGERINE, badge_hammer), ("rust",))
    card_picture("tyres", "classic_car", "yellow", badge(GRAPE, badge_wheel), (), "old")
    card_picture("engine", "classic_car", "green", badge(CHERRY, badge_engine))
    card_picture("service", "service_car", "red", badge(SUN, badge_star), ("dust",))
    card_picture("police", "police_car", "police", None)


def loading():
    doc = Doc(240, 150)
    sc = 230 / 1100
    write("shell/loading_car", doc.render(f'<g transform="translate(5 0) scale({sc:.4f})">{V.composite(doc, "service_car", "red")}</g>'))
    doc = Doc(1920, 1080)
    s = rect(0, 0, 1920, 1080, 0, doc.vg("#FFF6DE", "#FFE9B8", 0, 1080)) + bubbles(doc, rng(5), 20, 1920, 1080)
    write("shell/loading_bg", doc.render(s))


def settings():
    doc = Doc(1000, 760)
    s = (rect(14, 24, 972, 724, 60, NAVY, extra='opacity="0.2"')
         + rect(10, 10, 980, 724, 60, doc.vg("#FFFFFF", "#EAF6FB", 10, 734), "#2F7FA8", 8)
         + rect(10, 10, 980, 120, 60, doc.vg(tint(SKY, 0.2), SKY, 10, 130), "#2F7FA8", 8)
         + rect(40, 26, 920, 20, 10, "#FFFFFF", extra='opacity="0.45"')
         + f'<g transform="translate(430 0) scale(0.875)">{common.icon_gear("#2F7FA8")}</g>'
         + "".join(rect(50, 160 + k * 140, 900, 110, 40, "#FFFFFF", "#CFE6F2", 4) for k in range(4)))
    write("shell/settings_panel", doc.render(s))
    # The levels' small popup: a row for the three icons over a row for their switches.
    doc = Doc(760, 500)
    s = (rect(14, 22, 736, 472, 50, NAVY, extra='opacity="0.2"')
         + rect(10, 10, 740, 472, 50, doc.vg("#FFFFFF", "#EAF6FB", 10, 482), "#2F7FA8", 8)
         + rect(10, 10, 740, 84, 50, doc.vg(tint(SKY, 0.2), SKY, 10, 94), "#2F7FA8", 8)
         + rect(36, 22, 688, 16, 8, "#FFFFFF", extra='opacity="0.45"')
         + f'<g transform="translate(337 4) scale(0.65)">{common.icon_gear("#2F7FA8")}</g>'
         + rect(40, 110, 680, 150, 44, "#FFFFFF", "#CFE6F2", 4)
         + rect(40, 280, 680, 130, 44, "#FFFFFF", "#CFE6F2", 4))
    write("shell/settings_card_small", doc.render(s))


def not_here():
    doc = Doc(800, 600)
    s = [rect(0, 0, 800, 600, 60, doc.vg("#EAF6FB", "#FFF6DE", 0, 600)),
         ellipse(400, 530, 330, 30, "#D9E2EE")]
    sc = 520 / 1100
    s.append(f'<g transform="translate(150 250) scale({sc:.4f})">{V.composite(doc, "service_car", "blue")}</g>')
    # sleepy eyes on the windscreen and a little road cone
    s.append(line("M 385 352 Q 397 362 409 352 M 425 352 Q 437 362 449 352", NAVY, 6))
    s.append(path("M 640 520 L 680 400 L 720 520 Z", doc.vg("#FFC38A", TANGERINE, 400, 520), shade(TANGERINE)))
    s.append(rect(620, 512, 120, 22, 10, shade(TANGERINE, 0.8), shade(TANGERINE), 5))
    s.append(path("M 664 448 L 696 448 L 702 470 L 658 470 Z", "#FFFFFF"))
    # a question mark made of shapes, in a thought bubble
    s.append(circle(560, 200, 14, "#FFFFFF", "#9CC7DD", 5) + circle(600, 160, 22, "#FFFFFF", "#9CC7DD", 5))
    s.append(circle(660, 100, 70, "#FFFFFF", "#9CC7DD", 6))
    s.append(line("M 634 82 Q 636 52 662 52 Q 690 52 690 78 Q 690 96 664 104 L 662 120", GRAPE, 18))
    s.append(circle(662, 146, 10, GRAPE))
    s.append(line("M 240 150 L 270 150 L 240 180 L 270 180", "#9CC7DD", 8) + line("M 290 100 L 310 100 L 290 120 L 310 120", "#9CC7DD", 6))
    write("shell/job_not_here", doc.render("".join(s)))


def classic_button():
    """The main menu's way into the classic car levels: a round blue button with the red car under bubbles."""
    size = 240
    doc = Doc(size, size)
    sc = 196 / 1100
    car = f'<g transform="translate(22 78) scale({sc:.4f})">{V.composite(doc, "classic_car", "red", "new_1", ("soap",))}</g>'
    foam = "".join(circle(x, y, r, "#FFFFFF", "#9CC7DD", 3) for x, y, r in ((70, 62, 14), (100, 48, 10), (150, 56, 16), (178, 76, 9)))
    write("shell/btn_classic", doc.render(common.round_button(doc, size, SKY, car + foam)))


def draw_all():
    logo()
    splash()
    menu()
    cards()
    loading()
    settings()
    not_here()
    classic_button()
