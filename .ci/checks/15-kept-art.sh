# Art and font atlases read back from the cache folder look exactly as freshly made ones: the first run
# in an empty cache folder paints every theme's faces and keeps them, the second reads them back. (The
# sheet of themes is still from one frame to the next; a board is dealt afresh at each start.)
kept=$(mktemp -d)
for run in fresh kept; do
  XDG_CACHE_HOME="$kept" window --tile-themes --window 540x960 --screenshot "out/ci/themes-$run.png" --after 0.5 --data-dir "$(mktemp -d)"
done
ls "$kept"/tilestack/made-*/slate-00-heart-160x160.rgba "$kept"/tilestack/made-*/font-*.glyphs >/dev/null
python3 .ci/samepng.py out/ci/themes-fresh.png out/ci/themes-kept.png
rm -rf "$kept"
