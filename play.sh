#!/usr/bin/env bash
# Builds the game and starts it. Arguments go to the game: try --help.
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)
source "$root/scripts/packages.sh"

need_packages "${WINDOW_PACKAGES[@]}"
# dotnet build would add a summary of zero warnings to every start, whatever its logger is told.
dotnet msbuild "$root/desktop" -restore -property:Configuration=Release -verbosity:quiet -consoleLoggerParameters:NoSummary >&2
exec dotnet "$root/artifacts/bin/Corvane.Desktop/release/corvane.dll" "$@"
