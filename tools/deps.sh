#!/usr/bin/env bash
# Installs the Debian packages the game and its tests need, when any is missing, and fetches the emoji
# graphics (npm @iconify-json/twemoji, CC-BY 4.0) into the repository's ignored .cache/ folder, from where the
# build copies them beside the program as emoji/icons.json; likewise the phrase models that break Japanese and
# Chinese lines between phrases (npm budoux, Apache-2.0), copied as phrases/ja.js and phrases/zh-hans.js.
# Usage: tools/deps.sh [play|test|package]
set -euo pipefail
kind=${1:-play}
cd "$(dirname "$0")/.."

# The one thing these scripts cannot install themselves: the SDK global.json asks for (10.0.400 or a later band).
if ! dotnet --list-sdks 2>/dev/null | grep -qE '^10\.0\.([4-9][0-9]{2}|[1-9][0-9]{3,})'; then
  echo "twinpath: the .NET 10 SDK, 10.0.400 or later, is needed and was not found (install it from https://dotnet.microsoft.com/download, then try again)" >&2
  exit 1
fi

# The emoji package: pinned version and checksum. Without it the game plays its eleven drawn picture sets only.
emoji_pkg=@iconify-json/twemoji emoji_version=1.2.5
emoji_sha256=19046dff7d8707ce96212ec86468b36ac5f8e60409629dd13f809265c6d0ebb7
emoji_dir=.cache/twemoji
fetch_emoji() {
  local tgz=.cache/npm/iconify-json-twemoji-$emoji_version.tgz
  [ -s "$emoji_dir/icons.json" ] && [ -s "$tgz" ] && return 0
  if ! command -v npm >/dev/null; then echo "emoji pictures: npm not found, the emoji picture sets are left out of play" >&2; return 0; fi
  mkdir -p .cache/npm "$emoji_dir"
  if [ ! -s "$tgz" ] && ! npm pack "$emoji_pkg@$emoji_version" --pack-destination .cache/npm --silent >/dev/null; then
    echo "emoji pictures: npm pack $emoji_pkg@$emoji_version failed, the emoji picture sets are left out of play" >&2; return 0
  fi
  if ! echo "$emoji_sha256  $tgz" | sha256sum -c --quiet - >/dev/null 2>&1; then
    echo "emoji pictures: $tgz does not match its checksum, not used" >&2; rm -f "$tgz"; return 0
  fi
  tar -xzmf "$tgz" -C "$emoji_dir" --strip-components=1 package/icons.json package/info.json package/README.md ||
    echo "emoji pictures: $tgz cannot be unpacked, the emoji picture sets are left out of play" >&2
}
fetch_emoji

# The phrase models: pinned version and checksum. Without them lines break between any two characters.
budoux_version=0.9.2
budoux_sha256=d7b9ec38495974d0da89cc268de5115f9921024070d6748778c4d915c7e3693d
budoux_dir=.cache/budoux
fetch_budoux() {
  local tgz=.cache/npm/budoux-$budoux_version.tgz
  [ -s "$budoux_dir/ja.js" ] && [ -s "$budoux_dir/zh-hans.js" ] && [ -s "$tgz" ] && return 0
  if ! command -v npm >/dev/null; then echo "phrase models: npm not found, lines break between any two characters" >&2; return 0; fi
  mkdir -p .cache/npm "$budoux_dir"
  if [ ! -s "$tgz" ] && ! npm pack "budoux@$budoux_version" --pack-destination .cache/npm --silent >/dev/null; then
    echo "phrase models: npm pack budoux@$budoux_version failed, lines break between any two characters" >&2; return 0
  fi
  if ! echo "$budoux_sha256  $tgz" | sha256sum -c --quiet - >/dev/null 2>&1; then
    echo "phrase models: $tgz does not match its checksum, not used" >&2; rm -f "$tgz"; return 0
  fi
  tar -xzmf "$tgz" -C "$budoux_dir" --strip-components=4 package/module/data/models/ja.js \
    package/module/data/models/zh-hans.js &&
    tar -xzmf "$tgz" -C "$budoux_dir" --strip-components=1 package/package.json package/README.md ||
    echo "phrase models: $tgz cannot be unpacked, lines break between any two characters" >&2
}
fetch_budoux

# libasound2: the sound library plays through ALSA (the tests play the music into its null device).
packages=(libgl1 libgl1-mesa-dri libglx-mesa0 libegl1 libx11-6 libxrandr2 libxinerama1 libxcursor1 libxi6
          libasound2 fontconfig libfontconfig1 fonts-noto-core fonts-noto-cjk xdg-utils)
if [ "$kind" = test ] || [ "$kind" = package ]; then
  packages+=(xvfb xauth xdotool x11-utils x11-apps)
fi
if [ "$kind" = test ]; then
  # The Windows build is run under Wine (64-bit only: the game has no 32-bit part).
  packages+=(wine wine64)
fi
if [ "$kind" = package ] || [ "$kind" = test ]; then
  # Release archives: icons from the SVG (and the Windows .ico, the macOS .icns), fonts cut down, metainfo and
  # menu entry checked, the Windows zip.
  packages+=(librsvg2-bin fonttools appstream desktop-file-utils zip icoutils icnsutils)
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
