#!/usr/bin/env bash
# The memory benchmark: builds the game (Release) and the bare Raylib-cs window program, then
# plays the game to a busy hunting map and runs the bare window for as long, in turn, under one
# virtual display, and prints their peak resident memory and its ratio.
# Arguments are passed on: [--rounds N] [--fight SECONDS] (an hour's check: --fight 3600 --rounds 1).
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet build src/App -c Release --nologo -v quiet
dotnet build bench/BareWindow -c Release --nologo -v quiet
dotnet build bench/MemoryBench -c Release --nologo -v quiet

bench=(dotnet bench/MemoryBench/bin/Release/net10.0/MemoryBench.dll --game src/App/bin/Release/net10.0/EmberQuest --bare bench/BareWindow/bin/Release/net10.0/BareWindow "$@")
if [ -z "${DISPLAY:-}" ]; then bench=(xvfb-run -a -s "-screen 0 1280x720x24" "${bench[@]}"); fi
"${bench[@]}"
