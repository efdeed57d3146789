#!/usr/bin/env python3
"""Regenerates the shipped font subsets from the localisation tables.

Every text of every table in src/Game/assets/localization, plus printable ASCII and a few symbols,
decides which characters each subset keeps; each script's characters go only to the faces that
draw that script (Latin to Noto Sans, Arabic to Noto Sans Arabic, Han to Noto Sans CJK SC), so the
CJK faces carry just the ideographs the game shows. Rerun after adding or changing a table entry.

Needs: fontTools (Debian: python3-fonttools) and the Noto faces (Debian: fonts-noto-core,
fonts-noto-cjk). The source faces are found with fc-match; --source-dir DIR looks for the
files by name in DIR instead.

Usage: scripts/make-font-subsets.py [--source-dir DIR] [--check]
  --check  only report characters of the tables that no subset covers (exit 1 if any)
"""
import argparse
import glob
import json
import os
import subprocess
import sys

try:
    from fontTools import subset
    from fontTools.ttLib import TTFont, TTCollection
except ImportError:
    sys.exit("fontTools is missing: install python3-fonttools (or pip install fonttools)")

ROOT = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
TABLES = os.path.join(ROOT, "src", "Game", "assets", "localization")
OUT = os.path.join(ROOT, "src", "Game", "assets", "fonts")

# (output file, fontconfig pattern, source file name, face name inside a collection or None, script)
FACES = [
    ("NotoSans-Regular.ttf", "Noto Sans:style=Regular", "NotoSans-Regular.ttf", None, "latin"),
    ("NotoSans-Bold.ttf", "Noto Sans:style=Bold", "NotoSans-Bold.ttf", None, "latin"),
    ("NotoSansArabic-Regular.ttf", "Noto Sans Arabic:style=Regular", "NotoSansArabic-Regular.ttf", None, "arabic"),
    ("NotoSansArabic-Bold.ttf", "Noto Sans Arabic:style=Bold", "NotoSansArabic-Bold.ttf", None, "arabic"),
    ("NotoSansSC-Regular.otf", "Noto Sans CJK SC:style=Regular", "NotoSansCJK-Regular.ttc", "Noto Sans CJK SC", "cjk"),
    ("NotoSansSC-Bold.otf", "Noto Sans CJK SC:style=Bold", "NotoSansCJK-Bold.ttc", "Noto Sans CJK SC Bold", "cjk"),
]

# Always kept, whatever the tables say: labels built in code (numbers, percentages, "x2").
ALWAYS = {
    # Letters of European names too (Latin-1, Latin Extended-A, Greek, Cyrillic): the save message
    # shows the player's own folder, whose name may hold any of them, after a left-to-right mark.
    "latin": "".join(chr(c) for c in range(0x20, 0x7F)) + "\u00a0©®°±×÷…–—‘’“”•·€£¥‰←→↑↓★✓\u200e\u200f"
             + "".join(chr(c) for r in ((0xA1, 0x180), (0x384, 0x3CF), (0x400, 0x460)) for c in range(*r)),
    "arabic": " \u00a0\u060c\u061b\u061f\u066a\u066b\u066c\u0640" + "".join(chr(c) for c in range(0x0660, 0x066A))
              + "".join(chr(c) for c in range(0x064B, 0x0653)) + "\u200c\u200d",
    "cjk": "\u3000，。！？、：；“”‘’（）《》「」【】…—·～",
}


def script_of(ch):
    c = ord(ch)
    if 0x0600 <= c <= 0x06FF or 0x0750 <= c <= 0x077F or 0x08A0 <= c <= 0x08FF or 0xFB50 <= c <= 0xFDFF or 0xFE70 <= c <= 0xFEFF:
        return "arabic"
    if (0x2E80 <= c <= 0x2FFF or 0x3000 <= c <= 0x30FF or 0x3400 <= c <= 0x4DBF or 0x4E00 <= c <= 0x9FFF
            or 0xF900 <= c <= 0xFAFF or 0xFF00 <= c <= 0xFFEF):
        return "cjk"
    return "latin"


def table_characters():
    chars = set()
    for path in sorted(glob.glob(os.path.join(TABLES, "*.json"))):
        with open(path, encoding="utf-8") as f:
            data = json.load(f)
        if os.path.basename(path) == "languages.json":
            # The language catalogue: the selector shows each language's own name.
            texts = [line.get("native", "") for line in data.get("languages", []) if isinstance(line, dict)]
        else:
            texts = data.values()
        for text in texts:
            chars.update(ch for ch in text if ch not in "\r\n\t")
    return chars


def find_source(pattern, file_name, source_dir):
    if source_dir:
        path = os.path.join(source_dir, file_name)
        if not os.path.exists(path):
            sys.exit(f"{file_name} is not in {source_dir}")
        return path
    try:
        out = subprocess.run(["fc-match", "-f", "%{file}", pattern], check=True, capture_output=True, text=True).stdout
    except (OSError, subprocess.CalledProcessError):
        sys.exit("fc-match failed: install fontconfig, or pass --source-dir")
    if os.path.basename(out) != file_name:
        sys.exit(f"no {file_name} installed for '{pattern}' (fc-match gave {out or 'nothing'}): install the Noto packages")
    return out


def face_number(path, face_name):
    if face_name is None:
        return 0
    for i, font in enumerate(TTCollection(path).fonts):
        if font["name"].getDebugName(4) == face_name:
            return i
    sys.exit(f"{face_name} is not in {path}")


def make_subset(source, number, chars, target):
    options = subset.Options()
    options.layout_features = ["*"]       # Arabic joining and marks live in GSUB/GPOS features
    options.name_IDs = ["*"]              # keep the copyright and licence records
    options.name_languages = ["*"]
    options.hinting = False               # Skia renders unhinted outlines well at label sizes
    options.notdef_outline = True
    options.font_number = number
    font = subset.load_font(source, options)
    subsetter = subset.Subsetter(options)
    subsetter.populate(unicodes=sorted(ord(c) for c in chars))
    subsetter.subset(font)
    subset.save_font(font, target, options)
    return os.path.getsize(target)


def main():
    parser = argparse.ArgumentParser(description=__doc__.splitlines()[0])
    parser.add_argument("--source-dir")
    parser.add_argument("--check", action="store_true")
    args = parser.parse_args()

    used = table_characters()
    by_script = {s: set(ALWAYS[s]) for s in ALWAYS}
    for ch in used:
        by_script[script_of(ch)].add(ch)

    if args.check:
        covered = set()
        for out_name, *_ in FACES:
            covered.update(chr(c) for c in TTFont(os.path.join(OUT, out_name), fontNumber=0).getBestCmap())
        missing = sorted(ch for ch in used if ch not in covered and not ch.isspace())
        for ch in missing:
            print(f"not covered: U+{ord(ch):04X} {ch}")
        return 1 if missing else 0

    os.makedirs(OUT, exist_ok=True)
    total = 0
    for out_name, pattern, file_name, face_name, script in FACES:
        source = find_source(pattern, file_name, args.source_dir)
        size = make_subset(source, face_number(source, face_name), by_script[script], os.path.join(OUT, out_name))
        total += size
        print(f"{out_name:30} {len(by_script[script]):5} characters {size / 1024:8.1f} KiB")
    print(f"{'total':30} {'':16} {total / 1024:8.1f} KiB")
    return 0


if __name__ == "__main__":
    sys.exit(main())
