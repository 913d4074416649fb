#!/usr/bin/env bash
# Checks formatting, builds, and runs every test. Arguments go to `dotnet test`.
set -euo pipefail
cd "$(dirname "$0")"

# The window tests play the game on a virtual screen with a software renderer.
install_window_test_packages() {
  command -v apt-get >/dev/null || return 0

  local package missing=() as_root=()
  for package in xvfb xdotool imagemagick libgl1 libgl1-mesa-dri libglx-mesa0; do
    dpkg-query -W -f='${Status}' "$package" 2>/dev/null | grep -q 'ok installed' || missing+=("$package")
  done
  [ ${#missing[@]} -gt 0 ] || return 0

  echo "Installing for the window tests: ${missing[*]}"
  [ "$(id -u)" -eq 0 ] || as_root=(sudo)
  "${as_root[@]}" apt-get update -qq
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}"
}

install_window_test_packages
dotnet build -c Release
dotnet format --no-restore --verify-no-changes
dotnet test -c Release --no-build "$@"
