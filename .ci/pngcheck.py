#!/usr/bin/env python3
"""Checks that a screenshot is a real picture: a PNG that decodes, of the expected size, not one flat colour.

Usage: pngcheck.py FILE [--size WxH] [--bars] [--colour X Y RRGGBB]
  --size WxH            the picture must be exactly this size
  --bars                the window was not portrait: the left and right edges must be the bar colour
                        while the middle shows the canvas
  --colour X Y RRGGBB   the pixel at (X, Y) must be near this colour
Prints one line about the picture; exits 1 when a check fails.
"""
import struct
import sys
import zlib


def read_png(path):
    with open(path, "rb") as f:
        data = f.read()
    if data[:8] != b"\x89PNG\r\n\x1a\n":
        raise ValueError("not a PNG file")
    pos, idat, header = 8, [], None
    while pos < len(data):
        length, kind = struct.unpack(">I4s", data[pos:pos + 8])
        body = data[pos + 8:pos + 8 + length]
        if kind == b"IHDR":
            header = struct.unpack(">IIBBBBB", body)
        elif kind == b"IDAT":
            idat.append(body)
        elif kind == b"IEND":
            break
        pos += 12 + length
    if header is None:
        raise ValueError("no IHDR chunk")
    width, height, depth, colour, _, _, interlace = header
    channels = {0: 1, 2: 3, 4: 2, 6: 4}.get(colour)
    if depth != 8 or channels is None or interlace:
        raise ValueError(f"unsupported PNG layout (depth {depth}, colour type {colour}, interlace {interlace})")
    raw = zlib.decompress(b"".join(idat))
    stride = width * channels
    rows, prev = [], bytearray(stride)
    for y in range(height):
        start = y * (stride + 1)
        kind, line = raw[start], bytearray(raw[start + 1:start + 1 + stride])
        for i in range(stride):
            a = line[i - channels] if i >= channels else 0
            b = prev[i]
            c = prev[i - channels] if i >= channels else 0
            if kind == 1:
                line[i] = (line[i] + a) & 255
            elif kind == 2:
                line[i] = (line[i] + b) & 255
            elif kind == 3:
                line[i] = (line[i] + (a + b) // 2) & 255
            elif kind == 4:
                p = a + b - c
                pa, pb, pc = abs(p - a), abs(p - b), abs(p - c)
                line[i] = (line[i] + (a if pa <= pb and pa <= pc else b if pb <= pc else c)) & 255
        rows.append(line)
        prev = line
    return width, height, channels, rows


def pixel(rows, channels, x, y):
    i = x * channels
    px = rows[y][i:i + channels]
    return tuple(px[:3]) if channels >= 3 else (px[0],) * 3


def main(argv):
    if len(argv) < 2:
        print(__doc__)
        return 2
    path, want_size, want_bars = argv[1], None, "--bars" in argv
    if "--size" in argv:
        w, h = argv[argv.index("--size") + 1].lower().split("x")
        want_size = (int(w), int(h))
    try:
        width, height, channels, rows = read_png(path)
    except (OSError, ValueError, zlib.error) as e:
        print(f"FAIL {path}: {e}")
        return 1
    colours = set()
    for y in range(0, height, max(1, height // 64)):
        for x in range(0, width, max(1, width // 64)):
            colours.add(pixel(rows, channels, x, y))
    problems = []
    if want_size and (width, height) != want_size:
        problems.append(f"size {width}x{height}, expected {want_size[0]}x{want_size[1]}")
    if len(colours) < 16:
        problems.append(f"only {len(colours)} colours: a blank or flat picture")
    if want_bars:
        left, right, middle = pixel(rows, channels, 1, height // 2), pixel(rows, channels, width - 2, height // 2), pixel(rows, channels, width // 2, height // 2)
        if left != right or max(left) > 40:
            problems.append(f"no dark letterbox bars at the sides (left {left}, right {right})")
        if middle == left:
            problems.append("the middle shows the bar colour, not the canvas")
    if "--colour" in argv:
        i = argv.index("--colour")
        x, y, want = int(argv[i + 1]), int(argv[i + 2]), argv[i + 3]
        want = tuple(int(want[k:k + 2], 16) for k in (0, 2, 4))
        got = pixel(rows, channels, x, y) if 0 <= x < width and 0 <= y < height else None
        if got is None or max(abs(a - b) for a, b in zip(got, want)) > 40:
            problems.append(f"pixel ({x}, {y}) is {got}, expected about {want}")
    if problems:
        print(f"FAIL {path} ({width}x{height}): " + "; ".join(problems))
        return 1
    print(f"ok {path}: {width}x{height}, {len(colours)} colours sampled" + (", letterbox bars present" if want_bars else ""))
    return 0


if __name__ == "__main__":
    sys.exit(main(sys.argv))
