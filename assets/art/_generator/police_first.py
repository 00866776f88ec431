"""The police job's first station: the water drum beside the car and the glow that says "tap me".

Run from anywhere: python3 assets/art/_generator/police_first.py
Outputs: assets/art/police/first_drum.svg, assets/art/police/first_drum_glow.svg
"""
import os

HERE = os.path.dirname(os.path.abspath(__file__))
OUT = os.path.join(os.path.dirname(HERE), "police")

NAVY = "#2B3A67"


def grad(gid, top, bottom, y1, y2):
    return (f'<linearGradient id="{gid}" x1="0" y1="{y1}" x2="0" y2="{y2}" gradientUnits="userSpaceOnUse">'
            f'<stop offset="0" stop-color="{top}"/><stop offset="1" stop-color="{bottom}"/></linearGradient>')


def drum():
    # A round-bellied blue water drum with two yellow hoops, its lid open and water showing, and a big drop on it.
    w, h = 280, 360
    defs = grad("body", "#8CCAEC", "#3FA7E0", 40, 340) + grad("hoop", "#FFE079", "#FFC21F", 0, 40) + \
        grad("water", "#CFEFFD", "#7CCBF0", 20, 70)
    body = ('<path d="M 40 60 Q 20 190 40 320 Q 44 346 80 348 L 200 348 Q 236 346 240 320 Q 260 190 240 60 Z" '
            'fill="url(#body)" stroke="#27688B" stroke-width="6" stroke-linejoin="round"/>')
    hoops = "".join(
        f'<path d="M {x0} {y} Q 140 {y + 26} {x1} {y}" fill="none" stroke="#C99A00" stroke-width="22" stroke-linecap="round"/>'
        f'<path d="M {x0} {y} Q 140 {y + 26} {x1} {y}" fill="none" stroke="url(#hoop)" stroke-width="14" stroke-linecap="round"/>'
        for x0, x1, y in ((30, 250, 120), (30, 250, 270)))
    lid = ('<ellipse cx="140" cy="58" rx="102" ry="30" fill="url(#water)" stroke="#27688B" stroke-width="6"/>'
           '<ellipse cx="118" cy="52" rx="40" ry="9" fill="#FFFFFF" opacity="0.7"/>')
    drop = ('<path d="M 140 160 Q 170 200 170 222 Q 170 248 140 248 Q 110 248 110 222 Q 110 200 140 160 Z" '
            'fill="#FFFFFF" stroke="#27688B" stroke-width="5" stroke-linejoin="round"/>'
            '<ellipse cx="128" cy="218" rx="7" ry="11" fill="#BFE9FB"/>')
    shine = '<path d="M 62 90 Q 52 190 62 300" fill="none" stroke="#FFFFFF" stroke-width="10" stroke-linecap="round" opacity="0.45"/>'
    return (f'<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {w} {h}" width="{w}" height="{h}">'
            f'<defs>{defs}</defs>{body}{hoops}{lid}{drop}{shine}</svg>')


def glow():
    w, h = 420, 480
    return (f'<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {w} {h}" width="{w}" height="{h}">'
            '<defs><radialGradient id="g" cx="210" cy="240" r="210" gradientUnits="userSpaceOnUse">'
            '<stop offset="0.55" stop-color="#FFD23F" stop-opacity="0"/>'
            '<stop offset="0.8" stop-color="#FFD23F" stop-opacity="0.75"/>'
            '<stop offset="1" stop-color="#FFD23F" stop-opacity="0"/></radialGradient></defs>'
            '<ellipse cx="210" cy="240" rx="205" ry="235" fill="url(#g)"/></svg>')


def draw_all():
    os.makedirs(OUT, exist_ok=True)
    written = []
    for name, svg in (("first_drum", drum()), ("first_drum_glow", glow())):
        with open(os.path.join(OUT, name + ".svg"), "w") as fh:
            fh.write(svg)
        written.append(name)
    return written


if __name__ == "__main__":
    print(f"{len(draw_all())} sprites written to {OUT}")
