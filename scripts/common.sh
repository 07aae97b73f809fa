# Shared by ./play, ./playtest and ./test. Source it; it sets $root to the checkout.
root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

font_packages=(libfontconfig1 fonts-lxgw-wenkai)
window_packages=(libx11-6 libxext6 libxcursor1 libxi6 libxrandr2 libxfixes3 libxss1 libxtst6)

fail() {
  echo "$1" >&2
  exit 1
}

# Installs those of the given Debian packages that are lacking. Where it cannot, it names them and goes on.
need_packages() {
  command -v dotnet >/dev/null || fail "Cloudpeak needs the .NET 10 SDK, and there is no dotnet on the PATH."
  [ "$(uname)" = Linux ] || return 0
  if ! command -v dpkg-query >/dev/null; then
    [ -d "$root/artifacts" ] || echo "Cloudpeak needs this system's counterparts of these Debian packages: $*" >&2
    return 0
  fi

  local package lacking=() as_root=()
  for package; do
    dpkg-query -W -f '${Status}\n' "$package" 2>/dev/null | grep -q 'ok installed' || lacking+=("$package")
  done
  [ ${#lacking[@]} -gt 0 ] || return 0

  echo "Installing system packages: ${lacking[*]}" >&2
  [ "$(id -u)" = 0 ] || as_root=(sudo)
  { "${as_root[@]}" apt-get update -qq &&
    "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${lacking[@]}"; } >/dev/null ||
    echo "That failed. Please install them yourself: ${lacking[*]}" >&2
}

# run_project FOLDER ARGUMENTS...: builds a program if any source is newer than its last build, then becomes it.
run_project() {
  local project=$1 name
  shift
  name=$(basename "$project")
  local program="$root/artifacts/bin/$name/release/Cloudpeak.$name.dll" stamp="$root/artifacts/obj/$name.built"

  if [ ! -f "$program" ] || [ ! -f "$stamp" ] || [ ! -d "$root/artifacts/content" ] ||
    [ -n "$(find "$root"/{src,tools,content,Directory.*} -newer "$stamp" -print -quit)" ]; then
    echo "Building Cloudpeak (the first time takes a minute or two)..." >&2
    mkdir -p "$(dirname "$stamp")"
    touch "$stamp.new"
    local output
    output=$(dotnet build "$root/$project" --configuration Release --verbosity quiet 2>&1) || fail "$output"
    mv "$stamp.new" "$stamp"
  fi
  exec dotnet "$program" "$@"
}
