#!/usr/bin/env bash
# Installs 銀砂の傭兵団 for this user: the game under ~/.local/lib/ginsa, a "ginsa" command in
# ~/.local/bin, and its menu entry, icons and app description under ~/.local/share.
#   ./install.sh              install (again) from this unpacked archive
#   ./install.sh --uninstall  remove all of that again
# Only what this script put there is removed: a "ginsa" command or a folder of someone else's stays.
# The save, the screenshots and the log live in the data folder (~/.local/share/ginsa) and are never touched.
set -euo pipefail

# Every path below hangs off HOME: an empty or relative one would install into / or the current folder.
case "${HOME:-}" in
  /?*) ;;
  *) echo "install.sh: HOME is \"${HOME:-}\"; it must be the absolute path of your home folder" >&2; exit 1 ;;
esac
home="${HOME%/}"

id=example.ginsa_guild.Ginsa
share="${XDG_DATA_HOME:-$home/.local/share}"
case "$share" in /?*) ;; *) share="$home/.local/share" ;; esac
lib="$home/.local/lib/ginsa"
bin="$home/.local/bin"
icons="$share/icons/hicolor"
sizes="16 32 48 64 128 256"
here="$(cd "$(dirname "$0")" && pwd)"

# The installed game: a folder holding our program and this script.
ours_lib() { [ -d "$lib" ] && [ -e "$lib/Ginsa.Desktop" ] && [ -e "$lib/install.sh" ]; }
# The command is ours only as the link to the installed program.
ours_command() { [ -L "$bin/ginsa" ] && [ "$(readlink "$bin/ginsa")" = "$lib/Ginsa.Desktop" ]; }

remove() {
  if ours_lib; then rm -rf -- "$lib"
  elif [ -e "$lib" ]; then echo "install.sh: $lib is not an installed copy of the game; left as it is" >&2
  fi
  if ours_command; then rm -f -- "$bin/ginsa"; fi
  # Named by the game's own id, so they are ours.
  rm -f -- "$share/applications/$id.desktop" "$share/metainfo/$id.metainfo.xml"
  for size in $sizes; do rm -f -- "$icons/${size}x${size}/apps/$id.png"; done
}

# Menus and icon themes pick up the change sooner where these tools exist; nothing needs them.
refresh() {
  if command -v update-desktop-database >/dev/null 2>&1 && [ -d "$share/applications" ]; then
    update-desktop-database -q "$share/applications" 2>/dev/null || true
  fi
  if command -v gtk-update-icon-cache >/dev/null 2>&1 && [ -d "$icons" ]; then
    gtk-update-icon-cache -q -t "$icons" 2>/dev/null || true
  fi
}

# After an uninstall: a cache that indexes nothing any more is the tools' answer to our install, and the
# folders we install into go when they are left empty (rmdir removes none that holds anything).
prune() {
  if [ -d "$icons" ] && [ -z "$(find "$icons" -type f ! -name icon-theme.cache -print -quit)" ]; then
    rm -f -- "$icons/icon-theme.cache"
  fi
  if [ -d "$share/applications" ] && [ -z "$(find "$share/applications" -type f -name '*.desktop' -print -quit)" ]; then
    rm -f -- "$share/applications/mimeinfo.cache"
  fi
  for size in $sizes; do rmdir -- "$icons/${size}x${size}/apps" "$icons/${size}x${size}" 2>/dev/null || true; done
  for dir in "$icons" "$share/icons" "$share/applications" "$share/metainfo" "$home/.local/lib"; do
    rmdir -- "$dir" 2>/dev/null || true
  done
}

case "${1:-}" in
  --uninstall)
    remove
    refresh
    prune
    echo "銀砂の傭兵団 is removed. Your save is still in ${XDG_DATA_HOME:-$home/.local/share}/ginsa."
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
if [ -e "$lib" ] && ! ours_lib; then
  echo "install.sh: $lib exists and is not an installed copy of the game; move it away first" >&2
  exit 1
fi

remove
mkdir -p "$lib" "$bin" "$share/applications" "$share/metainfo"
cp -R "$here/." "$lib/"
# The program and its native libraries are for everyone to run, whatever the archive's modes.
chmod 0755 "$lib/Ginsa.Desktop" "$lib/install.sh"
find "$lib" -maxdepth 1 -type f -name '*.so*' -exec chmod 0755 {} +
if [ -e "$bin/ginsa" ] || [ -L "$bin/ginsa" ]; then
  echo "install.sh: $bin/ginsa is not ours; left as it is (start the game from the menu or with $lib/Ginsa.Desktop)" >&2
else
  ln -s "$lib/Ginsa.Desktop" "$bin/ginsa"
fi
sed "s|@EXEC@|\"$lib/Ginsa.Desktop\"|" "$here/share/applications/$id.desktop" > "$share/applications/$id.desktop"
cp "$here/share/metainfo/$id.metainfo.xml" "$share/metainfo/"
for size in $sizes; do
  mkdir -p "$icons/${size}x${size}/apps"
  cp "$here/share/icons/hicolor/${size}x${size}/apps/$id.png" "$icons/${size}x${size}/apps/"
done
refresh
echo "銀砂の傭兵団 is installed: start it from the games menu, or with $bin/ginsa."
