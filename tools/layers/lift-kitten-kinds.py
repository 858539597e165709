#!/usr/bin/env python3
"""Lifts the kitten's kinds out of the home screen's HomeCharacter into the model folder.

    tools/layers/lift-kitten-kinds.py

Animation, Face and BalloonType were nested in HomeCharacter, so the words and the art (which
only name a face or a balloon) reached up into scenes for them. They become types of their own in
model/, and every `HomeCharacter.Face` (and the others) reads `Face`. Does nothing once done.
Run relayer.py afterwards (moves.txt moves HomeCharacterMotion, the line record, beside them).
"""
import os, re

ROOT = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))
GAME = os.path.join(ROOT, "src", "Hoshizora.Game")
HOME = os.path.join(GAME, "scenes", "HomeCharacter.cs")

KINDS = {
    "Animation": "How the kitten's body moves with a line, played by its animation controller.",
    "Face": "The kitten's face, also the index of its face pictures.",
    "BalloonType": "How the kitten's speech balloon shows; None hides it.",
}

text = open(HOME, encoding="utf-8").read()
for kind, doc in KINDS.items():
    m = re.search(r"^    public enum " + kind + r" \{([^}]*)\}\n\n?", text, re.M)
    if not m:
        continue
    text = text[:m.start()] + text[m.end():]
    with open(os.path.join(GAME, "model", kind + ".cs"), "w", encoding="utf-8") as f:
        f.write(f"namespace Hoshizora.Game.Model;\n\n/// <summary>{doc}</summary>\npublic enum {kind} {{{m.group(1)}}}\n")
    print("lifted", kind)
open(HOME, "w", encoding="utf-8").write(text)

qualified = re.compile(r"\bHoshizora\.Game\.Scenes\.HomeCharacter\.(" + "|".join(KINDS) + r")\b")
# An alias of a kind by its own name says nothing the model's global using does not.
same_alias = re.compile(r"^using (" + "|".join(KINDS) + r") = Hoshizora\.Game\.Model\.\1;\r?\n", re.M)
nested = re.compile(r"\bHomeCharacter\.(" + "|".join(KINDS) + r")\b")
for top in ("src", "tests", "bench", "tools"):
    for d, dirs, files in os.walk(os.path.join(ROOT, top)):
        dirs[:] = [x for x in dirs if x not in ("bin", "obj")]
        for name in files:
            if name.endswith(".cs"):
                p = os.path.join(d, name)
                s = open(p, encoding="utf-8-sig").read()
                t = same_alias.sub("", qualified.sub(r"Hoshizora.Game.Model.\1", s))
                for kind in KINDS:
                    # Where a member has the kind's name (KittenArt.Face), a value of the kind is written Model.Face.Smile.
                    if re.search(r"^\s*(?:public|internal|private|protected)?\s*(?:static\s+)?[\w<>?\[\]]+\s+" + kind + r"\s*\(", t, re.M):
                        t = re.sub(r"\bHomeCharacter\." + kind + r"\.", "Model." + kind + ".", t)
                t = nested.sub(r"\1", t)
                if t != s:
                    open(p, "w", encoding="utf-8").write(t)
