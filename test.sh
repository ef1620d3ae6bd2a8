#!/usr/bin/env bash
# Checks the formatting, builds with warnings as errors, and runs every test.
set -euo pipefail
cd "$(dirname "$0")"
source tools/prerequisites.sh

need_packages "${window_packages[@]}" "${test_packages[@]}"

ended_with_us dotnet restore --locked-mode
ended_with_us dotnet format whitespace --folder --exclude artifacts --verify-no-changes
ended_with_us dotnet build -c Release --no-restore -p:CheckStyle=true
ended_with_us dotnet run -c Release --no-build --project tools/Levels -- check

# The tests that start the program as a process get the self-contained build. They make their temporary folders in one of this
# run's own, so that what a test host that was killed in the middle of a test leaves goes with that folder.
ended_with_us dotnet publish src/Desktop -o artifacts/publish -v quiet
make_own_temp
TMPDIR=$own_temp KELTRAVA_PROGRAM=$PWD/artifacts/publish/Keltrava ended_with_us dotnet test -c Release --no-build
