#!/usr/bin/env bash
# Installs what the tests need, builds, checks the formatting and runs every test. The last line is the tally; whatever
# keeps a test from running, or skips it, counts as a failure.
set -uo pipefail
root=$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)
cd "$root" || exit 1
source build/setup.sh

test_needs=(xvfb=Xvfb xdotool=xdotool libglx-mesa0=libGLX_mesa.so.0 liblzf1=liblzf.so.1)
results=artifacts/test-results
passed=0
failed=0

fail() {
  echo "FAILED: $1"
  failed=$((failed + 1))
}

finish() {
  echo "$passed passed, $failed failed"
  exit $((failed > 0 || passed == 0))
}

# Prints one of the counters of a results file.
counter() {
  sed -n "s/.*<Counters.* $2=\"\([0-9]*\)\".*/\1/p" "$1" 2>/dev/null
}

# Adds a project's run to the tally, given its name and its exit status.
tally() {
  local total good
  total=$(counter "$results/$1.trx" total)
  good=$(counter "$results/$1.trx" passed)
  passed=$((passed + ${good:-0}))
  if ((${total:-0} > ${good:-0})); then
    cat "$results/$1.log"
    echo "FAILED: $((total - good)) of the $total tests of $1 failed or were skipped"
    failed=$((failed + total - good))
  elif (($2 != 0 || ${total:-0} == 0)); then
    cat "$results/$1.log"
    fail "$1 crashed, hung or ran no test"
  else
    echo "$1: all $total tests pass"
  fi
}

require_dotnet && install_needs "${window_needs[@]}" "${test_needs[@]}" || { fail "setting up"; finish; }
dotnet build -c Release -v quiet || { fail "the build"; finish; }
rm -rf "$results"
mkdir -p "$results"

# Found on disk and not in the solution, so that a project which was left out of it fails instead of being forgotten.
declare -A runs
while read -r project; do
  name=$(basename "$project" .csproj)
  dotnet test "$project" -c Release --no-build --results-directory "$results" --logger "trx;LogFileName=$name.trx" \
    --blame-hang-timeout 5m --blame-hang-dump-type none >"$results/$name.log" 2>&1 </dev/null &
  runs[$name]=$!
done < <(find tests -name '*.Tests.csproj')

dotnet format whitespace --folder --exclude artifacts --verify-no-changes ||
  fail "formatting; mend it with: dotnet format whitespace --folder --exclude artifacts"

for name in $(printf '%s\n' "${!runs[@]}" | sort); do
  wait "${runs[$name]}"
  tally "$name" $?
done
finish
