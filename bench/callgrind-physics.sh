#!/usr/bin/env bash
# Counts the instructions of one physics step of each engine with valgrind's callgrind: each
# engine runs its scene set-up plus FEW steps, then plus MANY steps; the difference divided by
# (MANY - FEW) is the cost of a step, set-up and compilation cancelled out. Tiered compilation is
# off so that every method is compiled once, fully optimised, and the counts repeat.
set -euo pipefail
cd "$(dirname "$0")/EmberQuest.Bench"
FEW=${FEW:-100}
MANY=${MANY:-600}
command -v valgrind >/dev/null || { echo "valgrind is not installed: no instruction counts."; exit 1; }
dotnet build -c Release -v q >/dev/null
out=$(mktemp -d)
export DOTNET_TieredCompilation=0
for engine in ours aether; do
    for steps in "$FEW" "$MANY"; do
        valgrind --tool=callgrind --callgrind-out-file="$out/$engine.$steps" \
            dotnet bin/Release/net10.0/EmberQuest.Bench.dll physics-steps "$engine" "$steps" >"$out/$engine.$steps.log" 2>&1 &
    done
done
wait
count() { grep -m1 '^summary:' "$1" | awk '{print $2}'; }
declare -A per
for engine in ours aether; do
    few=$(count "$out/$engine.$FEW"); many=$(count "$out/$engine.$MANY")
    per[$engine]=$(( (many - few) / (MANY - FEW) ))
    echo "$engine: ${per[$engine]} instructions a step"
done
awk -v o="${per[ours]}" -v a="${per[aether]}" 'BEGIN { printf "ours / Aether = %.3f (goal <= 0.25)\n", o / a }'
rm -rf "$out"
