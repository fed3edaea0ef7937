# Shared by ./play, ./check and ./dev. Expects $root to be the top of the repository.

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

play_packages=(libgl1 libgl1-mesa-dri libx11-6 libxext6 libxcursor1 libxi6 libxfixes3 libxrandr2 libfontconfig1
  fonts-noto-core fonts-wqy-microhei)
screen_packages=(xvfb xauth)
check_packages=(xdotool gcc libc6-dev zlib1g-dev)

if ! command -v dotnet >/dev/null; then
  echo "Fresh Coat is built with the .NET 10 SDK, and dotnet is not on the path." >&2
  exit 1
fi

# Installs those of the named Debian packages that are missing, or else prints the line that would.
need_packages() {
  command -v dpkg-query >/dev/null || return 0
  local package missing=() as_root=()
  for package in "$@"; do
    dpkg-query -W -f '${Status}\n' "$package" 2>/dev/null | grep -q 'ok installed' || missing+=("$package")
  done
  [ ${#missing[@]} -gt 0 ] || return 0

  [ "$(id -u)" = 0 ] || as_root=(sudo -n)
  echo "Installing ${missing[*]}" >&2
  if ! { "${as_root[@]}" apt-get update -qq &&
    "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -qq --no-install-recommends "${missing[@]}"; } >/dev/null 2>&1; then
    echo "Could not install them. Run: sudo apt-get install ${missing[*]}" >&2
  fi
}

# Prints how many tests of a suite passed and how many failed, from its log and exit status. A suite that died before its
# totals counts as one failure, and so does one that ran no test at all, as a filter that names no test any more runs none.
suite_tally() {
  local total=0 bad=0
  if [[ $(grep 'Total: ' "$1" | tail -n 1) =~ Total:\ ([0-9]+).*Failed:\ ([0-9]+) ]]; then
    total=${BASH_REMATCH[1]} bad=${BASH_REMATCH[2]}
  fi
  local good=$((total - bad))
  if [ "$bad" = 0 ] && { [ "$2" != 0 ] || [ "$total" = 0 ]; }; then bad=1; fi
  echo "$good $bad"
}

# Whether a project's last build is newer than every source.
is_fresh() {
  [ -f "$1" ] && [ -z "$(cd "$root" && find src content tests tools ./*.props -newer "$1" -print -quit 2>/dev/null)" ]
}

# Builds a project in Release if any source is newer than its last build. Says nothing unless the build fails. Commands started
# together take turns at building, and one that waited finds the build that it needs already done.
build_if_stale() {
  local stamp="$root/artifacts/built-$(basename "$1")" output
  ! is_fresh "$stamp" || return 0

  mkdir -p "$root/artifacts"
  (
    ! command -v flock >/dev/null || flock 9
    is_fresh "$stamp" && exit 0

    [ ! -t 2 ] || echo "Building..." >&2
    touch "$stamp.new"
    if ! output=$(dotnet build "$root/$1" -c Release -v q -m:1 2>&1); then
      echo "$output" >&2
      exit 1
    fi
    mv "$stamp.new" "$stamp"
  ) 9>"$root/artifacts/build.lock" || exit 1
}

# Runs a command on a virtual screen of its own, where one can be had. The server picks a free display number itself and says
# which, so that commands started together, in this clone or another, never race for one.
on_virtual_screen() {
  if ! command -v Xvfb >/dev/null; then
    "$@"
    return
  fi

  local said server display status
  said=$(mktemp)
  Xvfb -displayfd 3 -screen 0 3840x2160x24 -noreset -nolisten tcp 3>"$said" 2>/dev/null &
  server=$!
  while [ ! -s "$said" ] && kill -0 "$server" 2>/dev/null; do sleep 0.1; done
  display=$(head -n 1 "$said")
  rm -f "$said"
  if [ -z "$display" ]; then
    echo "Xvfb could not start a virtual screen." >&2
    return 1
  fi

  env -u WAYLAND_DISPLAY DISPLAY=":$display" "$@"
  status=$?
  kill "$server" 2>/dev/null
  wait "$server" 2>/dev/null
  return "$status"
}
