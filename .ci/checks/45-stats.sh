# The statistics screen after a won level: its red back button where home has its coin counter,
# the cream games card under the title, and the last card in view once the wheel has turned.
window --level 1 --window 540x960 --script .ci/checks/stats-route.txt --data-dir "$(mktemp -d)"
python3 .ci/pngcheck.py out/ci/stats.png --size 540x960 --colour 30 40 e8546b
python3 .ci/pngcheck.py out/ci/stats.png --size 540x960 --colour 60 240 fbf6ec
python3 .ci/pngcheck.py out/ci/stats-end.png --size 540x960 --colour 60 800 fbf6ec

# Real X input: the menu's button, the wheel down the list, and Escape back to home's menu (its
# blue Settings button beside the statistics one).
xdrive=""
for candidate in ../shared/tools/xdrive ../../shared/tools/xdrive; do
  [[ -x "$candidate" ]] && { xdrive=$candidate; break; }
done
if [[ -n "$xdrive" ]] && command -v xdotool >/dev/null && command -v import >/dev/null; then
  timeout 60 "$xdrive" .ci/checks/stats-xdrive.txt -- "$app" --data-dir "$(mktemp -d)"
  python3 .ci/pngcheck.py out/ci/stats-xdrive-end.png --size 540x960 --colour 60 800 fbf6ec
  python3 .ci/pngcheck.py out/ci/stats-xdrive-home.png --size 540x960 --colour 130 475 4f7df3
fi
