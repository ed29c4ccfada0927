# Sourced by the scripts at the root of the repository.

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

WINDOW_PACKAGES=(libgl1 libgl1-mesa-dri libx11-6 libxext6 libxfixes3 libasound2)
VIRTUAL_DISPLAY_PACKAGES=(xvfb xdotool openbox)
# Wine to start the Windows build, ImageMagick to read what it draws, objdump to read what its libraries import, and
# icoutils to read the resources of its executable.
WINDOWS_SMOKE_PACKAGES=(wine wine64 imagemagick binutils icoutils)

# Installs the Debian packages that are missing, or prints the command to do so when it may not.
# Other systems bring their own window and sound libraries.
need_packages() {
  command -v dpkg-query >/dev/null || return 0

  local installed package missing=()
  installed=" $(dpkg-query -W -f '${db:Status-Abbrev} ${Package} ${Provides}\n' | grep '^.i' | tr ',\n' '  ') "
  for package in "$@"; do
    [[ $installed == *" $package "* ]] || missing+=("$package")
  done
  # The .NET SDK does not start without ICU, and only this package of it has the same name in every release.
  [[ $installed == *" libicu"[0-9]* ]] || missing+=(libicu-dev)
  ((${#missing[@]})) || return 0

  # Since Ubuntu 24.04 several packages provide libasound2, and apt will not choose among them.
  local wanted
  printf -v wanted '%s, ' "${missing[@]/#libasound2/libasound2t64 | libasound2}"
  wanted=${wanted%, }

  local as_root=()
  if ((EUID != 0)); then
    if ! sudo -n true 2>/dev/null; then
      echo "Some system packages are missing. Install them with:" >&2
      echo "  sudo apt-get update && sudo apt-get satisfy '$wanted'" >&2
      return 1
    fi
    as_root=(sudo -n)
  fi

  echo "Installing ${missing[*]}" >&2
  "${as_root[@]}" apt-get update -qq >&2
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get satisfy -y -qq "$wanted" >&2
}
