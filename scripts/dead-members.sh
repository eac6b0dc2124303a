#!/usr/bin/env bash
# Lists the game's members and types that no code reads (see tools/Lawnguard.DeadMembers/Program.cs),
# each with what may still use it; a line marked "-" is one to remove. Extra arguments go to the tool,
# e.g. --keep FILE to keep the names FILE quotes in backticks. Needs a Release build of the solution.
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet build tools/Lawnguard.DeadMembers -c Release -v quiet -nologo >/dev/null
dotnet tools/Lawnguard.DeadMembers/bin/Release/net10.0/Lawnguard.DeadMembers.dll "$@" .
