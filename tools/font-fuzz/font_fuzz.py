#!/usr/bin/env python3
"""Font damage loop: flips one random bit in a table of a real TrueType font, starts the desktop in a window with
that file as REDLINE_FONT and counts how often the process dies natively instead of falling back to another font.
Not run by the tests (it opens a window per font); run it by hand under X or with Xvfb:

    dotnet build src/Redline.Desktop -c Release
    python3 tools/font-fuzz/font_fuzz.py --fonts 120
"""
import argparse
import os
import random
import struct
import subprocess
import sys
import tempfile
import time

ROOT = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))
TABLES = [b"head", b"maxp", b"hhea", b"hmtx", b"loca", b"cmap", b"glyf"]


def tables(font):
    count = struct.unpack(">H", font[4:6])[0]
    found = {}
    for i in range(count):
        tag, _, offset, length = struct.unpack(">4sIII", font[12 + 16 * i: 28 + 16 * i])
        found[tag] = (offset, length)
    return found


def main():
    parser = argparse.ArgumentParser(description=__doc__, formatter_class=argparse.RawDescriptionHelpFormatter)
    parser.add_argument("--fonts", type=int, default=120)
    parser.add_argument("--seed", type=int, default=8)
    parser.add_argument("--font", default="/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf")
    parser.add_argument("--game", default=os.path.join(ROOT, "src/Redline.Desktop/bin/Release/net10.0/Redline.Desktop.dll"))
    args = parser.parse_args()
    original = open(args.font, "rb").read()
    where = tables(original)
    rng = random.Random(args.seed)
    display = ":%d" % (90 + os.getpid() % 100)
    xvfb = None
    if "DISPLAY" not in os.environ:
        xvfb = subprocess.Popen(["Xvfb", display, "-screen", "0", "1280x720x24"], stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
        time.sleep(1.0)
    env = dict(os.environ, DISPLAY=os.environ.get("DISPLAY", display))
    crashes, fallbacks, accepted = 0, 0, 0
    work = tempfile.mkdtemp(prefix="redline-font-fuzz-")
    try:
        for n in range(args.fonts):
            font = bytearray(original)
            tag = TABLES[n % len(TABLES)]
            offset, length = where[tag]
            at = offset + rng.randrange(0, min(length, 64))
            font[at] ^= 1 << rng.randrange(8)
            path = os.path.join(work, "mutant.ttf")
            open(path, "wb").write(font)
            env["REDLINE_FONT"] = path
            run = subprocess.run(["dotnet", args.game, "--scene", "ui-demo", "--frames", "3", "--data-dir", os.path.join(work, "data")],
                                 env=env, stdout=subprocess.PIPE, stderr=subprocess.STDOUT, text=True, timeout=120)
            if run.returncode != 0:
                crashes += 1
            elif "could not be read" in run.stdout:
                fallbacks += 1
            else:
                accepted += 1
    finally:
        if xvfb:
            xvfb.terminate()
        subprocess.run(["rm", "-rf", work], check=False)
    print("fonts %d: crashed %d, refused and fell back %d, loaded %d" % (args.fonts, crashes, fallbacks, accepted))
    return 1 if crashes else 0


if __name__ == "__main__":
    sys.exit(main())
