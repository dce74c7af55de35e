#!/usr/bin/env bash
# Publishes the game as self-contained folders that run without an installed .NET:
#   tools/publish.sh                      linux-x64, win-x64 and osx-arm64 into out/<runtime>/
#   tools/publish.sh linux-x64            only the runtimes named
#   tools/publish.sh --smoke linux-x64    then starts the Linux build for a few frames (under
#                                         xvfb-run when there is no display) and saves a screenshot
set -euo pipefail
cd "$(dirname "$0")/.."

smoke=0
runtimes=()
for arg in "$@"; do
    case "$arg" in
        --smoke) smoke=1 ;;
        linux-x64|win-x64|osx-arm64|osx-x64) runtimes+=("$arg") ;;
        *) echo "Unknown runtime or option: $arg (runtimes: linux-x64 win-x64 osx-arm64 osx-x64)" >&2; exit 2 ;;
    esac
done
[ ${#runtimes[@]} -eq 0 ] && runtimes=(linux-x64 win-x64 osx-arm64)

# A publish on top of earlier Release builds once gave a build that aborted at start (code compiled
# ahead of time against an older build of a library), so every publish starts clean.
rm -rf src/*/obj/Release src/*/bin/Release
for rid in "${runtimes[@]}"; do
    echo "Publishing $rid..."
    rm -rf "out/$rid"
    dotnet publish src/App -c Release -r "$rid" -o "out/$rid" --nologo -v quiet
    echo "  out/$rid ($(du -sh "out/$rid" | cut -f1))"
done

if [ "$smoke" -eq 1 ]; then
    if [ ! -x out/linux-x64/EmberQuest ]; then
        echo "The smoke test needs the linux-x64 build: tools/publish.sh --smoke linux-x64" >&2
        exit 2
    fi
    folder="$(mktemp -d)"
    trap 'rm -rf "$folder"' EXIT
    run=(out/linux-x64/EmberQuest --save "$folder/save.db" --frames 60 --screenshot "$folder/title.png")
    if [ -z "${DISPLAY:-}" ]; then run=(xvfb-run -a -s "-screen 0 1280x720x24" "${run[@]}"); fi
    echo "Starting out/linux-x64/EmberQuest for 60 frames..."
    "${run[@]}" 2>&1 | sed 's/^/  /'
    if [ -s "$folder/title.png" ]; then echo "Smoke test passed: the title was drawn."; else echo "Smoke test failed: no frame was saved." >&2; exit 1; fi
fi
