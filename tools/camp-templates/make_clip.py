#!/usr/bin/env python3
"""Draws the camp cinema's clip: a boat crossing a sunset sea, 36 frames of 192x108 at 12 frames a
second, as a frame sequence (content/Resources/Movie/camp_clip.json and its frames). Run it after
changing the picture:
    python3 tools/camp-templates/make_clip.py
"""
import json
import math
import os
import struct
import zlib

W, H, FRAMES, FPS = 192, 108, 36, 12
OUT = os.path.join(os.path.dirname(__file__), "..", "..", "content", "Resources", "Movie")


def png(path, pixels):
    raw = b"".join(b"\x00" + bytes(row) for row in pixels)
    def chunk(kind, data):
        return struct.pack(">I", len(data)) + kind + data + struct.pack(">I", zlib.crc32(kind + data) & 0xFFFFFFFF)
    with open(path, "wb") as f:
        f.write(b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", struct.pack(">IIBBBBB", W, H, 8, 2, 0, 0, 0))
                + chunk(b"IDAT", zlib.compress(raw, 9)) + chunk(b"IEND", b""))


def frame(t):
    horizon = 64
    sun_y = 30 + 18 * t
    boat_x = -30 + (W + 60) * t
    rows = []
    for y in range(H):
        row = []
        for x in range(W):
            if y < horizon:
                k = y / horizon
                c = (int(250 - 60 * k), int(120 + 60 * k - 40 * t), int(70 + 90 * k))
                if (x - 96) ** 2 + (y - sun_y) ** 2 < 14 ** 2:
                    c = (255, 210, 90)
            else:
                k = (y - horizon) / (H - horizon)
                wave = math.sin(x * 0.25 + y * 0.6 + t * 12) > 0.7
                c = (int(30 + 20 * k), int(70 + 20 * k), int(130 + 40 * k))
                if wave:
                    c = (90, 140, 200)
                if abs(x - 96) < 10 - (y - horizon) * 0.2 and wave:
                    c = (250, 190, 110)
            # The boat: a hull on the horizon and a sail above it.
            bx, by = x - boat_x, y - horizon
            if -16 < bx < 16 and -4 < by < 2 and abs(bx) < 16 + by:
                c = (90, 50, 30)
            if 0 < bx < 12 and -22 < by < -4 and bx < (by + 22) * 0.6:
                c = (245, 240, 225)
            row.extend(c)
        rows.append(row)
    return rows


def main():
    folder = os.path.join(OUT, "camp_clip")
    os.makedirs(folder, exist_ok=True)
    frames = []
    for i in range(FRAMES):
        png(os.path.join(folder, "f%03d.png" % i), frame(i / (FRAMES - 1)))
        frames.append("Movie/camp_clip/f%03d" % i)
    with open(os.path.join(OUT, "camp_clip.json"), "w", encoding="utf-8") as f:
        json.dump({"Name": "camp_clip", "FrameRate": FPS, "Frames": frames}, f, indent=1)
        f.write("\n")


if __name__ == "__main__":
    main()
