#!/usr/bin/env bash
# Checks the formatting, builds with warnings as errors, and runs every test.
set -euo pipefail
cd "$(dirname "$0")"
source tools/prerequisites.sh

need_packages "${window_packages[@]}" "${test_packages[@]}"

# Every step makes its temporary files in a folder of this run's own, which goes when the script ends, however it ends. The tests
# make their temporary folders there too, so that what a test host that was killed in the middle of a test leaves goes with it.
make_own_temp
in_own_temp dotnet restore --locked-mode
in_own_temp dotnet format whitespace --folder --exclude artifacts --verify-no-changes
in_own_temp dotnet build -c Release --no-restore -p:CheckStyle=true
in_own_temp dotnet run -c Release --no-build --project tools/Levels -- check

# The tests that start the program as a process get the self-contained build.
in_own_temp dotnet publish src/Desktop -o artifacts/publish -v quiet
KELTRAVA_PROGRAM=$PWD/artifacts/publish/Keltrava in_own_temp dotnet test -c Release --no-build
