#!/usr/bin/env bash
# Measures the battle against its budgets. Both sides of each ratio are taken in this one run, turn and turn about.
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)

dotnet build "$root/bench" --configuration Release --verbosity quiet -consoleLoggerParameters:NoSummary >&2
exec dotnet "$root/artifacts/bin/Corvane.Bench/release/Corvane.Bench.dll" "$@"
