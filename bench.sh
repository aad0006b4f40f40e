#!/usr/bin/env bash
# Measures the game's speed and prints one "name value" line per figure. Name groups to run only those: ./bench.sh sim
set -euo pipefail
root=$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)
source "$root/build/setup.sh"

require_dotnet
log=$(cd "$root" && dotnet build bench -c Release -v quiet 2>&1) || { echo "$log" >&2; exit 1; }
exec dotnet "$root/artifacts/bin/ZarnShooter.Bench/release/ZarnShooter.Bench.dll" "$@"
