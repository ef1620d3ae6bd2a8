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
# that reaches the script ends that whole group (a build's nodes, the test hosts, the programs and display servers that the
# tests start) before the script ends by the same signal. The group is given an INT whichever of them came: a test host then cancels
# its tests and lets their clean-ups run, which a TERM or a HUP would end at once. The step reads the empty file: nothing here asks
# anything.
own_job=

end_own_job() {
  if [ -n "$own_job" ]; then
    kill -s INT -- "-$own_job" 2>/dev/null || true
    # The group gets 10 s to end: a test host may wait for its running test, which can take minutes. Then it is killed.
    wait_while 10 group_runs "$own_job"
    kill -s KILL -- "-$own_job" 2>/dev/null || true
    # A killed process ends only once the system next runs it, which on a busy machine can take a moment: the script ends after it.
    wait_while 10 group_runs "$own_job"
    wait "$own_job" 2>/dev/null || true
  fi
  remove_own_temp
  trap - "$1"
  kill -s "$1" $$
}

# Waits while a check holds, for at most the seconds given.
wait_while() {
  local deadline=$((SECONDS + $1))
  shift
  while "$@" && [ $SECONDS -lt $deadline ]; do
    sleep 0.05
  done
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

# A folder of this run's own for a step's temporary files, given to the step as TMPDIR. It goes when the script ends, failed or
# ended by a signal too, with all that is in it: a test host that was killed leaves there what its tests made, their folders, disks
# mounted on them and the programs that serve such disks, which leave every group of their caller. Only what this run made is
# touched, never another run's.
own_temp=

make_own_temp() {
  trap remove_own_temp EXIT
  own_temp=$(mktemp -d "${TMPDIR:-/tmp}/keltrava-run-XXXXXX")
  # Spelled without links, as the system names mounts; and open to every user, as the tests' ordinary player runs a program in it.
  own_temp=$(cd "$own_temp" && pwd -P)
  chmod 755 "$own_temp"
}

remove_own_temp() {
  [ -n "$own_temp" ] || return 0
  # The last mounted first, as it may lie on one mounted before. Once the group has ended, nothing of this run holds a disk but a
  # program that serves one, which ends as its disk goes: a disk that is still held all the same goes at once, lazily.
  local mounts=() i
  mounts_within "$own_temp"
  for ((i = ${#mounts[@]} - 1; i >= 0; i--)); do
    umount "${mounts[i]}" 2>/dev/null || umount --lazy "${mounts[i]}" 2>/dev/null || true
  done

  # What the step started that left its group is ended as the group was, given 10 s before it is killed.
  if strays_run "$own_temp"; then
    end_strays TERM "$own_temp"
    wait_while 10 strays_run "$own_temp"
    end_strays KILL "$own_temp"
    wait_while 10 strays_run "$own_temp"
  fi

  # A test may have left a file that not even root can remove, immutable or only to be appended to, or a folder that its user
  # cannot enter.
  if ! rm -rf --one-file-system -- "$own_temp" 2>/dev/null; then
    chattr -R -i -a -- "$own_temp" 2>/dev/null || true
    chmod -R u+rwX -- "$own_temp" 2>/dev/null || true
    rm -rf --one-file-system -- "$own_temp" || echo "$own_temp, which the tests made, could not be removed." >&2
  fi
  own_temp=
}

# Sets mounts to the mount points within the folder, in the order mounted.
mounts_within() {
  [ -r /proc/self/mountinfo ] || return 0
  local fields point
  while read -r -a fields; do
    # The system writes a space, a tab, a line's end and a backslash in a name as an octal escape.
    printf -v point '%b' "${fields[4]}"
    if [[ $point == "$1"/* ]]; then
      mounts+=("$point")
    fi
  done </proc/self/mountinfo
}

# Sets strays to the processes that were started with TMPDIR within the folder: once the step's group has ended, those that left it.
# The shell reads them itself, as a command that it started would have the step's TMPDIR too.
strays_of() {
  local process entries entry
  for process in /proc/[0-9]*; do
    mapfile -d '' entries 2>/dev/null <"$process/environ" || continue
    for entry in "${entries[@]}"; do
      if [[ $entry == "TMPDIR=$1" || $entry == "TMPDIR=$1"/* ]]; then
        strays+=("${process#/proc/}")
        break
      fi
    done
  done
}

strays_run() {
  local strays=()
  strays_of "$1"
  [ ${#strays[@]} -gt 0 ]
}

# Gives the strays of the folder a signal.
end_strays() {
  local strays=()
  strays_of "$2"
  [ ${#strays[@]} -eq 0 ] || kill -s "$1" "${strays[@]}" 2>/dev/null || true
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
