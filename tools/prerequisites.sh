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
  end_group "$own_job"
  [ -z "$own_job" ] || wait "$own_job" 2>/dev/null || true
  remove_own_temp
  trap - "$1"
  kill -s "$1" $$
}

# Ends a step's group, if one is given: an INT first, then a KILL.
end_group() {
  [ -n "$1" ] || return 0
  kill -s INT -- "-$1" 2>/dev/null || true
  # The group gets 10 s to end: a test host may wait for its running test, which can take minutes. Then it is killed.
  wait_while 10 group_runs "$1"
  kill -s KILL -- "-$1" 2>/dev/null || true
  # A killed process ends only once the system next runs it, which on a busy machine can take a moment: the script ends after it.
  wait_while 10 group_runs "$1"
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
  start_keeper
}

# Runs a command as a step, as ended_with_us does, with the run's own folder for its temporary files: what the runtime makes for each
# .NET process (its diagnostic socket and debugger pipes), the build's scratch folders and the tests' folders go with it, from a step
# that was killed too. The test runner, and each build node of MSBuild, name in a log there the socket that they make outside it.
in_own_temp() {
  TMPDIR=$own_temp DOTNET_CLI_TEST_TRACEFILE=$own_temp/test-runner.log MSBUILDDEBUGCOMM=1 MSBUILDDEBUGPATH=$own_temp/build-nodes \
    ended_with_us "$@"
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

  remove_runner_sockets
  remove_node_sockets

  # A test may have left a file that not even root can remove, immutable or only to be appended to, or a folder that its user
  # cannot enter.
  if ! rm -rf --one-file-system -- "$own_temp" 2>/dev/null; then
    chattr -R -i -a -- "$own_temp" 2>/dev/null || true
    chmod -R u+rwX -- "$own_temp" 2>/dev/null || true
    rm -rf --one-file-system -- "$own_temp" || echo "$own_temp, which the tests made, could not be removed." >&2
  fi
  own_temp=
}

# The test runner listens for each test program on a socket that it makes in /tmp, whatever TMPDIR says, and leaves there when it
# ends. It logs the socket's name as it starts the program, before it makes the socket, as the last of the program's arguments within
# quotes: once nothing of the run is left to use them, the sockets named in this run's log are removed, and no other.
remove_runner_sockets() {
  local log=$own_temp/test-runner.log socket
  [ -f "$log" ] || return 0
  while read -r socket; do
    [ ! -S "$socket" ] || [ -L "$socket" ] || rm -f -- "$socket" || true
  done < <(sed -n "s/.*--dotnet-test-pipe \([^']*\)'.*/\1/p" -- "$log")
}

# A build node of MSBuild listens on a socket that it makes in /tmp, whatever TMPDIR says, named by the number of its process, and
# removes it as it shuts down: a node that was killed leaves it. With MSBUILDDEBUGCOMM set, each node keeps a log of its own where
# MSBUILDDEBUGPATH says, named by that number too: it begins the log with the socket's name just before it makes the socket, and
# writes its next line, that it waits for the build to connect, after. Once nothing of the run is left to use them, each node's socket
# is removed if it is still the one that the node made, as a number comes round again and another run's node that has it before or
# after this run's makes its socket anew under the same name: only a socket of this user's, made within the node's life as its log
# shows it, while no process of that number runs. That life ends with the log's last line, or 10 s after it if that line is the one
# that names the socket, as the node may have been stopped and killed between the two.
remove_node_sockets() {
  local log node socket line made begun ended
  for log in "$own_temp"/build-nodes/MSBuild_CommTrace_PID_*.txt; do
    node=${log##*_PID_}
    node=${node%.txt}
    socket=/tmp/MSBuild$node
    line="Creating pipe '$socket'"
    [[ $node =~ ^[0-9]+$ ]] && [ -S "$socket" ] && [ ! -L "$socket" ] && [ -O "$socket" ] && grep -F -q -- "$line" "$log" || continue
    # In nanoseconds: when the socket was made, and when the log was begun and last written. A system that keeps no time of a file's
    # making gives 0.
    { read -r _ made && read -r begun ended; } < <(stat -c '%.9W %.9Y' -- "$socket" "$log" 2>/dev/null) || continue
    made=${made/./} begun=${begun/./} ended=${ended/./}
    [[ $(tail -n 1 -- "$log") != *"$line"* ]] || ended=$((10#$ended + 10000000000))
    [ "$made" -lt "$begun" ] || [ "$made" -gt "$ended" ] || process_runs "$node" || rm -f -- "$socket" || true
  done
}

# Whether the process of that number runs: one that has ended and waits to be reaped does not.
process_runs() {
  local status
  status=$(cat "/proc/$1/stat" 2>/dev/null) || return 1
  status=${status##*) }
  [[ $status != [ZX]* ]]
}

# Sets mounts to the mount points within the folder, in the order mounted.
mounts_within() {
  [ -r /proc/self/mountinfo ] || return 0
  local fields point
  while read -r -a fields; do
    # The system writes a space, a tab, a line's end and a backslash in a name as a backslash and three octal digits, which %b reads
    # only after a 0: else it takes a digit that follows, as in "\04056" for " 56", for a fourth.
    printf -v point '%b' "${fields[4]//\\/\\0}"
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
  tell_keeper "$own_job"
  local status=0
  wait $own_job || status=$?
  own_job=
  tell_keeper ""
  return $status
}

# A KILL ends the script at once, with no trap: the keeper, a process of the script's that outlives it, then does what the script
# would have done, ends the running step and removes the run's own temporary folder. It waits in a group of its own, so that a
# signal to the script's group leaves it be, on a pipe that only the script holds: bash gives a command that it starts none of that
# pipe's ends. The pipe ends when the script does, however it ends, and the keeper then finds the folder gone unless the script was
# killed. The script tells it the step's group as each step starts and ends.
keeper_PID=

start_keeper() {
  [ -z "${keeper_PID:-}" ] || return 0
  # Should the keeper be killed, the script's next word to it fails, and does not end the script.
  trap : PIPE
  set -m
  coproc keeper { keep_after_us; }
  set +m
}

keep_after_us() {
  set +e
  trap '' TERM INT HUP
  local group= line
  while read -r line; do
    group=$line
  done
  [ -d "$own_temp" ] || return 0
  end_group "$group"
  remove_own_temp
}

# Ends the keeper and reaps it, once the run's own folder is gone and it has nothing left to do: a script that then goes on as another
# program, as run.sh goes on as the game, leaves that program no child of its own, nor an end of the keeper's pipes.
stop_keeper() {
  [ -n "${keeper_PID:-}" ] || return 0
  local to_keeper=${keeper[1]:-} from_keeper=${keeper[0]:-}
  [ -z "$to_keeper" ] || exec {to_keeper}>&-
  [ -z "$from_keeper" ] || exec {from_keeper}<&-
  wait "$keeper_PID" 2>/dev/null || true
  keeper_PID=
}

tell_keeper() {
  # Once the keeper has ended, bash has closed the pipe and dropped its name.
  [ -z "${keeper[1]:-}" ] || printf '%s\n' "$1" >&"${keeper[1]}" 2>/dev/null || true
}
