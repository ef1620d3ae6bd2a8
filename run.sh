#!/usr/bin/env bash
# Builds Keltrava as it ships, compiled ahead for a quick start, and plays it. ./run.sh --help lists the options.
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)
source "$root/tools/prerequisites.sh"

# The game may well run without some of them, and says so itself when it cannot.
need_packages "${window_packages[@]}" || true

echo "Building Keltrava as it ships: about 22 s the first time on an idle machine, 5 s after that..." >&2
mkdir -p "$root/artifacts"
log=$root/artifacts/run-build.log
make_own_temp
if ! in_own_temp env -C "$root" dotnet publish src/Desktop -o artifacts/publish -v quiet >"$log" 2>&1; then
  cat "$log" >&2
  exit 1
fi
# The game makes its temporary files where the player's TMPDIR says.
remove_own_temp
stop_keeper
exec "$root/artifacts/publish/Keltrava" "$@"
