"""A freshly washed vehicle's gleam: soft light streaks across the body and a few twinkles, in the dirt layers'
frame, so it lines up with the rig exactly. The car service's final look fades it in as the car comes clean.
Run from anywhere: python3 assets/art/_generator/gleam.py
Outputs: assets/art/vehicles/<vehicle>/gleam.svg
"""
import os
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
import vehicles as V  # noqa: E402
from svgkit import Doc, path, star, write  # noqa: E402

VEHICLES = ["service_car"]


def gleam(doc, v):
    cp = doc.clip(f'<path d="{V.body_d(v)}"/>')
    top, bottom = 110, v["bottom"]
    out = []
    # Wide soft streaks, leaning the way light slides over a wet roof.
    for x, w, o in ((260, 70, 0.55), (360, 28, 0.45), (640, 90, 0.5), (760, 34, 0.4)):
        out.append(path(f"M {x} {top} L {x + w} {top} L {x + w - 160} {bottom} L {x - 160} {bottom} Z",
                        doc.lg("#FFFFFF", "#FFFFFF", 0, top, 0, bottom, o, 0)))
    streaks = f'<g clip-path="{cp}">{"".join(out)}</g>'
    twinkles = "".join(
        path(star(x, y, r, r * 0.28, 4, 0), "#FFFFFF", "#BFE9FF", 3)
        for x, y, r in ((300, 170, 26), (600, 150, 20), (900, 330, 24), (470, 360, 16)))
    return streaks + twinkles


def draw_all():
    written = []
    for name in VEHICLES:
        rel = f"vehicles/{name}/gleam"
        write(rel, V.draw_part("gleam", V.BODY_BOX, lambda d, n=name: gleam(d, V.VEHICLES[n])))
        written.append(rel)
    return written


if __name__ == "__main__":
    for rel in draw_all():
        print("wrote", rel)
