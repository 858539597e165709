#!/usr/bin/env python3
"""Writes the game's copy of the Unicode data that composing a text (normalization form C) needs,
from Python's own unicodedata module: every non-zero canonical combining class, as ranges, and
every canonical decomposition, marked where the pair composes back.

    python3 tools/unicode-composition/make-table.py > src/Hoshizora.Platform/Text/canonical-composition.txt

Hangul syllables are left out: they decompose and compose by arithmetic.
"""
import unicodedata


def is_hangul_syllable(cp):
    return 0xAC00 <= cp <= 0xD7A3


def main():
    print(f"# Unicode {unicodedata.unidata_version}: written by tools/unicode-composition/make-table.py; do not edit.")
    print("# c FIRST LAST CLASS: the canonical combining class of a range of code points (every one not listed is 0)")
    print("# d CODE MAPPING...: a canonical decomposition, one level; '*' at the end: the pair composes back to CODE")
    start = None
    for cp in range(0x110001):
        cls = unicodedata.combining(chr(cp)) if cp <= 0x10FFFF else 0
        if start is not None and (cls != run_class or cp != last + 1):
            print(f"c {start:04X} {last:04X} {run_class}")
            start = None
        if cls and start is None:
            start, run_class = cp, cls
        last = cp
    for cp in range(0x110000):
        if is_hangul_syllable(cp):
            continue
        mapping = unicodedata.decomposition(chr(cp))
        if not mapping or mapping.startswith("<"):
            continue
        parts = [int(p, 16) for p in mapping.split()]
        composes = len(parts) == 2 and unicodedata.normalize("NFC", chr(parts[0]) + chr(parts[1])) == chr(cp)
        print("d " + " ".join(f"{p:04X}" for p in [cp] + parts) + (" *" if composes else ""))


main()
