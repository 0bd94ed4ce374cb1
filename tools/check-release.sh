#!/usr/bin/env bash
# Checks the downloads that tools/release.sh VERSION made in artifacts/, as a player's system would take them:
#   - the .tar.gz unpacked into a temporary folder: the game compiled whole to native code, with no .NET runtime and no
#     debug symbols beside it, needing no newer glibc than the libraries it ships with, and the runtime settings the
#     other systems' builds give their runtime compiled in; then started by its launcher under Xvfb, with no dotnet on
#     PATH and no DOTNET_ROOT: it exits 0, draws a picture and says nothing on stdout or stderr;
#   - the .deb installed with dpkg -i, its game native the same way, started from its menu entry's Exec line the same
#     way, removed with dpkg -r, leaving nothing under /opt, /usr/share or /usr/bin (the player's saves stay);
#   - the Windows .zip: DeepDelve.exe a windowed program with the icon and the version, beside its native libraries;
#   - each macOS .zip: DeepDelve.app with its Info.plist, its signed Mach-O executable (and, for Apple silicon, every
#     library signed), and its .icns;
#   - tools/release.sh refusing bad input without leaving anything in artifacts/.
# One line per check, "PASS: ..." or "FAIL: ...", then "N passed, N failed"; exits 1 if any check failed. Needs root
# (for the .deb), xvfb-run, unzip and Debian's python3 with python3-pefile.
set -uo pipefail
root="$(cd "$(dirname "$0")/.." && pwd)"
cd "$root"
(($# == 1)) || { echo "usage: tools/check-release.sh VERSION" >&2; exit 2; }
version="$1"
look_inside="$root/tools/release/look-inside.py"
scratch="$(mktemp -d "${TMPDIR:-/tmp}/deepdelve-release-check.XXXXXX")"
trap 'rm -rf "$scratch"' EXIT
passed=0 failed=0

# check WHAT COMMAND...: runs the command, its output kept for a failure's report.
check() {
  local what="$1"
  shift
  if "$@" >"$scratch/check.log" 2>&1; then
    echo "PASS: $what"
    passed=$((passed + 1))
  else
    echo "FAIL: $what"
    sed 's/^/    /' "$scratch/check.log" | tail -n 25
    failed=$((failed + 1))
  fi
}

# A PATH with only what the launcher and the game's start use: no dotnet on it.
bare="$scratch/bare-bin"
mkdir -p "$bare"
for tool in sh dirname readlink grep ldconfig; do
  found="$(PATH="$PATH:/sbin:/usr/sbin" command -v "$tool")" && ln -s "$found" "$bare/$tool"
done

# as_player HOME COMMAND...: runs a command under a fresh Xvfb display with the environment a desktop session gives a
# player who never installed .NET; its stdout and stderr go to HOME/stdout and HOME/stderr.
as_player() {
  local home="$1"
  shift
  mkdir -p "$home"
  xvfb-run -a -s "-screen 0 1280x1024x24" sh -c 'home="$1"; shift; exec env -i PATH="'"$bare"'" HOME="$home" \
      DISPLAY="$DISPLAY" XAUTHORITY="$XAUTHORITY" "$@" >"$home/stdout" 2>"$home/stderr"' sh "$home" "$@"
}

# played HOME SHOT: the run exited 0 (checked by the caller), drew a picture and said nothing.
played() {
  local home="$1" shot="$2"
  "$look_inside" picture "$shot" || return 1
  [[ ! -s "$home/stdout" && ! -s "$home/stderr" ]] || { echo "the game wrote:"; cat "$home/stdout" "$home/stderr"; return 1; }
}

tarball_plays() {
  local home="$scratch/tar-home" folder="$scratch/tar/DeepDelve-$version-linux-x64"
  mkdir -p "$scratch/tar"
  tar -C "$scratch/tar" -xzf "artifacts/DeepDelve-$version-linux-x64.tar.gz" || return 1
  for part in deepdelve deepdelve.desktop add-to-menu icons/hicolor/16x16/apps/deepdelve.png icons/hicolor/512x512/apps/deepdelve.png game/DeepDelve; do
    [[ -e "$folder/$part" ]] || { echo "the archive lacks $part"; return 1; }
  done
  native_game "$folder/game" || return 1
  as_player "$home" "$folder/deepdelve" --frames 120 --screenshot "$scratch/tar-shot.png" || { echo "exit code $?"; cat "$home/stderr"; return 1; }
  played "$home" "$scratch/tar-shot.png"
}

# native_game FOLDER: the game compiled to native code, carrying the settings that the Windows build's runtime reads
# from its runtimeconfig.json (the settings of a NativeAOT build are compiled in; it has no such file to read).
native_game() {
  local config="$scratch/windows.runtimeconfig.json"
  unzip -p "artifacts/DeepDelve-$version-windows-x64.zip" "DeepDelve-$version-windows-x64/DeepDelve.runtimeconfig.json" >"$config" || return 1
  no_symbols "$1" && "$look_inside" native-game "$1" "$config"
}

package_left() { find /opt /usr/share /usr/bin -iname '*deepdelve*' 2>/dev/null; }

deb_home="$scratch/deb-home"

# The installed package's game is native, has its icon, and plays from its menu entry's command as the desktop would
# run it (the entry has no field codes to fill in).
deb_plays() {
  local entry=/usr/share/applications/deepdelve.desktop command
  native_game /opt/deepdelve/game || return 1
  [[ -f /usr/share/icons/hicolor/512x512/apps/deepdelve.png ]] || { echo "no icon in /usr/share/icons"; return 1; }
  command="$(sed -n 's/^Exec=//p' "$entry")"
  [[ -n "$command" ]] || { echo "no Exec line in $entry"; return 1; }
  # shellcheck disable=SC2086
  as_player "$deb_home" $command --frames 120 --screenshot "$scratch/deb-shot.png" || { echo "exit code $?"; cat "$deb_home/stderr"; return 1; }
  played "$deb_home" "$scratch/deb-shot.png"
}

# The package is removed whatever its checks found, so that a failing check leaves nothing installed.
deb_installs_plays_and_goes() {
  dpkg -i "artifacts/deepdelve_${version}_amd64.deb" || return 1
  deb_plays
  local plays=$?
  dpkg -r deepdelve || return 1
  ((plays == 0)) || return 1
  local left
  left="$(package_left)"
  [[ -z "$left" ]] || { echo "left behind: $left"; return 1; }
  [[ -f "$deb_home/.local/share/DeepDelve/GameManager.json" ]] || { echo "the player's save went with the package"; return 1; }
}

windows_zip_holds_the_game() {
  local zip="artifacts/DeepDelve-$version-windows-x64.zip" folder="$scratch/win"
  mkdir -p "$folder"
  unzip -q "$zip" -d "$folder" || return 1
  local game="$folder/DeepDelve-$version-windows-x64"
  for part in DeepDelve.exe DeepDelve.dll raylib.dll libSkiaSharp.dll coreclr.dll assets/fonts assets/lang; do
    [[ -e "$game/$part" ]] || { echo "the archive lacks $part"; return 1; }
  done
  no_symbols "$game" && "$look_inside" windows-exe "$game/DeepDelve.exe" "$version"
}

mac_zip_holds_the_app() {
  local arch="$1" folder="$scratch/mac-$1"
  mkdir -p "$folder"
  unzip -q "artifacts/DeepDelve-$version-macos-$arch.zip" -d "$folder" || return 1
  local app="$folder/DeepDelve.app"
  [[ -x "$app/Contents/MacOS/DeepDelve" ]] || { echo "Contents/MacOS/DeepDelve is missing or not executable"; return 1; }
  for part in libraylib.dylib libSkiaSharp.dylib assets/fonts; do
    [[ -e "$app/Contents/MacOS/$part" ]] || { echo "the app lacks Contents/MacOS/$part"; return 1; }
  done
  no_symbols "$app" && "$look_inside" mac-app "$app" "$version" "$arch"
}

no_symbols() {
  local symbols
  symbols="$(find "$1" -name '*.pdb' -o -name '*.dbg' -o -name '*.dSYM')"
  [[ -z "$symbols" ]] || { echo "debug symbols in the download: $symbols"; return 1; }
}

# refused ARGS...: release.sh exits non-zero on them and artifacts/ is as it was.
refused() {
  local before after
  before="$(ls -A artifacts 2>/dev/null)"
  if tools/release.sh "$@"; then echo "release.sh accepted it"; return 1; fi
  after="$(ls -A artifacts 2>/dev/null)"
  [[ "$before" == "$after" ]] || { echo "artifacts/ changed: $after"; return 1; }
}

refused_on_a_dirty_tree() {
  local stray="$root/.release-check-stray"
  touch "$stray"
  refused "$version"
  local outcome=$?
  rm -f "$stray"
  return $outcome
}

check "the .tar.gz unpacks, holds the game as native code, and plays without .NET, quietly" tarball_plays
if ((EUID == 0)); then
  check "the .deb installs the game as native code, plays from its menu entry without .NET, and removes cleanly" deb_installs_plays_and_goes
else
  echo "(the .deb is checked only as root: dpkg -i and dpkg -r)"
fi
check "the Windows .zip holds DeepDelve.exe, windowed, with its icon and version" windows_zip_holds_the_game
check "the macOS x64 .zip holds DeepDelve.app with Info.plist and icon, its executable signed" mac_zip_holds_the_app x64
check "the macOS arm64 .zip holds DeepDelve.app with Info.plist and icon, all its code signed" mac_zip_holds_the_app arm64
check "release.sh refuses to run without a version" refused
check "release.sh refuses a version that is not MAJOR.MINOR.PATCH" refused 1.0
check "release.sh refuses a version with a prefix" refused "v$version"
check "release.sh refuses a version other than the one in Directory.Build.props" refused 999.0.0
check "release.sh refuses a work tree with changes" refused_on_a_dirty_tree
for archive in artifacts/*"$version"*; do
  echo "size: $(basename "$archive") $(du -h "$archive" | cut -f1)"
done
echo "$passed passed, $failed failed"
((failed == 0))
