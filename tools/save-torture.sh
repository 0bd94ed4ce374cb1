#!/bin/sh
# The long runs of the two saving tests: thousands of spoiled saves and hundreds of kills of a game saving in a loop.
# Prints their figures (cases tried and failed, kills and losses) at the end.
#
# Usage: tools/save-torture.sh [MIXES [KILLS]]     (defaults: 3000 random mixes on top of every field with every bad
#                                                   value, and 300 kills)
set -eu

root=$(cd "$(dirname "$0")/.." && pwd)
mixes=${1:-3000}
kills=${2:-300}
log="${TMPDIR:-/tmp}/deepdelve-save-torture.log"

echo "save-torture: $mixes random mixes with every field spoilt every way, and $kills kills; output in $log"
DEEPDELVE_SAVE_MIXES=$mixes DEEPDELVE_SAVE_EVERY_VALUE=1 DEEPDELVE_SAVE_KILLS=$kills \
    dotnet test "$root/tests/DeepDelve.Game.Tests" \
    --filter "FullyQualifiedName~SaveMutationTests|FullyQualifiedName~SaveKillTests" \
    --logger "console;verbosity=detailed" >"$log" 2>&1 && status=0 || status=$?
grep -E "Spoiled saves:|Kills:" "$log" | sort -u | sed 's/^ *//'
grep -E "^ *(Passed|Failed)!" "$log" || true
exit $status
