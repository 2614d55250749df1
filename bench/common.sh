# Shared by the benchmark scripts, which source it once they stand in the repository's root.

# Runs the calling script again with these arguments on a display: the desktop's, else a fresh Xvfb.
on_display() {
  if [ -z "${DISPLAY:-}" ]; then
    xvfb-run -a -s "-screen 0 1280x1024x24" "$0" "$@"
  else
    "$0" "$@"
  fi
}

# The median of one number a line, as a whole number (the measures are milliseconds and kilobytes).
median() { sort -n | awk '{ v[NR] = $1 } END { print (NR % 2) ? v[(NR + 1) / 2] : int((v[NR / 2] + v[NR / 2 + 1]) / 2) }'; }

# The game as ./run ships it (compiled to native code), and the publish that makes it.
game=src/App/bin/Release/native/net10.0/linux-x64/publish/Qingdeng
publish_game() {
  source tools/native-toolchain.sh
  dotnet publish src/App/App.csproj -c Release -nologo -v quiet -clp:ErrorsOnly >/dev/null
}
