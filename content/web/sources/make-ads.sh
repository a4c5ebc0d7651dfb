#!/bin/sh
# Makes the example ad files of the web host from the sources here: the configuration, scrambled as the game reads it,
# with HOST standing for where it is served; the promotion pictures, the strip banners, the video and the bundle.
#   content/web/sources/make-ads.sh [HOST:PORT]      (default: localhost:8000)
set -e
here=$(cd "$(dirname "$0")" && pwd)
repo=$(cd "$here/../../.." && pwd)
out="$here/../resources/zozu.brumbelton.quillo"
host=${1:-localhost:8000}
baker="dotnet run --project $repo/tools/Quillo.Baker -c Release --"
mkdir -p "$out"

python3 "$here/scramble.py" "$host" < "$here/ads.json" > "$out/zozu.brumbelton.quillo.jads"

for name in lantern garden stars; do
  $baker preview "$here/promo-$name.svg" "$out/promo-$name.png"
  $baker preview "$here/banner-$name.svg" "$out/banner-$name.png"
done

# Four seconds that drift slowly in on the picture, at 25 frames a second, with a quiet tone under them.
ffmpeg -y -loglevel error -loop 1 -framerate 25 -i "$out/promo-garden.png" -f lavfi -i "sine=frequency=440:duration=4" \
  -filter_complex "[0:v]scale=1280:-2,zoompan=z='1+0.0015*on':d=100:s=640x426:fps=25,format=yuv420p[v];[1:a]volume=0.1[a]" \
  -map "[v]" -map "[a]" -t 4 -c:v libx264 -preset veryslow -crf 30 -c:a aac -b:a 32k "$out/promo-garden.mp4"

work=$(mktemp -d)
$baker bake "$here/bundle" "$work/atlases"
mkdir -p "$work/zip/templates" "$work/zip/clips" "$work/zip/atlases"
cp "$here/bundle/templates/bubbles.yaml" "$work/zip/templates/"
cp "$here/bundle/clips/bubbles.yaml" "$work/zip/clips/"
cp "$work/atlases/bubbles.plist" "$work/atlases/bubbles.png" "$work/atlases/bubbles@2x.png" "$work/zip/atlases/"
rm -f "$out/bubbles.bundle"
(cd "$work/zip" && zip -q -X -r "$out/bubbles.bundle" templates clips atlases)
rm -rf "$work"
