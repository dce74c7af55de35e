#!/usr/bin/env bash
# The start-up benchmark: publishes the game (linux-x64) and the bare Raylib-cs window program
# the same way (self-contained, ReadyToRun compiled as one image with the runtime), then starts them alternately under one virtual
# display and prints the medians and their ratio. Optional argument: the number of starts of each.
set -euo pipefail
cd "$(dirname "$0")/.."
runs="${1:-15}"

tools/publish.sh linux-x64
echo "Publishing the bare window program..."
rm -rf out/bench/bare
dotnet publish bench/BareWindow -c Release -r linux-x64 --self-contained -p:PublishReadyToRun=true -p:PublishReadyToRunComposite=true -o out/bench/bare --nologo -v quiet
dotnet build bench/StartupBench -c Release --nologo -v quiet

bench=(dotnet bench/StartupBench/bin/Release/net10.0/StartupBench.dll --game out/linux-x64/EmberQuest --bare out/bench/bare/BareWindow --runs "$runs")
if [ -z "${DISPLAY:-}" ]; then bench=(xvfb-run -a -s "-screen 0 1280x720x24" "${bench[@]}"); fi
"${bench[@]}"
