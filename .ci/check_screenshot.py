"""Fails unless the PNG exists and is not a single flat colour (reads 8-bit RGB/RGBA PNGs)."""
import struct
import sys
import zlib

path = sys.argv[1]
try:
    data = open(path, "rb").read()
except OSError as error:
    sys.exit(f"screenshot missing: {error}")
if data[:8] != b"\x89PNG\r\n\x1a\n":
    sys.exit("screenshot is not a PNG")

pos, idat, width, height, channels = 8, b"", 0, 0, 0
while pos < len(data):
    length, kind = struct.unpack(">I4s", data[pos:pos + 8])
    body = data[pos + 8:pos + 8 + length]
    if kind == b"IHDR":
        width, height, depth, colour = struct.unpack(">IIBB", body[:10])
        channels = {2: 3, 6: 4}.get(colour, 0)
        if depth != 8 or channels == 0:
            sys.exit(f"unsupported PNG layout (depth {depth}, colour type {colour})")
    elif kind == b"IDAT":
        idat += body
    pos += 12 + length

raw = zlib.decompress(idat)
stride = width * channels
rows, previous = [], bytearray(stride)
offset = 0
for _ in range(height):
    filter_type = raw[offset]
    line = bytearray(raw[offset + 1:offset + 1 + stride])
    offset += 1 + stride
    for i in range(stride):
        left = line[i - channels] if i >= channels else 0
        up = previous[i]
        corner = previous[i - channels] if i >= channels else 0
        if filter_type == 1:
            line[i] = (line[i] + left) & 0xFF
        elif filter_type == 2:
            line[i] = (line[i] + up) & 0xFF
        elif filter_type == 3:
            line[i] = (line[i] + (left + up) // 2) & 0xFF
        elif filter_type == 4:
            p = left + up - corner
            pa, pb, pc = abs(p - left), abs(p - up), abs(p - corner)
            line[i] = (line[i] + (left if pa <= pb and pa <= pc else up if pb <= pc else corner)) & 0xFF
    rows.append(bytes(line))
    previous = line

colours = set()
for row in rows[::8]:
    for x in range(0, stride, channels * 8):
        colours.add(row[x:x + 3])
if len(colours) < 3:
    sys.exit(f"screenshot {width}x{height} is a flat image ({len(colours)} colours)")
print(f"screenshot {width}x{height} ok: {len(colours)} sampled colours")
