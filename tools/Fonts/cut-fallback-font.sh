#!/bin/sh
# Cuts assets/Fonts/NotoSansSC-Subset.ttf, the fallback font, down to the characters given as the argument
# (every character the game shows that NanumGothic lacks; the font test names them when one is missing).
# Run by hand when that list changes; the build and CI only read the committed file.
# Needs npm and pyftsubset (Debian package fonttools).
set -eu
chars="${1:?usage: cut-fallback-font.sh CHARACTERS}"
repo="$(cd "$(dirname "$0")/../.." && pwd)"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
cd "$work"
npm pack --silent @fontsource/noto-sans-sc@5.3.0 >/dev/null
tar xzf fontsource-noto-sans-sc-5.3.0.tgz package/LICENSE package/files/noto-sans-sc-chinese-simplified-400-normal.woff
pyftsubset package/files/noto-sans-sc-chinese-simplified-400-normal.woff --text="$chars" --flavor= \
  --layout-features='' --no-hinting --desubroutinize --name-IDs='*' \
  --output-file="$repo/assets/Fonts/NotoSansSC-Subset.ttf"
cp package/LICENSE "$repo/assets/Fonts/NotoSansSC-OFL.txt"
