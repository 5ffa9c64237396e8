#!/usr/bin/env bash
# Builds the player's executables for linux-x64, win-x64 and osx-arm64 (self-contained, single file,
# ReadyToRun) into OUT/RID, paints the icons and the .desktop entry into OUT/release-files with the
# Linux build, and starts the Linux build for 60 frames (it must end with exit code 0; it needs a display).
# Prints one line per check, "publish: ok NAME" or "publish: FAILED NAME", and exits non-zero on a failure.
set -uo pipefail
cd "$(dirname "$0")/.."
out=${1:-artifacts/publish}
mkdir -p "$out"
failed=0
check() { # NAME COMMAND...
  local name=$1; shift
  local started=$SECONDS
  if "$@" >"$out/$name.log" 2>&1; then
    echo "publish: ok $name ($((SECONDS - started)) s)"
  else
    echo "publish: FAILED $name ($((SECONDS - started)) s); its output is in $out/$name.log"
    tail -n 20 "$out/$name.log" >&2
    failed=1
  fi
}

for rid in linux-x64 win-x64 osx-arm64; do
  check "build-$rid" dotnet publish src/Brivane.Desktop -c Release -r "$rid" --self-contained -p:PublishSingleFile=true -o "$out/$rid"
done

game="$out/linux-x64/Brivane.Desktop"
exists() { for file in "$@"; do [ -s "$file" ] || { echo "missing: $file"; return 1; }; done; }
check files exists "$game" "$out/win-x64/Brivane.Desktop.exe" "$out/osx-arm64/Brivane.Desktop"
check icons bash -c "'$game' icons --out '$out/release-files' && cd '$out/release-files' && ls brivane-48.png brivane-64.png brivane-128.png brivane-256.png brivane-512.png brivane.ico brivane.desktop"
data=$(mktemp -d)
check run-linux-x64 "$game" --data-dir "$data" --ads off --window-size 432x768 --exit-after-frames 60
rm -rf "$data"
exit "$failed"
