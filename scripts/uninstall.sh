#!/usr/bin/env bash
# Removes what scripts/install.sh installed for the current user. Saved progress, settings and logs
# stay in the game's data folder.
set -euo pipefail
cd "$(dirname "$0")/.."
source scripts/install-places.sh

# The command is removed only while it is the link install.sh made.
if [ -L "$command" ] && [ "$(readlink "$command")" = "$program/lawnguard" ]; then
    rm -f "$command"
fi
rm -rf "$program" "$program.new"
rm -f "$entry" "$icon_256/lawnguard.png" "$icon_scalable/lawnguard.svg"

command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$applications" || true
command -v gtk-update-icon-cache >/dev/null 2>&1 && gtk-update-icon-cache -q -t "$icons" 2>/dev/null || true

echo "lawnguard: uninstalled; your progress is still in $data_home/lawnguard"
