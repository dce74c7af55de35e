#!/usr/bin/env bash
# Runs one screenshot script in one language under a virtual display, in a fresh save.
# Usage: tools/screenshots/run.sh GROUP LANG [OUTDIR]   (pictures land in OUTDIR/LANG, default out/screenshots)
set -u
group=$1; lang=$2; out=${3:-out/screenshots}
root=$(cd "$(dirname "$0")/../.." && pwd)
dir="$out/$lang"; mkdir -p "$dir"; dir=$(cd "$dir" && pwd)
rm -f "$dir/$group.db"
for attempt in 1 2 3; do
  (cd "$dir" && xvfb-run -a -s "-screen 0 1280x720x24" dotnet run --no-build --project "$root/src/App" -- \
     --lang "$lang" --seed 3 --save "$dir/$group.db" --script "$root/tools/screenshots/$group.txt") 2>"$dir/$group.err"
  rc=$?
  grep -q "Failed to open display" "$dir/$group.err" || break
done
cat "$dir/$group.err" >&2
exit $rc
