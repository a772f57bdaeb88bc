#!/usr/bin/env bash
# The game (its native build, the one players run) in its window beside a bare window, in one run under one Xvfb
# server with its software GL (the game answering its first-run questions with the pointer on the way, as a new
# player does):
# the home screen against a bare clear, the heaviest template in play and the biggest scene against a bare
# program redrawing the very meshes the game drew (dumped by it) with a plain shader. Prints each one's frame
# time, processor time, first frame and resident memory, then the ratios. Each is run ROUNDS times (default 3),
# interleaved, and the median kept. Needs xvfb-run, python3 and gcc.
set -euo pipefail
root="$(cd "$(dirname "$0")/.." && pwd)"
if [ "${1:-}" != "--inside" ]; then
  dotnet publish "$root/App/App.csproj" -c Release -p:Native=true -o "$root/App/bin/native" --nologo -v quiet
  dotnet build "$root/Bench/BareWindow/BareWindow.csproj" -c Release --nologo -v quiet
  exec xvfb-run -a -s "-screen 0 1280x1024x24" "$0" --inside
fi

rounds="${ROUNDS:-3}"
frames="${FRAMES:-700}"
measured="${MEASURED:-300}"
heaviest="${HEAVIEST:-SpecialOps:T1}"
biggest="${BIGGEST:-scene_02_rain}"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
app="$root/App/bin/native/App"
bare="$root/Bench/BareWindow/bin/Release/net10.0/BareWindow.dll"

game() { # NAME ARGS...: one run of the game with a fresh data folder
  local name="$1"; shift
  rm -rf "$work/data"; mkdir -p "$work/data"
  ORLISK_DATA_DIR="$work/data" "$app" --offline --frames "$frames" --frame-time "$measured" "$@" \
    2>/dev/null | grep -E '^(first frame|frame time|resident memory):' | sed "s/^/$name /" >> "$work/results"
}
bare() { # NAME ARGS...
  local name="$1"; shift
  dotnet "$bare" --frames "$frames" --frame-time "$measured" "$@" | sed "s/^/$name /" >> "$work/results"
}

# The meshes each measured view draws, for the bare redraws.
game dump-level --level "$heaviest" --dump-meshes "$work/level.mdmp" >/dev/null
game dump-scene --scene "$biggest" --dump-meshes "$work/scene.mdmp" >/dev/null
: > "$work/results"
for _ in $(seq "$rounds"); do
  bare bare-clear
  game home --home
  game level --level "$heaviest"
  bare bare-level --meshes "$work/level.mdmp"
  game scene --scene "$biggest"
  bare bare-scene --meshes "$work/scene.mdmp"
done

python3 - "$work/results" "$heaviest" "$biggest" <<'PY'
import re, statistics, sys
runs = {}
for line in open(sys.argv[1]):
    name, rest = line.split(' ', 1)
    entry = runs.setdefault(name, {'frame': [], 'cpu': [], 'first': [], 'rss': []})
    if m := re.match(r'frame time: ([\d.]+) ms .* processor ([\d.]+) ms', rest):
        entry['frame'].append(float(m[1])); entry['cpu'].append(float(m[2]))
    elif m := re.match(r'first frame: ([\d.]+) ms', rest): entry['first'].append(float(m[1]))
    elif m := re.match(r'resident memory: ([\d.]+) MB', rest): entry['rss'].append(float(m[1]))
median = {name: {k: statistics.median(v) if v else float('nan') for k, v in e.items()} for name, e in runs.items()}
labels = {'home': 'home screen', 'bare-clear': 'bare clear', 'level': f'{sys.argv[2]} in play', 'bare-level': 'bare redraw of it',
          'scene': f'scene {sys.argv[3]}', 'bare-scene': 'bare redraw of it'}
print(f"{'':28} {'frame ms':>9} {'cpu ms':>8} {'first frame ms':>15} {'resident MB':>12}")
for name in ['bare-clear', 'home', 'level', 'bare-level', 'scene', 'bare-scene']:
    m = median.get(name)
    if m: print(f"{labels[name]:28} {m['frame']:9.2f} {m['cpu']:8.2f} {m['first']:15.0f} {m['rss']:12.0f}")
def ratio(a, b, key): return median[a][key] / median[b][key]
goals = [('home / bare clear, frame', ratio('home', 'bare-clear', 'frame'), 2.0),
         ('level / bare redraw, frame', ratio('level', 'bare-level', 'frame'), 1.3),
         ('scene / bare redraw, frame', ratio('scene', 'bare-scene', 'frame'), None),
         ('level / bare redraw, memory', ratio('level', 'bare-level', 'rss'), 1.4),
         ('first frame of the game, s', median['home']['first'] / 1000, 0.6)]
for label, value, goal in goals:
    verdict = '' if goal is None else ('  within goal (<= %.1f)' % goal if value <= goal else '  OVER goal (<= %.1f)' % goal)
    print(f"{label:28} {value:6.2f}{verdict}")
PY
