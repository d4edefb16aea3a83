# The shell on a first start: the loading bar, home, the maps, a level page before and after a
# page turn, and a level started from it. Each picture is checked at a point only its screen
# paints that colour: canvas (x, y) is pixel (270 + x/2, 480 - y/2) in a 540x960 window.
shell_data=$(mktemp -d)
window --window 540x960 --script .ci/checks/shell-route.txt --data-dir "$shell_data"
# The bar's gold fill, two thirds of the way at 0.4 s.
python3 .ci/pngcheck.py out/ci/shell-loading.png --size 540x960 --colour 120 740 ffc940
# The green play button, under the pointer.
python3 .ci/pngcheck.py out/ci/shell-home.png --size 540x960 --colour 170 555 36a771
# The first map's green card, and the second map's locked slate card below it.
python3 .ci/pngcheck.py out/ci/shell-map.png --size 540x960 --colour 370 312 49ad7d
python3 .ci/pngcheck.py out/ci/shell-map.png --size 540x960 --colour 370 407 565972
# Level 1 is open (cream) on page 1; after the page turn the same place holds locked level 21.
python3 .ci/pngcheck.py out/ci/shell-level.png --size 540x960 --colour 50 200 e9e5db
python3 .ci/pngcheck.py out/ci/shell-level-page2.png --size 540x960 --colour 50 200 606686
# The play screen's blue pause button at the top left, where the level page has its red back
# button. Escape brings the pause dialog (its green Resume button, the pause button dimmed under
# it), and Escape again resumes the game, the pause button bright again.
python3 .ci/pngcheck.py out/ci/shell-play.png --size 540x960 --colour 42 40 4f7df3
python3 .ci/pngcheck.py out/ci/shell-pause.png --size 540x960 --colour 270 295 39b37a
python3 .ci/pngcheck.py out/ci/shell-pause.png --size 540x960 --colour 42 40 24386e
python3 .ci/pngcheck.py out/ci/shell-resume.png --size 540x960 --colour 42 40 4f7df3

# A landscape window keeps the portrait menus, with bars at the sides.
window --window 1000x600 --screenshot out/ci/shell-landscape.png --after 1.5 --data-dir "$(mktemp -d)"
python3 .ci/pngcheck.py out/ci/shell-landscape.png --size 1000x600 --bars
rm -rf "$shell_data"
