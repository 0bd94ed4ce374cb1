#!/usr/bin/python3
"""Looks inside the release's files for tools/check-release.sh. Each command prints what it found and exits 0 when the
file is as a player's system wants it, 1 when it is not.

  look-inside.py picture PNG              a drawn picture: not one flat colour
  look-inside.py native-game DIR CONFIG   the game in DIR compiled whole to native code: an x86-64 ELF executable
                                      with no .NET runtime beside it, needing no newer C library than the libraries
                                      it ships with, carrying every runtime setting that CONFIG (another system's
                                      DeepDelve.runtimeconfig.json) gives its runtime
  look-inside.py windows-exe EXE VERSION  a Windows program without a console, with the icon and the version
  look-inside.py mac-app APP VERSION ARCH the app's Info.plist, its signed Mach-O executable for ARCH, its libraries for
                                      ARCH (all signed on arm64) and its .icns
"""
import json
import plistlib
import struct
import sys
import zlib
from pathlib import Path


def picture(path):
    """The share of pixels unlike the most common colour, from the PNG's own rows (8-bit RGB or RGBA)."""
    data = Path(path).read_bytes()
    chunks, at = {}, 8
    while at < len(data):
        length, kind = struct.unpack(">I4s", data[at:at + 8])
        chunks.setdefault(kind, []).append(data[at + 8:at + 8 + length])
        at += 12 + length
    width, height, depth, colour = struct.unpack(">IIBB", chunks[b"IHDR"][0][:10])
    channels = {2: 3, 6: 4}.get(colour)
    if depth != 8 or channels is None:
        return fail(f"{path}: a PNG of depth {depth}, colour type {colour}, which this check does not read")
    raw = zlib.decompress(b"".join(chunks[b"IDAT"]))
    stride, previous, counts = width * channels, bytearray(width * channels), {}
    for y in range(height):
        kind, row = raw[y * (stride + 1)], bytearray(raw[y * (stride + 1) + 1:(y + 1) * (stride + 1)])
        unfilter(kind, row, previous, channels)
        for x in range(0, stride, channels * 7):  # every seventh pixel is plenty
            pixel = bytes(row[x:x + channels])
            counts[pixel] = counts.get(pixel, 0) + 1
        previous = row
    share = 1 - max(counts.values()) / sum(counts.values())
    print(f"{path}: {width}x{height}, {share:.0%} of the pixels unlike the most common colour")
    return 0 if share > 0.05 else fail("the picture is one flat colour")


def unfilter(kind, row, previous, bpp):
    for i in range(len(row)):
        left = row[i - bpp] if i >= bpp else 0
        up = previous[i]
        corner = previous[i - bpp] if i >= bpp else 0
        if kind == 1:
            row[i] = (row[i] + left) & 255
        elif kind == 2:
            row[i] = (row[i] + up) & 255
        elif kind == 3:
            row[i] = (row[i] + (left + up) // 2) & 255
        elif kind == 4:
            p = left + up - corner
            pa, pb, pc = abs(p - left), abs(p - up), abs(p - corner)
            row[i] = (row[i] + (left if pa <= pb and pa <= pc else up if pb <= pc else corner)) & 255


def windows_exe(path, version):
    import pefile

    pe = pefile.PE(path)
    problems = []
    if pe.OPTIONAL_HEADER.Subsystem != pefile.SUBSYSTEM_TYPE["IMAGE_SUBSYSTEM_WINDOWS_GUI"]:
        problems.append(f"subsystem {pe.OPTIONAL_HEADER.Subsystem}, not a windowed program (it would open a console)")
    directory = getattr(pe, "DIRECTORY_ENTRY_RESOURCE", None)
    resources = {entry.id: entry for entry in directory.entries} if directory else {}
    icons = resources.get(pefile.RESOURCE_TYPE["RT_ICON"])
    if pefile.RESOURCE_TYPE["RT_GROUP_ICON"] not in resources or icons is None:
        problems.append("no icon")
    strings = {}
    for info in getattr(pe, "FileInfo", []):
        for entry in info:
            for table in getattr(entry, "StringTable", []):
                strings.update({k.decode(): v.decode() for k, v in table.entries.items()})
    if strings.get("ProductVersion") != version:
        problems.append(f"product version {strings.get('ProductVersion')!r}, not {version}")
    print(f"{path}: subsystem {pe.OPTIONAL_HEADER.Subsystem}, {len(icons.directory.entries) if icons else 0} icon images, "
          f"{strings.get('ProductName')} {strings.get('ProductVersion')}")
    return fail("; ".join(problems)) if problems else 0


ELF_X86_64 = 62
# What a build that runs on the .NET runtime has beside its executable, and a native one has not.
RUNTIME_FILES = ("*.dll", "*.runtimeconfig.json", "*.deps.json", "libcoreclr.so", "libhostfxr.so", "libclrjit.so")


def native_game(folder, config):
    """The settings are compiled into the executable as strings, names and values apart, so each must be among its
    strings; a setting left out of the native build (one in runtimeconfig.template.json, which NativeAOT ignores) is
    found missing."""
    folder, problems = Path(folder), []
    executable = folder / "DeepDelve"
    data = executable.read_bytes() if executable.is_file() else b""
    if data[:4] != b"\x7fELF" or struct.unpack("<H", data[18:20])[0] != ELF_X86_64:
        problems.append(f"{executable} is no x86-64 ELF executable")
    beside = sorted(str(path.relative_to(folder)) for pattern in RUNTIME_FILES for path in folder.rglob(pattern))
    if beside:
        problems.append("a .NET runtime's files beside it: " + ", ".join(beside))
    needs = glibc_needed(data) if not problems else None
    floor = max((glibc_needed(library.read_bytes()) for library in folder.glob("*.so")), default=None)
    if needs and floor and needs > floor:
        problems.append(f"it needs glibc {dotted(needs)}, newer than the {dotted(floor)} its libraries need: it was linked "
                        "on a newer system than the players'")
    settings = json.loads(Path(config).read_text())["runtimeOptions"].get("configProperties", {})
    for name, value in settings.items():
        text = json.dumps(value) if isinstance(value, bool) else str(value)
        for part in (name, text):
            if b"\0" + part.encode() + b"\0" not in data:
                problems.append(f"the setting {name} = {text} is not compiled in ({part!r} is not among its strings)")
    print(f"{executable}: {len(data) / 1e6:.1f} MB, needs glibc {dotted(needs)} (its libraries {dotted(floor)}), "
          f"{len(settings)} runtime settings looked for")
    return fail("; ".join(problems)) if problems else 0


SHT_GNU_VERNEED = 0x6FFFFFFE


def glibc_needed(elf):
    """The newest glibc symbol version a 64-bit ELF file asks the loader for, as a tuple such as (2, 34); None if none.
    The names are in its version-needs section: a chain of files, each with a chain of versions."""
    shoff, = struct.unpack("<Q", elf[40:48])
    entsize, count = struct.unpack("<HH", elf[58:62])
    sections = [struct.unpack("<IIQQQQIIQQ", elf[shoff + i * entsize:shoff + (i + 1) * entsize]) for i in range(count)]
    versions = []
    for _, kind, _, _, offset, _, link, _, _, _ in sections:
        if kind != SHT_GNU_VERNEED:
            continue
        strings = sections[link][4]
        at = offset
        while True:
            _, _, _, aux, following = struct.unpack("<HHIII", elf[at:at + 16])
            entry = at + aux
            while True:
                _, _, _, name, next_aux = struct.unpack("<IHHII", elf[entry:entry + 16])
                text = elf[strings + name:elf.index(b"\0", strings + name)].decode()
                if text.startswith("GLIBC_2."):
                    versions.append(tuple(int(part) for part in text[6:].split(".")))
                if not next_aux:
                    break
                entry += next_aux
            if not following:
                break
            at += following
    return max(versions, default=None)


def dotted(version):
    return ".".join(map(str, version)) if version else "none"


MACH_O_64, FAT = 0xFEEDFACF, 0xCAFEBABE
CPU = {"x64": 0x01000007, "arm64": 0x0100000C}
LC_CODE_SIGNATURE = 0x1D


def mach_o_slice(data, arch):
    """The executable's code for ARCH: the whole file, or its slice of a universal binary; None if it has none."""
    magic = struct.unpack("<I", data[:4])[0]
    if magic == MACH_O_64:
        return data if struct.unpack("<i", data[4:8])[0] == CPU[arch] else None
    if struct.unpack(">I", data[:4])[0] == FAT:
        count = struct.unpack(">I", data[4:8])[0]
        for i in range(count):
            cpu, _, offset, size, _ = struct.unpack(">iiIII", data[8 + 20 * i:28 + 20 * i])
            if cpu == CPU[arch]:
                return data[offset:offset + size]
    return None


def signed(code):
    count = struct.unpack("<I", code[16:20])[0]
    at = 32
    for _ in range(count):
        command, size = struct.unpack("<II", code[at:at + 8])
        if command == LC_CODE_SIGNATURE:
            return True
        at += size
    return False


def mac_app(app, version, arch):
    app, problems, notes = Path(app), [], []
    plist = plistlib.loads((app / "Contents/Info.plist").read_bytes())
    executable = app / "Contents/MacOS" / plist.get("CFBundleExecutable", "?")
    icon = app / "Contents/Resources" / (plist.get("CFBundleIconFile", "?") + ".icns")
    if plist.get("CFBundleShortVersionString") != version:
        problems.append(f"Info.plist says version {plist.get('CFBundleShortVersionString')!r}")
    if not icon.is_file() or icon.read_bytes()[:4] != b"icns":
        problems.append(f"no icon family at {icon}")
    code = mach_o_slice(executable.read_bytes(), arch) if executable.is_file() else None
    if code is None:
        problems.append(f"{executable} is no Mach-O executable for {arch}")
    elif not signed(code):
        problems.append(f"{executable} has no signature (Apple silicon will not run it)")
    for library in sorted((app / "Contents/MacOS").glob("*.dylib")):
        part = mach_o_slice(library.read_bytes(), arch)
        if part is None:
            problems.append(f"{library.name} has no code for {arch}")
        elif not signed(part):
            # Apple silicon runs no unsigned code; an Intel Mac does (Raylib's Intel library comes unsigned).
            (problems if arch == "arm64" else notes).append(f"{library.name} is not signed")
    print(f"{app}: {plist.get('CFBundleName')} {plist.get('CFBundleShortVersionString')}, executable {executable.name}, icon {icon.name}")
    for note in notes:
        print(f"note: {note}")
    return fail("; ".join(problems)) if problems else 0


def fail(message):
    print(message)
    return 1


if __name__ == "__main__":
    commands = {"picture": picture, "native-game": native_game, "windows-exe": windows_exe, "mac-app": mac_app}
    if len(sys.argv) < 2 or sys.argv[1] not in commands:
        sys.exit(__doc__)
    sys.exit(commands[sys.argv[1]](*sys.argv[2:]))
