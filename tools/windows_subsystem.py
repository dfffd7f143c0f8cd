#!/usr/bin/env python3
"""Fails unless a Windows executable is a 64-bit window program (PE subsystem 2), not a console one (3),
which would open a console window behind the game at every double click."""
import struct
import sys

GUI = 2
NAMES = {2: "window program (GUI)", 3: "console program"}


def subsystem(path):
    with open(path, "rb") as exe:
        data = exe.read(4096)
    if data[:2] != b"MZ":
        raise ValueError(f"{path} is not a Windows executable (no MZ header)")
    pe = struct.unpack_from("<I", data, 0x3C)[0]
    if data[pe:pe + 4] != b"PE\0\0":
        raise ValueError(f"{path} has no PE header at {pe:#x}")
    optional = pe + 24
    magic = struct.unpack_from("<H", data, optional)[0]
    if magic != 0x20B:
        raise ValueError(f"{path} is not a 64-bit (PE32+) executable (magic {magic:#x})")
    return struct.unpack_from("<H", data, optional + 68)[0]


def main():
    path = sys.argv[1]
    try:
        found = subsystem(path)
    except (OSError, ValueError) as problem:
        print(f"windows_subsystem: {problem}", file=sys.stderr)
        return 1
    if found != GUI:
        print(f"windows_subsystem: {path} is a {NAMES.get(found, f'subsystem {found}')}, not a window program", file=sys.stderr)
        return 1
    print(f"windows_subsystem: {path} is a {NAMES[GUI]}")
    return 0


if __name__ == "__main__":
    sys.exit(main())
