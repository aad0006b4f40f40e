#!/usr/bin/env bash
# Builds Zarn Shooter if anything changed, then starts it. Try ./play.sh --help.
set -euo pipefail
root=$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)
source "$root/build/setup.sh"

output=$root/artifacts/game
stamp=$root/artifacts/play.stamp

# Changes when a source is edited, added, removed or renamed, and costs far less than asking the build.
fingerprint() {
  (cd "$root" && find src build content ./*.props ./*.json ./*.jsonc -type f -exec ls -lnd --full-time {} + | cksum)
}

sources=$(fingerprint 2>/dev/null || echo "unknown $RANDOM")
if [[ ! -f $output/ZarnShooter.dll || ! -f $output/content/builtin.kbx || $sources != "$(cat "$stamp" 2>/dev/null)" ]]; then
  require_dotnet
  if [[ $OSTYPE == linux* ]]; then
    install_needs "${window_needs[@]}" || echo "Trying without them." >&2
  fi

  echo "Building Zarn Shooter..." >&2
  # Shows the content builder's progress and whatever goes wrong, but not the list of projects.
  routine=' -> .*(dll|/)$|^ *(Determining|Restored|All projects|[0-9]+ (of|Warning|Error)|Build succeeded|Time Elapsed|$)'
  (cd "$root" && dotnet publish src/desktop -tl:off 2>&1) |
    { grep --line-buffered -vE "$routine" || true; } >&2
  echo "$sources" >"$stamp"
fi

exec "$output/ZarnShooter" "$@"
