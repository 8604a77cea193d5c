#!/usr/bin/env bash
# Publishes Curbside as a self-contained game for each system named (default: this machine's), one
# archive per system in dist/:
#   ./package.sh                       this machine's system
#   ./package.sh linux-x64 win-x64     the systems named
#   ./package.sh all                   linux-x64 linux-arm64 win-x64 osx-x64 osx-arm64
# Each archive holds the game with its runtime, the resources (fonts with their licences) and a read-me;
# only that system's native libraries and no symbol files but the game's own.
set -euo pipefail
cd "$(dirname "$0")"
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1

all=(linux-x64 linux-arm64 win-x64 osx-x64 osx-arm64)
rids=("$@")
if [ "${#rids[@]}" -eq 0 ]; then
  rids=("$(dotnet --info | awk '$1 == "RID:" { print $2; exit }')")
elif [ "${rids[0]}" = all ]; then
  rids=("${all[@]}")
fi
for rid in "${rids[@]}"; do
  case " ${all[*]} " in
    *" $rid "*) ;;
    *) echo "package.sh: no package for '$rid'; one of: ${all[*]}" >&2; exit 2 ;;
  esac
done

project=src/Curbside.Desktop
version="$(dotnet msbuild "$project" -nologo -getProperty:Version)"
work=obj/package
dist=dist
rm -rf "$work"
mkdir -p "$work" "$dist"

# The icons are painted by the game itself, so the machine's own build writes them first.
dotnet build "$project" -c Release -nologo -v q
icons="$PWD/$work/icons"
dotnet "$project/bin/Release/net10.0/Curbside.dll" --write-icons "$icons" >/dev/null

# Paths in the game's own symbols are written relative to the source, not to this machine.
publish() { # rid out [msbuild properties...]
  local rid="$1" out="$2"
  shift 2
  dotnet publish "$project" -c Release -r "$rid" --self-contained -nologo -v q -o "$out" \
    -p:ContinuousIntegrationBuild=true -p:PublishReadyToRun=true -p:PublishSingleFile=true "$@"
  # Dependencies' symbol files and the runtime's debugger back ends are of no use to a player.
  find "$out" -name '*.pdb' ! -name 'Curbside*.pdb' -delete
  find "$out" -maxdepth 1 \( -name 'createdump' -o -name 'libmscordbi.*' -o -name 'libmscordaccore.*' \
    -o -name 'mscordbi.dll' -o -name 'mscordaccore*.dll' -o -name 'libcoreclrtraceptprovider.so' \) -delete
  if [ -d "$out/runtimes" ]; then
    echo "package.sh: $rid build still carries runtimes/ (native libraries of other systems)" >&2
    exit 1
  fi
}

readme() { # rid start-text needs-text > file
  local start="$2" needs="$3"
  awk -v ver="$version" -v rid="$1" -v start="$start" -v needs="$needs" \
    '{ gsub(/@VERSION@/, ver); gsub(/@RID@/, rid); if ($0 == "@START@") print start; else if ($0 == "@NEEDS@") print needs; else print }' \
    packaging/README.txt
}

for rid in "${rids[@]}"; do
  name="curbside-$version-$rid"
  stage="$work/$rid"
  echo "== $name"
  case "$rid" in
    linux-*)
      root="$stage/$name"
      publish "$rid" "$root"
      for png in "$icons"/curbside-*.png; do
        size="$(basename "$png" .png)"
        size="${size#curbside-}"
        mkdir -p "$root/icons/hicolor/${size}x${size}/apps"
        cp "$png" "$root/icons/hicolor/${size}x${size}/apps/curbside.png"
      done
      sed "s|@EXEC@|Curbside|" packaging/curbside.desktop > "$root/curbside.desktop"
      cp packaging/install-desktop-entry.sh "$root/"
      readme "$rid" \
        "Unpack the archive anywhere and run ./Curbside from this folder. ./install-desktop-entry.sh adds it
to your application menu with its icon (curbside.desktop and icons/ are the files it installs)." \
        "A desktop with OpenGL 3.3 (X11, or Wayland with XWayland). On Debian or Ubuntu these packages:
  sudo apt-get install libgl1 libgl1-mesa-dri libx11-6 libxcursor1 libxext6 libxi6 libxinerama1 \\
    libxrandr2 libxrender1 libicu72 libssl3 libstdc++6
(libicu72 and libssl3 are Debian 12's names; Ubuntu 24.04 has libicu74 and libssl3t64). For sound
also libasound2; without a sound device the game plays silently." > "$root/README.txt"
      tar -C "$stage" -czf "$dist/$name.tar.gz" "$name"
      archive="$dist/$name.tar.gz"
      ;;
    win-*)
      root="$stage/$name"
      publish "$rid" "$root" -p:ApplicationIcon="$icons/curbside.ico" -p:CurbsideWindowed=true
      readme "$rid" "Unzip the archive anywhere and double-click Curbside.exe. It is a window program: in a console,
its printed answers show through a pipe, for example  Curbside.exe --version | more" \
        "Windows 10 or 11 (64-bit) with an OpenGL 3.3 graphics driver." | sed 's/$/\r/' > "$root/README.txt"
      (cd "$stage" && zip -qr -9 "$OLDPWD/$dist/$name.zip" "$name")
      archive="$dist/$name.zip"
      ;;
    osx-*)
      root="$stage/$name"
      app="$root/Curbside.app/Contents"
      publish "$rid" "$app/MacOS"
      mkdir -p "$app/Resources"
      cp "$icons/curbside.icns" "$app/Resources/"
      sed "s/@VERSION@/$version/g" packaging/Info.plist > "$app/Info.plist"
      printf 'APPL????' > "$app/PkgInfo"
      readme "$rid" \
        "Unzip the archive and move Curbside.app to Applications. The app is not signed by a registered
developer: the first time, right-click it and choose Open (or run
  xattr -dr com.apple.quarantine Curbside.app)." \
        "macOS 12 or later ($([ "$rid" = osx-arm64 ] && echo 'Apple silicon' || echo 'Intel'))." > "$root/README.txt"
      (cd "$stage" && zip -qr -9 -y "$OLDPWD/$dist/$name.zip" "$name")
      archive="$dist/$name.zip"
      ;;
  esac
  echo "$archive $(du -h "$archive" | cut -f1) (unpacked $(du -sh "$root" | cut -f1))"
done
