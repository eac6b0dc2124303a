#!/usr/bin/env bash
# Builds a self-contained copy of the game for one system, runnable where no .NET is installed:
#   scripts/publish.sh linux-x64|win-x64|osx-arm64 [OUTPUT_FOLDER]
# The output folder defaults to out/publish/<runtime id>.
set -euo pipefail
cd "$(dirname "$0")/.."

rid="${1:-}"
case "$rid" in
    linux-x64|win-x64|osx-arm64) ;;
    *) echo "usage: scripts/publish.sh linux-x64|win-x64|osx-arm64 [OUTPUT_FOLDER]" >&2; exit 2 ;;
esac
out="${2:-out/publish/$rid}"

dotnet publish src/Lawnguard.Desktop -c Release -r "$rid" --self-contained -o "$out" -v quiet -nologo >&2
echo "$out"
