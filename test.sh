#!/usr/bin/env bash
# Installs what the tests need, checks the formatting, builds, and runs every test.
set -euo pipefail
cd "$(dirname "$0")"
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1 MSBUILDDISABLENODEREUSE=1

packages=(
  xvfb xdotool libgl1 libegl1 libgl1-mesa-dri libglx-mesa0
  libx11-6 libxcursor1 libxext6 libxfixes3 libxi6 libxrandr2 libxss1 libxtst6
  libfontconfig1 fonts-inter fonts-droid-fallback sox socat ngircd imagemagick wine64
)
results=artifacts/test-results

# Debian keeps the 64-bit loader out of PATH.
find_wine() {
  local found
  for found in /usr/lib/wine/wine64 "$(command -v wine64)" "$(command -v wine)"; do
    [[ -x $found ]] && echo "$found" && return
  done
  return 1
}

install_packages() {
  if ! command -v apt-get >/dev/null; then
    find_wine >/dev/null || { echo "The tests need Wine, to start the Windows build." >&2; exit 1; }
    for tool in Xvfb xdotool sox socat ngircd convert; do
      if ! PATH=$PATH:/usr/sbin command -v "$tool" >/dev/null; then
        echo "The tests need $tool. Install your system's equivalents of these Debian packages: ${packages[*]}" >&2
        exit 1
      fi
    done
    return
  fi

  local missing=() as_root=()
  for package in "${packages[@]}"; do
    [[ $(dpkg-query -W -f '${db:Status-Status}' "$package" 2>/dev/null) == installed* ]] || missing+=("$package")
  done
  ((${#missing[@]})) || return 0

  echo "Installing ${missing[*]}"
  ((EUID == 0)) || as_root=(sudo)
  "${as_root[@]}" apt-get update -qq
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -qq -y --no-install-recommends "${missing[@]}"

  # The tests start a chat server of their own, on loopback. The package's would listen to the whole network from now on.
  if [[ " ${missing[*]} " == *" ngircd "* && -d /run/systemd/system ]]; then
    "${as_root[@]}" systemctl disable --now ngircd
  fi
}

# Adds up one of the counters in the test runner's reports.
total() {
  cat "$results"/*.trx | grep -o "<Counters [^>]*" | grep -o " $1=\"[0-9]*" | awk -F'"' '{ sum += $2 } END { print sum + 0 }'
}

install_packages
dotnet restore --locked-mode --verbosity quiet
dotnet format --no-restore --verify-no-changes
dotnet build --no-restore -c Release --verbosity quiet

rm -rf "$results"
run_tests=(
  dotnet test --no-build -c Release --logger trx --results-directory "$results"
  --blame-hang-timeout 5m --blame-hang-dump-type none
)
status=0
"${run_tests[@]}" || status=1

# The published builds have to start too, with no SDK behind them: the Linux one, and the Windows one under Wine. A new game
# from the title to the window's close button is the one test that they both run.
new_game=FullyQualifiedName~PlayTests.A_new_game
if [[ $(uname -sm) == "Linux x86_64" ]]; then
  ./publish.sh linux-x64
  LUMENFOLD_EXECUTABLE=$PWD/dist/linux-x64/Lumenfold \
    "${run_tests[@]}" tests/Lumenfold.Window.Tests --filter "FullyQualifiedName~StartAndExit|$new_game" || status=1

  started=$SECONDS
  ./publish.sh win-x64
  export WINEPREFIX=$PWD/artifacts/wine LUMENFOLD_WINE
  LUMENFOLD_WINE=$(find_wine)
  [[ -d $WINEPREFIX ]] || WINEDEBUG=-all DISPLAY= "$LUMENFOLD_WINE" wineboot --init >/dev/null 2>&1
  LUMENFOLD_EXECUTABLE=$PWD/dist/win-x64/Lumenfold.exe "${run_tests[@]}" tests/Lumenfold.Window.Tests --filter "$new_game" ||
    status=1
  echo "The Windows build took $((SECONDS - started)) s to publish and play."
fi

((status == 0)) || echo "A test failed, or a test run broke off." >&2
echo "$(total passed) passed, $(total failed) failed"
exit $status
