#!/usr/bin/env bash
# Makes sure this machine can build, test and show Curbside.
#   ./setup.sh           what building and testing need
#   ./setup.sh window    also the libraries the game window loads (OpenGL, X11, sound)
#   ./setup.sh headless  also a virtual display (Xvfb with Mesa) for screenshots without a desktop
# Missing Debian/Ubuntu packages are installed when run as root (or through sudo when it is there);
# otherwise the command to install them is printed.
set -euo pipefail

want=(ca-certificates)
case "${1:-}" in
  window) want+=(libgl1 libgl1-mesa-dri libx11-6 libxcursor1 libxext6 libxi6 libxinerama1 libxrandr2 libxrender1 libasound2) ;;
  headless) want+=(libgl1 libgl1-mesa-dri libx11-6 libxcursor1 libxext6 libxi6 libxinerama1 libxrandr2 libxrender1 libasound2 xvfb xauth) ;;
  "") ;;
  *) echo "usage: $0 [window|headless]" >&2; exit 2 ;;
esac

if command -v dpkg-query >/dev/null 2>&1 && command -v apt-get >/dev/null 2>&1; then
  missing=()
  for p in "${want[@]}"; do
    if ! dpkg-query -W -f='${Status}' "$p" 2>/dev/null | grep -q "install ok installed"; then
      missing+=("$p")
    fi
  done
  # .NET needs ICU, whose package name carries its version (libicu72, libicu74, ...).
  if ! ldconfig -p 2>/dev/null | grep -q 'libicuuc\.so'; then
    icu="$(apt-cache search --names-only '^libicu[0-9]+$' 2>/dev/null | awk '{print $1}' | sort -V | tail -1)"
    missing+=("${icu:-libicu-dev}")
  fi
  if [ "${#missing[@]}" -gt 0 ]; then
    if [ "$(id -u)" -eq 0 ]; then
      export DEBIAN_FRONTEND=noninteractive
      apt-get update
      apt-get install -y --no-install-recommends "${missing[@]}"
    elif command -v sudo >/dev/null 2>&1 && sudo -n true 2>/dev/null; then
      sudo apt-get update
      sudo DEBIAN_FRONTEND=noninteractive apt-get install -y --no-install-recommends "${missing[@]}"
    else
      echo "Some packages are missing; install them with:" >&2
      echo "  sudo apt-get install ${missing[*]}" >&2
    fi
  fi
fi

if ! command -v dotnet >/dev/null 2>&1 || ! dotnet --list-sdks 2>/dev/null | grep -q '^10\.'; then
  echo "Curbside needs the .NET 10 SDK (https://dotnet.microsoft.com/download); 'dotnet --list-sdks' shows none." >&2
  exit 1
fi
