#!/usr/bin/python3
"""Makes pairs of pictures from real photographs for scoring the import's line-up and detector.

Each photograph becomes a scene; edits of known place and size are painted into a copy of it (a patch copied
over, a hue shift, a mirrored part, a blur-out, an added shape, a faint low-saturation tint of about 4.5 in
OKLab x 100, two shapes 50 px apart). The first picture is a crop of the scene; the second is the edited scene
seen through each perturbation (a shift, a turn, a zoom, a tilt, noise, JPEG, a change of exposure). Writes
OUT/PERTURBATION/NAME-{first,second}.{png,jpg} and OUT/truth.json (each edit as a circle in the first
picture's pixels).

usage: make_pairs.py OUT PHOTO...
"""
import json
import math
import os
import sys

import numpy as np
from PIL import Image, ImageDraw, ImageFilter

SCENE = (1600, 1000)
FIRST = (1280, 800)
EDGE = 150  # edits keep this far inside the first picture, so every perturbation still shows them

PERTURBATIONS = {
    # name: (shift x, shift y, turn in degrees, scale, tilt, noise sigma, jpeg quality, gain)
    "aligned": (0, 0, 0, 1, 0, 0, None, 1),
    "half-pixel": (0.5, 0.5, 0, 1, 0, 0, None, 1),
    "zoom-0.2%": (0, 0, 0, 1.002, 0, 0, None, 1),
    "zoom-1%": (0, 0, 0, 1.01, 0, 0, None, 1),
    "turn-0.5": (0, 0, 0.5, 1, 0, 0, None, 1),
    "turn-1": (0, 0, 1, 1, 0, 0, None, 1),
    "handheld": (0.3, -0.4, 0.2, 1.003, 0, 2, None, 1.04),
    "shift-15-8": (-15, 8, 0, 1, 0, 0, None, 1),
    "jpeg-50": (0, 0, 0, 1, 0, 0, 50, 1),
    "jpeg-70": (0, 0, 0, 1, 0, 0, 70, 1),
    "brighter": (0, 0, 0, 1, 0, 0, None, 1.12),
    "shift-5%": (64, -40, 0, 1, 0, 0, None, 1),
    "turn-3": (0, 0, 3, 1, 0, 0, None, 1),
    "scale-0.95": (0, 0, 0, 0.95, 0, 0, None, 1),
    "scale-1.05": (0, 0, 0, 1.05, 0, 0, None, 1),
    "tilt": (0, 0, 0, 1, 0.015, 0, None, 1),
    "envelope": (-50, 30, -2.5, 1.04, 0.01, 2, 80, 0.93),
}


def oklab(rgb):
    c = rgb / 255.0
    lin = np.where(c <= 0.04045, c / 12.92, ((c + 0.055) / 1.055) ** 2.4)
    m1 = np.array([[0.4122214708, 0.5363325363, 0.0514459929], [0.2119034982, 0.6806995451, 0.1073969566], [0.0883024619, 0.2817188376, 0.6299787005]])
    m2 = np.array([[0.2104542553, 0.7936177850, -0.0040720468], [1.9779984951, -2.4285922050, 0.4505937099], [0.0259040371, 0.7827717662, -0.8086757660]])
    return np.cbrt(lin @ m1.T) @ m2.T


def from_oklab(lab):
    m2 = np.linalg.inv(np.array([[0.2104542553, 0.7936177850, -0.0040720468], [1.9779984951, -2.4285922050, 0.4505937099], [0.0259040371, 0.7827717662, -0.8086757660]]))
    m1 = np.linalg.inv(np.array([[0.4122214708, 0.5363325363, 0.0514459929], [0.2119034982, 0.6806995451, 0.1073969566], [0.0883024619, 0.2817188376, 0.6299787005]]))
    lin = np.clip((lab @ m2.T) ** 3 @ m1.T, 0, 1)
    c = np.where(lin <= 0.0031308, lin * 12.92, 1.055 * lin ** (1 / 2.4) - 0.055)
    return np.clip(c * 255 + 0.5, 0, 255)


def disc(h, w, cx, cy, r):
    yy, xx = np.mgrid[0:h, 0:w]
    return (xx - cx) ** 2 + (yy - cy) ** 2 <= r * r


class Painter:
    def __init__(self, scene, rng, ox, oy):
        self.scene = scene  # float array, edited in place
        self.rng = rng
        self.ox, self.oy = ox, oy  # the first picture's corner in the scene
        self.taken = []

    def place(self, r, gap=60):
        for _ in range(200):
            x = self.rng.uniform(EDGE + r, FIRST[0] - EDGE - r)
            y = self.rng.uniform(EDGE + r, FIRST[1] - EDGE - r)
            if all(math.hypot(x - a, y - b) > r + c + gap for a, b, c in self.taken):
                return x, y
        return None

    def visible(self, before, mask, least):
        return np.abs(self.scene[mask] - before[mask]).mean() >= least

    def edit(self, kind):
        for _ in range(30):
            r = {"patch": 45, "hue": 50, "mirror": 50, "blur": 55, "shape": 32, "faint": 85, "pair": 20}[kind]
            spot = self.place(r if kind != "pair" else 2 * r + 25)
            if spot is None:
                return []
            x, y = spot
            before = self.scene.copy()
            circles = getattr(self, kind)(x + self.ox, y + self.oy, r)
            least = 1.2 if kind == "faint" else 12
            mask = np.zeros(self.scene.shape[:2], bool)
            for cx, cy, cr in circles:
                mask |= disc(*mask.shape, cx, cy, cr)
            if self.visible(before, mask, least):
                moved = [(cx - self.ox, cy - self.oy, cr) for cx, cy, cr in circles]
                self.taken.append((x, y, r if kind != "pair" else 2 * r + 25))
                return moved
            self.scene[:] = before
        return []

    def patch(self, cx, cy, r):
        s = int(r * 1.4)
        sx, sy = cx + self.rng.choice([-1, 1]) * self.rng.uniform(220, 400), cy + self.rng.uniform(-150, 150)
        sx, sy = int(np.clip(sx, s, self.scene.shape[1] - 2 * s)), int(np.clip(sy, s, self.scene.shape[0] - 2 * s))
        x0, y0 = int(cx - s / 2), int(cy - s / 2)
        self.scene[y0:y0 + s, x0:x0 + s] = self.scene[sy:sy + s, sx:sx + s].copy()
        return [(cx, cy, s * 0.72)]

    def hue(self, cx, cy, r):
        m = disc(*self.scene.shape[:2], cx, cy, r)
        lab = oklab(self.scene[m])
        turn = math.radians(self.rng.uniform(100, 160))
        a, b = lab[:, 1].copy(), lab[:, 2].copy()
        chroma = np.maximum(np.hypot(a, b), 0.06)
        angle = np.arctan2(b, a) + turn
        lab[:, 1], lab[:, 2] = chroma * np.cos(angle), chroma * np.sin(angle)
        self.scene[m] = from_oklab(lab)
        return [(cx, cy, r)]

    def mirror(self, cx, cy, r):
        x0, y0, x1, y1 = int(cx - r), int(cy - r * 0.8), int(cx + r), int(cy + r * 0.8)
        self.scene[y0:y1, x0:x1] = self.scene[y0:y1, x0:x1][:, ::-1].copy()
        return [(cx, cy, r * 1.28)]

    def blur(self, cx, cy, r):
        m = disc(*self.scene.shape[:2], cx, cy, r)
        img = Image.fromarray(self.scene.astype(np.uint8)).filter(ImageFilter.GaussianBlur(7))
        self.scene[m] = np.asarray(img, float)[m]
        return [(cx, cy, r)]

    def shape(self, cx, cy, r):
        colour = tuple(int(v) for v in self.rng.integers(0, 256, 3))
        img = Image.fromarray(self.scene.astype(np.uint8))
        draw = ImageDraw.Draw(img)
        if self.rng.random() < 0.5:
            draw.ellipse([cx - r, cy - r * 0.7, cx + r, cy + r * 0.7], fill=colour)
        else:
            draw.polygon([(cx, cy - r), (cx + r, cy + r * 0.8), (cx - r, cy + r * 0.8)], fill=colour)
        self.scene[:] = np.asarray(img, float)
        return [(cx, cy, r)]

    def faint(self, cx, cy, r):
        m = disc(*self.scene.shape[:2], cx, cy, r)
        lab = oklab(self.scene[m])
        angle = self.rng.uniform(0, 2 * math.pi)
        lab[:, 0] += 0.02
        lab[:, 1] += 0.04 * math.cos(angle)
        lab[:, 2] += 0.04 * math.sin(angle)
        self.scene[m] = from_oklab(lab)
        return [(cx, cy, r)]

    def pair(self, cx, cy, r):
        # Two squares whose edges are 50 px apart.
        colour = tuple(int(v) for v in self.rng.integers(0, 256, 3))
        img = Image.fromarray(self.scene.astype(np.uint8))
        draw = ImageDraw.Draw(img)
        left, right = cx - 25 - r, cx + 25 + r
        for x in (left, right):
            draw.rectangle([x - r, cy - r, x + r, cy + r], fill=colour)
        self.scene[:] = np.asarray(img, float)
        return [(left, cy, r * 1.42), (right, cy, r * 1.42)]


def perturbed(scene, ox, oy, p, rng):
    sx, sy, turn, scale, tilt, noise, _, gain = p
    w, h = FIRST
    if (sx, sy, turn, scale, tilt) == (0, 0, 0, 1, 0):
        out = scene[oy:oy + h, ox:ox + w].copy()
    else:
        # The map from the second picture's pixels into the scene: about the first picture's centre.
        c, s = math.cos(math.radians(turn)) / scale, math.sin(math.radians(turn)) / scale
        cx, cy = w / 2, h / 2
        m = np.array([[c, -s, ox + cx + sx - c * cx + s * cy], [s, c, oy + cy + sy - s * cx - c * cy], [0, 0, 1]])
        if tilt:
            k = np.array([[1, 0, 0], [0, 1, 0], [tilt / w, tilt * 0.6 / h, 1]])
            centre = np.array([[1, 0, -cx], [0, 1, -cy], [0, 0, 1]])
            m = m @ np.linalg.inv(centre) @ k @ centre
            m /= m[2, 2]
        img = Image.fromarray(scene.astype(np.uint8))
        coeffs = (m[0, 0], m[0, 1], m[0, 2], m[1, 0], m[1, 1], m[1, 2], m[2, 0], m[2, 1])
        out = np.asarray(img.transform((w, h), Image.PERSPECTIVE, coeffs, Image.BICUBIC), float)
    out = out * gain
    if noise:
        out = out + rng.normal(0, noise, out.shape)
    return np.clip(out + 0.5, 0, 255).astype(np.uint8)


def main():
    out, photos = sys.argv[1], sys.argv[2:]
    truth = {}
    for n, path in enumerate(photos):
        name = os.path.splitext(os.path.basename(path))[0]
        photo = Image.open(path).convert("RGB")
        k = max(SCENE[0] / photo.width, SCENE[1] / photo.height)
        photo = photo.resize((math.ceil(photo.width * k), math.ceil(photo.height * k)), Image.LANCZOS)
        left, top = (photo.width - SCENE[0]) // 2, (photo.height - SCENE[1]) // 2
        scene = np.asarray(photo.crop((left, top, left + SCENE[0], top + SCENE[1])), float)
        for variant in range(2):
            rng = np.random.default_rng(1000 * n + variant)
            ox, oy = (SCENE[0] - FIRST[0]) // 2, (SCENE[1] - FIRST[1]) // 2
            edited = scene.copy()
            painter = Painter(edited, rng, ox, oy)
            kinds = ["patch", "hue", "mirror", "blur", "shape", "faint", "pair"]
            chosen = rng.choice(kinds, size=int(rng.integers(3, 8)), replace=False)
            circles = [c for kind in chosen for c in painter.edit(kind)]
            key = f"{name}-{variant}"
            truth[key] = [{"x": x, "y": y, "r": r} for x, y, r in circles]
            first = scene[oy:oy + FIRST[1], ox:ox + FIRST[0]].astype(np.uint8)
            for pname, p in PERTURBATIONS.items():
                folder = os.path.join(out, pname)
                os.makedirs(folder, exist_ok=True)
                second = perturbed(edited, ox, oy, p, rng)
                quality = p[6]
                ext = "jpg" if quality else "png"
                for which, pixels in (("first", first), ("second", second)):
                    img = Image.fromarray(pixels)
                    target = os.path.join(folder, f"{key}-{which}.{ext}")
                    img.save(target, quality=quality) if quality else img.save(target)
        print(name, file=sys.stderr)
    with open(os.path.join(out, "truth.json"), "w") as f:
        json.dump(truth, f, indent=1)


if __name__ == "__main__":
    main()
