#!/usr/bin/env bash
# Photographs every screen of the game headless, the same way on every run:
#   tools/screen-tour/tour.sh OUT_DIR
# Each script in scripts/ is played by the real program with a fixed seed and the fixed 1/60 s
# frame step, on a fresh data folder of its own.
# Compare two sets with compare.sh.
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
repo="$(cd "$here/../.." && pwd)"
out="${1:?usage: tour.sh OUT_DIR}"
seed="${SEED:-1}"
mkdir -p "$out"
out="$(cd "$out" && pwd)"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

dotnet build "$repo/src/Hoshizora.Desktop" -c Release -v quiet -nologo -clp:NoSummary >/dev/null
dll="$repo/src/Hoshizora.Desktop/bin/Release/net10.0/Hoshizora.Desktop.dll"

# play SCRIPT DATA_DIR [program options...]
play() {
    local script="$1" data="$2"; shift 2
    sed "s#@SHOTS@#$out#g" "$here/scripts/$script" > "$work/$script"
    echo "$script"
    ALSOFT_DRIVERS=null dotnet "$dll" --headless --seed "$seed" --data-dir "$data" --script "$work/$script" "$@" \
        > "$work/${script%.txt}.log" 2>&1 || { cat "$work/${script%.txt}.log"; exit 1; }
}

play new-game.txt "$work/game"
play gallery.txt "$work/gallery" --scene Gallery
play ending.txt "$work/ending" --scene Minique_Ending
echo "$(ls "$out"/*.png | wc -l) screens in $out"
