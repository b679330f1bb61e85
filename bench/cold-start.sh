#!/usr/bin/env bash
# Runs bench/ColdStart in ten fresh processes (or as many as given) and prints the median, the lowest and the
# highest of each figure it prints. A cold figure includes the compilation of every method on the way.
#   bench/cold-start.sh [runs] [--bare]     (--bare: the log file is not opened first, as the program does)
set -euo pipefail
cd "$(dirname "$0")/.."
RUNS=${1:-10}
shift || true
dotnet build -c Release bench/ColdStart -v q -nologo >/dev/null
out=$(mktemp /tmp/tumblewick-cold.XXXXXX)
trap 'rm -f "$out"' EXIT
echo "load average before: $(cut -d' ' -f1-3 /proc/loadavg)"
for _ in $(seq "$RUNS"); do dotnet bench/ColdStart/bin/Release/net10.0/ColdStart.dll "$@" >>"$out"; done
echo "load average after: $(cut -d' ' -f1-3 /proc/loadavg)"
python3 - "$out" "$RUNS" <<'PY'
import statistics, sys
figures, unit = {}, {}
for line in open(sys.argv[1]):
    name, value, unit[name] = line.split()
    figures.setdefault(name, []).append(float(value))
for name, values in figures.items():
    print(f"{name}: median {statistics.median(values):.1f} {unit[name]} (lowest {min(values):.1f}, highest {max(values):.1f}) over {len(values)} fresh processes")
PY
