#!/usr/bin/env bash
# Makes the player's downloads of the version given, from a clean checkout, into artifacts/:
#   DeepDelve-VERSION-linux-x64.tar.gz     the game, its launcher, its menu entry and icons, to unpack anywhere
#   deepdelve_VERSION_amd64.deb            the same installed under /opt/deepdelve, with the menu entry and icons
#   DeepDelve-VERSION-windows-x64.zip      DeepDelve.exe and its files
#   DeepDelve-VERSION-macos-x64.zip        DeepDelve.app for Intel Macs
#   DeepDelve-VERSION-macos-arm64.zip      DeepDelve.app for Apple silicon
# Each is self-contained: the player needs no .NET. Linux's game is compiled whole to native code (NativeAOT), which
# needs a C compiler and linker here (clang, or gcc); the others are ReadyToRun builds with the runtime beside them.
# The build's settings are in src/DeepDelve/Release.props. The version must be the one in Directory.Build.props and
# have its section in CHANGELOG.md. Nothing is left in artifacts/ unless every download was made.
set -euo pipefail
root="$(cd "$(dirname "$0")/.." && pwd)"
cd "$root"

fail() {
  echo "release: $*" >&2
  exit 2
}

(($# == 1)) || fail "usage: tools/release.sh VERSION (MAJOR.MINOR.PATCH, such as 1.0.0)"
version="$1"
[[ "$version" =~ ^(0|[1-9][0-9]*)\.(0|[1-9][0-9]*)\.(0|[1-9][0-9]*)$ ]] || fail "\"$version\" is not a version: MAJOR.MINOR.PATCH, such as 1.0.0"
stated="$(sed -n 's:.*<Version>\(.*\)</Version>.*:\1:p' Directory.Build.props)"
[[ "$stated" == "$version" ]] || fail "Directory.Build.props says version \"$stated\", not $version: set <Version> there first and commit it"
grep -q "^## $version\b" CHANGELOG.md || fail "CHANGELOG.md has no section \"## $version\": write what the release brings first"
for tool in dotnet tar zip dpkg-deb git; do
  command -v "$tool" >/dev/null || fail "$tool is needed and not installed"
done
command -v clang >/dev/null || command -v gcc >/dev/null || fail "the Linux build is compiled to native code and needs clang (or gcc) to link it: neither is installed"
dirty="$(git status --porcelain)"
[[ -z "$dirty" ]] || fail "the work tree has changes; a release is made from commits alone:"$'\n'"$dirty"

mkdir -p artifacts
work="$(mktemp -d "$root/artifacts/.making-$version.XXXXXX")"
trap 'rm -rf "$work"' EXIT
made="$work/made"
mkdir -p "$made"
templates="$root/tools/release"
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

step() { echo "release: $*"; }

step "drawing the icons"
dotnet run --project tools/Icons -c Release -- "$work/icons" >"$work/icons.log" 2>&1 || { cat "$work/icons.log" >&2; fail "the icons could not be drawn"; }

publish() {
  local rid="$1"
  step "publishing $rid"
  dotnet publish src/DeepDelve -c Release -r "$rid" -p:GameIconFile="$work/icons/DeepDelve.ico" -o "$work/publish/$rid" \
    >"$work/publish-$rid.log" 2>&1 || { tail -n 30 "$work/publish-$rid.log" >&2; fail "the $rid build failed"; }
}

# The launcher, the game beside it in game/, the menu entry and the icons.
linux_folder() {
  local folder="$1"
  mkdir -p "$folder"
  cp -a "$work/publish/linux-x64" "$folder/game"
  install -m 755 "$templates/deepdelve" "$folder/deepdelve"
  install -m 644 "$templates/deepdelve.desktop" "$folder/deepdelve.desktop"
  install -m 755 "$templates/add-to-menu" "$folder/add-to-menu"
  mkdir -p "$folder/icons"
  cp -a "$work/icons/hicolor" "$folder/icons/"
}

tarball() {
  local name="DeepDelve-$version-linux-x64"
  step "packing $name.tar.gz"
  linux_folder "$work/tar/$name"
  tar -C "$work/tar" --owner=0 --group=0 -czf "$made/$name.tar.gz" "$name"
}

debian_package() {
  local name="deepdelve_${version}_amd64" tree="$work/deb"
  step "packing $name.deb"
  mkdir -p "$tree/opt" "$tree/usr/bin" "$tree/usr/share/applications" "$tree/usr/share/icons" "$tree/DEBIAN"
  linux_folder "$tree/opt/deepdelve"
  rm "$tree/opt/deepdelve/add-to-menu" "$tree/opt/deepdelve/deepdelve.desktop"
  mv "$tree/opt/deepdelve/icons/hicolor" "$tree/usr/share/icons/"
  rmdir "$tree/opt/deepdelve/icons"
  sed "s|^Exec=.*|Exec=/opt/deepdelve/deepdelve|" "$templates/deepdelve.desktop" >"$tree/usr/share/applications/deepdelve.desktop"
  ln -s /opt/deepdelve/deepdelve "$tree/usr/bin/deepdelve"
  local size
  size="$(du -sk --exclude=DEBIAN "$tree" | cut -f1)"
  sed -e "s/@VERSION@/$version/" -e "s/@SIZE@/$size/" "$templates/control" >"$tree/DEBIAN/control"
  find "$tree" -type d -exec chmod 755 {} +
  dpkg-deb --root-owner-group -Zxz --build "$tree" "$made/$name.deb" >/dev/null
}

windows_zip() {
  local name="DeepDelve-$version-windows-x64"
  step "packing $name.zip"
  mkdir -p "$work/win"
  cp -a "$work/publish/win-x64" "$work/win/$name"
  (cd "$work/win" && zip -qr -9 "$made/$name.zip" "$name")
}

# DeepDelve.app: the game in Contents/MacOS, its icon in Contents/Resources, Info.plist naming both.
mac_zip() {
  local rid="$1" arch="${1#osx-}" name="DeepDelve-$version-macos-${1#osx-}"
  step "packing $name.zip"
  local app="$work/mac-$arch/DeepDelve.app"
  mkdir -p "$app/Contents/Resources"
  cp -a "$work/publish/$rid" "$app/Contents/MacOS"
  cp "$work/icons/DeepDelve.icns" "$app/Contents/Resources/DeepDelve.icns"
  sed "s/@VERSION@/$version/g" "$templates/Info.plist" >"$app/Contents/Info.plist"
  printf 'APPL????' >"$app/Contents/PkgInfo"
  (cd "$work/mac-$arch" && zip -qry -9 "$made/$name.zip" DeepDelve.app)
}

for rid in linux-x64 win-x64 osx-x64 osx-arm64; do publish "$rid"; done
tarball
debian_package
windows_zip
mac_zip osx-x64
mac_zip osx-arm64

for archive in "$made"/*; do
  mv -f "$archive" artifacts/
  echo "artifacts/$(basename "$archive")  $(du -h "artifacts/$(basename "$archive")" | cut -f1)"
done
