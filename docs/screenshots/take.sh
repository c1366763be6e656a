#!/usr/bin/env bash
# Takes the README's pictures at 1280x720: the night's views from the window benchmark, and the
# title and lose screens from scripted runs of the game. Needs xvfb-run, and ImageMagick's convert
# for the camera pictures, whose grain a PNG cannot pack small.
set -euo pipefail
cd "$(dirname "$0")/../.."
out=docs/screenshots
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
screen=(xvfb-run -a -s "-screen 0 1280x720x24")

dotnet build -c Release >/dev/null
"${screen[@]}" dotnet run -c Release --no-build --project bench/Ambermoor.Bench -- window 60 "$work" \
  office-lit cast-on-stage camera-2 camera-7 door-left jumpscare-hare >/dev/null
cp "$work/office-lit.png" "$out/office.png"
cp "$work/door-left.png" "$out/doorway.png"
convert "$work/cast-on-stage.png" -quality 85 "$out/camera-stage.jpg"
convert "$work/camera-2.png" -quality 85 "$out/camera-dining.jpg"
convert "$work/camera-7.png" -quality 85 "$out/camera-boiler.jpg"
convert "$work/jumpscare-hare.png" -quality 85 "$out/jumpscare.jpg"

# A player who has answered the consent question, on the title screen and then in a night whose power runs out.
shot() {
  local name="$1" script="$2" data="$work/data-$1"
  mkdir -p "$data"
  printf '{"GDPR_CHECKED":1,"GDPR_CONFIRMED":1}' > "$data/prefs.json"
  printf '%b' "$script" > "$work/$name.txt"
  "${screen[@]}" dotnet run -c Release --no-build --project src/Ambermoor.Desktop -- \
    --data-dir "$data" --mute --seed 5 --scene Menu --script "$work/$name.txt" >/dev/null
}
shot title "300 screenshot $out/title.png\n301 quit\n"
shot lose "30 click StartNormal\n300 key Enter\n360 call * ControlCam EnergyCheat -100\n1500 screenshot $out/lose.png\n1501 quit\n"
