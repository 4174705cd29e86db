#!/usr/bin/env bash
# Installs what a fresh Debian machine lacks for playing and testing: nothing is installed
# when it is already there, and nothing at all off Debian (other systems install by hand).
set -euo pipefail

# Window, software OpenGL and a virtual display for the window tests; the bundled font's source.
wanted=(xvfb xauth libgl1 libgl1-mesa-dri libglx-mesa0 libx11-6 libxrandr2 libxinerama1 libxcursor1 libxi6 fonts-dejavu-core)
# Video playback.
wanted+=(libvlc5 vlc-plugin-base)

if ! command -v dpkg-query >/dev/null 2>&1; then
  echo "setup: not a Debian system; install Xvfb, OpenGL, libvlc and the .NET 10 SDK by hand" >&2
  exit 0
fi

# One query for every package: ./play runs this at each start.
installed=" $(dpkg-query -W -f='${db:Status-Abbrev} ${Package}\n' "${wanted[@]}" 2>/dev/null | awk '$1 == "ii" { printf "%s ", $2 }' || true)"
need=()
for p in "${wanted[@]}"; do
  [[ "$installed" == *" $p "* ]] || need+=("$p")
done

if [ ${#need[@]} -gt 0 ]; then
  echo "setup: installing ${need[*]}"
  SUDO=""
  if [ "$(id -u)" -ne 0 ]; then SUDO="sudo"; fi
  export DEBIAN_FRONTEND=noninteractive
  $SUDO apt-get update -qq || true
  $SUDO apt-get install -y -qq --no-install-recommends "${need[@]}" >/dev/null
fi

if ! command -v dotnet >/dev/null 2>&1; then
  echo "setup: the .NET 10 SDK is missing (dotnet not on PATH)" >&2
  exit 1
fi
