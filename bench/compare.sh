#!/usr/bin/env bash
# Runs the game and the empty window (bench/EmptyWindow) alternately under Xvfb, five times each, and prints the
# medians and the ratios game / floor: first frame (a busy board on a later start, with the font atlases and pictures
# an earlier start kept; the same board's first start; a fresh data folder), CPU time for 600 capped frames, the cost
# of one uncapped frame and peak resident memory. Absolute times on a shared machine are noise; read the ratios.
#   bench/compare.sh [rounds]        (FLOOR_ARGS="--msaa" gives the floor 4x MSAA, as the game once asked for)
set -euo pipefail
cd "$(dirname "$0")/.."
ROUNDS=${1:-5}
FRAMES=600
work=$(mktemp -d /tmp/tumblewick-compare.XXXXXX)
trap 'kill "${xvfb:-}" 2>/dev/null || true; rm -rf "$work"' EXIT

dotnet build -c Release bench/EmptyWindow -v q -nologo >/dev/null
dotnet build -c Release src/Tumblewick.Desktop -v q -nologo >/dev/null
floor=(dotnet bench/EmptyWindow/bin/Release/net10.0/EmptyWindow.dll ${FLOOR_ARGS:-})
# GAME_DLL points at another build of the game (an earlier commit, say) to compare it on the same terms.
game=(dotnet "${GAME_DLL:-src/Tumblewick.Desktop/bin/Release/net10.0/Tumblewick.Desktop.dll}" --lang en)

display=$((200 + RANDOM % 300))
while [ -e "/tmp/.X11-unix/X$display" ]; do display=$((display + 1)); done
Xvfb ":$display" -screen 0 1280x1024x24 -nolisten tcp >/dev/null 2>&1 &
xvfb=$!
for _ in $(seq 50); do [ -e "/tmp/.X11-unix/X$display" ] && break; sleep 0.1; done
export DISPLAY=":$display"

# run NAME KIND -- command...: one run; appends "NAME KIND elapsed user sys maxrss_kb" and its log to $work.
run() {
  local name=$1 kind=$2; shift 3
  local out="$work/$name-$kind-$RANDOM.log"
  /usr/bin/time -f "TIME %e %U %S %M" -o "$out.time" "$@" >"$out" 2>&1 || true
  echo "$name $kind $out" >>"$work/runs"
}

# The busy board is a returning player's: its data folder also holds the caches an earlier start left (font atlases,
# pictures), made once here by a warm-up run. The busy board's first start and the fresh data folder have none.
warm="$work/warm"; mkdir -p "$warm"; cp bench/compare/busy-preferences.json "$warm/preferences.json"
"${game[@]}" --frames 1 --data "$warm" >/dev/null 2>&1 || true
busy_first() { local d="$work/data-$RANDOM"; mkdir -p "$d"; cp bench/compare/busy-preferences.json "$d/preferences.json"; echo "$d"; }
busy_data() {
  local d; d=$(busy_first)
  if [ -d "$warm/cache" ]; then cp -r "$warm/cache" "$d/cache"; fi
  echo "$d"
}
fresh_data() { local d="$work/data-$RANDOM"; mkdir -p "$d"; echo "$d"; }

echo "load average before: $(cut -d' ' -f1-3 /proc/loadavg)"
for r in $(seq "$ROUNDS"); do
  run floor capped -- "${floor[@]}" --frames $FRAMES
  run game capped -- "${game[@]}" --frames $FRAMES --data "$(busy_data)"
  run game busyfirst -- "${game[@]}" --frames 90 --data "$(busy_first)"
  run floor uncapped -- "${floor[@]}" --frames $FRAMES --fps 0
  run game uncapped -- "${game[@]}" --frames $FRAMES --fps 0 --data "$(busy_data)"
  run floor fresh -- "${floor[@]}" --frames 90
  run game fresh -- "${game[@]}" --frames 90 --data "$(fresh_data)"
  echo "round $r of $ROUNDS done (load $(cut -d' ' -f1 /proc/loadavg))"
done
echo "load average after: $(cut -d' ' -f1-3 /proc/loadavg)"

python3 - "$work/runs" "$FRAMES" <<'PY'
import re, statistics, sys
from datetime import datetime
runs, frames = sys.argv[1], int(sys.argv[2])
data = {}
def stamp(line): return datetime.strptime(line[:12], "%H:%M:%S.%f")
for line in open(runs):
    name, kind, path = line.split()
    log = open(path, errors="replace").read().splitlines()
    t = open(path + ".time").read().split("TIME ")[-1].split()
    first = next((l for l in log if "First frame drawn" in l), None)
    last = next((l for l in log if "the frame limit is reached" in l), None)
    second = next((l for l in log if "First second after the first frame" in l), None)
    row = data.setdefault((name, kind), {"first": [], "cpu": [], "rss": [], "frame": [], "longest": []})
    if first: row["first"].append(float(re.search(r"drawn (-?\d+) ms", first).group(1)))
    if second: row["longest"].append(float(re.search(r"longest ([\d.]+) ms", second).group(1)))
    row["cpu"].append(float(t[1]) + float(t[2]))
    row["rss"].append(int(t[3]) / 1024)
    if first and last:
        row["frame"].append((stamp(last) - stamp(first)).total_seconds() * 1000 / (frames - 1))
def med(name, kind, key):
    v = data.get((name, kind), {}).get(key, [])
    return statistics.median(v) if v else float("nan")
rows = [
    ("first frame, busy board, a later start (caches kept) (ms)", "capped", "first", "capped"),
    ("first frame, busy board, its first start (no caches) (ms)", "busyfirst", "first", "capped"),
    ("first frame, fresh data folder (ms)", "fresh", "first", "fresh"),
    ("longest frame of the first second after it, busy board, a later start (ms)", "capped", "longest", "capped"),
    ("longest frame of the first second after it, busy board, its first start (ms)", "busyfirst", "longest", "capped"),
    ("longest frame of the first second after it, fresh data folder (ms)", "fresh", "longest", "fresh"),
    (f"CPU time (user + sys) for {frames} capped frames (s)", "capped", "cpu", "capped"),
    ("cost of one uncapped frame (ms)", "uncapped", "frame", "uncapped"),
    ("peak resident memory (MiB)", "capped", "rss", "capped"),
]
print(f"\n| measure | game | floor | ratio |\n|---|---|---|---|")
for label, gk, key, fk in rows:
    g, f = med("game", gk, key), med("floor", fk, key)
    print(f"| {label} | {g:,.1f} | {f:,.1f} | {g / f:.2f} |")
g, f = med("game", "capped", "rss"), med("floor", "capped", "rss")
print(f"\npeak memory over the floor: {g - f:,.0f} MiB; medians of {len(data[('game','capped')]['cpu'])} runs each")
PY
