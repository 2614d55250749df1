# Sourced by ./run and ./test before they build: packing the assets cuts the faces to the characters
# the game draws with HarfBuzz's hb-subset. Installs Debian's package when it is missing.
if ! command -v hb-subset >/dev/null 2>&1; then
  echo "installing libharfbuzz-bin, whose hb-subset cuts the faces when the assets are packed" >&2
  as_root=()
  [ "$(id -u)" -eq 0 ] || as_root=(sudo)
  DEBIAN_FRONTEND=noninteractive "${as_root[@]}" apt-get update -qq
  DEBIAN_FRONTEND=noninteractive "${as_root[@]}" apt-get install -y -qq --no-install-recommends libharfbuzz-bin >/dev/null
fi
