#!/usr/bin/env bash
# Writes the MD5 of every packaged language file into the language config, after a language file was edited.
set -euo pipefail
cd "$(dirname "$0")/.."
python3 - <<'PY'
import hashlib, json, pathlib
config = pathlib.Path("Assets/Resources/Config/LanguageConfig.json")
data = json.loads(config.read_text(encoding="utf-8"))
folder = pathlib.Path("Assets/StreamingAssets/Languages")
data["Md5Hashes"] = {p.stem: hashlib.md5(p.read_bytes()).hexdigest() for p in sorted(folder.glob("*.txt"))}
config.write_text(json.dumps(data, ensure_ascii=False, indent=2) + "\n", encoding="utf-8")
PY
