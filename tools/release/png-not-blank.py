#!/usr/bin/env python3
"""Fails unless a PNG shows a picture: at least MIN_COLOURS colours, none covering nearly all of it.

    python3 png-not-blank.py shot.png
Reads 8-bit RGB and RGBA PNGs (what the game saves) with the standard library only.
"""
import struct
import sys
import zlib
from collections import Counter

MIN_COLOURS = 64
MAX_SHARE = 0.9


def pixels(path):
    data = open(path, "rb").read()
    if data[:8] != b"\x89PNG\r\n\x1a\n":
        raise ValueError("not a PNG")
    pos, idat, width = 8, b"", 0
    while pos < len(data):
        length, kind = struct.unpack(">I4s", data[pos:pos + 8])
        body = data[pos + 8:pos + 8 + length]
        if kind == b"IHDR":
            width, height, depth, colour = struct.unpack(">IIBB", body[:10])
            if depth != 8 or colour not in (2, 6):
                raise ValueError("only 8-bit RGB or RGBA is read")
            bpp = 3 if colour == 2 else 4
        elif kind == b"IDAT":
            idat += body
        pos += 12 + length
    raw = zlib.decompress(idat)
    stride = width * bpp
    prev = bytearray(stride)
    rows = []
    for y in range(height):
        line = raw[y * (stride + 1):(y + 1) * (stride + 1)]
        f, cur = line[0], bytearray(line[1:])
        for i in range(stride):
            a = cur[i - bpp] if i >= bpp else 0
            b = prev[i]
            c = prev[i - bpp] if i >= bpp else 0
            if f == 1:
                cur[i] = (cur[i] + a) & 255
            elif f == 2:
                cur[i] = (cur[i] + b) & 255
            elif f == 3:
                cur[i] = (cur[i] + (a + b) // 2) & 255
            elif f == 4:
                p = a + b - c
                pa, pb, pc = abs(p - a), abs(p - b), abs(p - c)
                cur[i] = (cur[i] + (a if pa <= pb and pa <= pc else b if pb <= pc else c)) & 255
        rows.append(bytes(cur))
        prev = cur
    return width, height, bpp, rows


def main(path):
    width, height, bpp, rows = pixels(path)
    # Every fourth pixel of every fourth row is plenty to tell a picture from a blank.
    counts = Counter(row[x:x + 3] for row in rows[::4] for x in range(0, width * bpp, 4 * bpp))
    total = sum(counts.values())
    top = counts.most_common(1)[0][1] / total
    print(f"{path}: {width}x{height}, {len(counts)} colours, the commonest covers {top:.0%}")
    if len(counts) < MIN_COLOURS or top > MAX_SHARE:
        print(f"{path}: looks blank", file=sys.stderr)
        return 1
    return 0


if __name__ == "__main__":
    sys.exit(main(sys.argv[1]))
