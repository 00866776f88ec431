"""The four vehicle rigs: every part drawn in one shared vehicle frame (1100 x 660 px, root at 550, 330)."""
import math
import zlib
from svgkit import *

CANVAS = (1100, 660)
ROOT_PX = (550, 330)
BODY_BOX = (20, 60, 1060, 500)   # every non-wheel part sits inside this box; dirt layers share it

PAINTS = {
    "red": ("#F2545B", None), "blue": ("#3FA7E0", None), "green": ("#5CC46E", None),
    "yellow": ("#FFD23F", None), "purple": ("#9B7BE0", None), "orange": ("#FF9F43", None),
    "white": ("#F4F7FB", "#8A9BB5"), "golden": ("#F5C542", "#B07A10"), "police": ("#F4F7FB", "#2B3A67"),
}
POLICE_BLUE = "#2F6FD6"
INTERIOR = "#8796C4"

# Shapes per vehicle. Faces right. "top" runs from the rear bottom over the roof to the front bottom;
# the bottom edge with its wheel arches is added by body_d.
VEHICLES = {
    "jeep": dict(
        wheels=[(280, 515), (830, 515)], tyre_r=118, arch_r=138, bottom=510,
        top="M 118 490 L 118 150 Q 118 108 160 108 L 628 108 Q 652 108 658 132 L 700 296 L 972 300 Q 1006 302 1006 336 L 1006 478 Q 1006 510 976 510",
        close="L 140 510 Q 118 510 118 490 Z",
        windows=dict(window_rear="M 172 152 L 406 152 L 406 280 L 172 280 Z",
                     window_front="M 452 152 L 614 152 L 646 280 L 452 280 Z"),
        doors=dict(door_front=("M 436 136 L 634 136 Q 646 136 650 148 L 690 300 L 690 492 L 436 492 Z", (472, 318))),
        belt=300, headlight=(988, 352), hl_r=44, taillight=(132, 420),
        bumper_front=(950, 462, 104, 56), bumper_rear=(58, 462, 100, 56),
        mirror=(694, 262), engine=(690, 140, 330, 178), trunk=(124, 112, 300, 390),
        spare=True, flat_roof=True),
    "classic_car": dict(
        wheels=[(265, 520), (845, 520)], tyre_r=108, arch_r=128, bottom=505,
        top="M 80 470 Q 70 372 150 345 L 300 322 Q 350 185 470 165 L 640 165 Q 720 170 790 310 L 950 325 Q 1030 338 1035 420 L 1035 470 Q 1035 505 1000 505",
        close="L 110 505 Q 80 505 80 470 Z",
        windows=dict(window_rear="M 350 310 Q 388 208 470 196 L 532 196 L 532 310 Z",
                     window_front="M 562 196 L 636 196 Q 690 206 742 310 L 562 310 Z"),
        doors=dict(door_front=("M 546 180 L 640 180 Q 706 188 760 312 L 778 332 L 778 486 Q 778 496 768 496 L 556 496 Q 546 496 546 486 Z", (590, 352))),
        belt=330, headlight=(1002, 372), hl_r=40, taillight=(96, 392),
        bumper_front=(996, 452, 78, 58), bumper_rear=(34, 452, 80, 58),
        mirror=(768, 300), engine=(780, 160, 270, 190), trunk=(80, 210, 260, 150)),
    "service_car": dict(
        wheels=[(275, 522), (815, 522)], tyre_r=112, arch_r=132, bottom=508,
        top="M 110 470 L 112 250 Q 118 140 230 128 L 560 124 Q 620 126 660 180 L 735 280 L 930 300 Q 1010 312 1015 390 L 1015 472 Q 1015 508 980 508",
        close="L 140 508 Q 110 508 110 470 Z",
        windows=dict(window_rear="M 162 172 Q 172 160 240 160 L 398 160 L 398 286 L 162 286 Z",
                     window_front="M 432 160 L 552 158 Q 598 160 628 196 L 696 286 L 432 286 Z"),
        doors=dict(door_front=("M 420 142 L 560 142 Q 612 146 646 192 L 722 292 L 728 496 L 420 496 Z", (460, 330)),
                   door_rear=("M 150 160 Q 156 146 176 146 L 416 146 L 416 496 L 160 496 Q 150 496 150 486 Z", (190, 330))),
        belt=295, headlight=(982, 360), hl_r=42, taillight=(120, 300),
        bumper_front=(968, 458, 96, 58), bumper_rear=(56, 458, 96, 58),
        mirror=(726, 272), engine=(726, 150, 300, 180), trunk=(112, 124, 290, 180)),
    "police_car": dict(
        wheels=[(270, 522), (835, 522)], tyre_r=110, arch_r=130, bottom=508,
        top="M 80 460 L 82 318 Q 86 292 120 290 L 270 286 Q 330 168 430 158 L 640 158 Q 700 162 760 290 L 960 300 Q 1030 308 1034 380 L 1034 470 Q 1034 508 998 508",
        close="L 112 508 Q 80 508 80 460 Z",
        windows=dict(window_rear="M 320 282 Q 360 198 430 190 L 524 190 L 524 282 Z",
                     window_front="M 556 190 L 634 190 Q 680 198 726 282 L 556 282 Z"),
        doors=dict(door_front=("M 540 176 L 640 176 Q 690 182 744 292 L 758 300 L 758 490 L 540 490 Z", (582, 330)),
                   door_rear=("M 300 292 Q 342 180 420 176 L 538 176 L 538 490 L 310 490 Q 300 490 300 480 Z", (342, 330))),
        belt=300, headlight=(1004, 350), hl_r=38, taillight=(90, 330),
        bumper_front=(994, 452, 82, 58), bumper_rear=(30, 452, 84, 58),
        mirror=(752, 280), engine=(756, 150, 290, 190), trunk=(82, 160, 220, 160),
        police_light=(400, 86, 280, 78), grill=(1012, 384, 52, 66)),
}

VEHICLE_PAINTS = {
    "jeep": ["red", "blue", "green", "yellow", "orange", "white", "golden"],
    "classic_car": ["white", "golden", "red", "blue", "green", "yellow"],
    "service_car": ["red", "blue", "green", "yellow", "purple", "orange"],
    "police_car": ["police", "white", "blue", "red", "green", "yellow"],
}
NEW_STYLES = ["1", "2", "3"]


def pd(d):
    return f'<path d="{d}"/>'


def body_d(v):
    d = [v["top"]]
    b = v["bottom"]
    ar = v["arch_r"]
    for cx, _ in sorted(v["wheels"], reverse=True):
        d.append(f"L {cx + ar} {b} A {ar} {ar} 0 0 0 {cx - ar} {b}")
    d.append(v["close"])
    return " ".join(d)


def paint_fill(doc, v, paint):
    c, _ = PAINTS[paint]
    if paint == "golden":
        return doc.vg("#FFF1A8", "#E3A72A", 120, 520)
    if paint in ("white", "police"):
        return doc.vg("#FFFFFF", "#D9E2EE", 120, 520)
    return doc.vg(tint(c, 0.38), c, 140, 500)


def paint_outline(paint):
    c, o = PAINTS[paint]
    return o or shade(c)


def body(doc, v, paint):
    d = body_d(v)
    cp = doc.clip(f'<path d="{d}"/>')
    o = paint_outline(paint)
    out = [path(d, paint_fill(doc, v, paint))]
    inner = []
    if paint == "police":
        inner.append(rect(0, v["belt"] + 40, 1100, 400, 0, doc.vg("#4F8BEA", POLICE_BLUE, v["belt"] + 40, 520)))
        inner.append(rect(0, v["belt"] + 26, 1100, 14, 0, POLICE_BLUE, extra='opacity="0.9"'))
    # soft shading: darker skirt, bright stripe along the shoulder
    inner.append(rect(0, v["bottom"] - 70, 1100, 120, 0, o, extra='opacity="0.16"'))
    inner.append(rect(0, v["belt"] + 8, 1100, 18, 9, "#FFFFFF", extra='opacity="0.35"'))
    for wd in v["windows"].values():
        inner.append(path(wd, doc.vg(tint(INTERIOR, 0.2), INTERIOR, 150, 300), o, OUTLINE))
    out.append(f'<g clip-path="{cp}">{"".join(inner)}</g>')
    out.append(path(d, "none", o, OUTLINE))
    if v.get("spare"):
        cx, cy = 110, 240
        out.append(circle(cx, cy, 62, "#46506E", "#2E3550"))
        out.append(circle(cx, cy, 30, doc.vg("#E6ECF4", "#AEB9C8", cy - 30, cy + 30), "#6B7A93", 5))
    return "".join(out)


def door(doc, v, name, paint):
    dd, (hx, hy) = v["doors"][name]
    o = paint_outline(paint)
    cp = doc.clip(f'<path d="{body_d(v)}"/>')
    parts = [path(dd, paint_fill(doc, v, paint))]
    if paint == "police":
        parts.append(f'<g clip-path="{doc.clip(pd(dd))}">' +
                     rect(0, v["belt"] + 40, 1100, 400, 0, doc.vg("#4F8BEA", POLICE_BLUE, v["belt"] + 40, 520)) + "</g>")
        if name == "door_front":
            x0 = hx + 70
            parts.append(path(star(x0, v["belt"] + 110, 42, 20), doc.vg("#FFF3B0", SUN, v["belt"] + 70, v["belt"] + 150), "#C98A00", 5))
    for wd in [w for k, w in v["windows"].items() if (k == "window_front") == (name == "door_front")]:
        parts.append(path(wd, doc.vg(tint(INTERIOR, 0.2), INTERIOR, 150, 300), o, OUTLINE))
    parts.append(rect(0, v["belt"] + 8, 1100, 18, 9, "#FFFFFF", extra='opacity="0.35"'))
    clipped = f'<g clip-path="{cp}"><g clip-path="{doc.clip(pd(dd))}">{"".join(parts)}</g></g>'
    seam = f'<g clip-path="{cp}">{path(dd, "none", o, 5)}</g>'
    handle = rect(hx, hy, 60, 18, 9, doc.vg("#F2F5FA", "#AEB9C8", hy, hy + 18), "#6B7A93", 4)
    return clipped + seam + handle


def door_inside(doc, v):
    dd, (hx, hy) = v["doors"]["door_front"]
    cp = doc.clip(f'<path d="{dd}"/>')
    xs = [float(t) for t in dd.replace("M", " ").replace("L", " ").replace("Q", " ").replace("Z", " ").split()]
    x0, x1 = min(xs[0::2]), max(xs[0::2])
    y0, y1 = min(xs[1::2]), max(xs[1::2])
    # Bright inside, like the rest of the car: a sky-tinted frame, a peach panel with a tangerine pocket, a sun
    # handle and a grape speaker, each outlined in a darker shade of itself.
    sky, peach = "#5EC8F2", "#FFC98A"
    parts = [path(dd, doc.vg(tint(sky, 0.7), tint(sky, 0.35), y0, y1))]
    inner = [
        rect(x0 + 20, v["belt"] + 30, x1 - x0 - 40, 150, 30, doc.vg(tint(peach, 0.5), peach, v["belt"], v["belt"] + 180), shade(peach, 0.7), 5),
        rect(x0 + 40, v["belt"] + 120, x1 - x0 - 80, 36, 18, "#FF9F43", shade("#FF9F43", 0.75), 4, 'opacity="0.85"'),
        rect(x0 + 30, v["belt"] + 60, 80, 22, 11, doc.vg(tint("#FFD23F", 0.4), "#FFD23F", v["belt"] + 60, v["belt"] + 82), shade("#FFD23F", 0.7), 4),
        circle(x1 - 70, v["belt"] + 70, 26, "#9B7BE0", shade("#9B7BE0", 0.7), 5),
        circle(x1 - 70, v["belt"] + 70, 10, tint("#9B7BE0", 0.6)),
    ]
    for wd in [w for k, w in v["windows"].items() if k == "window_front"]:
        inner.append(path(wd, doc.vg("#E3F6FD", "#A7DDF4", 150, 300), "#5A7FA8", OUTLINE))
    parts.append(f'<g clip-path="{cp}">{"".join(inner)}</g>')
    parts.append(path(dd, "none", shade(sky, 0.6), OUTLINE))
    return "".join(parts)


def window(doc, v, name, broken):
    wd = v["windows"][name]
    xs = [float(t) for t in wd.replace("M", " ").replace("L", " ").replace("Q", " ").replace("Z", " ").split()]
    x0, x1 = min(xs[0::2]), max(xs[0::2])
    y0, y1 = min(xs[1::2]), max(xs[1::2])
    cp = doc.clip(f'<path d="{wd}"/>')
    glass = doc.vg("#E3F6FD", "#A7DDF4", y0, y1)
    out = [path(wd, glass)]
    inner = [line(f"M {x0 + 30} {y1 + 10} L {x0 + 110} {y0 - 10}", "#FFFFFF", 26, 'opacity="0.65"'),
             line(f"M {x0 + 90} {y1 + 10} L {x0 + 150} {y0 - 10}", "#FFFFFF", 10, 'opacity="0.55"')]
    if broken:
        cx, cy = (x0 + x1) / 2 + 10, (y0 + y1) / 2 + 5
        r = rng(zlib.crc32(name.encode()) % 1000 + int(x0))   # str hash() differs per process
        inner.append(path(blob(r, cx, cy, 26, 6, 0.35), "#6E86B5", "#4B5E8A", 4, 'opacity="0.85"'))
        for k in range(9):
            a = 2 * math.pi * k / 9 + r.uniform(-0.2, 0.2)
            L = r.uniform(70, 160)
            mx, my = cx + L * 0.5 * math.cos(a) + r.uniform(-10, 10), cy + L * 0.5 * math.sin(a) + r.uniform(-10, 10)
            inner.append(line(f"M {cx + 22 * math.cos(a):.1f} {cy + 22 * math.sin(a):.1f} L {mx:.1f} {my:.1f} L {cx + L * math.cos(a):.1f} {cy + L * math.sin(a):.1f}", "#5B6F96", 4))
        for rr in (55, 95):
            pts = " L ".join(f"{cx + rr * math.cos(2 * math.pi * k / 9):.1f} {cy + rr * math.sin(2 * math.pi * k / 9):.1f}" for k in range(10))
            inner.append(line("M " + pts, "#5B6F96", 3, 'opacity="0.7"'))
    out.append(f'<g clip-path="{cp}">{"".join(inner)}</g>')
    out.append(path(wd, "none", "#5A7FA8", OUTLINE))
    return "".join(out)


def flat_blob(rnd, cx, cy, rx, ry, k=10, wobble=0.16):
    """A lumpy closed shape wider than it is tall."""
    pts = []
    for i in range(k):
        a = 2 * math.pi * i / k + rnd.uniform(-0.15, 0.15)
        f = 1 + rnd.uniform(-wobble, wobble)
        pts.append((cx + rx * f * math.cos(a), cy + ry * f * math.sin(a)))
    d = [f"M {(pts[-1][0] + pts[0][0]) / 2:.1f} {(pts[-1][1] + pts[0][1]) / 2:.1f}"]
    for i in range(k):
        p0, p1 = pts[i], pts[(i + 1) % k]
        d.append(f"Q {p0[0]:.1f} {p0[1]:.1f} {(p0[0] + p1[0]) / 2:.1f} {(p0[1] + p1[1]) / 2:.1f}")
    return " ".join(d) + " Z"


def tyre_mud(cx, cy, rnd, angle=0):
    """Mud caked on the tread: a flat smear lying along the tyre with splats flung off it, darker speckles and a
    wet shine. No drip under it, so it cannot read as a cap on a stalk."""
    out = []
    body = []
    # one wide patch with a ragged edge, lumps of it running along the tread, darker speckles; no shine and
    # nothing flung off it, so it reads as caked mud and not as a shell with legs
    for dx, dy, rx, ry in ((-16, 2, 20, 12), (14, -2, 22, 13), (0, 4, 26, 10)):
        body.append(path(flat_blob(rnd, cx + dx, cy + dy, rx, ry, 12, 0.28), "#8A5A2E", "#5A3818", 4))
    for dx, dy, rx, ry in ((-16, 2, 16, 8), (14, -2, 18, 9), (0, 4, 22, 6)):
        body.append(path(flat_blob(rnd, cx + dx, cy + dy, rx, ry, 12, 0.28), "#8A5A2E"))
    for _ in range(9):
        body.append(circle(cx + rnd.uniform(-30, 30), cy + rnd.uniform(-6, 7), rnd.uniform(2, 3.5), "#5A3818", extra='opacity="0.8"'))
    out.append(f'<g transform="rotate({angle:.1f} {cx:.1f} {cy:.1f})">{"".join(body)}</g>')
    return "".join(out)


# Vehicles whose wash takes the mud off their tyres too: their old wheels come without the clod, which is
# drawn on its own (tyre_mud) for the station that washes it away.
MUD_APART = {"police_car"}


def tyre_mud_at(cx, cy, r):
    # on the tread at the upper left, lying along it
    return tyre_mud(cx - r * 0.52, cy - r * 0.72, rng(int(cx) + 3), angle=-36)


def tyre(doc, cx, cy, r, old, mud=True):
    out = []
    if old:
        hole = r * 0.5
        ring = (f"M {cx - r} {cy} A {r} {r} 0 1 0 {cx + r} {cy} A {r} {r} 0 1 0 {cx - r} {cy} Z "
                f"M {cx - hole} {cy} A {hole} {hole} 0 1 1 {cx + hole} {cy} A {hole} {hole} 0 1 1 {cx - hole} {cy} Z")
        out.append(path(ring, doc.rg("#6E6A66", "#4A4642", cx, cy - 20, r), "#34302D", OUTLINE, 'fill-rule="evenodd"'))
        for k in range(12):
            out.append(rect(cx - 6, cy - r + 2, 12, 8, 3, "#5A5652", extra=f'transform="rotate({k * 30 + 8} {cx} {cy})"'))
        rr = rng(int(cx))
        for k in range(7):
            a = rr.uniform(0, 2 * math.pi)
            out.append(line(f"M {cx + (r - 8) * math.cos(a):.1f} {cy + (r - 8) * math.sin(a):.1f} L {cx + (r - 26) * math.cos(a + 0.08):.1f} {cy + (r - 26) * math.sin(a + 0.08):.1f}", "#2A2624", 5))
        if mud:
            out.append(tyre_mud_at(cx, cy, r))
    else:
        hole = r * 0.5
        ring = (f"M {cx - r} {cy} A {r} {r} 0 1 0 {cx + r} {cy} A {r} {r} 0 1 0 {cx - r} {cy} Z "
                f"M {cx - hole} {cy} A {hole} {hole} 0 1 1 {cx + hole} {cy} A {hole} {hole} 0 1 1 {cx - hole} {cy} Z")
        out.append(path(ring, doc.rg("#56617F", "#2F3850", cx, cy - 20, r), "#1F263A", OUTLINE, 'fill-rule="evenodd"'))
        for k in range(24):
            a = 360 * k / 24
            out.append(rect(cx - 7, cy - r + 2, 14, 16, 4, "#46506E", extra=f'transform="rotate({a:g} {cx} {cy})"'))
        out.append(circle(cx, cy, r - 4, "none", "#1F263A", 4))
        out.append(f'<path d="M {cx - r * 0.7:.1f} {cy - r * 0.45:.1f} A {r * 0.82:.1f} {r * 0.82:.1f} 0 0 1 {cx + r * 0.1:.1f} {cy - r * 0.8:.1f}" fill="none" stroke="#FFFFFF" stroke-width="8" stroke-linecap="round" opacity="0.25"/>')
    return "".join(out)


RIMS = {
    "old": ("#A7A29A", "#6E675F"),
    "1": ("#F2F6FB", "#8A9BB5"),
    "2": ("#FF7A7F", "#B8373D"),
    "3": ("#FFE27A", "#B07A10"),
}


def rim(doc, cx, cy, r, style, rust=True):
    """The rim; the old one's rust spots can be left off where a rust layer of its own lies on top."""
    c1, o = RIMS[style]
    rr = r * 0.56
    out = [circle(cx, cy, rr, doc.rg(tint(c1, 0.5), c1, cx - rr * 0.3, cy - rr * 0.3, rr * 1.2), o)]
    if style == "old":
        rnd = rng(int(cx) + 7)
        for k in range(6):
            a = rnd.uniform(0, 2 * math.pi)
            d = rnd.uniform(0.2, 0.75) * rr
            spot = circle(cx + d * math.cos(a), cy + d * math.sin(a), rnd.uniform(7, 14), "#A0562A", extra='opacity="0.8"')
            if rust:
                out.append(spot)
        for k in range(4):
            out.append(rect(cx - 5, cy - rr + 12, 10, rr - 22, 5, "#8C7C6A", extra=f'transform="rotate({k * 90 + 20} {cx} {cy})"'))
    elif style == "1":
        for k in range(5):
            out.append(path(f"M {cx - 9} {cy - 12} L {cx - 16} {cy - rr + 10} L {cx + 16} {cy - rr + 10} L {cx + 9} {cy - 12} Z",
                            "#AEB9C8", "#8A9BB5", 3, f'transform="rotate({k * 72} {cx} {cy})"'))
    elif style == "2":
        out.append(path(star(cx, cy, rr - 8, rr * 0.42, 5), "#FFFFFF", "#B8373D", 4, 'opacity="0.9"'))
    else:
        for k in range(6):
            a = 2 * math.pi * k / 6
            out.append(circle(cx + rr * 0.58 * math.cos(a), cy + rr * 0.58 * math.sin(a), rr * 0.2, "#E3A72A", "#B07A10", 3))
    out.append(circle(cx, cy, rr * 0.22, doc.rg("#FFFFFF", "#C7D0DE", cx - 4, cy - 4, rr * 0.25), "#6B7A93", 4))
    return "".join(out)


def wheel(doc, cx, cy, r, style, mud=True):
    return tyre(doc, cx, cy, r, style == "old", mud) + rim(doc, cx, cy, r, style)


BUMPERS = {"old": ("#A7A29A", "#6E675F"), "1": ("#EEF2F8", "#8A9BB5"), "2": ("#F2545B", "#A8333A"), "3": ("#7BD389", "#3E8A4E")}


def bumper(doc, box, style, front):
    x, y, w, h = box
    c, o = BUMPERS[style]
    fill = doc.vg(tint(c, 0.45), c, y, y + h)
    out = []
    if style == "old":
        d = f"M {x + 8} {y + 10} Q {x + w * 0.4} {y + 2} {x + w * 0.55} {y + 14} Q {x + w * 0.7} {y + 4} {x + w - 6} {y + 12} L {x + w - 4} {y + h - 12} Q {x + w * 0.6} {y + h - 2} {x + 10} {y + h - 8} Z"
        out.append(path(d, fill, o))
        rr = rng(int(x))
        for k in range(4):
            out.append(circle(x + rr.uniform(16, w - 16), y + rr.uniform(16, h - 16), rr.uniform(5, 9), "#A0562A", extra='opacity="0.85"'))
        out.append(line(f"M {x + w * 0.3} {y + 16} L {x + w * 0.42} {y + h * 0.55} L {x + w * 0.36} {y + h - 12}", o, 4))
    else:
        out.append(rect(x + 4, y + 4, w - 8, h - 8, (h - 8) / 2, fill, o))
        out.append(rect(x + 16, y + 12, w - 32, 10, 5, "#FFFFFF", extra='opacity="0.55"'))
        if style == "2":
            out.append(rect(x + 10, y + h / 2 + 2, w - 20, 10, 5, "#FFFFFF", extra='opacity="0.9"'))
        if style == "3":
            for k in range(3):
                out.append(circle(x + 20 + k * (w - 40) / 2, y + h - 18, 6, "#3E8A4E"))
    return "".join(out)


HEADLIGHTS = ["old", "1", "2", "3"]


def headlight(doc, cx, cy, r, style):
    out = []
    if style == "old":
        out.append(circle(cx, cy, r, "#B7B3A8", "#7A756A"))
        out.append(circle(cx, cy, r - 12, doc.rg("#E9E2C8", "#C9C0A0", cx - 8, cy - 8, r), "#8E887A", 4))
        out.append(line(f"M {cx - 14} {cy - 24} L {cx} {cy - 4} L {cx - 6} {cy + 10} L {cx + 12} {cy + 26}", "#7A756A", 4))
        out.append(circle(cx + 14, cy - 12, 6, "#A0562A", extra='opacity="0.7"'))
    elif style == "1":
        out.append(circle(cx, cy, r, doc.vg("#F2F5FA", "#AEB9C8", cy - r, cy + r), "#6B7A93"))
        out.append(circle(cx, cy, r - 12, doc.rg("#FFFFFF", "#FFE27A", cx - 8, cy - 8, r), "#C9A000", 4))
        out.append(circle(cx - 10, cy - 10, 9, "#FFFFFF", extra='opacity="0.9"'))
    elif style == "2":
        out.append(ellipse(cx, cy, r, r * 0.72, doc.vg("#BFE9FB", SKY, cy - r, cy + r), "#2F7FA8"))
        out.append(ellipse(cx, cy, r - 13, r * 0.72 - 12, doc.rg("#FFFFFF", "#D6F2FF", cx - 6, cy - 6, r), "#5EC8F2", 4))
        out.append(ellipse(cx - 12, cy - 6, 10, 6, "#FFFFFF"))
    else:
        out.append(rect(cx - r, cy - r * 0.8, 2 * r, 1.6 * r, r * 0.8, doc.vg("#E6DCFF", GRAPE, cy - r, cy + r), "#6A4FB0"))
        for dx in (-r * 0.45, r * 0.45):
            out.append(circle(cx + dx, cy, r * 0.36, doc.rg("#FFFFFF", "#FFF3B0", cx + dx - 4, cy - 4, r * 0.4), "#C9A000", 4))
            out.append(circle(cx + dx - 5, cy - 6, 4, "#FFFFFF"))
    return "".join(out)


def taillight(doc, cx, cy):
    return (rect(cx - 16, cy - 30, 32, 60, 14, doc.vg("#FF8A8F", CHERRY, cy - 30, cy + 30), "#A8333A")
            + rect(cx - 8, cy - 22, 8, 20, 4, "#FFFFFF", extra='opacity="0.6"'))


def mirror(doc, cx, cy, broken):
    """
    A wing mirror: a wide rounded housing on a short wedge that meets the door at its lower left, glass facing
    the rear. Wider than tall and on a stubby foot, so it reads as a car's mirror, never a magnifying glass.
    """
    housing = f"M {cx - 24} {cy - 44} Q {cx - 24} {cy - 56} {cx - 10} {cy - 56} L {cx + 16} {cy - 56} Q {cx + 34} {cy - 56} {cx + 34} {cy - 34} Q {cx + 34} {cy - 12} {cx + 14} {cy - 12} L {cx - 10} {cy - 12} Q {cx - 24} {cy - 12} {cx - 24} {cy - 26} Z"
    glass = f"M {cx - 18} {cy - 40} Q {cx - 18} {cy - 50} {cx - 8} {cy - 50} L {cx + 4} {cy - 50} L {cx + 4} {cy - 18} L {cx - 8} {cy - 18} Q {cx - 18} {cy - 18} {cx - 18} {cy - 28} Z"
    out = [path(f"M {cx - 30} {cy + 16} L {cx - 22} {cy - 14} L {cx - 4} {cy - 14} L {cx - 12} {cy + 16} Z",
                doc.vg("#C7D0DE", "#8C98AE", cy - 14, cy + 16), "#6B7A93", 5),
           path(housing, doc.vg("#E6ECF4", "#AEB9C8", cy - 56, cy - 12), "#6B7A93"),
           path(glass, doc.vg("#E3F6FD", "#8FD0EE", cy - 50, cy - 18), "#4B8DB5", 4),
           line(f"M {cx + 12} {cy - 48} Q {cx + 26} {cy - 46} {cx + 28} {cy - 34}", "#FFFFFF", 5, 'opacity="0.7"')]
    if broken:
        out.append(line(f"M {cx - 14} {cy - 46} L {cx - 6} {cy - 36} L {cx - 12} {cy - 28} L {cx - 4} {cy - 20}", "#3E5478", 3))
        out.append(line(f"M {cx - 6} {cy - 36} L {cx + 2} {cy - 40}", "#3E5478", 3))
    else:
        out.append(line(f"M {cx - 12} {cy - 24} L {cx - 2} {cy - 44}", "#FFFFFF", 5, 'opacity="0.85"'))
    return "".join(out)


def engine_bay(doc, box):
    x, y, w, h = box
    out = []
    # open hood lid tilted up over the windscreen, bay below the hood line
    out.append(path(f"M {x + 8} {y + h - 40} L {x + 34} {y + 14} Q {x + 42} {y + 4} {x + 56} {y + 8} L {x + 120} {y + h - 90} Z",
                    doc.vg("#E2E8F0", "#AEB9C8", y, y + h), "#6B7A93"))
    out.append(rect(x + 40, y + h - 110, w - 50, 104, 30, doc.vg("#6E7A98", "#4C5878", y + h - 110, y + h), "#3A4560"))
    # engine block with ribs and a round air filter
    ex, ey = x + 70, y + h - 132
    out.append(rect(ex, ey, 130, 110, 22, doc.vg("#C9D2E0", "#8C98AE", ey, ey + 118), "#5E6A82"))
    for k in range(4):
        out.append(rect(ex + 18 + k * 26, ey + 14, 14, 70, 7, "#AEB9C8", "#6B7A93", 3))
    out.append(ellipse(ex + 64, ey - 4, 58, 22, doc.vg("#FFE27A", SUN, ey - 26, ey + 18), "#C99A00"))
    out.append(circle(ex + 64, ey - 6, 10, "#C99A00"))
    out.append(line(f"M {ex + 130} {ey + 70} Q {ex + 170} {ey + 60} {ex + 180} {ey + 100}", "#2F3850", 12))
    out.append(line(f"M {ex + 130} {ey + 70} Q {ex + 170} {ey + 60} {ex + 180} {ey + 100}", "#56617F", 6))
    return "".join(out)


def battery_box(box):
    x, y, w, h = box
    return (x + w - 118, y + h - 112, 104, 96)


def battery(doc, box, old):
    x, y, w, h = battery_box(box)
    out = [rect(x + 4, y + 20, w - 8, h - 24, 14, doc.vg("#6FDD86" if not old else "#9BA58F", "#3FA85A" if not old else "#6E7664", y + 20, y + h), "#2E7A43" if not old else "#4F5647"),
           rect(x + 12, y + 30, w - 24, 16, 8, "#FFFFFF", extra='opacity="0.4"')]
    for tx, col, o in ((x + 26, CHERRY, "#A8333A"), (x + w - 26, "#3FA7E0", "#22679A")):
        out.append(rect(tx - 13, y + 4, 26, 22, 6, doc.vg("#F2F5FA", "#AEB9C8", y + 4, y + 26), "#6B7A93", 4))
        out.append(circle(tx, y + h * 0.62, 12, col, o, 4))
    out.append(line(f"M {x + 20} {y + h * 0.62} L {x + 32} {y + h * 0.62} M {x + 26} {y + h * 0.62 - 6} L {x + 26} {y + h * 0.62 + 6}", "#FFFFFF", 4))
    out.append(line(f"M {x + w - 32} {y + h * 0.62} L {x + w - 20} {y + h * 0.62}", "#FFFFFF", 4))
    if old:
        r = rng(int(x))
        # Crusty crystals heaped round each terminal post, all on the battery's own canvas.
        for tx in (x + 26, x + w - 26):
            for k in range(4):
                rr = r.uniform(5.5, 8.5)
                out.append(circle(tx + r.uniform(-12, 12), y + r.uniform(11, 26), rr, "#B9E07A", "#7FA64A", 3))
    return "".join(out)


def trunk(doc, box):
    x, y, w, h = box
    out = [rect(x + 4, y + 4, w - 8, h - 8, 30, doc.vg("#8D79C9", "#6A57A8", y, y + h), "#4E3F86"),
           rect(x + 22, y + h - 70, w - 44, 46, 18, doc.vg("#B3A2E8", "#8D79C9", y + h - 70, y + h - 24), "#4E3F86", 5)]
    r = min(w, h) * 0.26
    out.append(circle(x + w * 0.5, y + h - 70 - r * 0.9, r, "#46506E", "#2E3550"))
    out.append(circle(x + w * 0.5, y + h - 70 - r * 0.9, r * 0.45, "#C7D0DE", "#6B7A93", 4))
    out.append(rect(x + 14, y + 14, w - 28, 12, 6, "#FFFFFF", extra='opacity="0.3"'))
    return "".join(out)


def boot_inside(doc, box):
    """The open boot seen from behind: its rubber seal, a lamp-lit back wall, a warm carpet, a spare tyre, a toolbox and a ball."""
    x, y, w, h = box
    floor = y + h - 58
    out = [rect(x + 4, y + 4, w - 8, h - 8, 30, doc.vg("#6B7488", "#4A5266", y, y + h), "#2E3548"),
           rect(x + 18, y + 18, w - 36, h - 36, 20, doc.vg("#DCE4F0", "#9AA9C2", y + 18, floor), "#59647C", 4)]
    # The side walls fall away into the boot, a little darker.
    out.append(path(f"M {x + 22} {y + 26} L {x + 46} {y + 40} L {x + 46} {floor} L {x + 22} {floor + 14} Z", "#7D8CA8", extra='opacity="0.55"'))
    out.append(path(f"M {x + w - 22} {y + 26} L {x + w - 46} {y + 40} L {x + w - 46} {floor} L {x + w - 22} {floor + 14} Z", "#7D8CA8", extra='opacity="0.55"'))
    # The lamp under the lid and its soft light on the back wall.
    out.append(ellipse(x + w / 2, y + 44, w * 0.3, 26, doc.rg("#FFFFFF", "#FFFFFF", x + w / 2, y + 44, w * 0.3, 0.7, 0)))
    out.append(rect(x + w / 2 - 26, y + 22, 52, 14, 7, doc.vg("#FFF6C8", SUN, y + 22, y + 36), shade(SUN), 3))
    # The carpet, stitched along its edge.
    out.append(rect(x + 20, floor, w - 40, 38, 14, doc.vg(tint(TANGERINE, 0.35), TANGERINE, floor, floor + 38), shade(TANGERINE), 4))
    out.append(line(f"M {x + 36} {floor + 10} L {x + w - 36} {floor + 10}", "#FFFFFF", 3, 'stroke-dasharray="8 8" opacity="0.6"'))
    # A red toolbox at the left, its handle up.
    bx, bw, bh = x + 34, 70, 42
    by = floor - bh + 6
    out.append(line(f"M {bx + 20} {by + 2} L {bx + 20} {by - 10} L {bx + bw - 20} {by - 10} L {bx + bw - 20} {by + 2}", shade(CHERRY), 6))
    out.append(rect(bx, by, bw, bh, 10, doc.vg(tint(CHERRY, 0.3), CHERRY, by, by + bh), shade(CHERRY), 5))
    out.append(rect(bx + bw / 2 - 9, by + 10, 18, 10, 4, SUN, shade(SUN), 3))
    # A striped ball beside it.
    cx, r = x + w * 0.47, 20
    cy = floor - r + 6
    out.append(circle(cx, cy, r, doc.rg("#FFFFFF", tint(SKY, 0.2), cx - 6, cy - 6, r * 1.3), shade(SKY), 4))
    out.append(path(f"M {cx - r + 4} {cy - 8} Q {cx} {cy + 4} {cx + r - 4} {cy - 8} L {cx + r - 2} {cy + 2} Q {cx} {cy + 14} {cx - r + 2} {cy + 2} Z", CHERRY, extra='opacity="0.9"'))
    # The spare tyre standing at the right.
    tr = 38
    tx, ty = x + w - 46 - tr, floor - tr + 8
    out.append(circle(tx, ty, tr, "#46506E", "#2E3550"))
    out.append(circle(tx, ty, tr * 0.5, doc.rg("#FFFFFF", "#C7D0DE", tx - 4, ty - 4, tr * 0.6), "#6B7A93", 4))
    out.append(circle(tx, ty, 5, "#6B7A93"))
    out.append(rect(x + 26, y + 24, w - 52, 8, 4, "#FFFFFF", extra='opacity="0.35"'))
    return "".join(out)


POLICE_LIGHT_STYLES = ["1", "2", "3"]


def police_light(doc, box, style, on):
    x, y, w, h = box
    red, blue = ("#FF5C63", "#4DA6FF") if on else ("#C98C92", "#8FA6C9")
    shine = f'opacity="{0.9 if on else 0.5}"'
    out = []
    # The base rests on the roof a little inside the canvas, so its outline is not cut at the bottom.
    foot = y + h - 27
    base = rect(x + 20, foot, w - 40, 22, 10, doc.vg("#E2E8F0", "#AEB9C8", foot, foot + 22), "#6B7A93", 5)
    if on:
        # Each glow fades to nothing a little inside the canvas, so no edge of the sprite cuts it flat; a few
        # overlapping rounds spread it sideways along the bar.
        g = h * 0.5 - 3
        for cx, c in ((x + w * 0.3, red), (x + w * 0.7, blue)):
            for dx in (-g * 0.6, 0, g * 0.6):
                out.append(circle(cx + dx, y + h * 0.5, g, doc.rg(c, c, cx + dx, y + h * 0.5, g, 0.6, 0)))
    if style == "1":
        out.append(base)
        for lx, c in ((x + 40, red), (x + w / 2 + 4, blue)):
            out.append(rect(lx, y + 18, w / 2 - 44, h - 42, 18, doc.vg(tint(c, 0.4), c, y, y + h), shade(c)))
            out.append(rect(lx + 12, y + 26, 36, 8, 4, "#FFFFFF", extra=shine))
    elif style == "2":
        out.append(base)
        for cx, c in ((x + w * 0.3, red), (x + w * 0.7, blue)):
            out.append(path(f"M {cx - 40} {foot + 2} L {cx - 40} {y + 44} A 40 34 0 0 1 {cx + 40} {y + 44} L {cx + 40} {foot + 2} Z",
                            doc.vg(tint(c, 0.4), c, y + 10, y + h), shade(c)))
            out.append(path(f"M {cx - 26} {y + 36} Q {cx - 18} {y + 22} {cx - 4} {y + 20}", "none", "#FFFFFF", 7, shine))
    else:
        # One big dome, red on the left and blue on the right, a lens band across its middle, all inside the dome.
        out.append(rect(x + w / 2 - 70, foot, 140, 22, 10, doc.vg("#E2E8F0", "#AEB9C8", foot, foot + 22), "#6B7A93", 5))
        cx = x + w / 2
        dome = f"M {cx - 50} {foot + 2} L {cx - 50} {y + 50} A 50 42 0 0 1 {cx + 50} {y + 50} L {cx + 50} {foot + 2} Z"
        inside = doc.clip(pd(dome))
        halves = (rect(cx - 50, y, 50, h, 0, doc.vg(tint(red, 0.4), red, y + 8, y + h))
                  + rect(cx, y, 50, h, 0, doc.vg(tint(blue, 0.4), blue, y + 8, y + h))
                  + rect(cx - 50, y + 40, 100, 10, 0, "#FFFFFF", extra='opacity="0.45"'))
        out.append(f'<g clip-path="{inside}">{halves}</g>')
        out.append(path(dome, "none", shade(blue)))
        out.append(path(f"M {cx - 34} {y + 34} Q {cx - 26} {y + 18} {cx - 10} {y + 14}", "none", "#FFFFFF", 7, shine))
    return "".join(out)


GRILLS = ["old", "1", "2"]


def grill(doc, box, style):
    x, y, w, h = box
    if style == "old":
        out = [rect(x + 4, y + 4, w - 8, h - 8, 10, doc.vg("#A7A29A", "#7E786F", y, y + h), "#5E5850")]
        for k in range(4):
            yy = y + 16 + k * 12
            out.append(line(f"M {x + 12} {yy} Q {x + w / 2} {yy + (6 if k % 2 else -5)} {x + w - 12} {yy}", "#5E5850", 4))
        out.append(circle(x + w * 0.6, y + h * 0.4, 7, "#A0562A"))
        return "".join(out)
    c, o = ("#EEF2F8", "#6B7A93") if style == "1" else ("#2F6FD6", "#1C4890")
    out = [rect(x + 4, y + 4, w - 8, h - 8, 12, doc.vg(tint(c, 0.3), c, y, y + h), o)]
    for k in range(4):
        out.append(rect(x + 12, y + 14 + k * 12, w - 24, 6, 3, o, extra='opacity="0.8"'))
    return "".join(out)


# ---------- dirt layers, clipped to the body ----------

def dirt(doc, v, kind, seed, clip_d=None):
    """A dirt layer over the body; clip_d keeps it inside another outline (the glass, an engine)."""
    d = body_d(v)
    cp = doc.clip(f'<path d="{clip_d or d}"/>')
    r = rng(seed)
    x0, x1 = 90, 1040
    ytop, yb = 110, v["bottom"]
    out = []

    def spots(n, ylo, yhi):
        pts = []
        for _ in range(n):
            pts.append((r.uniform(x0, x1), r.uniform(ylo, yhi)))
        return pts

    if kind == "mud":
        for (x, y) in spots(30, v["belt"] - 40, yb - 10) + spots(10, ytop + 40, v["belt"]):
            rr = r.uniform(38, 70)
            out.append(path(blob(r, x, y, rr, 8, 0.3), doc.vg("#9A6634", "#6E4420", y - rr, y + rr), "#543214", 5))
            if r.random() < 0.6:
                dx = x + r.uniform(-rr * 0.5, rr * 0.5)
                dl = r.uniform(30, 70)
                out.append(path(f"M {dx - 9:.1f} {y + rr * 0.6:.1f} L {dx - 7:.1f} {y + rr * 0.6 + dl:.1f} A 8 8 0 0 0 {dx + 9:.1f} {y + rr * 0.6 + dl:.1f} L {dx + 9:.1f} {y + rr * 0.6:.1f} Z", "#7A4C24", "#543214", 4))
            for _ in range(4):
                out.append(circle(x + r.uniform(-rr * 0.6, rr * 0.6), y + r.uniform(-rr * 0.6, rr * 0.6), r.uniform(4, 9), "#4A2C12", extra='opacity="0.8"'))
            out.append(ellipse(x - rr * 0.3, y - rr * 0.35, rr * 0.25, rr * 0.12, "#C8955E", extra='opacity="0.6"'))
    elif kind == "grass":
        for (x, y) in spots(34, v["belt"] + 20, yb + 10) + spots(10, ytop + 30, v["belt"]):
            n = r.randint(4, 6)
            s = r.uniform(0.8, 1.3)
            for k in range(n):
                a = -90 + (k - (n - 1) / 2) * 18 + r.uniform(-6, 6)
                L = r.uniform(45, 80) * s
                tx, ty = x + L * math.cos(math.radians(a)), y + L * math.sin(math.radians(a))
                out.append(path(f"M {x - 8:.1f} {y:.1f} Q {(x + tx) / 2 - 10:.1f} {(y + ty) / 2:.1f} {tx:.1f} {ty:.1f} Q {(x + tx) / 2 + 10:.1f} {(y + ty) / 2:.1f} {x + 8:.1f} {y:.1f} Z",
                                doc.vg("#9BE3A6", "#4FA860", ty, y), "#3E8A4E", 4))
            if r.random() < 0.5:
                lx, ly = x + r.uniform(-30, 30), y - r.uniform(10, 40)
                out.append(ellipse(lx, ly, 22, 11, doc.vg("#B6E86A", "#6DBA3A", ly - 11, ly + 11), "#4E8A2A", 4, f'transform="rotate({r.uniform(-50, 50):.0f} {lx:.1f} {ly:.1f})"'))
    elif kind == "dust":
        out.append(path(clip_d or d, "#A89F90", extra='opacity="0.6"'))
        for (x, y) in spots(50, ytop, yb):
            rr = r.uniform(40, 90)
            out.append(circle(x, y, rr, doc.rg("#9E9584", "#9E9584", x, y, rr, 0.9, 0)))
        for (x, y) in spots(14, ytop, yb):
            rr = r.uniform(26, 44)
            out.append(path(blob(r, x, y, rr, 7, 0.2), doc.vg("#D8D2C6", "#B5AD9E", y - rr, y + rr), "#9A917F", 4, 'opacity="0.9"'))
        for (x, y) in spots(80, ytop, yb):
            out.append(circle(x, y, r.uniform(3, 7), "#8E8678", extra='opacity="0.7"'))
    elif kind == "rust":
        for (x, y) in spots(22, ytop + 30, yb - 10):
            rr = r.uniform(40, 75)
            out.append(path(blob(r, x, y, rr, 10, 0.35), doc.vg("#D47A36", "#9A4E1E", y - rr, y + rr), "#74391A", 4))
            for _ in range(10):
                out.append(circle(x + r.uniform(-rr * 0.7, rr * 0.7), y + r.uniform(-rr * 0.7, rr * 0.7), r.uniform(3, 8),
                                  r.choice(["#E89A52", "#6E3417", "#B85F28"]), extra='opacity="0.9"'))
    elif kind == "soap":
        for (x, y) in spots(110, ytop + 10, yb):
            rr = r.uniform(20, 46)
            out.append(circle(x, y, rr, doc.rg("#FFFFFF", "#EAF7FE", x - rr * 0.3, y - rr * 0.3, rr), "#A8DDF5", 4))
        for (x, y) in spots(22, ytop, yb):
            rr = r.uniform(10, 22)
            out.append(circle(x, y, rr, "#FFFFFF", "#7CCBF0", 3, 'fill-opacity="0.25"'))
            out.append(circle(x - rr * 0.35, y - rr * 0.35, rr * 0.25, "#FFFFFF"))
    elif kind == "water":
        for (x, y) in spots(46, ytop + 10, yb):
            s = r.uniform(0.7, 1.4)
            out.append(path(f"M {x:.1f} {y - 30 * s:.1f} Q {x + 18 * s:.1f} {y - 4 * s:.1f} {x + 18 * s:.1f} {y + 8 * s:.1f} A {18 * s:.1f} {18 * s:.1f} 0 0 1 {x - 18 * s:.1f} {y + 8 * s:.1f} Q {x - 18 * s:.1f} {y - 4 * s:.1f} {x:.1f} {y - 30 * s:.1f} Z",
                            doc.vg("#CFEFFD", "#7CCBF0", y - 30 * s, y + 26 * s), "#3FA7E0", 4, 'fill-opacity="0.9"'))
            out.append(ellipse(x - 7 * s, y + 2 * s, 4 * s, 7 * s, "#FFFFFF"))
    elif kind == "cobweb":
        out.append(web(120, 110, 1, 300))
        out.append(web(1010, 300, -1, 220))
        out.append(web(700, 130, 1, 200))
        out.append(web(420, 508, 1, 180, up=True))
        out.append(spider(doc, 330, 330, 250))
    return f'<g clip-path="{cp}">{"".join(out)}</g>' if kind != "cobweb" else "".join(out)


def web(cx, cy, sx, R, up=False):
    out = []
    sy = -1 if up else 1
    angs = [0, 22, 45, 68, 90]
    spokes = [(cx + sx * R * math.cos(math.radians(a)), cy + sy * R * math.sin(math.radians(a))) for a in angs]
    for (px, py) in spokes:
        out.append(line(f"M {cx} {cy} L {px:.1f} {py:.1f}", "#FFFFFF", 9, 'opacity="0.5"') + line(f"M {cx} {cy} L {px:.1f} {py:.1f}", "#8E99AD", 4))
    for f in (0.3, 0.55, 0.8):
        pts = [(cx + (px - cx) * f, cy + (py - cy) * f) for (px, py) in spokes]
        d = f"M {pts[0][0]:.1f} {pts[0][1]:.1f}"
        for (a, b) in zip(pts, pts[1:]):
            mx, my = (a[0] + b[0]) / 2, (a[1] + b[1]) / 2
            qx, qy = mx + (cx - mx) * 0.12, my + (cy - my) * 0.12
            d += f" Q {qx:.1f} {qy:.1f} {b[0]:.1f} {b[1]:.1f}"
        out.append(line(d, "#FFFFFF", 9, 'opacity="0.5"') + line(d, "#8E99AD", 4))
    return "".join(out)


def spider(doc, cx, top, cy):
    out = [line(f"M {cx} {top - 220} L {cx} {cy - 40}", "#8E99AD", 4)]
    for side in (-1, 1):
        for k in range(4):
            a = -40 + k * 26
            lx = cx + side * 46
            out.append(line(f"M {cx + side * 14} {cy + (k - 1.5) * 8} Q {lx + side * 10} {cy - 30 + k * 16} {lx + side * 22} {cy - 10 + k * 18}", "#5A4A86", 7))
    out.append(circle(cx, cy, 32, doc.rg("#9B86D6", "#6A57A8", cx - 10, cy - 10, 36), "#4E3F86"))
    for ex in (-12, 12):
        out.append(circle(cx + ex, cy - 6, 10, "#FFFFFF", "#4E3F86", 3))
        out.append(circle(cx + ex + 2, cy - 4, 5, NAVY))
        out.append(circle(cx + ex + 3, cy - 6, 1.8, "#FFFFFF"))
    out.append(line(f"M {cx - 10} {cy + 12} Q {cx} {cy + 20} {cx + 10} {cy + 12}", "#FFFFFF", 4))
    out.append(circle(cx - 22, cy + 8, 5, "#FF9BB0", extra='opacity="0.8"'))
    out.append(circle(cx + 22, cy + 8, 5, "#FF9BB0", extra='opacity="0.8"'))
    thread = out[0]
    return thread + f'<g transform="translate({cx} {cy}) scale(1.6) translate({-cx} {-cy})">{"".join(out[1:])}</g>'


WHEEL_ORDER = 5
DIRT = ["mud", "grass", "dust", "rust", "soap", "water", "cobweb"]


# ---------- the rig: parts, boxes, drawing order ----------

def wheel_box(v, i):
    cx, cy = sorted(v["wheels"])[i]
    r = v["tyre_r"] + 4
    return (cx - r, cy - r, 2 * r, 2 * r)


def door_box(v, name):
    dd, (hx, hy) = v["doors"][name]
    nums = [float(t) for t in dd.replace("M", " ").replace("L", " ").replace("Q", " ").replace("Z", " ").split()]
    xs, ys = nums[0::2], nums[1::2]
    return (min(xs) - 6, min(ys) - 6, max(max(xs), hx + 60) - min(xs) + 12, max(ys) - min(ys) + 12)


def window_box(v, name):
    nums = [float(t) for t in v["windows"][name].replace("M", " ").replace("L", " ").replace("Q", " ").replace("Z", " ").split()]
    xs, ys = nums[0::2], nums[1::2]
    return (min(xs) - 6, min(ys) - 6, max(xs) - min(xs) + 12, max(ys) - min(ys) + 12)


def part_list(name, v):
    """(slot, sprite stem, box, order, shown at start, draw function) for every sprite file of the vehicle."""
    out = []
    paints = VEHICLE_PAINTS[name]
    for p in paints:
        out.append(("body", f"body_{p}", BODY_BOX, 10, p == paints[0], lambda d, p=p: body(d, v, p)))
    for dn in v["doors"]:
        for p in paints:
            out.append((dn, f"{dn}_{p}", door_box(v, dn), 12, p == paints[0], lambda d, p=p, dn=dn: door(d, v, dn, p)))
    out.append(("door_inside", "door_inside", door_box(v, "door_front"), 13, False, lambda d: door_inside(d, v)))
    for wn in v["windows"]:
        out.append((wn, wn, window_box(v, wn), 14, True, lambda d, wn=wn: window(d, v, wn, False)))
        out.append((wn, f"{wn}_broken", window_box(v, wn), 14, False, lambda d, wn=wn: window(d, v, wn, True)))
    r = v["tyre_r"]
    wb = wheel_box(v, 0)
    cxy = (wb[0] + wb[2] / 2, wb[1] + wb[3] / 2)
    mud = name not in MUD_APART
    for style in ["old"] + NEW_STYLES:
        out.append(("wheel", f"wheel_{'old' if style == 'old' else 'new_' + style}", wb, WHEEL_ORDER, style == "old",
                    lambda d, s=style: wheel(d, *cxy, r, s, mud)))
    out.append(("tyre", "tyre_old", wb, WHEEL_ORDER, False, lambda d: tyre(d, *cxy, r, True, mud)))
    if not mud:
        out.append(("tyre", "tyre_mud", wb, WHEEL_ORDER + 2, False, lambda d: tyre_mud_at(*cxy, r)))
    out.append(("tyre", "tyre_new", wb, WHEEL_ORDER, False, lambda d: tyre(d, *cxy, r, False)))
    for style in ["old"] + NEW_STYLES:
        # The loose old rim wears its rust as a layer of its own (rubbed off by the grinder), so not here.
        out.append(("rim", f"rim_{'old' if style == 'old' else style}", wb, WHEEL_ORDER + 1, False, lambda d, s=style: rim(d, *cxy, r, s, rust=False)))
    for front, key in ((True, "bumper_front"), (False, "bumper_rear")):
        bx = v[key]
        for style in ["old"] + NEW_STYLES:
            out.append((key, f"{key}_{style}", bx, 20, style == "old", lambda d, s=style, bx=bx, front=front: bumper(d, bx, s, front)))
    hx, hy = v["headlight"]
    hr = v["hl_r"]
    hb = (hx - hr - 4, hy - hr - 4, 2 * hr + 8, 2 * hr + 8)
    for style in HEADLIGHTS:
        out.append(("headlight", f"headlight_{style}", hb, 18, style == "old", lambda d, s=style: headlight(d, hx, hy, hr, s)))
    tx, ty = v["taillight"]
    out.append(("taillight", "taillight", (tx - 20, ty - 34, 40, 68), 18, True, lambda d: taillight(d, tx, ty)))
    mx, my = v["mirror"]
    mb = (mx - 36, my - 66, 76, 92)
    out.append(("mirror", "mirror", mb, 22, True, lambda d: mirror(d, mx, my, False)))
    out.append(("mirror", "mirror_broken", mb, 22, False, lambda d: mirror(d, mx, my, True)))
    eb = v["engine"]
    out.append(("engine_bay", "engine_bay", eb, 16, False, lambda d: engine_bay(d, eb)))
    bb = battery_box(eb)
    out.append(("battery", "battery", bb, 17, False, lambda d: battery(d, eb, False)))
    out.append(("battery", "battery_old", bb, 17, False, lambda d: battery(d, eb, True)))
    trb = v["trunk"]
    # The service car's rear station opens its boot wide: it shows what is inside.
    inside = boot_inside if name == "service_car" else trunk
    out.append(("trunk", "trunk", trb, 16, False, lambda d: inside(d, trb)))
    if "police_light" in v:
        pb = v["police_light"]
        for style in POLICE_LIGHT_STYLES:
            for on in (False, True):
                out.append(("police_light", f"police_light_{style}_{'on' if on else 'off'}", pb, 24, style == "1" and not on,
                            lambda d, s=style, on=on: police_light(d, pb, s, on)))
    if "grill" in v:
        gb = v["grill"]
        for style in GRILLS:
            out.append(("grill", f"grill_{style}", gb, 19, style == "old", lambda d, s=style: grill(d, gb, s)))
    for i, k in enumerate(DIRT):
        out.append(("dirt", k, BODY_BOX, 40 + i, False, lambda d, k=k, i=i: dirt(d, v, k, 100 + i * 7 + len(name))))
    return out


def draw_part(stem, box, fn):
    doc = Doc(box[2], box[3])
    return doc.render(fn(doc), (box[0], box[1]))


def composite(doc, name, paint=None, wheel_style="new_1", extras=(), bumper="1", light="1"):
    """The whole vehicle in its own frame (for cards, menu and checks)."""
    v = VEHICLES[name]
    paint = paint or VEHICLE_PAINTS[name][0]
    r = v["tyre_r"]
    g = []
    for cx, cy in v["wheels"]:
        g.append(wheel(doc, cx, cy, r, wheel_style.replace("new_", "")))
    g.append(body(doc, v, paint))
    for dn in v["doors"]:
        g.append(door(doc, v, dn, paint))
    for wn in v["windows"]:
        g.append(window(doc, v, wn, False))
    hx, hy = v["headlight"]
    g.append(headlight(doc, hx, hy, v["hl_r"], light))
    g.append(taillight(doc, *v["taillight"]))
    if "grill" in v:
        g.append(grill(doc, v["grill"], "1"))
    g.append(bumper_fn(doc, v["bumper_front"], bumper, True))
    g.append(bumper_fn(doc, v["bumper_rear"], bumper, False))
    g.append(mirror(doc, *v["mirror"], False))
    if "police_light" in v:
        g.append(police_light(doc, v["police_light"], "1", True))
    for e in extras:
        g.append(dirt(doc, v, e, 100 + DIRT.index(e) * 7 + len(name)))
    return "".join(g)


bumper_fn = bumper
