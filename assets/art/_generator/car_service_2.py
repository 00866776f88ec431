"""The car service's later stations: the engine looks a child picks from and the primer coat under the paint.

Each is an existing rig sprite redrawn in other colours, so it lines up with the rig exactly.
Run from anywhere: python3 assets/art/_generator/car_service_2.py
Outputs: assets/art/car_service_2/*.svg
"""
import os

HERE = os.path.dirname(os.path.abspath(__file__))
ART = os.path.dirname(HERE)
OUT = os.path.join(ART, "car_service_2")

# Engine looks: the block, its top and the cap in a new family of colours (the plain look is the rig's own).
ENGINE_LOOKS = {
    "engine_look_red": {"#6E7A98": "#F27C81", "#4C5878": "#C23F46", "#3A4560": "#8E2A30",
                        "#FFE27A": "#E2E8F0", "#FFD23F": "#AEB9C8", "#C99A00": "#6B7A93"},
    "engine_look_green": {"#6E7A98": "#9BE0A6", "#4C5878": "#4FAE62", "#3A4560": "#2F7A40",
                          "#FFE27A": "#FFC27A", "#FFD23F": "#FF9F43", "#C99A00": "#B86A1E"},
}

# The primer: the body in soft greys, before any colour is sprayed on.
PRIMER = {"#F2545B": "#C3C9D1", "#F79599": "#E1E5EA", "#963438": "#7D8794"}


def recolour(src, mapping, out):
    with open(os.path.join(ART, src + ".svg")) as fh:
        svg = fh.read()
    for old, new in mapping.items():
        svg = svg.replace(old, new).replace(old.lower(), new)
    with open(os.path.join(OUT, out + ".svg"), "w") as fh:
        fh.write(svg)
    return out


def draw_all():
    os.makedirs(OUT, exist_ok=True)
    written = [recolour("vehicles/service_car/engine_bay", m, name) for name, m in ENGINE_LOOKS.items()]
    written.append(recolour("vehicles/service_car/body_red", PRIMER, "body_primer"))
    return written


if __name__ == "__main__":
    print(f"{len(draw_all())} sprites written to {OUT}")
