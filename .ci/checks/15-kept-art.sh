# Art, sounds and font atlases read back from the cache folder look exactly as freshly made ones: the
# first run in an empty cache folder paints and keeps them, the second reads them back.
kept=$(mktemp -d)
for run in fresh kept; do
  XDG_CACHE_HOME="$kept" window --tile-themes --window 540x960 --screenshot "out/ci/themes-$run.png" --after 0.5 --data-dir "$(mktemp -d)"
  XDG_CACHE_HOME="$kept" window --level 349 --window 540x960 --screenshot "out/ci/board-349-$run.png" --after 0.5 --data-dir "$(mktemp -d)"
done
ls "$kept"/tilestack/made-*/ui-panel-128x128.rgba >/dev/null
python3 .ci/samepng.py out/ci/themes-fresh.png out/ci/themes-kept.png
python3 .ci/samepng.py out/ci/board-349-fresh.png out/ci/board-349-kept.png
rm -rf "$kept"
