#!/usr/bin/env bash
# Runs every test. The render tests draw real frames, so the suite runs under a virtual display.
set -euo pipefail
cd "$(dirname "$0")/.."
source scripts/packages.sh

ensure_packages xvfb xauth xdotool desktop-file-utils libgl1 libgl1-mesa-dri libglx-mesa0 fonts-wqy-microhei

log="$(mktemp)"
trap 'rm -f "$log"' EXIT
status=0
xvfb-run -a -s "-screen 0 1920x1080x24" dotnet test tests/Lawnguard.Tests -c Release "$@" 2>&1 | tee "$log" || status=$?

# One plain closing line from the runner's summary ("Passed!  - Failed: 0, Passed: 12, Skipped: 1, ...").
summary="$(grep -E '(Passed|Failed)! +- +Failed: ' "$log" | tail -n 1 || true)"
if [ -n "$summary" ]; then
    count() { sed -E "s/.*$1: +([0-9]+).*/\1/" <<<"$summary"; }
    echo "tests: $(count Passed) passed, $(count Failed) failed, $(count Skipped) skipped"
fi
exit "$status"
