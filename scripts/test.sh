#!/usr/bin/env bash
# Runs every test. The render tests draw real frames, so the suite runs under a virtual display.
set -euo pipefail
cd "$(dirname "$0")/.."
source scripts/packages.sh

ensure_packages xvfb xauth xdotool desktop-file-utils libgl1 libgl1-mesa-dri libglx-mesa0 fonts-wqy-microhei fonts-dejavu-core fonts-droid-fallback pulseaudio pulseaudio-utils

log="$(mktemp)"
pulse_dir=""
stop_sound_server() {
    if [ -n "$pulse_dir" ]; then
        [ -f "$pulse_dir/pulse/pid" ] && kill "$(cat "$pulse_dir/pulse/pid")" 2>/dev/null || true
        rm -rf "$pulse_dir"
    fi
}
trap 'stop_sound_server; rm -f "$log"' EXIT

# A private sound server with a null sink gives the audio tests a real device to play into and
# record from (its monitor). Where none can start, those tests skip and the rest run as before.
if command -v pulseaudio >/dev/null 2>&1; then
    pulse_dir="$(mktemp -d)"
    chmod 700 "$pulse_dir"
    if XDG_RUNTIME_DIR="$pulse_dir" pulseaudio -D --exit-idle-time=-1 --disallow-exit -n \
        --load="module-null-sink sink_name=lawnguard_test" --load="module-native-protocol-unix" >/dev/null 2>&1; then
        export XDG_RUNTIME_DIR="$pulse_dir" LAWNGUARD_TEST_SINK=lawnguard_test
    else
        echo "lawnguard: no sound server could start; the tests through a real audio device are skipped" >&2
    fi
fi
status=0
# A test that hangs fails after a minute with its name, instead of holding the run until CI gives up. The
# guard counts the time since a test last started or ended: finding the tests takes seconds (their rows
# are made as they run, see xunit.runner.json) and no test runs for much over half a minute.
xvfb-run -a -s "-screen 0 1920x1080x24" dotnet test tests/Lawnguard.Tests -c Release --blame-hang-timeout 1m --blame-hang-dump-type none "$@" 2>&1 | tee "$log" || status=$?

# One plain closing line from the runner's summary ("Passed!  - Failed: 0, Passed: 12, Skipped: 1, ...").
summary="$(grep -E '(Passed|Failed)! +- +Failed: ' "$log" | tail -n 1 || true)"
if [ -n "$summary" ]; then
    count() { sed -E "s/.*$1: +([0-9]+).*/\1/" <<<"$summary"; }
    echo "tests: $(count Passed) passed, $(count Failed) failed, $(count Skipped) skipped"
fi
# A run the hang guard (or a crash) stopped: say which test was running, as the runner's last word.
if grep -q "Test Run Aborted" "$log"; then
    echo "tests: the run was stopped while this test ran: $(grep -A1 'The test running when the crash occurred' "$log" | tail -n 1)"
fi
exit "$status"
