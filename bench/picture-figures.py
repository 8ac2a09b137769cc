#!/usr/bin/python3
"""Figures of the exported level pictures: how busy the early and late levels are, how many objects they draw,
and whether the kinds of difference keep the catalogue's rules.

Usage: bench/picture-figures.py EXPORT_DIR   (the folder the content tool's `export --out` wrote)

Busyness is the share of neighbouring left-right pixel pairs of the main picture, in grey 0-255, that differ by
more than 8. Needs Python 3 with Pillow and NumPy.
"""
import json
import signal
import statistics
import sys

import numpy as np
from PIL import Image

FINE = {"part-added", "part-removed", "part-recolour", "pattern", "count"}
KINDS = FINE | {"added", "removed", "recolour", "moved", "resized", "flipped", "swapped"}


def edge_share(path):
    grey = np.asarray(Image.open(path).convert("L"), dtype=np.int16)
    return float((np.abs(np.diff(grey, axis=1)) > 8).mean())


def main(folder):
    levels = [json.load(open(f"{folder}/level-{i:03d}.json")) for i in range(135)]
    shares = [edge_share(f"{folder}/level-{i:03d}-main.png") for i in range(135)]
    early, late = statistics.median(shares[:10]), statistics.median(shares[125:135])
    props = [level["props"] for level in levels]
    print(f"edge share, median of levels 1-10:    {early:.4f}")
    print(f"edge share, median of levels 126-135: {late:.4f}  ({late / early:.2f} times the first)")
    print(f"props, median of levels 1-10:    {statistics.median(props[:10])}")
    print(f"props, median of levels 126-135: {statistics.median(props[125:135])}")
    for block in range(0, 135, 27):
        print(f"  levels {block + 1:3d}-{block + 27:3d}: edge share {statistics.median(shares[block:block + 27]):.4f}, props {statistics.median(props[block:block + 27])}")

    faults = []
    for i, level in enumerate(levels):
        kinds = [spot["kind"] for spot in level["spots"]]
        number = i + 1
        if any(kind not in KINDS for kind in kinds):
            faults.append(f"level {number}: unknown kind in {kinds}")
        if number <= 15 and any(kind in FINE for kind in kinds):
            faults.append(f"level {number}: a part, pattern or count difference in {kinds}")
        if number > 10 and len(set(kinds)) != len(kinds):
            faults.append(f"level {number}: a kind used twice in {kinds}")
        if number >= 100 and sum(kind in FINE for kind in kinds) * 2 < len(kinds):
            faults.append(f"level {number}: fewer than half part, pattern or count in {kinds}")
    fine = [sum(spot["kind"] in FINE for spot in level["spots"]) for level in levels]
    print("fine differences by level:", "".join(str(n) for n in fine))
    print("kind rules:", "all kept" if not faults else f"{len(faults)} broken")
    for fault in faults:
        print("  " + fault)
    return 1 if faults else 0


if __name__ == "__main__":
    signal.signal(signal.SIGPIPE, signal.SIG_DFL)
    sys.exit(main(sys.argv[1]))
