#!/usr/bin/env bash
# Does the linux-x64 player build run on its own? Unpacks the archive into an empty folder and starts it under
# xvfb with no SDK on the PATH and an empty home, then checks it drew the title and saved into
# $XDG_DATA_HOME/mirufon. Takes a few minutes (it publishes first), so .ci/run leaves it out; run it before a release.
# Usage: tools/publish-check.sh [--no-publish]   (screenshot and log land in out/publish-check/)
set -euo pipefail
cd "$(dirname "$0")/.."

[ "${1:-}" = --no-publish ] || tools/publish.sh linux-x64
version=$(dotnet msbuild src/Mirufon.Desktop -getProperty:Version)
archive=$PWD/out/publish/mirufon-$version-linux-x64.tar.gz
[ -f "$archive" ] || { echo "publish-check: no $archive (run tools/publish.sh linux-x64)" >&2; exit 1; }

check=$PWD/out/publish-check
rm -rf "$check"
mkdir -p "$check/unpacked" "$check/home"
tar -C "$check/unpacked" -xzf "$archive"
game=$check/unpacked/mirufon-$version-linux-x64
for f in mirufon INSTALL.txt mirufon.desktop icons/hicolor/16x16/apps/mirufon.png icons/hicolor/256x256/apps/mirufon.png \
  licenses/LICENSE-OFL.txt content assets/fonts; do
  [ -e "$game/$f" ] || { echo "publish-check: the archive lacks $f" >&2; exit 1; }
done

# Start from somewhere else, so the game has to find content/ and assets/ beside itself.
cd "$check/home"
env -i PATH=/usr/bin:/bin HOME="$check/home" XDG_DATA_HOME="$check/home/data" \
  xvfb-run -a -s "-screen 0 1280x1024x24" "$game/mirufon" --frames 120 --startup-report \
  --screenshot "$check/title.png" >"$check/stdout.txt" 2>"$check/stderr.txt" ||
  { cat "$check/stderr.txt" >&2; echo "publish-check: the published game failed" >&2; exit 1; }

# Again in Japanese on the same save: the game reopens its own save, and the kana gathered from our assemblies
# on disk are drawn (a one-file bundle would lose them).
env -i PATH=/usr/bin:/bin HOME="$check/home" XDG_DATA_HOME="$check/home/data" LANG=ja_JP.UTF-8 \
  xvfb-run -a -s "-screen 0 1280x1024x24" "$game/mirufon" --frames 60 \
  --screenshot "$check/title-ja.png" >>"$check/stdout.txt" 2>>"$check/stderr.txt" ||
  { cat "$check/stderr.txt" >&2; echo "publish-check: the published game failed on its second start" >&2; exit 1; }

[ -s "$check/title.png" ] && [ -s "$check/title-ja.png" ] || { echo "publish-check: no screenshot" >&2; exit 1; }
[ -s "$check/home/data/mirufon/save.db" ] || { echo "publish-check: nothing saved in \$XDG_DATA_HOME/mirufon" >&2; exit 1; }
[ "$(cat "$check/home/data/mirufon/mirufon.log" "$check/home/data/mirufon/mirufon.previous.log" | grep -c "scene: TitleScene")" = 2 ] ||
  { echo "publish-check: the log shows no title" >&2; exit 1; }
echo "publish-check: ok, $(grep -o 'first_frame_ms=[0-9]*' "$check/stdout.txt"), title in $check/title.png and title-ja.png, save in $check/home/data/mirufon"
