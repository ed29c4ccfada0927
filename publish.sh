#!/usr/bin/env bash
# Publishes the game into artifacts/publish, one self-contained folder for each system. Arguments name the systems.
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)
source "$root/scripts/packages.sh"
source "$root/scripts/publishing.sh"

(($#)) || set -- linux-x64 win-x64 osx-arm64
for runtime in "$@"; do
  publish "$root/desktop" "$runtime" "$root/artifacts/publish/corvane-$runtime"
  echo "$root/artifacts/publish/corvane-$runtime"
done
