"""Adds up the per-project summaries of `dotnet test` into one closing line."""
import re
import sys

passed = failed = skipped = 0
pattern = re.compile(r"Failed:\s*(\d+),\s*Passed:\s*(\d+),\s*Skipped:\s*(\d+)")
with open(sys.argv[1], encoding="utf-8", errors="replace") as log:
    for line in log:
        match = pattern.search(line)
        if match:
            failed += int(match.group(1))
            passed += int(match.group(2))
            skipped += int(match.group(3))
print(f"{passed} passed, {failed} failed, {skipped} skipped")
