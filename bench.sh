#!/usr/bin/env bash
# Measures the game against its budgets, on Linux. Both sides of each ratio are taken in this one run, turn and turn
# about. Arguments choose among the groups: frames, battle and launch.
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)
source "$root/scripts/packages.sh"
source "$root/scripts/publishing.sh"

need_packages "${WINDOW_PACKAGES[@]}" "${VIRTUAL_DISPLAY_PACKAGES[@]}"
dotnet build "$root/bench" --configuration Release --verbosity quiet -consoleLoggerParameters:NoSummary >&2
if [[ ${*:-launch} == *launch* ]]; then
  publish "$root/desktop" linux-x64 "$root/artifacts/bench/corvane"
  publish "$root/bench/EmptyWindow" linux-x64 "$root/artifacts/bench/empty-window"
fi
exec dotnet "$root/artifacts/bin/Corvane.Bench/release/Corvane.Bench.dll" "$@"
