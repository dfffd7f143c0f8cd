#!/usr/bin/env python3
"""Tells whether a screenshot of the game shows a drawn frame rather than a blank or single-colour one.

Usage: python3 tools/picture_check.py PICTURE.png [MIN_COLOURS]

Exit code 0 when the picture has at least MIN_COLOURS distinct colours (default 500) and no colour covers
four fifths of it; 1 with one line saying why otherwise. Reads 8-bit RGB or RGBA PNGs without
interlacing, which is what the game writes; the Python standard library is all it needs.
"""

import struct
import sys
import zlib
from collections import Counter


def rows(path):
    data = open(path, "rb").read()
    if data[:8] != b"\x89PNG\r\n\x1a\n":
        raise ValueError("not a PNG")
    at, idat, header = 8, b"", None
    while at < len(data):
        length, kind = struct.unpack(">I4s", data[at:at + 8])
        body = data[at + 8:at + 8 + length]
        if kind == b"IHDR":
            header = struct.unpack(">IIBBBBB", body)
        elif kind == b"IDAT":
            idat += body
        at += 12 + length
    width, height, depth, colour, _, _, interlace = header
    if depth != 8 or colour not in (2, 6) or interlace:
        raise ValueError(f"an 8-bit RGB(A) picture without interlacing was expected (depth {depth}, colour type {colour})")
    channels = 4 if colour == 6 else 3
    stride = width * channels
    raw = zlib.decompress(idat)
    previous = bytearray(stride)
    for y in range(height):
        kind = raw[y * (stride + 1)]
        line = bytearray(raw[y * (stride + 1) + 1:(y + 1) * (stride + 1)])
        unfilter(kind, line, previous, channels)
        yield width, height, channels, line
        previous = line


def unfilter(kind, line, previous, step):
    if kind == 1:
        for i in range(step, len(line)):
            line[i] = (line[i] + line[i - step]) & 0xFF
    elif kind == 2:
        for i in range(len(line)):
            line[i] = (line[i] + previous[i]) & 0xFF
    elif kind == 3:
        for i in range(len(line)):
            left = line[i - step] if i >= step else 0
            line[i] = (line[i] + ((left + previous[i]) >> 1)) & 0xFF
    elif kind == 4:
        for i in range(len(line)):
            a = line[i - step] if i >= step else 0
            b = previous[i]
            c = previous[i - step] if i >= step else 0
            p = a + b - c
            pa, pb, pc = abs(p - a), abs(p - b), abs(p - c)
            line[i] = (line[i] + (a if pa <= pb and pa <= pc else b if pb <= pc else c)) & 0xFF


def main():
    if len(sys.argv) not in (2, 3):
        sys.exit(__doc__.strip().splitlines()[2])
    path = sys.argv[1]
    least = int(sys.argv[2]) if len(sys.argv) == 3 else 500
    counts, total = Counter(), 0
    try:
        for width, _, channels, line in rows(path):
            pixels = bytes(line)
            counts.update(pixels[i:i + 3] for i in range(0, len(pixels), channels))
            total += width
    except (OSError, ValueError, zlib.error, TypeError) as failure:
        sys.exit(f"picture_check: {path}: {failure}")
    top = counts.most_common(1)[0][1] if counts else 0
    if len(counts) < least:
        sys.exit(f"picture_check: {path}: only {len(counts)} colours, the frame looks blank")
    if top >= total * 0.8:
        sys.exit(f"picture_check: {path}: one colour covers {top * 100 // total}% of the frame")
    print(f"picture_check: {path}: {len(counts)} colours, the largest covers {top * 100 // total}%")


if __name__ == "__main__":
    main()
