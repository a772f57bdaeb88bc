#!/usr/bin/env bash
# Writes one screenshot per level template (the first level that uses it, two seconds after its Play was pressed) into the given folder,
# so the content can be looked at. Needs xvfb-run.
set -euo pipefail
root="$(cd "$(dirname "$0")/.." && pwd)"
out="${1:-$root/tour}"
mkdir -p "$out"
dotnet build "$root/App/App.csproj" -c Release --nologo -v quiet
data="$(mktemp -d)"
trap 'rm -rf "$data"' EXIT
for template in "$root"/Assets/Resources/NewLevels/*/Level.*.json; do
  mode="$(basename "$(dirname "$template")")"
  id="$(basename "$template" .json)"; id="${id#Level.}"
  rm -rf "${data:?}"/*
  ORLISK_DATA_DIR="$data" xvfb-run -a -s "-screen 0 1280x1024x24" \
    dotnet run --project "$root/App/App.csproj" -c Release --no-build -- \
    --frames 120 --offline --level "$mode:T$id" --screenshot "$out/$mode-$id.png" >/dev/null 2>&1 \
    || echo "$mode template $id: no screenshot" >&2
done
echo "screenshots in $out"
