# Shared by ./play, ./test and ./dev: what they need from the machine, and how they build.

root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

window_packages=(libgl1 libgl1-mesa-dri libglx-mesa0 libxi6 libxcursor1 libxrandr2)
virtual_screen_packages=(xvfb xdotool)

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

  # One question for all of them: each one costs a ./play a few hundredths of a second.
  local package status installed=" " missing=() as_root=()
  while read -r package status; do
    [ "$status" != "install ok installed" ] || installed+="$package "
  done < <(dpkg-query -W -f='${Package} ${Status}\n' "$@" 2>/dev/null)
  for package in "$@"; do
    [[ $installed == *" $package "* ]] || missing+=("$package")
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

# Builds a project of src/ unless nothing that it is built from has changed since this last built it: even with
# nothing to do, a build takes seconds to find that out. The mark is taken as the build starts, so that an edit made
# during it is built next time, and a build that fails leaves none. A file added, moved or deleted changes the time of
# its folder, so that is seen too.
build_if_changed() {
  local mark="$root/artifacts/built-${1//\//-}"
  if [ -f "$mark" ] && [ -f "$(built "$(basename "$1")")" ] && [ -z "$(
    cd "$root" && {
      find src Directory.Build.props Directory.Build.targets Directory.Packages.props global.json .editorconfig \
        -newer "$mark" -print -quit 2>/dev/null
      find . -maxdepth 0 -newer "$mark" -print
    }
  )" ]; then
    return 0
  fi
  mkdir -p "$root/artifacts"
  touch "$mark.next"
  build "$@"
  mv "$mark.next" "$mark"
}

# Runs a command on a virtual screen of its own. The server takes the first free display itself, so runs side by side
# never share one, and it does not reset when its last window closes, which would refuse the next one for a moment.
on_virtual_screen() {
  local fifo server display
  fifo=$(mktemp -u)
  mkfifo "$fifo"
  Xvfb -displayfd 3 -screen 0 1920x1080x24 -nolisten tcp -noreset 3>"$fifo" 2>/dev/null &
  server=$!
  read -r display <"$fifo"
  rm -f "$fifo"
  if [ -z "$display" ]; then
    echo "The virtual screen did not start." >&2
    return 1
  fi
  trap "kill $server 2>/dev/null" EXIT
  DISPLAY=":$display" WAYLAND_DISPLAY= "$@"
}
