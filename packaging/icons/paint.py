#!/usr/bin/env python3
"""Paints the game's icon (two amber eyes in the dark) at every size it ships in, and packs the
Windows .ico and the macOS .icns from those pictures. Run once after changing the picture; the
files it writes are committed beside it. Only Python's standard library is needed."""
import math
import os
import struct
import zlib

HERE = os.path.dirname(os.path.abspath(__file__))
SIZES = [16, 24, 32, 48, 64, 128, 256, 512]
SAMPLES = 4  # per side of a pixel, for smooth edges


def mix(a, b, t):
    return tuple(x + (y - x) * t for x, y in zip(a, b))


def in_rounded_square(x, y, radius):
    dx = max(abs(x - 0.5) - (0.5 - radius), 0.0)
    dy = max(abs(y - 0.5) - (0.5 - radius), 0.0)
    return dx * dx + dy * dy <= radius * radius


def eye(x, y, cx, cy, tilt):
    """Distance-like measures for one almond eye: inside, in its pupil, and how near its rim."""
    # Turn into the eye's frame; a slight inward tilt makes the look hostile.
    c, s = math.cos(tilt), math.sin(tilt)
    u = (x - cx) * c + (y - cy) * s
    v = -(x - cx) * s + (y - cy) * c
    # The almond is where two circles overlap.
    half_width, half_height = 0.14, 0.065
    r = (half_width ** 2 + half_height ** 2) / (2 * half_height)
    d1 = math.hypot(u, v - (half_height - r))
    d2 = math.hypot(u, v + (half_height - r))
    inside = d1 <= r and d2 <= r
    rim = max(d1 - r, d2 - r)  # < 0 inside
    pupil = (u / 0.022) ** 2 + (v / 0.058) ** 2 <= 1.0
    return inside, pupil, rim, u / half_width, v / half_height


def colour_at(x, y):
    if not in_rounded_square(x, y, 0.2):
        return (0.0, 0.0, 0.0, 0.0)
    colour = mix((0.11, 0.08, 0.13), (0.02, 0.02, 0.035), y)
    glow = 0.0
    for cx, tilt in ((0.32, 0.18), (0.68, -0.18)):
        inside, pupil, rim, u, v = eye(x, y, cx, 0.55, tilt)
        if inside:
            if pupil:
                return (0.05, 0.02, 0.0, 1.0)
            t = min(1.0, math.hypot(u, v))
            return mix((1.0, 0.83, 0.35), (0.93, 0.42, 0.0), t) + (1.0,)
        glow = max(glow, math.exp(-max(rim, 0.0) / 0.05) * 0.45)
    colour = mix(colour, (0.95, 0.5, 0.05), glow)
    return colour + (1.0,)


def paint(size):
    rows = []
    for py in range(size):
        row = bytearray()
        for px in range(size):
            total = [0.0, 0.0, 0.0, 0.0]
            for sy in range(SAMPLES):
                for sx in range(SAMPLES):
                    r, g, b, a = colour_at((px + (sx + 0.5) / SAMPLES) / size, (py + (sy + 0.5) / SAMPLES) / size)
                    total[0] += r * a
                    total[1] += g * a
                    total[2] += b * a
                    total[3] += a
            n = SAMPLES * SAMPLES
            alpha = total[3] / n
            if alpha > 0:
                row += bytes(round(min(1.0, c / total[3]) * 255) for c in total[:3])
            else:
                row += b"\0\0\0"
            row.append(round(alpha * 255))
        rows.append(bytes(row))
    return rows


def png(size, rows):
    def chunk(kind, data):
        return struct.pack(">I", len(data)) + kind + data + struct.pack(">I", zlib.crc32(kind + data) & 0xFFFFFFFF)
    raw = b"".join(b"\0" + row for row in rows)
    return (b"\x89PNG\r\n\x1a\n"
            + chunk(b"IHDR", struct.pack(">IIBBBBB", size, size, 8, 6, 0, 0, 0))
            + chunk(b"IDAT", zlib.compress(raw, 9))
            + chunk(b"IEND", b""))


def ico(pictures):
    """Windows takes PNG pictures inside an .ico since Vista."""
    chosen = [s for s in (16, 24, 32, 48, 64, 128, 256) if s in pictures]
    header = struct.pack("<HHH", 0, 1, len(chosen))
    offset = len(header) + 16 * len(chosen)
    entries, data = b"", b""
    for s in chosen:
        blob = pictures[s]
        entries += struct.pack("<BBBBHHII", s % 256, s % 256, 0, 0, 1, 32, len(blob), offset + len(data))
        data += blob
    return header + entries + data


def icns(pictures):
    kinds = [(b"icp4", 16), (b"icp5", 32), (b"icp6", 64), (b"ic07", 128), (b"ic08", 256), (b"ic09", 512)]
    body = b"".join(kind + struct.pack(">I", 8 + len(pictures[s])) + pictures[s] for kind, s in kinds)
    return b"icns" + struct.pack(">I", 8 + len(body)) + body


def main():
    pictures = {}
    for size in SIZES:
        pictures[size] = png(size, paint(size))
        folder = os.path.join(HERE, "hicolor", f"{size}x{size}", "apps")
        os.makedirs(folder, exist_ok=True)
        with open(os.path.join(folder, "ambermoor.png"), "wb") as f:
            f.write(pictures[size])
    with open(os.path.join(HERE, "ambermoor.ico"), "wb") as f:
        f.write(ico(pictures))
    with open(os.path.join(HERE, "ambermoor.icns"), "wb") as f:
        f.write(icns(pictures))


if __name__ == "__main__":
    main()
