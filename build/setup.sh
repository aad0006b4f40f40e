# What ./play.sh, ./test.sh and ./bench.sh share. Source it with $root set to the repository.

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

# Each need is "Debian package=the command or library that shows it is there".
window_needs=(
  libgl1=libGL.so.1 libx11-6=libX11.so.6 libxext6=libXext.so.6 libxi6=libXi.so.6 libxcursor1=libXcursor.so.1
  libxfixes3=libXfixes.so.3 libxrandr2=libXrandr.so.2
)

require_dotnet() {
  if ! (cd "$root" && dotnet --version) >/dev/null 2>&1; then
    echo "Zarn Shooter needs the .NET 10 SDK: https://dotnet.microsoft.com/download" >&2
    return 1
  fi
}

# Prints the packages of the needs that this machine does not meet.
missing_packages() {
  local libraries need
  libraries=$(PATH=$PATH:/sbin:/usr/sbin ldconfig -p 2>/dev/null || true)
  for need in "$@"; do
    if [[ $libraries != *"${need#*=} "* ]] && ! command -v "${need#*=}" >/dev/null; then
      echo "${need%%=*}"
    fi
  done
}

# Installs what is missing of the given needs, through sudo unless we are root.
install_needs() {
  local missing as_root=()
  missing=$(missing_packages "$@" | xargs)
  [[ -n $missing ]] || return 0
  ((EUID == 0)) || as_root=(sudo)
  if ! command -v apt-get >/dev/null || ! command -v "${as_root[0]:-apt-get}" >/dev/null; then
    echo "Please install these packages (by their Debian names): $missing" >&2
    return 1
  fi

  echo "Installing $missing" >&2
  local apt=("${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get -qq -o DPkg::Lock::Timeout=120)
  # One unreachable package source must not stop us; the install says whether it mattered.
  "${apt[@]}" update >&2 || true
  # shellcheck disable=SC2086
  "${apt[@]}" install -y --no-install-recommends $missing >/dev/null
}
