#!/usr/bin/env bash
# Installs the Debian packages the game and its tests need, when any is missing.
# Usage: tools/deps.sh [play|test|package]
set -euo pipefail
kind=${1:-play}
packages=(libgl1 libgl1-mesa-dri libglx-mesa0 libegl1 libx11-6 libxrandr2 libxinerama1 libxcursor1 libxi6
          fontconfig libfontconfig1 fonts-noto-core fonts-noto-cjk xdg-utils)
if [ "$kind" = test ] || [ "$kind" = package ]; then
  packages+=(xvfb xauth xdotool x11-utils)
fi
if [ "$kind" = package ] || [ "$kind" = test ]; then
  # Release archives: icons from the SVG, fonts cut down, metainfo and menu entry checked, the Windows zip.
  packages+=(librsvg2-bin fonttools appstream desktop-file-utils zip)
fi
missing=()
for p in "${packages[@]}"; do
  dpkg-query -W -f='${Status}' "$p" 2>/dev/null | grep -q "install ok installed" || missing+=("$p")
done
[ ${#missing[@]} -eq 0 ] && exit 0
echo "installing: ${missing[*]}" >&2
if [ "$(id -u)" -eq 0 ]; then sudo=""; elif command -v sudo >/dev/null; then sudo="sudo"; else
  echo "please install as root: apt-get install -y --no-install-recommends ${missing[*]}" >&2; exit 1
fi
export DEBIAN_FRONTEND=noninteractive
$sudo apt-get update -qq >/dev/null
$sudo apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
