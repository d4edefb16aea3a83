# The daily calendar on 12 December 2024 (a leap year; the 1st is a Sunday, so day 1 sits in the
# first cell): won days, the selected day, days still to come, the paging arrows, the trophy room
# and the cup notice. Canvas (x, y) is pixel (270 + x/2, 480 - y/2) in a 540x960 window.
daily_data=$(mktemp -d)
python3 .ci/checks/daily-prefill.py "$daily_data/store.db" 2024 11 "306-335,336-340,343-345"
window --window 540x960 --today 2024-12-12 --script .ci/checks/daily-route.txt --data-dir "$daily_data"
# The 1st is won: its green tick. The tapped 11th has the gold-rimmed selected look, the 12th
# (today) a plain cream cell, the 20th the grey veil of a day to come.
python3 .ci/pngcheck.py out/ci/daily-month.png --size 540x960 --colour 60 280 3dbe7f
python3 .ci/pngcheck.py out/ci/daily-month.png --size 540x960 --colour 270 330 fff1c2
python3 .ci/pngcheck.py out/ci/daily-month.png --size 540x960 --colour 340 330 fbf6ec
python3 .ci/pngcheck.py out/ci/daily-month.png --size 540x960 --colour 430 396 636679
# December is the last month that may be shown: its right arrow is grey; the Left key pages to
# November, whose right arrow is white again.
python3 .ci/pngcheck.py out/ci/daily-month.png --size 540x960 --colour 465 191 858585
python3 .ci/pngcheck.py out/ci/daily-november.png --size 540x960 --colour 465 191 ffffff
# The trophy room: November all won shows the gold cup, in its entry and in the detail card.
python3 .ci/pngcheck.py out/ci/daily-trophy.png --size 540x960 --colour 270 640 f2b61f
python3 .ci/pngcheck.py out/ci/daily-trophy.png --size 540x960 --colour 120 760 f3bb2e
rm -rf "$daily_data"

# November all won and nothing of December yet: the screen opens on November's gold cup notice.
daily_data=$(mktemp -d)
python3 .ci/checks/daily-prefill.py "$daily_data/store.db" 2024 11 "306-335"
window --window 540x960 --today 2024-12-12 --script .ci/checks/daily-notice-route.txt --data-dir "$daily_data"
python3 .ci/pngcheck.py out/ci/daily-notice.png --size 540x960 --colour 270 385 f2b61f
rm -rf "$daily_data"

# The same keys through the X server, where a real key press lasts past one frame; only where the
# real-input driver and xdotool are at hand.
xdrive=""
for candidate in ../shared/tools/xdrive ../../shared/tools/xdrive; do
  [[ -x "$candidate" ]] && { xdrive=$candidate; break; }
done
if [[ -n "$xdrive" ]] && command -v xdotool >/dev/null && command -v import >/dev/null; then
  daily_data=$(mktemp -d)
  python3 .ci/checks/daily-prefill.py "$daily_data/store.db" 2024 11 "306-335,336-340"
  timeout 60 "$xdrive" .ci/checks/daily-xdrive.txt -- "$app" --today 2024-12-12 --data-dir "$daily_data"
  python3 .ci/pngcheck.py out/ci/daily-xdrive-november.png --size 540x960 --colour 465 191 ffffff
  # The play screen's blue pause button: Return started the day's game.
  python3 .ci/pngcheck.py out/ci/daily-xdrive-play.png --size 540x960 --colour 42 40 4f7df3
  rm -rf "$daily_data"
fi
