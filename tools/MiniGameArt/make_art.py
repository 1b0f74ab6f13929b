#!/usr/bin/env python3
"""Draws the two mini-games' art (assets/birds, assets/claw_machine) in the style of docs/art.md.

Run from the repository root: python3 tools/MiniGameArt/make_art.py
Every shape is drawn the house way: the shade colour, the base colour shifted up-left and clipped to the
shape, the ink outline, a glossy highlight. 100 viewBox units are one world unit; pivots are viewBox centres.
"""
import math, os

INK = "#4B2A3A"
MAGENTA, MAGENTA_SHADE = "#FF00FF", "#AA00AA"
ROOT = os.path.join(os.path.dirname(__file__), "..", "..", "assets")


class Svg:
    def __init__(self, w, h, title):
        self.w, self.h, self.title, self.parts, self.ids = w, h, title, [], 0

    def add(self, s):
        self.parts.append(s)

    def uid(self):
        self.ids += 1
        return f"c{self.ids}"

    def blob(self, shape, base, shade, dx=-3, dy=-6, stroke=6, outline=True, highlight=None):
        """shape: a function of extra attributes giving one SVG element."""
        cid = self.uid()
        self.add(f'<clipPath id="{cid}">{shape("")}</clipPath>')
        self.add(shape(f'fill="{shade}"'))
        filled = shape(f'fill="{base}"')
        self.add(f'<g clip-path="url(#{cid})"><g transform="translate({dx} {dy})">{filled}</g></g>')
        if outline:
            self.add(shape(f'fill="none" stroke="{INK}" stroke-width="{stroke}" stroke-linejoin="round" stroke-linecap="round"'))
        if highlight:
            cx, cy, rx, ry = highlight
            self.add(f'<ellipse cx="{cx}" cy="{cy}" rx="{rx}" ry="{ry}" transform="rotate(-35 {cx} {cy})" fill="#FFFFFF" opacity="0.55"/>')

    def save(self, area, name):
        d = os.path.join(ROOT, area)
        os.makedirs(d, exist_ok=True)
        body = "\n  ".join(self.parts)
        text = (f'<svg xmlns="http://www.w3.org/2000/svg" width="{self.w}" height="{self.h}" viewBox="0 0 {self.w} {self.h}">\n'
                f'  <title>{self.title}</title>\n  {body}\n</svg>\n')
        with open(os.path.join(d, name + ".svg"), "w") as f:
            f.write(text)


def circle(cx, cy, r):
    return lambda a: f'<circle cx="{cx}" cy="{cy}" r="{r}" {a}/>'


def ellipse(cx, cy, rx, ry, rot=0):
    t = f' transform="rotate({rot} {cx} {cy})"' if rot else ""
    return lambda a: f'<ellipse cx="{cx}" cy="{cy}" rx="{rx}" ry="{ry}"{t} {a}/>'


def rect(x, y, w, h, r):
    return lambda a: f'<rect x="{x}" y="{y}" width="{w}" height="{h}" rx="{r}" {a}/>'


def path(d):
    return lambda a: f'<path d="{d}" {a}/>'


# ---------------------------------------------------------------- bird game

def bird():
    s = Svg(130, 110, "bird game: the bird, facing right (hit circle r 36 round the body at the centre)")
    # tail feathers behind
    s.blob(path("M30 50 Q8 36 6 52 Q10 64 30 64 Z"), "#FF9A2E", "#E0761A", -1, -2, stroke=5)
    s.blob(circle(65, 55, 40), "#FFD93B", "#F2A91A", -3, -5, highlight=(50, 34, 13, 7))
    # belly
    s.add('<ellipse cx="66" cy="70" rx="24" ry="15" fill="#FFF1B0"/>')
    # beak
    s.blob(path("M100 50 Q124 54 122 60 Q112 68 99 66 Z"), "#FF9A2E", "#E0761A", -1, -2, stroke=5)
    # eye and blush
    s.add('<ellipse cx="82" cy="44" rx="7.5" ry="10" fill="#4B2A3A"/>')
    s.add('<circle cx="79.5" cy="40" r="3.2" fill="#FFFFFF"/>')
    s.add('<ellipse cx="84" cy="64" rx="7" ry="4.2" fill="#FF9CB8" opacity="0.75"/>')
    # a little crest
    s.blob(path("M58 17 Q60 4 70 8 Q66 13 66 18 Z"), "#FF9A2E", "#E0761A", -1, -1, stroke=4)
    s.save("birds", "bird")


def bird_wing():
    s = Svg(60, 44, "bird game: the bird's wing (pivot at its middle)")
    s.blob(path("M8 18 Q28 4 52 16 Q50 34 30 38 Q12 36 8 18 Z"), "#FFE27A", "#F2A91A", -2, -3, stroke=5)
    s.add(f'<path d="M20 24 Q30 28 40 24" fill="none" stroke="#F2A91A" stroke-width="4" stroke-linecap="round"/>')
    s.save("birds", "bird_wing")


def bird_dizzy():
    s = Svg(40, 40, "bird game: the crashed bird's dizzy eye")
    s.add('<circle cx="20" cy="20" r="12" fill="#FFD93B"/>')
    for a, b in (("M12 12", "L28 28"), ("M28 12", "L12 28")):
        s.add(f'<path d="{a} {b}" fill="none" stroke="{INK}" stroke-width="5" stroke-linecap="round"/>')
    s.save("birds", "bird_dizzy_eye")


def column():
    # 1.2 wide body, 0.5 tall cap at the top end; 8 units long. Drawn with the cap at the top (the bottom column).
    w, h = 150, 800
    s = Svg(w, h, "bird game: a candy-stick column, cap at the top (the top column is this turned over)")
    body = rect(20, 40, 110, 756, 20)
    cid = s.uid()
    s.add(f'<clipPath id="{cid}">{body("")}</clipPath>')
    s.add(body('fill="#F2DDE4"'))
    white = body('fill="#FFFFFF"')
    s.add(f'<g clip-path="url(#{cid})"><g transform="translate(-4 0)">{white}</g>')
    for k in range(-2, 22):
        y = 40 + k * 44
        s.add(f'<path d="M10 {y} L140 {y - 70} L140 {y - 48} L10 {y + 22} Z" fill="#FF5C8A"/>')
    s.add(f'<rect x="104" y="40" width="26" height="760" fill="{INK}" opacity="0.12"/>')
    s.add('<rect x="34" y="60" width="14" height="720" rx="7" fill="#FFFFFF" opacity="0.5"/></g>')
    s.add(body(f'fill="none" stroke="{INK}" stroke-width="6" stroke-linejoin="round"'))
    s.blob(rect(6, 6, 138, 62, 24), "#FF5C8A", "#D93A6B", -3, -5, highlight=(36, 22, 16, 6))
    s.save("birds", "column")


def ground():
    w, h = 2000, 180
    s = Svg(w, h, "bird game: a 20-unit strip of ground, grass over biscuit, tiling left to right")
    s.add(f'<rect x="0" y="40" width="{w}" height="{h - 40}" fill="#E8A66A"/>')
    s.add(f'<rect x="0" y="40" width="{w}" height="26" fill="#F5C48E"/>')
    for k in range(0, w, 100):
        s.add(f'<circle cx="{k + 50}" cy="{120 + (k // 100 % 2) * 22}" r="7" fill="#C9844C" opacity="0.55"/>')
    # grass scallops: a period of 100 fits the width, so the strip tiles
    d = "M0 60 " + " ".join(f"Q{k + 25} 16 {k + 50} 46 Q{k + 75} 16 {k + 100} 60" for k in range(0, w, 100)) + f" L{w} 30 L0 30 Z"
    s.add(f'<path d="{d}" fill="#52B038"/>')
    s.add(f'<rect x="0" y="0" width="{w}" height="34" fill="#7ED957"/>')
    d2 = "M0 52 " + " ".join(f"Q{k + 25} 10 {k + 50} 40 Q{k + 75} 10 {k + 100} 52" for k in range(0, w, 100)) + f" L{w} 24 L0 24 Z"
    s.add(f'<path d="{d2}" fill="#7ED957"/>')
    s.add(f'<rect x="0" y="0" width="{w}" height="6" fill="{INK}" opacity="0.35"/>')
    s.save("birds", "ground")


def sky():
    w, h = 1778, 1000
    s = Svg(w, h, "bird game: the sky with far hills and clouds; tiles left to right for scrolling")
    s.add('<linearGradient id="sky" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#BFE8FF"/><stop offset="1" stop-color="#E6F6FF"/></linearGradient>')
    s.add(f'<rect x="0" y="0" width="{w}" height="{h}" fill="url(#sky)"/>')
    # hills: sums of sines whose periods divide the width, so both edges meet
    for base, amp, k, col in ((760, 60, 3, "#DDF5EC"), (820, 45, 5, "#C9EEDB")):
        pts = [(x, base - amp * math.sin(2 * math.pi * k * x / w) - amp * 0.4 * math.sin(2 * math.pi * (k + 2) * x / w + 1)) for x in range(0, w + 1, 14)]
        pts[-1] = (w, pts[0][1])
        d = f"M0 {h} " + " ".join(f"L{x:.0f} {y:.1f}" for x, y in pts) + f" L{w} {h} Z"
        s.add(f'<path d="{d}" fill="{col}"/>')
    for cx, cy, sc in ((240, 200, 1.0), (760, 330, 0.7), (1240, 170, 1.2), (1560, 420, 0.6), (520, 520, 0.55)):
        g = [f'<g transform="translate({cx} {cy}) scale({sc})" opacity="0.9">']
        for dx, dy, r in ((-70, 10, 42), (-20, -18, 58), (40, -4, 48), (90, 14, 34)):
            g.append(f'<circle cx="{dx}" cy="{dy}" r="{r}" fill="#FFFFFF"/>')
        g.append('<rect x="-110" y="10" width="230" height="40" rx="20" fill="#FFFFFF"/></g>')
        s.add("".join(g))
    s.save("birds", "sky")


# ---------------------------------------------------------------- claw machine

def machine_back():
    w, h = 760, 900
    s = Svg(w, h, "claw machine: the cabinet behind the glass (inside spans x 70..690, y 150..700)")
    s.add(f'<ellipse cx="380" cy="880" rx="340" ry="18" fill="{INK}" opacity="0.15"/>')
    s.blob(rect(20, 100, 720, 776, 64), "#FF9CB8", "#EE7397", -6, -10, highlight=(110, 130, 40, 14))
    # bulbs down both pillars
    for k in range(7):
        for x in (50, 710):
            s.add(f'<circle cx="{x}" cy="{190 + k * 80}" r="11" fill="#FFE27A" stroke="{INK}" stroke-width="4"/>')
    # the inside: a soft lilac wall and a floor where the sweets lie
    s.add(f'<rect x="70" y="150" width="620" height="560" rx="32" fill="#F3E9FF"/>')
    for k in range(6):
        s.add(f'<rect x="{90 + k * 100}" y="160" width="50" height="540" fill="#E9DCFA"/>')
    s.add(f'<rect x="70" y="590" width="620" height="120" rx="24" fill="#E1CFF7"/>')
    s.add(f'<rect x="70" y="590" width="620" height="14" fill="#D2BDF0"/>')
    s.add(f'<rect x="70" y="150" width="620" height="560" rx="32" fill="none" stroke="{INK}" stroke-width="6"/>')
    # the rail at the top
    s.blob(rect(80, 160, 600, 26, 13), "#D9E3EA", "#B7C4CE", -2, -3, stroke=5)
    # the front panel: the prize chute and two buttons
    s.blob(rect(300, 740, 160, 100, 24), "#4B2A3A", "#4B2A3A", 0, 0, stroke=5)
    s.add('<rect x="318" y="756" width="124" height="64" rx="16" fill="#7C55CF"/>')
    s.blob(circle(150, 790, 34), "#62CC4E", "#3FA33A", -2, -4, highlight=(140, 776, 10, 5))
    s.blob(circle(610, 790, 34), "#FFA531", "#E07B17", -2, -4, highlight=(600, 776, 10, 5))
    s.save("claw_machine", "machine_back")


def machine_glass():
    w, h = 760, 900
    s = Svg(w, h, "claw machine: the glass front and its frame, drawn over the sweets and the claw")
    s.add('<rect x="70" y="150" width="620" height="560" rx="32" fill="#E6F6FF" opacity="0.18"/>')
    for x0, wd in ((150, 70), (250, 26), (520, 90), (640, 22)):
        s.add(f'<path d="M{x0} 160 L{x0 + wd} 160 L{x0 + wd - 150} 700 L{x0 - 150} 700 Z" fill="#FFFFFF" opacity="0.22"/>')
    s.add(f'<rect x="70" y="150" width="620" height="560" rx="32" fill="none" stroke="#FF9CB8" stroke-width="22"/>')
    s.add(f'<rect x="59" y="139" width="642" height="582" rx="40" fill="none" stroke="{INK}" stroke-width="6"/>')
    s.add(f'<rect x="81" y="161" width="598" height="538" rx="24" fill="none" stroke="{INK}" stroke-width="5"/>')
    s.add('<ellipse cx="150" cy="230" rx="40" ry="12" transform="rotate(-35 150 230)" fill="#FFFFFF" opacity="0.55"/>')
    s.save("claw_machine", "machine_glass")


def claw(name, openness):
    w, h = 160, 150
    s = Svg(w, h, f"claw machine: the claw, {name} (the hub at the centre, prongs below)")
    for side in (-1, 1):
        a = openness * side
        cx = 80
        d = (f"M{cx + side * 14} 76 Q{cx + side * (34 + 18 * a * side)} 100 {cx + side * (22 + 30 * openness)} 130 "
             f"Q{cx + side * (16 + 24 * openness)} 140 {cx + side * (8 + 22 * openness)} 128 "
             f"Q{cx + side * (20 + 10 * openness)} 106 {cx + side * 4} 84 Z")
        s.blob(path(d), "#D9E3EA", "#B7C4CE", -2, -3, stroke=5)
    s.blob(path("M80 82 L74 124 Q80 132 86 124 Z"), "#D9E3EA", "#B7C4CE", -1, -2, stroke=5)
    s.blob(rect(44, 46, 72, 40, 18), "#FF5C8A", "#D93A6B", -2, -4, highlight=(62, 56, 12, 5))
    s.blob(rect(70, 10, 20, 40, 8), "#D9E3EA", "#B7C4CE", -1, -2, stroke=5)
    s.save("claw_machine", name)


def claw_cable():
    s = Svg(14, 100, "claw machine: one unit of the claw's cable (stretched to length)")
    s.add('<rect x="3" y="0" width="8" height="100" fill="#B7C4CE"/>')
    s.add(f'<rect x="2" y="0" width="2.5" height="100" fill="{INK}"/>')
    s.add(f'<rect x="9.5" y="0" width="2.5" height="100" fill="{INK}"/>')
    s.save("claw_machine", "claw_cable")


def claw_carriage():
    s = Svg(110, 60, "claw machine: the carriage that rides the rail over the claw")
    s.blob(rect(8, 10, 94, 40, 16), "#A66BFF", "#7E47D9", -2, -4, highlight=(28, 20, 12, 5))
    s.add(f'<circle cx="30" cy="30" r="6" fill="#FFE27A" stroke="{INK}" stroke-width="3"/>')
    s.add(f'<circle cx="80" cy="30" r="6" fill="#FFE27A" stroke="{INK}" stroke-width="3"/>')
    s.save("claw_machine", "claw_carriage")


def candy_wrapped():
    s = Svg(110, 80, "claw machine: a wrapped sweet (candy colour placeholders)")
    s.blob(path("M30 40 L8 22 Q4 40 8 58 Z"), MAGENTA, MAGENTA_SHADE, -1, -2, stroke=5)
    s.blob(path("M80 40 L102 22 Q106 40 102 58 Z"), MAGENTA, MAGENTA_SHADE, -1, -2, stroke=5)
    s.blob(ellipse(55, 40, 30, 26), MAGENTA, MAGENTA_SHADE, -2, -4, highlight=(44, 28, 10, 5))
    s.add('<path d="M40 52 Q55 30 70 52" fill="none" stroke="#FFFFFF" stroke-width="5" stroke-linecap="round" opacity="0.6"/>')
    s.save("claw_machine", "candy_wrapped")


def candy_swirl():
    s = Svg(84, 84, "claw machine: a round swirl sweet (candy colour placeholders)")
    s.blob(circle(42, 42, 34), MAGENTA, MAGENTA_SHADE, -2, -4)
    d = "M42 42 " + " ".join(f"L{42 + r * math.cos(t):.1f} {42 + r * math.sin(t):.1f}" for t, r in ((i * 0.35, 1.4 * i) for i in range(1, 22)))
    s.add(f'<path d="{d}" fill="none" stroke="#FFFFFF" stroke-width="6" stroke-linecap="round" stroke-linejoin="round" opacity="0.8"/>')
    s.add(f'<circle cx="42" cy="42" r="34" fill="none" stroke="{INK}" stroke-width="6"/>')
    s.add('<ellipse cx="30" cy="24" rx="10" ry="5" transform="rotate(-35 30 24)" fill="#FFFFFF" opacity="0.55"/>')
    s.save("claw_machine", "candy_swirl")


def candy_heart():
    s = Svg(90, 84, "claw machine: a heart sweet (candy colour placeholders)")
    s.blob(path("M45 74 Q10 50 10 30 Q10 10 28 10 Q40 10 45 22 Q50 10 62 10 Q80 10 80 30 Q80 50 45 74 Z"), MAGENTA, MAGENTA_SHADE, -2, -4,
           highlight=(27, 25, 9, 5))
    s.save("claw_machine", "candy_heart")


def candy_glow():
    s = Svg(120, 120, "claw machine: the glow under a sweet that can be caught")
    s.add('<radialGradient id="g" cx="0.5" cy="0.5" r="0.5"><stop offset="0.45" stop-color="#FFE27A" stop-opacity="0.9"/><stop offset="1" stop-color="#FFE27A" stop-opacity="0"/></radialGradient>')
    s.add('<circle cx="60" cy="60" r="58" fill="url(#g)"/>')
    s.save("claw_machine", "candy_glow")


def tick():
    s = Svg(70, 70, "claw machine: the tick on a sweet that was caught")
    s.blob(circle(35, 35, 28), "#62CC4E", "#3FA33A", -2, -3, stroke=5)
    s.add('<path d="M22 36 L31 45 L49 25" fill="none" stroke="#FFFFFF" stroke-width="7" stroke-linecap="round" stroke-linejoin="round"/>')
    s.save("claw_machine", "tick")


def basket(part):
    w, h = 300, 220
    s = Svg(w, h, f"claw machine: the basket's {part} (the sweets sit between the back and the front)")
    if part == "back":
        s.add(f'<ellipse cx="150" cy="205" rx="130" ry="12" fill="{INK}" opacity="0.15"/>')
        s.blob(ellipse(150, 80, 130, 34), "#C97E22", "#A9661A", 0, 0, stroke=6)
        s.add(f'<path d="M34 78 Q150 -40 266 78" fill="none" stroke="{INK}" stroke-width="20" stroke-linecap="round"/>')
        s.add(f'<path d="M34 78 Q150 -40 266 78" fill="none" stroke="#F0A742" stroke-width="10" stroke-linecap="round"/>')
    else:
        shape = path("M20 82 Q150 122 280 82 L252 190 Q150 214 48 190 Z")
        s.blob(shape, "#F0A742", "#C97E22", -3, -6)
        for k in range(1, 4):
            y = 82 + k * 28
            s.add(f'<path d="M{24 + k * 7} {y} Q150 {y + 36} {276 - k * 7} {y}" fill="none" stroke="#C97E22" stroke-width="5" stroke-linecap="round"/>')
        for k in range(1, 8):
            x = 20 + k * 32.5
            s.add(f'<path d="M{x} {90 + abs(k - 4) * -2} L{x + (150 - x) * 0.18:.1f} 196" fill="none" stroke="#C97E22" stroke-width="4" stroke-linecap="round"/>')
        s.add(shape(f'fill="none" stroke="{INK}" stroke-width="6" stroke-linejoin="round"'))
        s.add('<ellipse cx="70" cy="112" rx="16" ry="6" transform="rotate(-35 70 112)" fill="#FFFFFF" opacity="0.55"/>')
    s.save("claw_machine", "basket_" + part)


def machine_room():
    w, h = 1778, 1000
    s = Svg(w, h, "claw machine: the fun-fair room behind the machine")
    s.add('<radialGradient id="v" cx="0.5" cy="0.45" r="0.75"><stop offset="0.6" stop-color="#FFE3EA"/><stop offset="1" stop-color="#FAD3DD"/></radialGradient>')
    s.add(f'<rect x="0" y="0" width="{w}" height="{h}" fill="url(#v)"/>')
    for k in range(0, w, 120):
        s.add(f'<rect x="{k}" y="0" width="60" height="{h}" fill="#F7D8E0" opacity="0.6"/>')
    # bunting
    d = " ".join(f"M{k} 40 L{k + 60} 40 L{k + 30} 95 Z" for k in range(20, w, 90))
    s.add(f'<path d="{d}" fill="#FFB3D9" opacity="0.7"/>')
    s.add(f'<path d="M0 38 L{w} 38" stroke="{INK}" stroke-width="4" opacity="0.35"/>')
    # the floor
    s.add(f'<rect x="0" y="760" width="{w}" height="240" fill="#E8A66A"/>')
    s.add(f'<rect x="0" y="760" width="{w}" height="30" fill="#F5C48E"/>')
    for k in range(0, w, 160):
        s.add(f'<rect x="{k}" y="790" width="4" height="210" fill="#C9844C" opacity="0.5"/>')
    s.save("claw_machine", "room")


for f in (bird, bird_wing, bird_dizzy, column, ground, sky, machine_back, machine_glass, claw_cable, claw_carriage,
          candy_wrapped, candy_swirl, candy_heart, candy_glow, tick, machine_room):
    f()
claw("claw_open", 1.0)
claw("claw_closed", 0.2)
basket("back")
basket("front")
