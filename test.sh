#!/usr/bin/env bash
# Checks the formatting, builds everything and runs every test, those in a real window included.
set -euo pipefail
cd "$(dirname "$0")"
source scripts/packages.sh

need_packages "${WINDOW_PACKAGES[@]}" "${VIRTUAL_DISPLAY_PACKAGES[@]}"
dotnet tool restore >/dev/null
dotnet csharpier check .
dotnet build --configuration Release

# The counts are read from the summary, so it must be in English.
export DOTNET_CLI_UI_LANGUAGE=en
log=artifacts/test.log
status=0
dotnet test --configuration Release --no-build --no-ansi --no-progress --timeout 30m 2>&1 | tee "$log" || status=$?

count() { sed -n "s/^ *$1: \([0-9]*\)\$/\1/p" "$log" | tail -n 1; }
# A test project whose process dies counts as an error, not as a failed test.
crashed=$(count error)
echo "$(count succeeded) passed, $(count failed) failed${crashed:+, $crashed test run(s) ended abnormally}"
exit "$status"
