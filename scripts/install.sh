#!/usr/bin/env bash
# Installs the game for the current user: a self-contained build in ~/.local/lib/lawnguard, the
# command ~/.local/bin/lawnguard, and the menu entry and icons under $XDG_DATA_HOME (by default
# ~/.local/share). Running it again replaces the installed build; saved progress is not touched.
set -euo pipefail
cd "$(dirname "$0")/.."
source scripts/install-places.sh

if [ "$(uname -s)" != Linux ]; then
    echo "install.sh installs on Linux; elsewhere run scripts/publish.sh win-x64 or osx-arm64 and copy the folder" >&2
    exit 1
fi
case "$program" in
    *$'\n'*) echo "lawnguard: cannot install into a folder whose name has a line break: $program" >&2; exit 1 ;;
esac

build="$(mktemp -d)"
trap 'rm -rf "$build"' EXIT
echo "lawnguard: building the self-contained game for linux-x64" >&2
scripts/publish.sh linux-x64 "$build/lawnguard" >/dev/null

# The new build goes in beside the old one and replaces it in one step.
mkdir -p "$(dirname "$program")" "$bin_dir" "$applications" "$icon_256" "$icon_scalable"
rm -rf "$program.new"
cp -R "$build/lawnguard" "$program.new"
rm -rf "$program"
mv "$program.new" "$program"
ln -sfn "$program/lawnguard" "$command"
cp packaging/lawnguard.png "$icon_256/lawnguard.png"
cp packaging/lawnguard.svg "$icon_scalable/lawnguard.svg"

# The menu entry starts the installed build by its full path, quoted as desktop files want it.
exec_line="$(desktop_exec "$program/lawnguard")"
while IFS= read -r line; do
    if [[ $line == Exec=* ]]; then printf 'Exec=%s\n' "$exec_line"; else printf '%s\n' "$line"; fi
done < packaging/lawnguard.desktop > "$entry.new"
mv "$entry.new" "$entry"

command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$applications" || true
command -v gtk-update-icon-cache >/dev/null 2>&1 && gtk-update-icon-cache -q -t "$icons" 2>/dev/null || true

echo "lawnguard: installed in $program; start it from the menu or with $command"
case ":$PATH:" in
    *":$bin_dir:"*) ;;
    *) echo "lawnguard: $bin_dir is not on your PATH; add it to start the game by its name" ;;
esac
