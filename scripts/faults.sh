#!/usr/bin/env bash
# The store under injected faults: every system call of one save, in either game, made to fail
# with EIO in its turn (strace -e inject=CALL:error=EIO:when=N, counting only the calls on the
# store's own names). After each run the file and the backup must each be a whole saved state no
# older than before, a failure must have been told, and the next start must load it without a word.
# Prints a markdown table. Usage: scripts/faults.sh [ERRNO]      (default EIO)
set -euo pipefail
cd "$(dirname "$0")/.."
command -v strace > /dev/null || { echo "faults.sh: strace is needed" >&2; exit 1; }
errno="${1:-EIO}"
dotnet build src/desktop -v q -nologo > /dev/null
exe=src/desktop/bin/Debug/net10.0/fernhollow
work=$(mktemp -d /tmp/fernhollow-faults-XXXXXX)
trap 'rm -rf "$work"' EXIT
store="$work/store/settings.json"
calls=openat,pwrite64,write,fsync,fchmod,flock,unlink,link,rename,close,lstat,stat,statx,newfstatat

traced() { # traced STRACE_ARGS... -- GAME_ARGS...
  local args=()
  while [[ $1 != -- ]]; do args+=("$1"); shift; done; shift
  strace -f -qq -o "$work/trace" -P "$store" -P "$store.tmp" -P "$store.bak" -P "$store.bak.tmp" -P "$work/store" \
    "${args[@]}" "$exe" "$@"
}

# Purchase counts: what play may never lose.
counts() { python3 - "$1" <<'PY'
import json, sys
d = json.load(open(sys.argv[1]))
assert d["format"] == 1
print(" ".join(f"{k}={v}" for k, v in sorted(d["ints"].items()) if "Count" in k or "pened" in k))
PY
}

not_older() { python3 - "$1" "$2" <<'PY'
import sys
a = dict(p.split("=") for p in sys.argv[1].split())
b = dict(p.split("=") for p in sys.argv[2].split())
sys.exit(0 if all(int(b.get(k, 0)) >= int(v) for k, v in a.items()) else 1)
PY
}

echo "| game | failed call (its turn on the store's names) | exit | file | backup | told | next start |"
echo "|---|---|---:|---|---|---|---|"
for game in facility classic; do
  rm -rf "$work/store" "$work/base"; mkdir -p "$work/store"
  "$exe" --headless --scene "$game" --autoplay --seconds 30 --settings "$store" 2> /dev/null
  "$exe" --headless --scene "$game" --autoplay --seconds 30 --settings "$store" 2> /dev/null
  cp -a "$work/store" "$work/base"
  base=$(counts "$store")

  # The calls of the first save: those of the writer thread, up to the sync of the folder and its close.
  traced -e trace="$calls" -- --headless --scene "$game" --autoplay --seconds 5 --settings "$store" 2> /dev/null
  main=$(head -1 "$work/trace" | cut -d' ' -f1)
  mapfile -t save < <(python3 - "$work/trace" "$main" <<'PY'
import re, sys, collections
seen = collections.Counter(); out = []; writer = None; closing = False
for line in open(sys.argv[1]):
    m = re.match(r"(\d+) +(\w+)\(", line)
    if not m: continue
    pid, call = m.groups(); seen[call] += 1
    if pid != sys.argv[2] and writer is None: writer = pid
    if pid != writer: continue
    out.append(f"{call} {seen[call]}")
    if closing and call == "close": break
    # The folder's sync is the fsync right after an open.
    if call == "fsync" and len(out) > 3 and out[-2].startswith("openat"): closing = True
print("\n".join(out))
PY
)
  for step in "${save[@]}"; do
    read -r call turn <<< "$step"
    rm -rf "$work/store"; cp -a "$work/base" "$work/store"
    set +e
    traced -e trace="$call" -e inject="$call:error=$errno:when=$turn" -- \
      --headless --scene "$game" --autoplay --seconds 5 --settings "$store" 2> "$work/err"
    code=$?
    set -e
    file=$(counts "$store" 2> /dev/null) && not_older "$base" "$file" && file=whole || file=LOST
    backup=$(counts "$store.bak" 2> /dev/null) && backup=whole || backup=LOST
    grep -q "settings" "$work/err" && told=yes || told=no
    next=$("$exe" --headless --scene "$game" --seconds 1 --settings "$store" 2>&1 > /dev/null | grep -ci "settings" || true)
    [[ $next == 0 ]] && next=quiet || next="NOTICE"
    echo "| $game | \`$call\` #$turn | $code | $file | $backup | $told | $next |"
  done
done
