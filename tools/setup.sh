# Shared by ./play, ./test and ./dev: what they need from the machine, and how they build.

root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

window_packages=(libgl1 libgl1-mesa-dri libglx-mesa0 libxi6 libxcursor1 libxrandr2)
virtual_screen_packages=(xvfb xauth xdotool)

if ! command -v dotnet >/dev/null; then
  echo "Quendo needs the .NET 10 SDK: https://dotnet.microsoft.com/download" >&2
  exit 1
fi

# Installs the Debian packages that are missing. Other kinds of Linux are told, once, what to look for.
need_packages() {
  [ "$(uname)" = Linux ] || return 0
  if ! command -v apt-get >/dev/null; then
    [ -d "$root/artifacts" ] || echo "Quendo needs what Debian calls: $*" >&2
    return 0
  fi

  local package missing=() as_root=()
  for package in "$@"; do
    dpkg-query -W -f='${Status}' "$package" 2>/dev/null | grep -q 'ok installed' || missing+=("$package")
  done
  [ ${#missing[@]} -gt 0 ] || return 0

  echo "Installing ${missing[*]}" >&2
  [ "$(id -u)" = 0 ] || as_root=(sudo)
  "${as_root[@]}" apt-get update -qq
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${missing[@]}" >/dev/null
}

# Builds a project or the solution in Release, and speaks only if that fails.
build() {
  local output
  if ! output=$(dotnet build "$root/$1" --configuration Release --verbosity quiet "${@:2}" 2>&1); then
    echo "$output" >&2
    exit 1
  fi
}

built() { echo "$root/artifacts/bin/$1/release/$1.dll"; }
