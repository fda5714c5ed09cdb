#!/usr/bin/env bash
# Builds the game for players: one self-contained folder per platform under dist/ (dist/linux-x64,
# dist/win-x64, dist/osx-arm64), each with the executable, the .NET runtime and the graphics library.
# Usage: ./publish.sh [platform ...]   (default: all three)
set -euo pipefail
cd "$(dirname "$0")"
platforms=("$@")
[ ${#platforms[@]} -gt 0 ] || platforms=(linux-x64 win-x64 osx-arm64)
for rid in "${platforms[@]}"; do
  if [ ! -f "src/Desktop/Properties/PublishProfiles/$rid.pubxml" ]; then
    echo "publish: no profile for \"$rid\" (there are: linux-x64 win-x64 osx-arm64)" >&2
    exit 2
  fi
  rm -rf "dist/$rid"
  echo "publish: $rid"
  # A build folder of its own (under the ignored dist/), so nothing left in bin/ and obj/ by other builds mixes in.
  dotnet publish src/Desktop -p:PublishProfile="$rid" -o "dist/$rid" --artifacts-path dist/.build -nologo -v q
done
echo "publish: done; folders in $(pwd)/dist: ${platforms[*]}"
