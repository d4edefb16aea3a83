# The play screen in a real window: level 1 won and the next level opened, and a daily game lost
# by filling the holder. Each route gets a fresh data folder, so its progress starts at level 1.
window --level 1 --window 540x960 --script .ci/checks/play-win.txt --data-dir "$(mktemp -d)"
python3 .ci/pngcheck.py out/ci/play-win-holder.png --size 540x960
# The win dialog's Next button (green), then level 2's title bar (dark ink) over the board.
python3 .ci/pngcheck.py out/ci/play-win-dialog.png --size 540x960 --colour 445 700 3dbe7f
python3 .ci/pngcheck.py out/ci/play-win-next.png --size 540x960

window --daily 1 --window 540x960 --script .ci/checks/play-lose.txt --data-dir "$(mktemp -d)"
python3 .ci/pngcheck.py out/ci/play-pause.png --size 540x960
# The lose dialog's Retry button (green).
python3 .ci/pngcheck.py out/ci/play-lose.png --size 540x960 --colour 425 590 3dbe7f
