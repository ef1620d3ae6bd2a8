#!/usr/bin/env bash
# Checks the formatting, builds with warnings as errors, and runs every test.
set -euo pipefail
cd "$(dirname "$0")"
source tools/prerequisites.sh

need_packages "${window_packages[@]}" "${test_packages[@]}"

dotnet restore --locked-mode
dotnet format whitespace --folder --exclude artifacts --verify-no-changes
dotnet build -c Release --no-restore -p:CheckStyle=true
dotnet run -c Release --no-build --project tools/Levels -- check

# The tests that start the program as a process get the self-contained build.
dotnet publish src/Desktop -o artifacts/publish -v quiet
KELTRAVA_PROGRAM=$PWD/artifacts/publish/Keltrava dotnet test -c Release --no-build
