#!/usr/bin/env bash
# The game (its native build, the one players run) in its window beside a bare window doing the same drawing, in one
# run under one Xvfb server with its software GL (the game answering its first-run questions with the pointer on the
# way, as a new player does). Both sides are native programs with the same C heap settings.
# Rows: the home screen against a bare clear, and each template in TEMPLATES in play against a bare program
# redrawing the frame the game drew (dumped by it) through the game's own shaders (lighting with its fog and wet
# variants, sky, see-through meshes, rain) with a window-sized layer blended over it as the UI is; beside it, the
# floor: the same meshes through Raylib's default shader alone.
# Prints each one's wall and processor time a frame (all threads), first frame and resident memory, the ratios,
# and the goals. Each is run ROUNDS times (default 5), interleaved, and the median kept. Needs xvfb-run, python3, gcc.
set -euo pipefail
root="$(cd "$(dirname "$0")/.." && pwd)"
if [ "${1:-}" != "--inside" ]; then
  dotnet publish "$root/App/App.csproj" -c Release -p:Native=true -o "$root/App/bin/native" --nologo -v quiet
  dotnet publish "$root/Bench/BareWindow/BareWindow.csproj" -c Release -p:Native=true -o "$root/Bench/BareWindow/bin/native" --nologo -v quiet
  exec xvfb-run -a -s "-screen 0 1280x1024x24" "$0" --inside
fi

rounds="${ROUNDS:-5}"
frames="${FRAMES:-700}"
measured="${MEASURED:-300}"
# The heaviest templates by triangles drawn, heaviest first.
templates="${TEMPLATES:-SpecialOps:T1 StoryMode:T10 StoryMode:T12}"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
app="$root/App/bin/native/App"
bare="$root/Bench/BareWindow/bin/native/BareWindow"
shaders="$root/App/bin/native/Assets/Shaders"

game() { # NAME ARGS...: one run of the game with a fresh data folder
  local name="$1"; shift
  rm -rf "$work/data"; mkdir -p "$work/data"
  ORLISK_DATA_DIR="$work/data" "$app" --offline --frames "$frames" --frame-time "$measured" "$@" \
    2>/dev/null | grep -E '^(first frame|frame time|resident memory):' | sed "s/^/$name /" >> "$work/results"
}
bare() { # NAME ARGS...
  local name="$1"; shift
  "$bare" --frames "$frames" --frame-time "$measured" "$@" | sed "s/^/$name /" >> "$work/results"
}
row() { echo "${1//:/-}"; }

# The frame each template's run draws last, for the bare redraws.
for t in $templates; do game "dump" --level "$t" --dump-meshes "$work/$(row "$t").mdmp" >/dev/null; done
: > "$work/results"
for _ in $(seq "$rounds"); do
  bare bare-home
  game home --home
  for t in $templates; do
    r="$(row "$t")"
    game "$r" --level "$t"
    bare "bare-$r" --meshes "$work/$r.mdmp" --shaders "$shaders" --ui
    bare "floor-$r" --meshes "$work/$r.mdmp" --plain
  done
done

python3 - "$work/results" "$rounds" $templates <<'PY'
import re, statistics, sys
results, rounds, templates = sys.argv[1], sys.argv[2], sys.argv[3:]
runs = {}
for line in open(results):
    name, rest = line.split(' ', 1)
    entry = runs.setdefault(name, {'frame': [], 'cpu': [], 'first': [], 'rss': []})
    if m := re.match(r'frame time: ([\d.]+) ms .* processor ([\d.]+) ms', rest):
        entry['frame'].append(float(m[1])); entry['cpu'].append(float(m[2]))
    elif m := re.match(r'first frame: ([\d.]+) ms', rest): entry['first'].append(float(m[1]))
    elif m := re.match(r'resident memory: ([\d.]+) MB', rest): entry['rss'].append(float(m[1]))
nan = float('nan')
median = {name: {k: statistics.median(v) if v else nan for k, v in e.items()} for name, e in runs.items()}
def get(name, key): return median.get(name, {}).get(key, nan)
def ratio(a, b, key): return get(a, key) / get(b, key) if get(b, key) else nan
rows = [('home', 'home screen')] + [(t.replace(':', '-'), f'{t} in play') for t in templates]
print(f'medians of {rounds} interleaved rounds; times in ms a frame, processor time over all threads')
print(f"{'':24} {'game wall':>9} {'cpu':>6} {'bare wall':>9} {'cpu':>6} {'wall x':>7} {'cpu x':>6} {'floor cpu':>9} {'cpu x':>6} {'first x':>7} {'memory x':>8}")
for name, label in rows:
    bare = f'bare-{name}'
    floor = f'floor-{name}'
    print(f"{label:24} {get(name, 'frame'):9.2f} {get(name, 'cpu'):6.2f} {get(bare, 'frame'):9.2f} {get(bare, 'cpu'):6.2f} "
          f"{ratio(name, bare, 'frame'):7.2f} {ratio(name, bare, 'cpu'):6.2f} {get(floor, 'cpu'):9.2f} {ratio(name, floor, 'cpu'):6.2f} "
          f"{ratio(name, bare, 'first'):7.2f} {ratio(name, bare, 'rss'):8.2f}")
print(f"{'':24} {'first frame ms':>14} {'resident MB':>11}")
for name, label in rows:
    for who, tag in ((name, 'game'), (f'bare-{name}', 'bare')):
        print(f"{label + ', ' + tag:24} {get(who, 'first'):14.0f} {get(who, 'rss'):11.0f}")
heaviest = rows[1][0]
goals = [(f'{templates[0]} cpu / bare', ratio(heaviest, f'bare-{heaviest}', 'cpu'), 1.15),
         (f'{templates[0]} wall / bare', ratio(heaviest, f'bare-{heaviest}', 'frame'), 1.15),
         ('home cpu / bare clear', ratio('home', 'bare-home', 'cpu'), 1.2),
         ('home wall / bare clear', ratio('home', 'bare-home', 'frame'), 1.2),
         (f'{templates[0]} memory / bare', ratio(heaviest, f'bare-{heaviest}', 'rss'), 1.4),
         ('home memory / bare clear', ratio('home', 'bare-home', 'rss'), 1.4),
         ('first frame / bare clear', ratio('home', 'bare-home', 'first'), 1.3)]
for label, value, goal in goals:
    verdict = 'within goal' if value <= goal else 'OVER goal'
    print(f"{label:28} {value:6.2f}  {verdict} (<= {goal:.2f})")
PY
