# Sourced by ./run and ./test: the shipped build is compiled to native code, which clang links
# (with zlib's headers). Installs Debian's packages when they are missing.
if ! command -v clang >/dev/null 2>&1 || ! dpkg-query -W -f='${Status}' zlib1g-dev 2>/dev/null | grep -q 'install ok installed'; then
  echo "installing clang and zlib1g-dev, which link the native build" >&2
  as_root=()
  [ "$(id -u)" -eq 0 ] || as_root=(sudo)
  DEBIAN_FRONTEND=noninteractive "${as_root[@]}" apt-get update -qq
  DEBIAN_FRONTEND=noninteractive "${as_root[@]}" apt-get install -y -qq --no-install-recommends clang zlib1g-dev >/dev/null
fi
