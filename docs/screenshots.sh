#!/usr/bin/env bash
# Remakes the README's pictures in docs/screenshots/ by playing the real window on a virtual display.
# Zombies choose their own ways, so no two battles are alike: look at the result before you commit it.
set -euo pipefail
root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
source "$root/build/setup.sh"
install_needs "${window_needs[@]}" xvfb=Xvfb xdotool=xdotool imagemagick=convert libgl1-mesa-dri=libGLX_mesa.so.0

work=$(mktemp -d)
trap 'kill $(jobs -p) 2>/dev/null; wait; rm -rf "$work"' EXIT

# Waits up to a minute for a command to succeed.
await() {
  for _ in {1..600}; do
    "$@" && return
    sleep 0.1
  done
  echo "Gave up waiting for: $*" >&2
  return 1
}

logged() { grep -rqsF "$1" "$work/profile/logs"; }

launch() {
  rm -rf "$work/profile/logs"
  "$root/play.sh" --profile "$work/profile" "$@" >/dev/null 2>&1 &
  game=$!
  await logged "The main menu opens."
  xdotool search --onlyvisible --name "Zarn Shooter" windowfocus sleep 2
}

quit() {
  kill "$game"
  wait "$game" || true
}

# Gives the next screen time to slide in.
click() { xdotool mousemove "$1" "$2" sleep 0.2 click 1 sleep 2; }

# Clicks until a line is logged.
click_until() { logged "$3" || { click "$1" "$2" && false; }; }

save() { convert "xwd:$2" -resize 960x600 -strip -sampling-factor 4:4:4 -quality 85 "$root/docs/screenshots/$1.jpg"; }

brightness() { convert "xwd:$1" -crop "$2" -format '%[fx:round(1000*mean)]' info:; }

# How wide the light text in a part of the screen is, in pixels.
text_width() { convert "xwd:$1" -crop "$2" +repage -colorspace gray -threshold 60% -trim -format '%w' info:; }

# Saves the screen with the pointer out of the way.
capture() {
  xdotool mousemove 1279 799 sleep 0.5
  save "$1" "$work/Xvfb_screen0"
}

"$root/play.sh" --help >/dev/null
Xvfb -displayfd 1 -screen 0 1280x800x24 -fbdir "$work" -nolisten tcp -noreset >"$work/display" 2>/dev/null &
await test -s "$work/display"
DISPLAY=:$(<"$work/display")
export DISPLAY

# A new profile follows the tutorial into the first chapter. The Medium tier keeps a software rasteriser up to speed.
launch
await click_until 240 350 "Delay tutorial AtCampaign"
await click_until 190 710 "Delay tutorial AtMission"
await click_until 1060 725 "Delay tutorial FirstBattle"
await logged "StartWave"

# Lets the wave gather, backs away so that it gives chase, and fires.
xdotool mousemove_relative -- -130 12 sleep 27 keydown s sleep 1 mousedown 1 sleep 0.6
for frame in {10..33}; do
  cp "$work/Xvfb_screen0" "$work/frame$frame"
  sleep 0.03
done
xdotool mouseup 1 keyup s
quit

# Few frames show the flash: this takes the one that is brightest at the muzzle.
for frame in "$work"/frame*; do
  echo "$(brightness "$frame" 120x120+670+410) $frame"
done | sort -rn >"$work/brightest"
read -r _ frame <"$work/brightest"
save battle "$frame"

# A chip that the game does not know is rated by the processor, which gives the High tier on most machines.
echo '{ "GraphicsChipName": "Screenshots" }' >"$work/settings.jsonc"
launch --settings "$work/settings.jsonc"
capture menu
click 240 350
click 790 710 # downloads the third chapter
sleep 2
capture campaign
click 190 710
click 1060 420
# The mission suggests a gun at random, and the preview opens on the rifle. The revolver's name is the narrower one.
(($(text_width "$work/Xvfb_screen0" 266x40+869+144) > 135)) || click 778 692
capture shop
quit
