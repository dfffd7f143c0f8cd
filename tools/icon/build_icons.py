#!/usr/bin/env python3
"""Builds every icon of the game from the one picture in tools/icon/icon.svg.

Usage: python3 tools/icon/build_icons.py

Writes:
  assets/icon/icon-48.png, icon-128.png, icon-256.png  the window icon and the Linux desktop icons
  packaging/windows/EmojiEras.ico                      the Windows executable's icon (PNG entries)
  packaging/macos/EmojiEras.icns                       the macOS application bundle's icon (PNG entries)

Needs rsvg-convert (Debian: librsvg2-bin); the rest is the Python standard library.
"""

import shutil
import struct
import subprocess
import sys
import tempfile
from pathlib import Path

TOOL_DIR = Path(__file__).resolve().parent
REPO = TOOL_DIR.parent.parent
SOURCE = TOOL_DIR / "icon.svg"
ASSET_SIZES = (48, 128, 256)
ICO_SIZES = (16, 24, 32, 48, 64, 128, 256)
# The container's type code for each picture it holds, with that picture's pixel size; the @2x codes
# hold the same pixels as the next size up, for sharp icons on high-density screens.
ICNS_TYPES = (
    (b"icp4", 16), (b"icp5", 32), (b"icp6", 64),
    (b"ic07", 128), (b"ic08", 256), (b"ic09", 512), (b"ic10", 1024),
    (b"ic11", 32), (b"ic12", 64), (b"ic13", 256), (b"ic14", 512),
)


def fail(message):
    sys.exit(f"build_icons: {message}")


def render(size, work):
    png = work / f"{size}.png"
    if not png.exists():
        subprocess.run(["rsvg-convert", "-w", str(size), "-h", str(size), "-o", str(png), str(SOURCE)], check=True)
    return png.read_bytes()


def ico(pictures):
    """An icon file whose entries are PNG pictures, which every Windows since Vista reads."""
    header = struct.pack("<HHH", 0, 1, len(pictures))
    offset = len(header) + 16 * len(pictures)
    entries, data = b"", b""
    for size, png in pictures:
        # 256 does not fit the byte; the format writes it as 0.
        edge = 0 if size >= 256 else size
        entries += struct.pack("<BBBBHHII", edge, edge, 0, 0, 1, 32, len(png), offset + len(data))
        data += png
    return header + entries + data


def icns(pictures):
    body = b"".join(code + struct.pack(">I", 8 + len(png)) + png for code, png in pictures)
    return b"icns" + struct.pack(">I", 8 + len(body)) + body


def main():
    if shutil.which("rsvg-convert") is None:
        fail("'rsvg-convert' is missing: apt-get install -y librsvg2-bin")
    with tempfile.TemporaryDirectory() as temp:
        work = Path(temp)
        assets = REPO / "assets" / "icon"
        assets.mkdir(parents=True, exist_ok=True)
        for size in ASSET_SIZES:
            (assets / f"icon-{size}.png").write_bytes(render(size, work))
        windows = REPO / "packaging" / "windows" / "EmojiEras.ico"
        windows.write_bytes(ico([(size, render(size, work)) for size in ICO_SIZES]))
        macos = REPO / "packaging" / "macos" / "EmojiEras.icns"
        macos.write_bytes(icns([(code, render(size, work)) for code, size in ICNS_TYPES]))
    print("build_icons: wrote assets/icon/, packaging/windows/EmojiEras.ico, packaging/macos/EmojiEras.icns")


if __name__ == "__main__":
    main()
