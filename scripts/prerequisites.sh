# Sourced by ./play and ./test: installs what is missing, or says what to install.

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

PLAY_PACKAGES=(libgl1 libgl1-mesa-dri libfontconfig1 fonts-noto-cjk)

has_sdk() {
  command -v dotnet >/dev/null && dotnet --list-sdks | grep -qE '^[1-9][0-9]\.'
}

# Runs apt-get as root, asking for a password only where someone can type it.
apt_get() {
  if [ "$(id -u)" = 0 ]; then
    DEBIAN_FRONTEND=noninteractive apt-get -qq "$@"
  elif command -v sudo >/dev/null && { [ -t 0 ] || sudo -n true 2>/dev/null; }; then
    sudo DEBIAN_FRONTEND=noninteractive apt-get -qq "$@"
  else
    return 1
  fi
}

require_packages() {
  # Other systems bring their own fonts and OpenGL, or name the packages differently.
  command -v dpkg-query >/dev/null || return 0

  local package missing=()
  for package in "$@"; do
    dpkg-query -W -f '${Status}' "$package" 2>/dev/null | grep -q 'ok installed' || missing+=("$package")
  done
  [ ${#missing[@]} -gt 0 ] || return 0

  echo "Installing ${missing[*]} ..." >&2
  apt_get update >/dev/null || true
  if ! apt_get install -y --no-install-recommends "${missing[@]}" >/dev/null; then
    echo "Please install these packages and try again: sudo apt-get install ${missing[*]}" >&2
    return 1
  fi
}

require_sdk() {
  has_sdk || require_packages dotnet-sdk-10.0 2>/dev/null || true
  if ! has_sdk; then
    echo "Please install the .NET 10 SDK (package dotnet-sdk-10.0, or https://dotnet.microsoft.com/download) and try again." >&2
    return 1
  fi
}
