#!/bin/sh
# Installs Sweet Kitchen for the current user under ~/.local, no root needed: the program in
# ~/.local/opt/sweet-kitchen, the launcher in the applications menu, the command sweet-kitchen in ~/.local/bin.
#   sh install.sh              install (or update) from the folder this script is in
#   sh install.sh --uninstall  remove what it installed and the art cache (saved progress stays in ~/.local/share/SweetKitchen)
set -eu
here=$(cd "$(dirname "$0")" && pwd)
local_root=${HOME:?}/.local
program=$local_root/opt/sweet-kitchen
apps=$local_root/share/applications
icons=$local_root/share/icons/hicolor
sizes="16 24 32 48 64 128 256 512"

refresh() {
  command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$apps" 2>/dev/null || true
  command -v gtk-update-icon-cache >/dev/null 2>&1 && [ -f "$icons/index.theme" ] && gtk-update-icon-cache -q "$icons" 2>/dev/null || true
}

if [ "${1:-}" = "--uninstall" ]; then
  rm -rf "$program"
  rm -f "$apps/sweet-kitchen.desktop" "$icons/scalable/apps/sweet-kitchen.svg"
  for s in $sizes; do rm -f "$icons/${s}x${s}/apps/sweet-kitchen.png"; done
  [ -L "$local_root/bin/sweet-kitchen" ] && rm -f "$local_root/bin/sweet-kitchen"
  # The art cache is only drawings rendered again at the next start.
  rm -rf "${XDG_CACHE_HOME:-$HOME/.cache}/sweet-kitchen"
  refresh
  echo "Sweet Kitchen is removed. Saved progress is kept in ${XDG_DATA_HOME:-$HOME/.local/share}/SweetKitchen."
  exit 0
fi

[ -x "$here/opt/sweet-kitchen/SweetKitchen" ] || { echo "install.sh: run it from the unpacked Sweet Kitchen folder" >&2; exit 1; }
rm -rf "$program.new"
mkdir -p "$local_root/opt" "$local_root/bin" "$apps" "$icons"
cp -R "$here/opt/sweet-kitchen" "$program.new"
cp "$here/install.sh" "$program.new/install.sh"
rm -rf "$program"
mv "$program.new" "$program"
cp -R "$here/usr/share/icons/hicolor/." "$icons/"
# The launcher names the program by its full path, quoted and escaped as desktop entries want it
# (a backslash is written as four, and ", ` and $ each get an escaped backslash before them).
exec_path=$(printf '%s' "$program/SweetKitchen" | sed -e 's/\\/\\\\\\\\/g' -e 's/["`$]/\\\\&/g')
{ sed '/^Exec=/d' "$here/usr/share/applications/sweet-kitchen.desktop"; printf 'Exec="%s"\n' "$exec_path"; } > "$apps/sweet-kitchen.desktop"
ln -sf "$program/SweetKitchen" "$local_root/bin/sweet-kitchen"
refresh
echo "Sweet Kitchen $("$program/SweetKitchen" --version | sed 's/.* //') is installed: start it from the applications menu, or with $local_root/bin/sweet-kitchen."
echo "To remove it: sh $program/install.sh --uninstall"
