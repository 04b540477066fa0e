#!/usr/bin/env bash
# Installs 銀砂の傭兵団 for this user: the game under ~/.local/lib/ginsa, a "ginsa" command in
# ~/.local/bin, and its menu entry, icons and app description under ~/.local/share.
#   ./install.sh              install (again) from this unpacked archive
#   ./install.sh --uninstall  remove all of that again
# The save, the screenshots and the log live in the data folder (~/.local/share/ginsa) and are never touched.
set -euo pipefail

id=example.ginsa_guild.Ginsa
share="${XDG_DATA_HOME:-$HOME/.local/share}"
case "$share" in /*) ;; *) share="$HOME/.local/share" ;; esac
lib="$HOME/.local/lib/ginsa"
bin="$HOME/.local/bin"
here="$(cd "$(dirname "$0")" && pwd)"

remove() {
  rm -rf -- "$lib"
  rm -f -- "$bin/ginsa" "$share/applications/$id.desktop" "$share/metainfo/$id.metainfo.xml"
  for size in 16 32 48 64 128 256; do rm -f -- "$share/icons/hicolor/${size}x${size}/apps/$id.png"; done
}

# Menus and icon themes pick up the change sooner where these tools exist; nothing needs them.
refresh() {
  if command -v update-desktop-database >/dev/null 2>&1; then update-desktop-database -q "$share/applications" 2>/dev/null || true; fi
  if command -v gtk-update-icon-cache >/dev/null 2>&1; then gtk-update-icon-cache -q -t "$share/icons/hicolor" 2>/dev/null || true; fi
}

case "${1:-}" in
  --uninstall)
    remove
    refresh
    echo "銀砂の傭兵団 is removed. Your save is still in ${XDG_DATA_HOME:-$HOME/.local/share}/ginsa."
    exit 0 ;;
  "") ;;
  *) echo "usage: $0 [--uninstall]" >&2; exit 2 ;;
esac

if [ ! -x "$here/Ginsa.Desktop" ] || [ ! -d "$here/share" ]; then
  echo "install.sh: run the install.sh of the unpacked game archive" >&2
  exit 1
fi
if [ "$here" = "$lib" ]; then
  echo "install.sh: this is the installed copy; run the install.sh of a newly unpacked archive" >&2
  exit 1
fi

remove
mkdir -p "$lib" "$bin" "$share/applications" "$share/metainfo"
cp -R "$here/." "$lib/"
ln -s "$lib/Ginsa.Desktop" "$bin/ginsa"
sed "s|@EXEC@|\"$lib/Ginsa.Desktop\"|" "$here/share/applications/$id.desktop" > "$share/applications/$id.desktop"
cp "$here/share/metainfo/$id.metainfo.xml" "$share/metainfo/"
for size in 16 32 48 64 128 256; do
  mkdir -p "$share/icons/hicolor/${size}x${size}/apps"
  cp "$here/share/icons/hicolor/${size}x${size}/apps/$id.png" "$share/icons/hicolor/${size}x${size}/apps/"
done
refresh
echo "銀砂の傭兵団 is installed: start it from the games menu, or with $bin/ginsa."
