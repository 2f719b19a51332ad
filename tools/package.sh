#!/usr/bin/env bash
# Builds self-contained release archives into dist/: tools/package.sh [RID...] (default linux-x64; also win-x64,
# osx-arm64). Each holds the game compiled ahead (ReadyToRun, in one composite image with the .NET libraries) with
# its assets, the fonts every language needs, the licence, the third-party notices and a README for players; the
# Linux one adds a launcher, a menu entry, icons, metainfo and install.sh / uninstall.sh; the Windows one is a
# windowed Twinpath.exe with the game's icon beside one folder of files; the macOS one is Twinpath.app.
set -euo pipefail
cd "$(dirname "$0")/.."
repo=$PWD
tools/deps.sh package
rids=("$@")
[ ${#rids[@]} -gt 0 ] || rids=(linux-x64)
id=io.github.twinpath.twinpath
version=$(dotnet msbuild src/Twinpath.Desktop -nologo -getProperty:Version)
work=$repo/out/package
mkdir -p dist "$work"

# The game's icon at every size the three desktops want, and as a Windows .ico and a macOS .icns.
icons=$work/icons
rm -rf "$icons"; mkdir -p "$icons"
for size in 16 32 48 64 128 256 512; do
  rsvg-convert -w $size -h $size packaging/twinpath.svg -o "$icons/$size.png"
done
icotool -c -o "$icons/twinpath.ico" "$icons/16.png" "$icons/32.png" "$icons/48.png" "$icons/64.png" -r "$icons/256.png"
png2icns "$icons/twinpath.icns" "$icons/16.png" "$icons/32.png" "$icons/48.png" "$icons/128.png" "$icons/256.png" \
  "$icons/512.png" >/dev/null

# The fonts, cut down to the characters the game's texts use (installed fonts still win when present).
fonts=$work/fonts
rm -rf "$fonts"; mkdir -p "$fonts"
chars=$work/chars.txt
{ printf '%s' ' !"#$%&'"'"'()*+,-./0123456789:;<=>?@ABCDEFGHIJKLMNOPQRSTUVWXYZ[\]^_`abcdefghijklmnopqrstuvwxyz{|}~×•…«»“”‘’–—·'
  find assets -maxdepth 2 -type f \( -name '*.txt' -o -name '*.json' \) ! -name 'LevelData_*' -exec cat {} +; } > "$chars"
noto=/usr/share/fonts/truetype/noto
cjk=/usr/share/fonts/opentype/noto
for f in NotoSans-Regular NotoSans-Bold NotoSansArabic-Regular NotoSansArabic-Bold; do
  cp "$noto/$f.ttf" "$fonts/"
done
for weight in Regular Bold; do
  n=0
  for lang in JP KR SC; do
    pyftsubset "$cjk/NotoSansCJK-$weight.ttc" --font-number=$n --text-file="$chars" --layout-features='*' \
      --output-file="$fonts/NotoSansCJK$lang-$weight.otf" 2>/dev/null
    n=$((n + 1))
  done
done
{ echo "The fonts here are Noto Sans, Noto Sans Arabic and Noto Sans CJK (cut down to the characters the game"
  echo "shows), under the SIL Open Font License 1.1. The Debian copyright files they came with follow."
  echo; cat /usr/share/doc/fonts-noto-core/copyright; echo; cat /usr/share/doc/fonts-noto-cjk/copyright; } > "$fonts/LICENSE-fonts.txt"

for rid in "${rids[@]}"; do
  name=twinpath-$version-$rid
  stage=$work/$rid/$name
  rm -rf "$work/$rid"; mkdir -p "$stage"
  # Where the program and what it carries go: Linux keeps the program under lib/; the Windows archive holds one
  # exe with everything else in one folder beside it; macOS gets an application bundle.
  case $rid in
    linux-*) bin=$stage/lib; files=$bin ;;
    win-*) bin=$stage/game-files; files=$bin ;;
    osx-*) contents=$stage/Twinpath.app/Contents; bin=$contents/MacOS; files=$contents/Resources ;;
  esac
  publish=()
  case $rid in win-*) publish=("-p:ApplicationIcon=$icons/twinpath.ico") ;; esac
  echo "building $name" >&2
  # The game and the .NET libraries are compiled ahead together, as one image: the code they share (the
  # collections and tasks the game fills with its own types) is then compiled too, not left to the JIT at start,
  # which brings the first frame some 40–80 ms sooner. Its intermediate files are made afresh each time: a
  # composite build's leftovers, taken up by a later build, give a program that aborts at start.
  rm -rf "src/Twinpath.Desktop/obj/Release/net10.0/$rid/R2R"
  dotnet publish src/Twinpath.Desktop -c Release -r "$rid" --self-contained -p:PublishReadyToRun=true \
    -p:PublishReadyToRunComposite=true -p:DebugType=none -p:GenerateDocumentationFile=false "${publish[@]}" \
    -o "$bin" -nologo -v quiet >&2
  # Debug symbols stay out: the native libraries' own come to over 100 MB on Windows.
  find "$bin" -name '*.pdb' -delete
  mkdir -p "$files"
  if [ "$files" != "$bin" ]; then
    for carried in assets emoji phrases; do if [ -e "$bin/$carried" ]; then mv "$bin/$carried" "$files/"; fi; done
  fi
  cp -R "$fonts" "$files/fonts"
  cp LICENSE THIRD-PARTY-NOTICES.md "$stage/"
  sed "s/@VERSION@/$version/g" packaging/README.players.txt > "$stage/README.txt"
  case $rid in
    win-*)
      # The exe .NET makes runs the program it names, found beside it; named with its folder, it runs from
      # the top. (A single-file exe would be tidier still, but Wine cannot load the runtime out of one.)
      perl -0777 -pe 's/Twinpath\.Desktop\.dll\0{12}/game-files\\Twinpath.Desktop.dll\0/ or die "no program name in the exe\n"' \
        "$bin/Twinpath.Desktop.exe" > "$stage/Twinpath.exe"
      rm "$bin/Twinpath.Desktop.exe"
      mv "$stage/LICENSE" "$stage/LICENSE.txt"
      ;;
    osx-*)
      cp "$icons/twinpath.icns" "$files/twinpath.icns"
      sed "s/@VERSION@/$version/g" packaging/Info.plist.in > "$contents/Info.plist"
      ;;
    linux-*)
      install -m 755 packaging/twinpath.sh "$stage/twinpath"
      install -m 755 packaging/install.sh packaging/uninstall.sh "$stage/"
      share=$stage/share
      install -D -m 644 packaging/twinpath.desktop "$share/applications/$id.desktop"
      install -D -m 644 packaging/twinpath.svg "$share/icons/hicolor/scalable/apps/$id.svg"
      for size in 48 64 128 256 512; do
        mkdir -p "$share/icons/hicolor/${size}x${size}/apps"
        rsvg-convert -w $size -h $size packaging/twinpath.svg -o "$share/icons/hicolor/${size}x${size}/apps/$id.png"
      done
      mkdir -p "$share/metainfo"
      sed -e "s/@VERSION@/$version/g" -e "s/@DATE@/$(git log -1 --format=%cs 2>/dev/null || date +%F)/g" \
        packaging/$id.metainfo.xml.in > "$share/metainfo/$id.metainfo.xml"
      appstreamcli validate --no-net --pedantic "$share/metainfo/$id.metainfo.xml" >&2
      desktop-file-validate "$share/applications/$id.desktop" >&2
      ;;
  esac
  case $rid in
    win-*) archive=dist/$name.zip; rm -f "$archive"; (cd "$work/$rid" && zip -qr -9 "$repo/$archive" "$name") ;;
    *) archive=dist/$name.tar.gz; tar -C "$work/$rid" -czf "$archive" "$name" ;;
  esac
  echo "$archive $(du -h "$archive" | cut -f1)"
done
