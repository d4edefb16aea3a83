# The booster shop, the themes screen and the theme shop in a real window (route in shop-route.txt).
# A fresh player has no coins: one short run makes the data folder, then its store is given 3000.
shop_data=$(mktemp -d)
window --window 540x960 --quit-after 0.3 --data-dir "$shop_data"
python3 - "$shop_data/store.db" <<'PY'
import sqlite3, sys
db = sqlite3.connect(sys.argv[1])
db.execute("UPDATE entries SET value = 3000 WHERE key = 'COIN'")
db.commit()
PY
window --window 540x960 --script .ci/checks/shop-route.txt --data-dir "$shop_data"
for f in shop-resumed shop-themes; do
  python3 .ci/pngcheck.py "out/ci/$f.png" --size 540x960
done
# The shop's green coin button; the grey Selected of background 5 in the theme shop; the next board's
# tiles in the Wood set's tan rather than the first set's ivory.
python3 .ci/pngcheck.py out/ci/shop-shop.png --size 540x960 --colour 140 300 3ab57a
python3 .ci/pngcheck.py out/ci/shop-theme-shop.png --size 540x960 --colour 252 476 7d8192
python3 .ci/pngcheck.py out/ci/shop-board.png --size 540x960 --colour 250 180 bc8f5b
# What the route bought is what the store holds: one hint, the Wood set (id 3) and background 5
# selected, and 3000 - 60 - 2000 - 500 coins left.
python3 - "$shop_data/store.db" <<'PY'
import json, sqlite3, sys
db = sqlite3.connect(sys.argv[1])
get = lambda key: (db.execute("SELECT value FROM entries WHERE key = ?", (key,)).fetchone() or [None])[0]
def selected(key):
    return [e["id"] for e in json.loads(get(key))["data"] if e["bgStatus"] == 2]
checks = {"COIN": (get("COIN"), 440), "HINT": (get("HINT"), 1), "THEME_TILE": (selected("THEME_TILE"), [3]),
          "THEME_BG": (selected("THEME_BG"), [5]), "TILES": (get("TILES"), 3), "TILES_UNLOCK": (get("TILES_UNLOCK"), "0;3;")}
bad = [f"{k} is {got!r}, expected {want!r}" for k, (got, want) in checks.items() if got != want]
if bad:
    print("90-shop: " + "; ".join(bad))
    sys.exit(1)
PY
rm -rf "$shop_data"
