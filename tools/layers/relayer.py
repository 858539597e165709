#!/usr/bin/env python3
"""Moves game files between folders and mends namespaces and using lines to match, repeatably.

    tools/layers/relayer.py [--dry-run]

Each entry of MOVES names a file or a folder (its .cs files, not its subfolders) under
src/Hoshizora.Game and the folder it goes to; entries whose source is gone are skipped, so the
script can run again on a newer tree. Files move with `git mv`; their namespace follows the
folder; every C# file of the repository that could see a moved type (a using of its old
namespace, or code inside that namespace) gets a using of the new one; fully qualified names
are rewritten. Build afterwards.
"""
import os, re, subprocess, sys

ROOT = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))
GAME = os.path.join(ROOT, "src", "Hoshizora.Game")

# folder (relative to the game project) -> namespace suffix
NAMESPACES = {
    "": "", "model": "Model", "core": "Core", "state": "State", "save": "Save", "save/tools": "Save.Tools",
    "settings": "Settings", "services": "Services", "ui": "Ui", "scenes": "Scenes", "minique": "Minique",
    "content/art": "Content.Art", "content/art/ui": "Content.Art.Ui", "content/art/battle": "Content.Art.Battle",
    "content/art/kittens": "Content.Art.Kittens", "content/art/story": "Content.Art.Story", "content/art/icon": "Content.Art.Icon",
    "content/art/warmup": "Content.Art.Warmup", "content/sound": "Content.Sound", "content/words": "Content.Words",
    "content/layout": "Content.Layout", "economy": "Economy", "core/save": "Core.Save", "core/savetools": "Core.SaveTools",
    "core/desktop": "Core.Desktop",
}

# (source file or folder, target folder), applied in order
MOVES = [line.split() for line in open(os.path.join(os.path.dirname(__file__), "moves.txt"), encoding="utf-8")
         .read().splitlines() if line.strip() and not line.startswith("#")]

DRY = "--dry-run" in sys.argv


def ns_of_folder(folder):
    suffix = NAMESPACES[folder]
    return "Hoshizora.Game" + ("." + suffix if suffix else "")


def read(path):
    with open(path, encoding="utf-8-sig") as f:
        return f.read()


def write(path, text):
    if DRY:
        return
    with open(path, "w", encoding="utf-8") as f:
        f.write(text)


def cs_files():
    for top in ("src", "tests", "bench", "tools"):
        for d, dirs, files in os.walk(os.path.join(ROOT, top)):
            dirs[:] = [x for x in dirs if x not in ("bin", "obj")]
            for f in files:
                if f.endswith(".cs"):
                    yield os.path.join(d, f)


NS_LINE = re.compile(r"^namespace ([\w.]+);", re.M)
TYPE_DECL = re.compile(r"^(?:\s*\[[^\]]*\]\s*)*\s*(?:(?:public|internal|static|sealed|abstract|partial|readonly|file|ref|unsafe)\s+)*(?:class|struct|record(?:\s+struct|\s+class)?|enum|interface|delegate\s+[\w<>\[\]?,. ]+?)\s+(\w+)", re.M)


_globals = {}


def global_usings(path):
    """The namespaces the project holding the file imports for all its files (<Using Include=...>)."""
    d = os.path.dirname(path)
    while d.startswith(ROOT) and not any(f.endswith(".csproj") for f in os.listdir(d)):
        d = os.path.dirname(d)
    if d not in _globals:
        found = set()
        for f in os.listdir(d) if os.path.isdir(d) else []:
            if f.endswith(".csproj"):
                found |= set(re.findall(r'<Using Include="([\w.]+)"\s*/>', read(os.path.join(d, f))))
        _globals[d] = found
    return _globals[d]


def plan():
    """Every file to move: (source path, target folder)."""
    files = []
    for src, target in MOVES:
        path = os.path.join(GAME, src)
        if os.path.isdir(path):
            for f in sorted(os.listdir(path)):
                if f.endswith(".cs"):
                    files.append((os.path.join(path, f), target))
        elif os.path.isfile(path):
            files.append((path, target))
        else:
            print("skipped (gone):", src)
    return files


def main():
    moves = plan()
    received = {}     # old namespace -> set of new namespaces
    renamed = {}      # old full type name -> new full type name
    moved_from = {}   # new path -> old namespace
    for path, target in moves:
        text = read(path)
        m = NS_LINE.search(text)
        old_ns = m.group(1)
        new_ns = ns_of_folder(target)
        if old_ns == new_ns and os.path.dirname(path) == os.path.join(GAME, target):
            continue
        received.setdefault(old_ns, set()).add(new_ns)
        # Only top-level types: nested ones follow their outer type's name.
        for t in TYPE_DECL.findall(text):
            renamed[old_ns + "." + t] = new_ns + "." + t
        dest_dir = os.path.join(GAME, target)
        dest = os.path.join(dest_dir, os.path.basename(path))
        print(f"{os.path.relpath(path, GAME)} -> {os.path.relpath(dest, GAME)}  ({old_ns} -> {new_ns})")
        if not DRY:
            os.makedirs(dest_dir, exist_ok=True)
            subprocess.run(["git", "mv", path, dest], cwd=ROOT, check=True)
        final = dest if not DRY else path
        write(final, NS_LINE.sub("namespace " + new_ns + ";", read(final), count=1))
        moved_from[final] = old_ns
    if not received:
        print("nothing to move")
        return

    # Which old namespaces still hold files afterwards.
    alive = set()
    for f in cs_files():
        if f.startswith(GAME + os.sep):
            m = NS_LINE.search(read(f))
            if m:
                alive.add(m.group(1))

    fqn = re.compile(r"\b(" + "|".join(re.escape(k) for k in sorted(renamed, key=len, reverse=True)) + r")\b") if renamed else None
    using_line = re.compile(r"^using ([\w.]+);\r?$", re.M)
    for f in cs_files():
        text = read(f)
        original = text
        if fqn:
            text = fqn.sub(lambda m: renamed[m.group(1)], text)
        m = NS_LINE.search(text)
        own = m.group(1) if m else ""
        seen = set(using_line.findall(text))
        sees = set(u for u in seen if u in received)
        # Code inside a namespace sees its types, and those of the namespaces around it, without a using.
        for old in received:
            if own == old or own.startswith(old + "."):
                sees.add(old)
        parents = set()
        if f in moved_from:
            sees.add(moved_from[f])
            # It saw the namespaces around its old one without a using, too.
            parts = moved_from[f].split(".")
            parents = {".".join(parts[:i]) for i in range(3, len(parts))}
        wanted = {p for p in parents if p in alive}
        for old in sees | parents:
            wanted |= received.get(old, set())
            if old in alive:
                wanted.add(old)
        drop = {u for u in seen if u in received and u not in alive}
        lines = text.split("\n")
        usings = [i for i, l in enumerate(lines) if using_line.match(l)]
        have = set(seen) - drop
        add = sorted(u for u in wanted if u not in have and u != own and u not in global_usings(f))
        if drop or add:
            block = [l for l in (lines[i] for i in usings) if using_line.match(l).group(1) not in drop]
            block += ["using " + u + ";" for u in add]
            # Keep our order: System first, then the rest alphabetically (as the files already are).
            def key(l):
                n = using_line.match(l).group(1)
                return (0 if n == "System" or n.startswith("System.") else 1, n)
            block = sorted(set(block), key=key)
            if usings:
                start, end = usings[0], usings[-1]
                lines = lines[:start] + block + lines[end + 1:]
            else:
                lines = block + [""] + lines
            text = "\n".join(lines)
        if own and ("using " + own + ";") in text:
            text = re.sub(r"^using " + re.escape(own) + r";\r?\n", "", text, flags=re.M)
        if text != original:
            write(f, text)
    # Empty folders left behind.
    for d, dirs, files in os.walk(GAME, topdown=False):
        if "/bin" in d or "/obj" in d:
            continue
        if not os.listdir(d) and not DRY:
            os.rmdir(d)


if __name__ == "__main__":
    main()
