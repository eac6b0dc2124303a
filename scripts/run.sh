#!/usr/bin/env bash
# Starts the game in a window; every argument goes to the game (try --help).
set -euo pipefail
cd "$(dirname "$0")/.."
source scripts/packages.sh

# What a fresh Debian lacks to open a GL window with sound and draw the Chinese texts.
ensure_packages libgl1 libgl1-mesa-dri libglx-mesa0 libx11-6 libxcursor1 libxrandr2 libxi6 \
    libxinerama1 libasound2 fonts-wqy-microhei

exec dotnet run -c Release --project src/Lawnguard.Desktop -- "$@"
