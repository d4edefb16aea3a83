# Escape on the home screen: the quit question (its green Stay button at canvas (320, -120)),
# Escape again keeps the home screen (its green Play button), and Enter on the question ends the
# run before the last picture is due.
window --window 540x960 --script .ci/checks/escape-route.txt --data-dir "$(mktemp -d)"
python3 .ci/pngcheck.py out/ci/escape-quit.png --size 540x960 --colour 430 540 3dbe7f
python3 .ci/pngcheck.py out/ci/escape-stay.png --size 540x960 --colour 170 555 3dbe7f
if [[ -e out/ci/escape-not-quit.png ]]; then
  echo "Enter on the quit question did not quit."
  exit 1
fi
