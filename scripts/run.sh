#!/usr/bin/env bash
# Starts the game in a window; every argument goes to the game (try --help).
set -euo pipefail
cd "$(dirname "$0")/.."
source scripts/packages.sh

# What a fresh Debian lacks to open a GL window with sound and draw the Chinese texts.
ensure_packages libgl1 libgl1-mesa-dri libglx-mesa0 libx11-6 libxcursor1 libxrandr2 libxi6 \
    libxinerama1 libasound2 fonts-wqy-microhei

# Published for this machine, with the game's code compiled ahead of time (it starts faster than a
# plain build); an unchanged game publishes again in a few seconds.
dotnet publish src/Lawnguard.Desktop -c Release --use-current-runtime --self-contained false -o out/run -v quiet -nologo >&2
exec dotnet out/run/lawnguard.dll "$@"
