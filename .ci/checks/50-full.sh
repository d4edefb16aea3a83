# A whole first game from the loading bar: the win dialog's green Next button, then the daily
# login gift's green Claim button on the way home.
window --window 540x960 --script .ci/checks/full-route.txt --data-dir "$(mktemp -d)"
python3 .ci/pngcheck.py out/ci/full-win.png --size 540x960 --colour 445 700 3dbe7f
python3 .ci/pngcheck.py out/ci/full-daily-gift.png --size 540x960 --colour 220 692 3dbe7f
