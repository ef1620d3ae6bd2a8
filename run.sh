#!/usr/bin/env bash
# Builds Keltrava and plays it. ./run.sh --help lists the options.
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)
source "$root/tools/prerequisites.sh"

# The game may well run without some of them, and says so itself when it cannot.
need_packages "${window_packages[@]}" || true

if ! output=$(cd "$root" && dotnet build src/Desktop -c Release -v quiet 2>&1); then
  echo "$output" >&2
  exit 1
fi
exec dotnet "$root/artifacts/bin/Keltrava.Desktop/release/Keltrava.dll" "$@"
