# What ./run and ./test need from the system. Sourced by both.

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

game_packages=(fonts-noto-core libfontconfig1 libx11-6 libxext6 libxcursor1 libxfixes3 libxi6 libxrandr2)
test_packages=(xvfb xdotool xclip openbox x11-utils)
bench_packages=(xvfb)

require_dotnet() {
  command -v dotnet >/dev/null && return
  echo "plinthar: The .NET 10 SDK is needed, and there is no 'dotnet' on the PATH." >&2
  exit 1
}

# Installs those of the named packages that a Debian-like system lacks. Other systems are left alone.
install_missing() {
  command -v apt-get >/dev/null && command -v dpkg-query >/dev/null || return 0

  local package missing=() as_root=()
  for package in "$@"; do
    [[ $(dpkg-query --show --showformat='${Status}' "$package" 2>/dev/null) == *"ok installed"* ]] || missing+=("$package")
  done
  ((${#missing[@]})) || return 0

  echo "Installing missing system packages: ${missing[*]}"
  ((EUID == 0)) || as_root=(sudo)
  # One unreachable source fails the update although the others may have all that is needed.
  "${as_root[@]}" apt-get update -qq || true
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -qq --yes --no-install-recommends "${missing[@]}"
}
