# The statistics screen after a won level: its red back button where home has its coin counter,
# the cream games card under the title, and the last card in view once the wheel has turned.
window --level 1 --window 540x960 --script .ci/checks/stats-route.txt --data-dir "$(mktemp -d)"
python3 .ci/pngcheck.py out/ci/stats.png --size 540x960 --colour 30 40 e8546b
python3 .ci/pngcheck.py out/ci/stats.png --size 540x960 --colour 60 240 fbf6ec
python3 .ci/pngcheck.py out/ci/stats-end.png --size 540x960 --colour 60 800 fbf6ec
