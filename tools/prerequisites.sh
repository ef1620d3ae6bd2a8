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

  # A second run that installs at the same moment waits for the first one's hold on the package database.
  echo "Installing ${missing[*]}" >&2
  local wait_for_lock=(-o DPkg::Lock::Timeout=600)
  "${as_root[@]}" apt-get "${wait_for_lock[@]}" update -qq >/dev/null 2>&1 || true
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get "${wait_for_lock[@]}" install -y -qq --no-install-recommends "${missing[@]}" \
    >/dev/null 2>&1 && return 0
  echo "Some packages could not be installed; install them with: $how" >&2
  return 1
}

# A script that is ended ends what it started. Each long step runs as a job in a process group of its own, and a TERM, INT or HUP
# that reaches the script goes on to that whole group (a build's nodes, the test hosts, the programs and display servers that the
# tests start) before the script ends by the same signal. The step reads the empty file: nothing here asks anything.
own_job=

end_own_job() {
  if [ -n "$own_job" ]; then
    kill -s "$1" -- "-$own_job" 2>/dev/null || true
    # The group gets 10 s to end: a test host may wait for its running test, which can take minutes. Then it is killed.
    local deadline=$((SECONDS + 10))
    while group_runs $own_job && [ $SECONDS -lt $deadline ]; do
      sleep 0.1
    done
    kill -s KILL -- "-$own_job" 2>/dev/null || true
    # A killed process ends only once the system next runs it, which on a busy machine can take a moment: the script ends after it.
    deadline=$((SECONDS + 10))
    while group_runs $own_job && [ $SECONDS -lt $deadline ]; do
      sleep 0.05
    done
    wait "$own_job" 2>/dev/null || true
  fi
  trap - "$1"
  kill -s "$1" $$
}

# Whether a process of the group still runs. One that has ended but is not yet reaped does not count: what its parent left
# behind is reaped by the system's first process, which can take seconds.
group_runs() {
  if command -v ps >/dev/null; then
    ps -e -o pgid= -o stat= | awk -v group="$1" '$1 == group && $2 !~ /^Z/ { found = 1 } END { exit !found }'
  else
    kill -0 -- "-$1" 2>/dev/null
  fi
}

for signal in TERM INT HUP; do
  trap "end_own_job $signal" $signal
done

# Runs a command as such a step and gives its exit status.
ended_with_us() {
  set -m
  "$@" </dev/null &
  own_job=$!
  set +m
  local status=0
  wait $own_job || status=$?
  own_job=
  return $status
}
