#!/usr/bin/env python3
"""WCAG contrast of a text on a captured frame.

Usage: contrast.py SHOT.png X Y W H [X Y W H ...]

Each box (window pixels, from the top-left) should hold one text snugly. Its background is the median
of the pixels least unlike the box's median, its text the mean of the pixels most unlike it; the ratio
printed is WCAG's, of the two colours' relative luminances.
"""
import sys

import numpy as np
from PIL import Image


def luminance(rgb):
    c = np.asarray(rgb, dtype=float) / 255.0
    c = np.where(c <= 0.04045, c / 12.92, ((c + 0.055) / 1.055) ** 2.4)
    return 0.2126 * c[0] + 0.7152 * c[1] + 0.0722 * c[2]


def ratio(shot, x, y, w, h):
    box = np.asarray(shot.convert("RGB"), dtype=float)[y:y + h, x:x + w].reshape(-1, 3)
    median = np.median(box, axis=0)
    distance = np.linalg.norm(box - median, axis=1)
    order = np.argsort(distance)
    background = np.median(box[order[: len(order) // 2]], axis=0)
    text = box[order[-max(1, len(order) // 12):]].mean(axis=0)
    lighter, darker = sorted((luminance(text), luminance(background)), reverse=True)
    return (lighter + 0.05) / (darker + 0.05), text, background


def main(args):
    if len(args) < 5 or (len(args) - 1) % 4:
        sys.exit(__doc__)
    shot = Image.open(args[0])
    values = [int(a) for a in args[1:]]
    for i in range(0, len(values), 4):
        r, text, background = ratio(shot, *values[i:i + 4])
        print(f"{r:5.2f}:1  box {values[i:i + 4]}  text {text.round().astype(int).tolist()}  behind {background.round().astype(int).tolist()}")


if __name__ == "__main__":
    main(sys.argv[1:])
