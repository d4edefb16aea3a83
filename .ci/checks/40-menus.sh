# The secondary screens reached from the home screen's round buttons (daily, achievements,
# themes, shop: each with its red back button where home has its coin counter), and the
# settings screen from the maps, its first switch on (a green track) above the red Back button.
window --window 540x960 --script .ci/checks/menus-route.txt --data-dir "$(mktemp -d)"
for screen in daily achievements themes shop; do
  python3 .ci/pngcheck.py "out/ci/menus-$screen.png" --size 540x960 --colour 30 40 e8546b
done
python3 .ci/pngcheck.py out/ci/menus-settings.png --size 540x960 --colour 416 240 3dbe7f
python3 .ci/pngcheck.py out/ci/menus-settings.png --size 540x960 --colour 200 872 e8546b
