#!/usr/bin/env python3
"""Makes ImageFixtures.cs: small PNG and JPEG files written by ImageMagick, each with the RGBA pixels
ImageMagick itself reads back from it (top row first), so the decoders are checked against an independent one.
Run from this folder: python3 make_image_fixtures.py"""
import base64, os, subprocess, tempfile, zlib

def run(*args):
    return subprocess.run(['convert', *args], check=True, capture_output=True).stdout

def rgba(path):
    return run(path, '-depth', '8', 'rgba:-')

tmp = tempfile.mkdtemp()
src = os.path.join(tmp, 'src.png')
# A picture with smooth areas, hard edges and varying transparency.
run('-size', '20x14', 'gradient:#ff3010-#1040ff', '(', '-size', '20x14', 'gradient:#ffffff-#202020', '-rotate', '90', '-resize', '20x14!', ')',
    '-compose', 'multiply', '-composite', '-fill', '#30c040', '-draw', 'rectangle 3,2 8,6',
    '(', '-size', '20x14', 'gradient:#ffffffff-#00000060', ')', '-alpha', 'off', '-compose', 'copy_opacity', '-composite', 'PNG32:' + src)
photo = os.path.join(tmp, 'photo.png')
run('-seed', '7', '-size', '40x24', 'plasma:fractal', '-blur', '0x0.6', 'PNG24:' + photo)

pngs = {
    'Rgba8': ['PNG32:'],
    'Rgb8': ['-background', '#808080', '-alpha', 'remove', 'PNG24:'],
    'Rgba16': ['-depth', '16', 'PNG64:'],
    'Rgb16': ['-background', '#808080', '-alpha', 'remove', '-depth', '16', 'PNG48:'],
    'Gray8': ['-alpha', 'remove', '-colorspace', 'Gray', '-define', 'png:color-type=0', '-define', 'png:bit-depth=8', 'PNG:'],
    'Gray4': ['-alpha', 'remove', '-colorspace', 'Gray', '-depth', '4', '-define', 'png:color-type=0', '-define', 'png:bit-depth=4', 'PNG:'],
    'Gray1': ['-alpha', 'remove', '-colorspace', 'Gray', '-threshold', '50%', '-define', 'png:color-type=0', '-define', 'png:bit-depth=1', 'PNG:'],
    'Gray16': ['-alpha', 'remove', '-colorspace', 'Gray', '-depth', '16', '-define', 'png:color-type=0', '-define', 'png:bit-depth=16', 'PNG:'],
    'GrayAlpha8': ['-colorspace', 'Gray', '-define', 'png:color-type=4', '-define', 'png:bit-depth=8', 'PNG:'],
    'Palette8': ['-colors', '40', 'PNG8:'],
    'PaletteLowDepth': ['-colors', '4', '-define', 'png:color-type=3', '-define', 'png:bit-depth=2', 'PNG:'],
    'Interlaced': ['-interlace', 'PNG', 'PNG32:'],
    'InterlacedGray2': ['-alpha', 'remove', '-colorspace', 'Gray', '-depth', '2', '-interlace', 'PNG', '-define', 'png:color-type=0', '-define', 'png:bit-depth=2', 'PNG:'],
}
jpegs = {
    'Jpeg420': ['-sampling-factor', '2x2', '-quality', '90'],
    'Jpeg444': ['-sampling-factor', '1x1', '-quality', '90'],
    'Jpeg422': ['-sampling-factor', '2x1', '-quality', '85'],
    'JpegGray': ['-colorspace', 'Gray', '-quality', '90'],
    'JpegProgressive': ['-interlace', 'JPEG'],
}
# Restart intervals and single-component scans come from libjpeg's own encoder (Debian's libjpeg-turbo-progs).
cjpegs = {
    'JpegRestarts': ['-quality', '80', '-sample', '2x2', '-restart', '2B'],
    'JpegNonInterleaved': ['-quality', '85', '-sample', '2x2', '-scans', 'SCANS'],
}

def block(name, data):
    text = base64.b64encode(data).decode()
    lines = '\n'.join('        ' + text[i:i + 100] for i in range(0, len(text), 100))
    return f'    public const string {name} = """\n{lines}\n        """;\n'

out = ['// Made by make_image_fixtures.py (ImageMagick); do not edit by hand.\n',
       'namespace Gymnast.Engine.Tests.Rendering.Imaging;\n\n',
       '/// <summary>Image files written by an independent tool, each with the pixels (RGBA, top row first) that tool reads back.</summary>\n',
       'internal static class ImageFixtures\n{\n']
for name, args in pngs.items():
    path = os.path.join(tmp, name + '.png')
    run(src, *args[:-1], args[-1] + path)
    out += [block(name + 'File', open(path, 'rb').read()), block(name + 'Pixels', rgba(path)), '\n']
for name, args in jpegs.items():
    path = os.path.join(tmp, name + '.jpg')
    run(photo, *args, path)
    out += [block(name + 'File', open(path, 'rb').read()), block(name + 'Pixels', rgba(path)), '\n']
scans = os.path.join(tmp, 'scans.txt')
open(scans, 'w').write('0: 0 63 0 0;\n1: 0 63 0 0;\n2: 0 63 0 0;\n')
ppm = os.path.join(tmp, 'photo.ppm')
run(photo, ppm)
for name, args in cjpegs.items():
    path = os.path.join(tmp, name + '.jpg')
    subprocess.run(['cjpeg', *[scans if a == 'SCANS' else a for a in args], '-outfile', path, ppm], check=True)
    out += [block(name + 'File', open(path, 'rb').read()), block(name + 'Pixels', rgba(path)), '\n']

# Files past the size limits: real ones the decoder could read, and headers that only claim a size.
def patched(data, at, fields, size):
    data = bytearray(data)
    for i, value in enumerate(fields):
        data[at + i * size:at + (i + 1) * size] = value.to_bytes(size, 'big')
    return bytes(data)

def with_png_crc(data):
    # IHDR is the first chunk: length at 8, type and body from 12, checksum after its 13 bytes.
    return data[:29] + zlib.crc32(data[12:29]).to_bytes(4, 'big') + data[33:]

def plain_png(width, height, color_type, depth, row):
    # ImageMagick's policy refuses sides this long, so these are written directly: one IDAT of identical rows.
    def chunk(kind, body):
        return len(body).to_bytes(4, 'big') + kind + body + zlib.crc32(kind + body).to_bytes(4, 'big')
    ihdr = width.to_bytes(4, 'big') + height.to_bytes(4, 'big') + bytes([depth, color_type, 0, 0, 0])
    idat = zlib.compress((b'\0' + row) * height, 9)
    return b'\x89PNG\r\n\x1a\n' + chunk(b'IHDR', ihdr) + chunk(b'IDAT', idat) + chunk(b'IEND', b'')

out += [block('SideAtLimitFile', plain_png(16384, 1, 2, 8, b'\xff\x80\x00' * 16384)),
        block('SideTooLongFile', plain_png(16385, 1, 2, 8, b'\xff\x80\x00' * 16385)),
        block('TooManyPixelsFile', plain_png(5800, 5800, 0, 1, b'\xff' * 725))]
rgb8 = open(os.path.join(tmp, 'Rgb8.png'), 'rb').read()
out.append(block('HugeHeaderPngFile', with_png_crc(patched(rgb8, 16, [100000, 100000], 4))))
jpeg = open(os.path.join(tmp, 'Jpeg420.jpg'), 'rb').read()
sof = jpeg.index(b'\xff\xc0')
# Baseline frame header: marker, length, precision, then height and width; 65,535 is the most a JPEG can claim.
out.append(block('HugeHeaderJpegFile', patched(jpeg, sof + 5, [65535, 65535], 2)))
out.append('}\n')
open('ImageFixtures.cs', 'w').write(''.join(out))
