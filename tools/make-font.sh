#!/usr/bin/env bash
# Builds the game's font subset into assets/Fonts/ from Debian's Noto Sans CJK (the SC face of the
# collection): ASCII, Latin-1 and CJK punctuation, the GB2312 level-1 characters and every character of
# assets/CSV/*.csv. Rerun it whenever a table gains characters; the output is the same for the same input.
set -euo pipefail
cd "$(dirname "$0")/.."

need=()
dpkg -s fonts-noto-cjk >/dev/null 2>&1 || need+=(fonts-noto-cjk)
dpkg -s python3-fonttools >/dev/null 2>&1 || need+=(python3-fonttools)
if [ "${#need[@]}" -gt 0 ]; then
  sudo=""
  [ "$(id -u)" -eq 0 ] || sudo="sudo"
  $sudo apt-get update
  DEBIAN_FRONTEND=noninteractive $sudo apt-get install -y --no-install-recommends "${need[@]}"
fi

# Debian's python carries python3-fonttools; another python first on PATH may not.
exec /usr/bin/python3 tools/make_font.py "$@"
