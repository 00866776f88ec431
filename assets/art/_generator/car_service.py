"""Pieces of the car-service job's stations (assets/art/car_service): scrape circles and marks, nests, wires, strips.

The job names these paths in its own code, so they stay out of the shared art catalogue.
"""
import math
from svgkit import *
import vehicles as V


def scrape_circle():
    d = Doc(200, 200, "sc")
    body = (circle(100, 100, 88, d.rg("#FFFFFF", "#FFF3B0", 100, 100, 88, 0.0, 0.55))
            + circle(100, 100, 80, "none", "#FFB400", 14, 'stroke-dasharray="26 16"')
            + circle(100, 100, 80, "none", "#FFFFFF", 5, 'stroke-dasharray="26 16" opacity="0.8"'))
    write("car_service/scrape_circle", d.render(body), catalogue=False)


def scrape_mark():
    d = Doc(320, 140, "sm")
    r = rng(14)
    body = path(blob(r, 160, 70, 58, 9, 0.35), d.vg("#C7702E", "#8A4A1F", 10, 130), "#6B3A18", 5)
    for k in range(5):
        x = 90 + 34 * k
        body += line(f"M {x} {48 + 6 * (k % 2)} L {x + 28} {90 - 4 * (k % 2)}", "#E8A060", 7, 'opacity="0.7"')
    write("car_service/scrape_mark", d.render(body), catalogue=False)


def bird_nest():
    d = Doc(240, 160, "bn")
    body = ellipse(120, 108, 104, 44, d.vg("#B07A3E", "#7A4E22", 64, 152), "#5C3A18", 6)
    r = rng(7)
    for k in range(14):
        a = r.uniform(0, math.pi)
        x1, y1 = 120 + 96 * math.cos(a), 108 + 30 * math.sin(a)
        body += line(f"M {x1:.1f} {y1:.1f} Q 120 {80 + r.uniform(-10, 10):.1f} {240 - x1:.1f} {y1 + r.uniform(-8, 8):.1f}", "#D9A566", 5, 'opacity="0.8"')
    # Three speckled eggs of different sizes, tilted and huddled, half hidden by the nest's front rim: eggs in
    # a nest, not two round lenses side by side.
    eggs = ""
    for ex, ey, rx, ry, tilt, fill in ((86, 94, 21, 27, -18, "#BFE6FF"), (152, 96, 20, 25, 20, "#FFF3C4"), (119, 84, 23, 30, 4, "#D8F1FF")):
        egg = ellipse(ex, ey, rx, ry, d.vg("#FFFFFF", fill, ey - ry, ey + ry), shade(fill, 0.55), 5, f'transform="rotate({tilt} {ex} {ey})"')
        dots = "".join(circle(ex + dx, ey + dy, 2.6, shade(fill, 0.6), extra=f'opacity="0.7" transform="rotate({tilt} {ex} {ey})"')
                       for dx, dy in ((-6, -8), (5, -2), (-3, 6), (7, -12)))
        shine = ellipse(ex - rx * 0.35, ey - ry * 0.4, rx * 0.22, ry * 0.3, "#FFFFFF", extra=f'opacity="0.8" transform="rotate({tilt} {ex} {ey})"')
        eggs += egg + dots + shine
    rim = path("M 18 100 Q 120 140 222 100 Q 226 126 200 140 Q 120 164 40 140 Q 14 126 18 100 Z", d.vg("#C48A48", "#8A5A28", 100, 156), "#5C3A18", 6)
    twigs = "".join(line(f"M {x:.1f} {118 + 10 * math.sin(x / 17):.1f} q 18 {6 if k % 2 else -6} 36 0", "#E2B070", 4, 'opacity="0.8"')
                    for k, x in enumerate(range(30, 190, 26)))
    body += eggs + rim + twigs
    write("car_service/bird_nest", d.render(body), catalogue=False)


def wire():
    d = Doc(280, 100, "wr")
    body = (line("M 10 50 C 60 0 90 100 140 50 S 220 0 270 50", "#2B3A67", 16)
            + line("M 10 50 C 60 0 90 100 140 50 S 220 0 270 50", "#FF5E5E", 9)
            + line("M 20 70 C 80 30 120 96 180 60 S 240 40 262 72", "#2B3A67", 14)
            + line("M 20 70 C 80 30 120 96 180 60 S 240 40 262 72", "#FFD23F", 7))
    write("car_service/wire", d.render(body), catalogue=False)


def soft_blob():
    d = Doc(100, 100, "sb")
    write("car_service/soft_blob", d.render(circle(50, 50, 48, d.rg("#FFFFFF", "#FFFFFF", 50, 50, 48, 1, 0.6))), catalogue=False)


def window_strip():
    d = Doc(320, 70, "ws")
    body = rect(6, 6, 308, 58, 18, d.vg("#FFF6DE", "#F2D98C", 6, 64), "#B8892E", 5)
    for k in range(7):
        body += line(f"M {36 + 40 * k} 14 L {24 + 40 * k} 56", "#E0B860", 6, 'opacity="0.8"')
    write("car_service/window_strip", d.render(body), catalogue=False)


def screw():
    d = Doc(70, 70, "sw")
    body = (circle(35, 35, 30, d.rg("#FFFFFF", "#9AA5B1", 28, 26, 34), "#4A5563", 5)
            + line("M 20 35 L 50 35", "#4A5563", 7) + line("M 35 20 L 35 50", "#4A5563", 7))
    write("car_service/screw", d.render(body), catalogue=False)


def dust_inside():
    """Dust that sits on the glass or on the engine, inside their outline, in the body's frame so it lines up with the rig."""
    v = V.VEHICLES["service_car"]
    seed = 100 + V.DIRT.index("dust") * 7 + len("service_car")
    glass = " ".join(v["windows"].values())
    write("car_service/dust_glass", V.draw_part("dust_glass", V.BODY_BOX, lambda d: V.dirt(d, v, "dust", seed, glass)), catalogue=False)
    # the engine bay's picture (engine_bay at 7x) under the body-sized dust (at 2.2x): the bay and its block
    engine = "M 250 110 L 945 110 Q 995 110 995 160 L 995 500 Q 995 550 945 550 L 250 550 Q 200 550 200 500 L 200 160 Q 200 110 250 110 Z"
    write("car_service/dust_engine", V.draw_part("dust_engine", V.BODY_BOX, lambda d: V.dirt(d, v, "dust", seed + 1, engine)), catalogue=False)


def bonnet():
    """The service car's closed bonnet over the engine bay, in the car's red (the classic level's is blue)."""
    write("car_service/bonnet_closed", BONNET, catalogue=False)


def boot_lid():
    """The rear's lid, raised on its hinge above the open boot, in the car's red."""
    d = Doc(290, 90, "bl")
    body = (path("M 14 80 L 36 14 Q 40 6 50 6 L 240 6 Q 250 6 254 14 L 276 80 Z", d.vg(tint(CHERRY, 0.3), CHERRY, 6, 80), shade(CHERRY))
            + rect(40, 30, 210, 30, 12, d.vg("#CFEFFD", "#7CCBF0", 30, 60), "#3E6E93", 5)
            + line("M 60 38 L 110 38", "#FFFFFF", 6, 'opacity="0.7"')
            + rect(120, 66, 50, 12, 6, "#B8C2D2", "#6B7A93", 4))
    write("car_service/boot_lid", d.render(body), catalogue=False)


def boot_latch():
    """The boot's big round handle, drawn over the dusty rear: what a child taps to open the boot."""
    d = Doc(150, 150, "lt")
    body = (circle(75, 75, 66, d.rg(tint(SUN, 0.6), SUN, 58, 52, 80), shade(SUN))
            + rect(33, 62, 84, 28, 14, d.vg("#FFFFFF", "#C7D0DE", 62, 90), "#6B7A93", 5)
            + circle(75, 76, 6, "#6B7A93")
            + path("M 44 40 Q 60 26 84 26", "none", "#FFFFFF", 7, 'opacity="0.7"'))
    write("car_service/boot_latch", d.render(body), catalogue=False)


BONNET = ('<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 1350 950" width="1350" height="950"><defs><linearGradient id="b" x1="0" y1="60" x2="0" y2="900" gradientUnits="userSpaceOnUse"><stop offset="0" stop-color="#FF9A9E"/><stop offset="1" stop-color="#E2434B"/></linearGradient></defs><rect x="30" y="60" width="1290" height="840" rx="90" fill="url(#b)" stroke="#A8323A" stroke-width="10"/><path d="M120 180 C400 120 950 120 1230 180" stroke="#FFFFFF" stroke-width="28" stroke-linecap="round" fill="none" opacity="0.55"/><path d="M675 120 V860" stroke="#A8323A" stroke-width="10" opacity="0.5"/><rect x="555" y="760" width="240" height="70" rx="35" fill="#FFD23F" stroke="#C98A12" stroke-width="8"/></svg>\n')


def draw_all():
    scrape_circle()
    scrape_mark()
    bird_nest()
    wire()
    soft_blob()
    window_strip()
    screw()
    dust_inside()
    bonnet()
    boot_lid()
    boot_latch()


if __name__ == "__main__":
    draw_all()
    print(f"{len(WRITTEN)} car-service sprites written")
