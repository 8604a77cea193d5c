#!/usr/bin/env bash
# Runs the linux-x64 package on a fresh Debian 12 machine: a minimal root made with debootstrap, given
# only the packages the README names for the game (plus Xvfb and xauth for the virtual display), with the
# archive unpacked into an empty folder of a plain user. It checks `--version` and a screenshot run.
#   .ci/fresh-machine.sh [ARCHIVE]     default: dist/curbside-<version>-linux-x64.tar.gz (built if missing)
# Needs root (debootstrap, chroot, mounts) and Debian's package mirror. The bare root and the downloaded
# packages are kept in $CURBSIDE_FRESH_CACHE (default /var/tmp/curbside-fresh) for the next run;
# CURBSIDE_FRESH_REBUILD=1 makes the root afresh. The screenshot is copied to out/fresh-machine.png.
set -euo pipefail
cd "$(dirname "$0")/.."
repo="$PWD"
export DEBIAN_FRONTEND=noninteractive LC_ALL=C

suite=bookworm
mirror="${CURBSIDE_FRESH_MIRROR:-http://deb.debian.org/debian}"
security="${CURBSIDE_FRESH_SECURITY:-http://deb.debian.org/debian-security}"
cache="${CURBSIDE_FRESH_CACHE:-/var/tmp/curbside-fresh}"
base="$cache/$suite-minbase.tar"
start=$SECONDS

fail() { echo "fresh-machine: FAIL: $*" >&2; exit 1; }
step() { echo "fresh-machine: [$((SECONDS - start)) s] $*"; }

[ "$(id -u)" -eq 0 ] || fail "must run as root (debootstrap, chroot and mounts)"

# The packages a README names, from its 'apt-get install' line (with its continuation lines).
named_packages() { # file [section heading]
  awk -v want="${2:-}" '
    BEGIN { in_section = (want == "") }
    /^## / { in_section = (want == "" || $0 == want) }
    !in_section { next }
    go || /apt-get install / {
      line = $0
      sub(/.*apt-get install /, "", line)
      more = (line ~ /\\[ \t\r]*$/)
      sub(/\\[ \t\r]*$/, "", line)
      printf "%s ", line
      go = more
      if (!more) exit
    }' "$1" | tr -s ' \r' ' ' | sed 's/^ //; s/ $//'
}

packages="$(named_packages README.md '## Packages')"
[ -n "$packages" ] || fail "README.md's 'Packages' section names no 'apt-get install' line"
step "the README's packages: $packages"

archive="${1:-}"
if [ -z "$archive" ]; then
  version="$(sed -n 's:.*<Version>\(.*\)</Version>.*:\1:p' Directory.Build.props | head -1)"
  [ -n "$version" ] || fail "no <Version> in Directory.Build.props"
  archive="dist/curbside-$version-linux-x64.tar.gz"
  if [ ! -f "$archive" ]; then
    step "no $archive: building it"
    ./package.sh linux-x64
  fi
fi
[ -f "$archive" ] || fail "no archive $archive"
archive="$(cd "$(dirname "$archive")" && pwd)/$(basename "$archive")"
name="$(basename "$archive" .tar.gz)"
version="${name#curbside-}"
version="${version%-linux-x64}"
[ "$name" = "curbside-$version-linux-x64" ] || fail "$archive is not named curbside-<version>-linux-x64.tar.gz"
size="$(stat -c %s "$archive")"
step "archive $archive: $((size / 1024 / 1024)) MB"
[ "$size" -le $((60 * 1024 * 1024)) ] || fail "the archive is over 60 MB"

if ! command -v debootstrap >/dev/null 2>&1; then
  step "installing debootstrap"
  apt-get update -q || true
  apt-get install -y -q --no-install-recommends debootstrap >/dev/null
fi

# The root and everything mounted in it go away on exit, whatever happened. The root is removed only
# once nothing is mounted under it, and never across file systems.
mkdir -p "$cache/apt-archives/partial"
root="$(mktemp -d /var/tmp/curbside-fresh-root.XXXXXX)"
mounts=()
cleanup() {
  local rc=$? i
  for ((i = ${#mounts[@]} - 1; i >= 0; i--)); do
    umount "${mounts[i]}" 2>/dev/null || umount -l "${mounts[i]}" 2>/dev/null || true
  done
  if awk -v r="$root/" 'index($5 "/", r) == 1 { found = 1 } END { exit !found }' /proc/self/mountinfo; then
    echo "fresh-machine: something is still mounted under $root; left in place" >&2
    rc=1
  else
    rm -rf --one-file-system "$root"
  fi
  exit "$rc"
}
trap cleanup EXIT
trap 'exit 130' INT TERM
mountin() { # type source target [options]
  mkdir -p "$root$3"
  mount -t "$1" ${4:+-o "$4"} "$2" "$root$3"
  mounts+=("$root$3")
}

if [ -f "$base" ] && [ "${CURBSIDE_FRESH_REBUILD:-0}" != 1 ]; then
  step "unpacking the cached bare root $base"
  tar -C "$root" -xf "$base"
else
  step "debootstrap --variant=minbase $suite (first run; the bare root is then kept in $cache)"
  log="$cache/debootstrap.log"
  debootstrap --variant=minbase "$suite" "$root" "$mirror" >"$log" 2>&1 \
    || { tail -20 "$log" >&2; fail "debootstrap failed (log: $log)"; }
  cat >"$root/etc/apt/sources.list" <<EOF
deb $mirror $suite main
deb $mirror $suite-updates main
deb $security $suite-security main
EOF
  rm -rf "$root/var/cache/apt/archives"/*.deb "$root/var/lib/apt/lists"/*_Packages
  tar -C "$root" -cf "$base.tmp" . && mv "$base.tmp" "$base"
fi
chmod 755 "$root" # mktemp's 700 would keep the player out of its own /
# This machine's name server, and the mirror's dates not held against it (a mirror may be a snapshot).
cp -L /etc/resolv.conf "$root/etc/resolv.conf"
echo 'Acquire::Check-Valid-Until "false";' >"$root/etc/apt/apt.conf.d/90curbside-mirror"

# A /dev of its own (no device of this machine is in reach), shared memory, a fresh /tmp, and the
# package cache kept between runs.
mountin proc proc /proc
mountin tmpfs curbside-dev /dev mode=755
for node in null:1:3 zero:1:5 full:1:7 random:1:8 urandom:1:9 tty:5:0; do
  IFS=: read -r dev major minor <<<"$node"
  mknod -m 666 "$root/dev/$dev" c "$major" "$minor"
done
ln -s /proc/self/fd "$root/dev/fd"
mkdir -m 1777 "$root/dev/shm"
mountin tmpfs curbside-tmp /tmp mode=1777
mountin none "$cache/apt-archives" /var/cache/apt/archives bind

in_root() { chroot "$root" env -i PATH=/usr/sbin:/usr/bin:/sbin:/bin DEBIAN_FRONTEND=noninteractive "$@"; }
installed() { in_root dpkg-query -W -f='${db:Status-Abbrev} ${Package}\n' | awk '$1 == "ii" { print $2 }' | sort; }

step "apt-get install --no-install-recommends (the README's packages)"
in_root apt-get update -q >"$cache/apt.log" 2>&1 || { tail -20 "$cache/apt.log" >&2; fail "apt-get update in the fresh root failed"; }
# shellcheck disable=SC2086 # the list is words
in_root apt-get install -y -q --no-install-recommends $packages >>"$cache/apt.log" 2>&1 \
  || { tail -20 "$cache/apt.log" >&2; fail "apt-get install of the README's packages failed"; }
installed >"$root/tmp/with-readme"

# The player: a plain user with an empty folder holding only the unpacked archive.
in_root useradd --create-home --shell /bin/sh player
home="$root/home/player"
mkdir "$home/download"
cp "$archive" "$home/download/"
chroot "$root" chown -R player:player /home/player/download
as_player() { chroot --userspec=player:player "$root" env -i PATH=/usr/bin:/bin HOME=/home/player "$@"; }
as_player sh -c "cd /home/player/download && tar -xzf $name.tar.gz && rm $name.tar.gz"
game="/home/player/download/$name/Curbside"
[ -x "$root$game" ] || fail "the archive has no executable $name/Curbside"

# The package's own read-me names the same packages.
txt="$(named_packages "$home/download/$name/README.txt")"
[ "$txt" = "$packages" ] || fail "the package's README.txt names '$txt', README.md names '$packages'"

step "$name/Curbside --version"
answer="$(as_player "$game" --version)" || fail "--version exited with $?"
echo "  $answer"
case "$answer" in
  "Curbside $version" | "Curbside $version+"*) ;;
  *) fail "--version printed '$answer', not 'Curbside $version'" ;;
esac

missing="$(as_player sh -c "cd /home/player/download/$name && ldd ./*.so ./Curbside" | grep 'not found' || true)"
[ -z "$missing" ] || fail "native libraries not found on the fresh machine: $missing"

step "apt-get install --no-install-recommends xvfb xauth (the virtual display)"
in_root apt-get install -y -q --no-install-recommends xvfb xauth >>"$cache/apt.log" 2>&1 \
  || { tail -20 "$cache/apt.log" >&2; fail "apt-get install xvfb xauth failed"; }
extra="$(installed | comm -13 "$root/tmp/with-readme" - | tr '\n' ' ')"
echo "  the display brought: $extra"

# The root has its own /tmp, so xvfb-run -a cannot see the lock files of the virtual displays others
# run on this machine; but X's abstract sockets are shared, and a client reaches a display of the same
# number there first. So the number is one that no abstract socket holds, tried again (with another)
# only when the display could not be opened.
free_display() {
  local n=$((300 + RANDOM % 600))
  while grep -q "@/tmp/.X11-unix/X$n\b" /proc/net/unix || [ -e "/tmp/.X$n-lock" ]; do n=$((n + 1)); done
  echo "$n"
}
shot_run() { # display
  as_player sh -c "cd /home/player/download && data=\$(mktemp -d) && rm -f /tmp/ld-game.* && \
    xvfb-run -n $1 -s '-screen 0 1280x1024x24' env LD_DEBUG=libs LD_DEBUG_OUTPUT=/tmp/ld-game \
      '$game' --data-dir \"\$data\" --seed 1 --screenshot /home/player/download/shot.png --frames 30"
}
for try in 1 2 3; do
  display="$(free_display)"
  step "screenshot run under xvfb-run (display :$display) on a fresh data folder"
  rc=0
  shot_run "$display" >"$root/tmp/run.log" 2>&1 || rc=$?
  cat "$root/tmp/run.log"
  if [ "$rc" -ne 0 ] && grep -q "Failed to open display" "$root/tmp/run.log" && [ "$try" -lt 3 ]; then
    echo "  the display could not be opened; again on another"
    continue
  fi
  break
done
[ "$rc" -eq 0 ] || fail "the screenshot run exited with $rc"
# Every library the game loaded came from the base system or the README's packages, none from what
# only the display brought.
loaded="$(cat "$root"/tmp/ld-game.* | sed -n 's/.*calling init: //p' | sort -u)"
[ -n "$loaded" ] || fail "no record of the libraries the game loaded"
echo "$loaded" >"$cache/loaded-libraries.txt"
# shellcheck disable=SC2086 # the list is words
borrowed="$(in_root dpkg -L $extra | awk -F/ 'NR == FNR { brought[$NF] = 1; next } brought[$NF] { printf " %s", $0 }' \
  - <(echo "$loaded"))"
[ -z "$borrowed" ] || fail "the game loaded libraries that only the display's packages brought:$borrowed"
echo "  the game loaded $(wc -w <<<"$loaded") libraries, none from the display's packages"
shot="$home/download/shot.png"
[ -s "$shot" ] || fail "the screenshot run saved no picture"
mkdir -p "$repo/out"
cp "$shot" "$repo/out/fresh-machine.png"
chmod 644 "$repo/out/fresh-machine.png"

# A real picture: a PNG of the window's size with many colours, not one flat fill (without Python,
# only its signature and a size no flat fill compresses to).
if ! command -v python3 >/dev/null 2>&1; then
  [ "$(head -c 8 "$shot" | od -An -tx1 | tr -d ' ')" = 89504e470d0a1a0a ] || fail "the screenshot is not a PNG"
  [ "$(stat -c %s "$shot")" -ge 20000 ] || fail "the screenshot is too small for a picture of the game"
else
python3 - "$repo/out/fresh-machine.png" <<'EOF' || fail "out/fresh-machine.png is not a picture of the game"
import struct, sys, zlib
data = open(sys.argv[1], "rb").read()
if data[:8] != b"\x89PNG\r\n\x1a\n":
    sys.exit("not a PNG")
pos, idat, head = 8, b"", None
while pos < len(data):
    length, kind = struct.unpack(">I4s", data[pos:pos + 8])
    body = data[pos + 8:pos + 8 + length]
    if kind == b"IHDR":
        head = struct.unpack(">IIBBBBB", body)
    elif kind == b"IDAT":
        idat += body
    pos += 12 + length
width, height, depth, ctype, _, _, interlace = head
channels = {2: 3, 6: 4}.get(ctype)
if depth != 8 or channels is None or interlace:
    sys.exit(f"unexpected PNG format depth={depth} type={ctype} interlace={interlace}")
raw, stride = zlib.decompress(idat), width * channels
rows, prev, at = [], bytearray(stride), 0
for _ in range(height):
    kind, line = raw[at], bytearray(raw[at + 1:at + 1 + stride])
    at += 1 + stride
    for i in range(stride):
        a = line[i - channels] if i >= channels else 0
        b, c = prev[i], prev[i - channels] if i >= channels else 0
        if kind == 1: line[i] = (line[i] + a) & 255
        elif kind == 2: line[i] = (line[i] + b) & 255
        elif kind == 3: line[i] = (line[i] + (a + b) // 2) & 255
        elif kind == 4:
            p = a + b - c
            pa, pb, pc = abs(p - a), abs(p - b), abs(p - c)
            line[i] = (line[i] + (a if pa <= pb and pa <= pc else b if pb <= pc else c)) & 255
    rows.append(bytes(line))
    prev = line
colours = {row[x:x + 3] for row in rows[::8] for x in range(0, stride, channels * 8)}
print(f"  {width}x{height}, {len(data)} bytes, {len(colours)} colours in a 1/8 sample")
if width < 200 or height < 200 or len(colours) < 50:
    sys.exit("too small or too few colours")
EOF
fi

step "passed: out/fresh-machine.png"
