"""Subsets Noto Sans CJK SC (regular and bold) to the characters the game can show.

Writes, in assets/Fonts/:
  NotoSansSC-Regular.otf, NotoSansSC-Bold.otf   the subset faces
  NotoSansSC.codepoints                          the characters of the subset, as hex ranges, one a line
  OFL.txt                                        the licence, with the fonts' copyright notice
"""
import glob
import os
import sys

from fontTools import subset
from fontTools.ttLib import TTFont, TTCollection

ROOT = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
OUT = os.path.join(ROOT, "assets", "Fonts")
SOURCES = {
    "Regular": "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc",
    "Bold": "/usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc",
}
FACE_NAME = "Noto Sans CJK SC"
COPYRIGHT_FILE = "/usr/share/doc/fonts-noto-cjk/copyright"


def find_face(path):
    """The index of the Simplified Chinese face in the collection (checked by name, not assumed)."""
    coll = TTCollection(path, lazy=True)
    for i, font in enumerate(coll.fonts):
        family = font["name"].getDebugName(1) or ""
        if family == FACE_NAME or family.startswith(FACE_NAME + " "):
            return i
    sys.exit(f"make_font: no '{FACE_NAME}' face in {path}")


def wanted_codepoints():
    cps = set(range(0x20, 0x7F))                      # ASCII
    cps |= set(range(0xA0, 0x100))                    # Latin-1 punctuation, signs and letters
    cps |= set(range(0x2010, 0x2028))                 # dashes, quotes, bullets, ellipsis
    cps |= set(range(0x2030, 0x203C))                 # per mille, primes, guillemets
    cps |= {0x20AC, 0x2122, 0x2190, 0x2191, 0x2192, 0x2193, 0x221A, 0x221E, 0x2605, 0x2606, 0x25CF, 0x25CB,
            0x25B2, 0x25BC, 0x25C6, 0x2665, 0x266A, 0x2714, 0x2716}
    cps |= set(range(0x3000, 0x3040))                 # CJK symbols and punctuation
    cps |= set(range(0xFF01, 0xFF5F))                 # full-width forms
    cps |= {0xFFE5, 0xFFE0, 0xFFE1}
    for hi in range(0xB0, 0xD8):                      # GB2312 level 1: rows 16 to 55
        for lo in range(0xA1, 0xFF):
            try:
                ch = bytes([hi, lo]).decode("gb2312")
            except UnicodeDecodeError:
                continue
            cps.add(ord(ch))
    for path in sorted(glob.glob(os.path.join(ROOT, "assets", "CSV", "*.csv"))):
        with open(path, encoding="utf-8-sig") as f:
            for ch in f.read():
                if ord(ch) >= 0x20:
                    cps.add(ord(ch))
    return cps


def ranges(cps):
    out, start, prev = [], None, None
    for cp in sorted(cps):
        if start is None:
            start = prev = cp
        elif cp == prev + 1:
            prev = cp
        else:
            out.append((start, prev))
            start = prev = cp
    if start is not None:
        out.append((start, prev))
    return out


def licence_text(copyright_notice):
    # The licence is the stand-alone "License: SIL-1.1" paragraph: the heading followed by indented lines.
    with open(COPYRIGHT_FILE, encoding="utf-8") as f:
        text = f.read().split("\n")
    lines = []
    for i, line in enumerate(text):
        if line == "License: SIL-1.1" and i + 1 < len(text) and text[i + 1].startswith(" "):
            for body in text[i + 1:]:
                if not body.startswith(" "):
                    break
                body = body[1:]
                lines.append("" if body.strip() == "." else body)
            break
    if not lines:
        sys.exit("make_font: the SIL Open Font License text was not found in " + COPYRIGHT_FILE)
    head = [
        "The fonts in this folder are subsets of Noto Sans CJK SC (regular and bold),",
        "made by tools/make-font.sh from Debian's fonts-noto-cjk.",
        "",
        copyright_notice,
        "",
    ]
    return "\n".join(head + lines).rstrip() + "\n"


def main():
    os.makedirs(OUT, exist_ok=True)
    wanted = wanted_codepoints()
    kept = None
    notice = ""
    for style, src in SOURCES.items():
        face = find_face(src)
        font = TTFont(src, fontNumber=face, recalcTimestamp=False)
        cmap = set(font.getBestCmap().keys())
        present = wanted & cmap
        opts = subset.Options()
        opts.layout_features = ["kern", "liga", "locl", "vert", "palt"]
        opts.name_IDs = ["*"]
        opts.name_languages = ["*"]
        opts.notdef_outline = True
        opts.hinting = False
        opts.desubroutinize = True
        opts.recalc_timestamp = False
        sub = subset.Subsetter(options=opts)
        sub.populate(unicodes=sorted(present))
        sub.subset(font)
        out = os.path.join(OUT, f"NotoSansSC-{style}.otf")
        font.save(out)
        got = set(TTFont(out).getBestCmap().keys())
        kept = got if kept is None else kept & got
        notice = notice or (font["name"].getDebugName(0) or "")
        print(f"{os.path.relpath(out, ROOT)}: {len(got)} characters, {os.path.getsize(out)} bytes (face {face} of {src})")
    missing = sorted(wanted - kept)
    if missing:
        print(f"make_font: {len(missing)} wanted characters are not in the font, e.g. "
              + " ".join(f"U+{c:04X}" for c in missing[:12]))
    with open(os.path.join(OUT, "NotoSansSC.codepoints"), "w", encoding="utf-8", newline="\n") as f:
        f.write("# Characters of NotoSansSC-*.otf, hex ranges (first-last). Written by tools/make-font.sh.\n")
        for a, b in ranges(kept):
            f.write(f"{a:04X}\n" if a == b else f"{a:04X}-{b:04X}\n")
    with open(os.path.join(OUT, "OFL.txt"), "w", encoding="utf-8", newline="\n") as f:
        f.write(licence_text(notice))


if __name__ == "__main__":
    main()
