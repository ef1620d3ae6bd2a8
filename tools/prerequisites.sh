# Sourced by run.sh and test.sh.

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

# Every build runs in processes that end with it: no build node, compiler server or build server of .NET stays behind to wait for
# the next one. It costs run.sh's first build some 7 s and test.sh's some 15 s, as each project starts its own compiler.
# Set here rather than as --disable-build-servers, which dotnet test does not take.
export MSBUILDDISABLENODEREUSE=1 UseSharedCompilation=false DOTNET_CLI_USE_MSBUILD_SERVER=0

window_packages=(libgl1 libgl1-mesa-dri libglx-mesa0 libx11-6 libxcursor1 libxi6 libxinerama1 libxrandr2 libasound2)
test_packages=(xvfb xdotool xauth strace fusefat dosfstools)

if ! command -v dotnet >/dev/null; then
  echo "Keltrava needs the .NET 10 SDK, and dotnet is not on the PATH." >&2
  exit 2
fi

is_installed() {
  # Newer releases carry some libraries under a name that ends in t64.
  dpkg-query -W -f='${Status}\n' "$1" "$1t64" 2>/dev/null | grep 'ok installed' >/dev/null
}

# Installs the Debian packages that are missing where it may, and otherwise names them.
need_packages() {
  command -v dpkg-query >/dev/null || return 0
  local missing=() as_root=() package
  for package in "$@"; do
    (set +o pipefail; is_installed "$package") || missing+=("$package")
  done
  [ ${#missing[@]} -gt 0 ] || return 0

  # Root installs; anyone else only with sudo that asks for no password. Otherwise the packages are named, with how to install them.
  local how="apt-get install ${missing[*]}"
  if [ "$(id -u)" != 0 ]; then
    if command -v sudo >/dev/null; then
      how="sudo $how"
      sudo -n true 2>/dev/null && as_root=(sudo -n)
    else
      how="as root: $how"
    fi
    if [ ${#as_root[@]} = 0 ]; then
      echo "Some packages are missing; install them with: $how" >&2
      return 1
    fi
  fi

  echo "Installing ${missing[*]}" >&2
  "${as_root[@]}" apt-get update -qq >/dev/null 2>&1 || true
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null 2>&1 && return 0
  echo "Some packages could not be installed; install them with: $how" >&2
  return 1
}
