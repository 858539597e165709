#!/bin/sh
# Installs ほしぞらてまり for the current user from this published folder:
#   ~/.local/lib/hoshizora-temari      the program
#   ~/.local/bin/hoshizora-temari      a link to start it
#   the menu entry and the icons under ~/.local/share
# Run it again to update; "./install.sh --uninstall" removes all of that (saves are kept).
set -eu
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
lib=$HOME/.local/lib/hoshizora-temari
bin=$HOME/.local/bin

if [ "${1:-}" = "--uninstall" ]; then
  rm -rf "$lib"
  rm -f "$bin/hoshizora-temari" "$data/applications/hoshizora-temari.desktop"
  find "$data/icons/hicolor" -name hoshizora-temari.png -delete 2>/dev/null || true
  echo "ほしぞらてまり was removed (your saves in $data/hoshizora-temari are kept)."
  exit 0
fi

[ -x "$here/Hoshizora.Desktop" ] || { echo "run this script from the published folder (Hoshizora.Desktop is not beside it)" >&2; exit 1; }
[ -d "$here/icons/hicolor" ] || "$here/Hoshizora.Desktop" --write-icons "$here/icons" >/dev/null

if [ "$here" != "$lib" ]; then
  rm -rf "$lib.new"
  mkdir -p "$lib.new"
  cp -R "$here/." "$lib.new/"
  rm -rf "$lib"
  mv "$lib.new" "$lib"
fi
mkdir -p "$bin" "$data/applications" "$data/icons"
ln -sf "$lib/Hoshizora.Desktop" "$bin/hoshizora-temari"
cp -R "$lib/icons/hicolor" "$data/icons/"
sed "s|^Exec=.*|Exec=\"$lib/Hoshizora.Desktop\"|" "$lib/hoshizora-temari.desktop" > "$data/applications/hoshizora-temari.desktop"
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database "$data/applications" >/dev/null 2>&1 || true
command -v gtk-update-icon-cache >/dev/null 2>&1 && gtk-update-icon-cache -q -t "$data/icons/hicolor" >/dev/null 2>&1 || true
echo "ほしぞらてまり is installed: find it in your menu, or run $bin/hoshizora-temari"
