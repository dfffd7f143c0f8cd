"""Gives the fully transparent pixels of each atlas cell the colour of the picture's nearest edge.

The game filters the atlas without premultiplied alpha, and its mipmaps average colour and alpha
apart, so a transparent pixel's colour still counts: left black, it rims every picture drawn small
with a faint dark edge. Filled here it carries the edge's own colour outwards, and with its alpha
kept at 0 the picture itself does not change. Each cell is filled from its own picture only.
"""

import subprocess


def fill_cell(pixels, width, left, top, cell):
    """pixels: a bytearray of RGBA rows `width` wide. Fills the cell's transparent pixels ring by ring
    outwards from its visible ones, each copying a neighbour filled before it: copies rather than
    means keep the filled runs straight, which the PNG stores in far fewer bytes."""
    filled = bytearray(cell * cell)
    for y in range(cell):
        row = ((top + y) * width + left) * 4
        for x in range(cell):
            if pixels[row + x * 4 + 3]:
                filled[y * cell + x] = 1
    ring = [(x, y) for y in range(cell) for x in range(cell)
            if not filled[y * cell + x] and _filled_neighbour(filled, cell, x, y) is not None]
    while ring:
        sources = [_filled_neighbour(filled, cell, x, y) for x, y in ring]
        for (x, y), (sx, sy) in zip(ring, sources):
            at = ((top + y) * width + left + x) * 4
            source = ((top + sy) * width + left + sx) * 4
            pixels[at:at + 3] = pixels[source:source + 3]
            filled[y * cell + x] = 1
        ring = _next_ring(filled, cell, ring)


def _neighbours(cell, x, y):
    if x > 0:
        yield x - 1, y
    if x + 1 < cell:
        yield x + 1, y
    if y > 0:
        yield x, y - 1
    if y + 1 < cell:
        yield x, y + 1


def _filled_neighbour(filled, cell, x, y):
    for nx, ny in _neighbours(cell, x, y):
        if filled[ny * cell + nx]:
            return nx, ny
    return None


def _next_ring(filled, cell, ring):
    seen = set()
    following = []
    for x, y in ring:
        for nx, ny in _neighbours(cell, x, y):
            if not filled[ny * cell + nx] and (nx, ny) not in seen:
                seen.add((nx, ny))
                following.append((nx, ny))
    return following


def fill_atlas(png, cell, size):
    """Rewrites the RGBA PNG `png` (`size` = (width, height), whole cells of `cell` px) with every cell filled."""
    width, height = size
    pixels = bytearray(subprocess.run(["convert", str(png), "-depth", "8", "RGBA:-"],
                                      check=True, capture_output=True).stdout)
    if len(pixels) != width * height * 4:
        raise ValueError(f"{png} holds {len(pixels)} bytes, not {width}x{height} RGBA")
    for top in range(0, height, cell):
        for left in range(0, width, cell):
            fill_cell(pixels, width, left, top, cell)
    subprocess.run(["convert", "-size", f"{width}x{height}", "-depth", "8", "RGBA:-",
                    "-define", "png:color-type=6", "-strip", f"PNG32:{png}"],
                   input=bytes(pixels), check=True)
