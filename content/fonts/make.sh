#!/usr/bin/env bash
# Makes the glyph atlases in this folder from Nunito (SIL Open Font License: see OFL.txt). Needs npm to fetch the typeface.
set -euo pipefail
fonts=$(cd "$(dirname "$0")" && pwd)
scratch=$(mktemp -d)
trap 'rm -rf "$scratch"' EXIT

(cd "$scratch" && tar -xzf "$(npm pack --silent @expo-google-fonts/nunito@0.4.2)")
tr -d '\r' < "$scratch/package/LICENSE_FONT" > "$fonts/OFL.txt"
dotnet run --project "$fonts/../../tools/Quillo.Baker" -c Release -- glyphs \
  "$scratch/package/700Bold/Nunito_700Bold.ttf" "$scratch/package/800ExtraBold/Nunito_800ExtraBold.ttf" "$fonts"
