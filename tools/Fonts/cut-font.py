#!/usr/bin/python3
"""Cuts the shipped font from Noto Sans CJK SC Bold: GB2312 level 1, Latin, and every character in src/ and content/.

Needs Debian's fonts-noto-cjk and python3-fonttools. Run it when a test reports a character that the font lacks.
"""
import pathlib
from fontTools import subset

root = pathlib.Path(__file__).resolve().parents[2]
characters = {chr(code) for code in [*range(0x20, 0x7F), *range(0xA0, 0x100)]}
for row in [0xA1, 0xA3, *range(0xB0, 0xD8)]:
    for cell in range(0xA1, 0xFF):
        characters.update(bytes([row, cell]).decode("gb2312", "ignore"))
for file in [*root.glob("src/**/*.cs"), *root.glob("content/**/*")]:
    if file.suffix in {".cs", ".json", ".xml", ".csv", ".plist", ".txt"}:
        characters.update(file.read_text("utf-8"))

subset.main([
    "/usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc",
    "--font-number=2",
    "--unicodes=" + ",".join(f"{ord(c):x}" for c in sorted(characters)),
    "--layout-features=",
    "--no-hinting",
    "--desubroutinize",
    f"--output-file={root / 'content/Fonts/NotoSansSC-Bold-Subset.otf'}",
])
