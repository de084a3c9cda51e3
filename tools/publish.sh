#!/usr/bin/env bash
# Player builds: one self-contained archive per runtime in out/publish/, named mirufon-<version>-<rid>.
# Usage: tools/publish.sh [RID...]   (default: linux-x64 win-x64 osx-arm64)
set -euo pipefail
cd "$(dirname "$0")/.."

rids=("$@")
[ ${#rids[@]} -gt 0 ] || rids=(linux-x64 win-x64 osx-arm64)
version=$(dotnet msbuild src/Mirufon.Desktop -getProperty:Version)
out=out/publish
packages=$(dotnet nuget locals global-packages --list | sed 's/^global-packages: //')

# The natives each runtime cannot start without; a runtime whose packages lack one fails here, never ships.
natives() {
  case $1 in
    linux-x64) echo libraylib.so libe_sqlite3.so ;;
    win-x64) echo raylib.dll e_sqlite3.dll ;;
    osx-arm64) echo libraylib.dylib libe_sqlite3.dylib ;;
  esac
}

for rid in "${rids[@]}"; do
  case $rid in
    linux-x64 | win-x64 | osx-arm64) ;;
    *) echo "publish: no build for '$rid' (linux-x64, win-x64, osx-arm64)" >&2; exit 64 ;;
  esac
done

mkdir -p "$out"
for rid in "${rids[@]}"; do
  name=mirufon-$version-$rid
  dir=$out/stage/$name
  rm -rf "$dir" "$out/$name".*
  echo "publish: $name"
  icon=()
  if [ "$rid" = win-x64 ]; then
    dotnet run --project tools/Mirufon.ArtGen -c Release -- windows-icon --out "$out/mirufon.ico"
    icon=("-p:ApplicationIcon=$PWD/$out/mirufon.ico")
  fi
  dotnet publish src/Mirufon.Desktop -c Release -r "$rid" -o "$dir" --nologo -v q "${icon[@]}"
  for lib in $(natives "$rid"); do
    [ -f "$dir/$lib" ] || { echo "publish: $rid lacks its native $lib" >&2; exit 1; }
  done

  mkdir -p "$dir/licenses"
  cp assets/fonts/LICENSE* packaging/THIRD-PARTY.txt "$dir/licenses/"
  runtime_pack=$(ls -d "$packages/microsoft.netcore.app.runtime.$rid"/*/ | sort -V | tail -1)
  cp "$runtime_pack/LICENSE.TXT" "$dir/licenses/dotnet-LICENSE.TXT"
  cp "$runtime_pack/THIRD-PARTY-NOTICES.TXT" "$dir/licenses/dotnet-THIRD-PARTY-NOTICES.TXT"
  cp "$(ls -d "$packages"/jitter2/*/ | sort -V | tail -1)/LICENSE" "$dir/licenses/Jitter2-LICENSE"

  if [ "$rid" = linux-x64 ]; then
    cp packaging/linux/mirufon.desktop "$dir/"
    sed "s/@VERSION@/$version/g" packaging/linux/INSTALL.txt >"$dir/INSTALL.txt"
    dotnet run --project tools/Mirufon.ArtGen -c Release -- icons --out "$dir/icons/hicolor"
  fi

  # Same inputs, same archive: fixed owner, times and order.
  if [ "$rid" = win-x64 ]; then
    (cd "$out/stage" && find "$name" -exec touch -h -d @0 {} + && find "$name" | LC_ALL=C sort | zip -qX -@ "../$name.zip")
  else
    tar -C "$out/stage" --sort=name --owner=0 --group=0 --numeric-owner --mode=go-w --mtime=@0 -cf - "$name" | gzip -9n >"$out/$name.tar.gz"
  fi
done

ls -l "$out"/mirufon-"$version"-*
