#!/usr/bin/env python3
"""Checks that two screenshots show the same pixels, every one of them.

Usage: samepng.py FIRST SECOND
Prints one line; exits 1 when the pictures differ in size or in any pixel.
"""
import sys
import zlib

from pngcheck import read_png


def main(argv):
    if len(argv) != 3:
        print(__doc__)
        return 2
    try:
        first, second = read_png(argv[1]), read_png(argv[2])
    except (OSError, ValueError, zlib.error) as e:
        print(f"FAIL: {e}")
        return 1
    if first[:3] != second[:3]:
        print(f"FAIL {argv[1]} is {first[0]}x{first[1]}, {argv[2]} is {second[0]}x{second[1]}")
        return 1
    for y, (a, b) in enumerate(zip(first[3], second[3])):
        if a != b:
            x = next(i for i in range(len(a)) if a[i] != b[i]) // first[2]
            print(f"FAIL {argv[1]} and {argv[2]} first differ at ({x}, {y})")
            return 1
    print(f"ok   {argv[1]} and {argv[2]}: the same {first[0]}x{first[1]} pixels")
    return 0


if __name__ == "__main__":
    sys.exit(main(sys.argv))
