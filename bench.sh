#!/usr/bin/env bash
# Measures the game's speed and prints one "name value" line per figure. Name groups to run only those: ./bench.sh sim
set -euo pipefail
root=$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)
source "$root/build/setup.sh"

cd "$root"
require_dotnet
install_needs "${window_needs[@]}" xvfb=Xvfb xauth=xauth libglx-mesa0=libGLX_mesa.so.0
log=$(dotnet build bench -c Release -v quiet 2>&1) || { echo "$log" >&2; exit 1; }

# On a display of its own, which draws in software: the figures are the same with or without a GPU.
exec env -u WAYLAND_DISPLAY xvfb-run -a -s "-screen 0 1280x800x24" \
  dotnet artifacts/bin/ZarnShooter.Bench/release/ZarnShooter.Bench.dll "$@"
