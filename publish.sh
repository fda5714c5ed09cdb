#!/usr/bin/env bash
# Builds the game for players: one self-contained folder per platform under dist/ (dist/linux-x64,
# dist/win-x64, dist/osx-arm64), each with the executable and the graphics library.
# linux-x64 is one native executable (compiled ahead of time; needs a C toolchain: clang or gcc, and zlib1g-dev);
# win-x64 and osx-arm64 carry the .NET runtime with the game compiled ReadyToRun.
# Usage: ./publish.sh [platform ...]   (default: all three)
#        PUBLISH_NATIVE=0 ./publish.sh linux-x64   builds the ReadyToRun folder on Linux instead (no C toolchain needed)
set -euo pipefail
cd "$(dirname "$0")"
platforms=("$@")
[ ${#platforms[@]} -gt 0 ] || platforms=(linux-x64 win-x64 osx-arm64)

# The native build links with the system's C compiler: clang (any version on the path), else gcc, and zlib.
native_toolchain() {
  local cc=""
  for c in clang clang-20 clang-19 clang-18 clang-17 clang-16 clang-15 clang-14 gcc; do
    if command -v "$c" >/dev/null 2>&1; then cc="$c"; break; fi
  done
  if [ -z "$cc" ]; then
    echo "publish: the native Linux build needs a C compiler and linker, and none is installed (no clang or gcc on the path)." >&2
    echo "publish: install them, e.g. on Debian or Ubuntu: sudo apt-get install clang zlib1g-dev" >&2
    echo "publish: or build the ReadyToRun folder instead: PUBLISH_NATIVE=0 ./publish.sh linux-x64" >&2
    return 1
  fi
  if ! echo 'int main(void){return 0;}' | "$cc" -x c - -lz -o /dev/null >/dev/null 2>&1; then
    echo "publish: the native Linux build needs zlib's development files, and $cc cannot link with -lz." >&2
    echo "publish: install them, e.g. on Debian or Ubuntu: sudo apt-get install zlib1g-dev" >&2
    echo "publish: or build the ReadyToRun folder instead: PUBLISH_NATIVE=0 ./publish.sh linux-x64" >&2
    return 1
  fi
  echo "$cc"
}

for rid in "${platforms[@]}"; do
  if [ ! -f "src/Desktop/Properties/PublishProfiles/$rid.pubxml" ]; then
    echo "publish: no profile for \"$rid\" (there are: linux-x64 win-x64 osx-arm64)" >&2
    exit 2
  fi
  extra=()
  if [ "$rid" = linux-x64 ]; then
    if [ "${PUBLISH_NATIVE:-1}" = 0 ]; then
      extra+=(-p:PublishAot=false)
      echo "publish: $rid (ReadyToRun, as asked by PUBLISH_NATIVE=0)"
    else
      cc=$(native_toolchain) || exit 3
      # The compiler looks for "clang" by default; name the one found when that is not it.
      [ "$cc" = clang ] || extra+=(-p:CppCompilerAndLinker="$cc")
      echo "publish: $rid (native, linked with $cc)"
    fi
  else
    echo "publish: $rid"
  fi
  rm -rf "dist/$rid"
  # A build folder of its own (under the ignored dist/), so nothing left in bin/ and obj/ by other builds mixes in.
  dotnet publish src/Desktop -p:PublishProfile="$rid" "${extra[@]}" -o "dist/$rid" --artifacts-path dist/.build -nologo -v q
done
echo "publish: done; folders in $(pwd)/dist: ${platforms[*]}"
