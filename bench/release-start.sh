#!/usr/bin/env bash
# The player's builds against each other and the developer's, each as its own process in a real window:
#   start: from the process's start to the game scene's first frame (the log's "Game started"), median of ROUNDS runs
#          each of the Debug build (dotnet DeepDelve.dll, what `dotnet run` ends in), the Linux release (compiled whole
#          to native code, NativeAOT; what tools/release.sh packs), the ReadyToRun release (self-contained, trimmed,
#          precompiled with the runtime beside it: what the Windows and macOS downloads are, published here for
#          Linux) and the same without ReadyToRun. The rounds take the builds in turn, so each round sees one load;
#   memory: the resident memory of the Debug build, the native release and the ReadyToRun release after one minute
#          and after MINUTES of a new game left open side by side.
# Run it under a display: xvfb-run -a -s "-screen 0 1280x1024x24" bench/release-start.sh [ROUNDS [MINUTES]]
set -euo pipefail
root="$(cd "$(dirname "$0")/.." && pwd)"
cd "$root"
rounds="${1:-7}" minutes="${2:-10}"
[[ -n "${DISPLAY:-}" ]] || { echo "No display: run it under xvfb-run (see the top of this script)." >&2; exit 2; }
work="$(mktemp -d "${TMPDIR:-/tmp}/deepdelve-release-bench.XXXXXX")"
pids=()
cleanup() {
  for pid in "${pids[@]}"; do kill -TERM "$pid" 2>/dev/null || true; done
  for pid in "${pids[@]}"; do wait "$pid" 2>/dev/null || true; done
  rm -rf "$work"
}
trap cleanup EXIT

echo "building the Debug build, the native release and both ReadyToRun and plain releases"
dotnet build src/DeepDelve -c Debug >"$work/build.log" 2>&1
dotnet publish src/DeepDelve -c Release -r linux-x64 -o "$work/native" >>"$work/build.log" 2>&1
dotnet publish src/DeepDelve -c Release -r linux-x64 -p:NativeRelease=false -o "$work/readytorun" >>"$work/build.log" 2>&1
dotnet publish src/DeepDelve -c Release -r linux-x64 -p:NativeRelease=false -p:PublishReadyToRun=false -o "$work/jit" >>"$work/build.log" 2>&1
debug=(dotnet "src/DeepDelve/bin/Debug/net10.0/DeepDelve.dll")
native=("$work/native/DeepDelve")
readytorun=("$work/readytorun/DeepDelve")
jit=("$work/jit/DeepDelve")
builds=(debug native readytorun jit)

now_ms() { echo $(($(date +%s%N) / 1000000)); }

# start_ms DIR COMMAND...: milliseconds from the start of a new game on DIR to its first game frame; the game is then closed.
start_ms() {
  local dir="$1"
  shift
  rm -rf "$dir"
  mkdir -p "$dir"
  local began
  began="$(now_ms)"
  "$@" --data-dir "$dir" --ads off >/dev/null 2>&1 &
  local pid=$!
  until grep -q "Game started" "$dir/deepdelve.log" 2>/dev/null; do
    kill -0 "$pid" 2>/dev/null || { echo "the game ended before its first game frame" >&2; return 1; }
    sleep 0.005
  done
  echo $(($(now_ms) - began))
  kill -TERM "$pid"
  wait "$pid" || true
}

median() { sort -n | awk '{ a[NR] = $1 } END { print a[int((NR + 1) / 2)] }'; }

echo "load average $(cut -d' ' -f1-3 /proc/loadavg) at the start"
for build in "${builds[@]}"; do
  declare -n command="$build"
  start_ms "$work/warm" "${command[@]}" >/dev/null # the first run fills the system's file cache
done
for ((i = 0; i < rounds; i++)); do
  for build in "${builds[@]}"; do
    declare -n command="$build"
    start_ms "$work/data-$build" "${command[@]}" >>"$work/$build.ms"
  done
done
for build in "${builds[@]}"; do
  echo "start to the first game frame, $build: median $(median <"$work/$build.ms") ms (runs: $(tr '\n' ' ' <"$work/$build.ms"))"
done
echo "load average $(cut -d' ' -f1-3 /proc/loadavg) after the starts"

rss_mb() { awk '/^VmRSS/ { printf "%.0f", $2 / 1024 }' "/proc/$1/status"; }
memory() { echo "memory after $1: debug $(rss_mb "${pids[0]}") MB, native $(rss_mb "${pids[1]}") MB, readytorun $(rss_mb "${pids[2]}") MB"; }
for build in debug native readytorun; do
  declare -n command="$build"
  mkdir -p "$work/long-$build"
  "${command[@]}" --data-dir "$work/long-$build" --ads off >/dev/null 2>&1 &
  pids+=($!)
done
echo "three builds open side by side for $minutes minutes"
sleep 60
memory "1 minute"
sleep $(((minutes - 1) * 60))
memory "$minutes minutes"
for build in native readytorun; do
  tar -C "$work" -czf "$work/$build.tar.gz" "$build"
  echo "the $build game folder as a .tar.gz: $(du -k "$work/$build.tar.gz" | awk '{ printf "%.1f", $1 / 1024 }') MB"
done
echo "measured $(date -u '+%Y-%m-%d %H:%M UTC'), nproc $(nproc), load average $(cut -d' ' -f1-3 /proc/loadavg)"
