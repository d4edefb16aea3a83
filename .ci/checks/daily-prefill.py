"""Writes a daily calendar into a fresh data folder's store, as a player who played on would leave it.

usage: daily-prefill.py STORE YEAR FIRST_INSTALL_MONTH DAYS
DAYS lists won days of the year: "306-335,337,340".
"""
import calendar
import sqlite3
import sys

store, year, first, days = sys.argv[1], int(sys.argv[2]), int(sys.argv[3]), sys.argv[4]
total = 366 if calendar.isleap(year) else 365
records = ["0-0-0"] * total
for part in filter(None, days.split(",")):
    lo, _, hi = part.partition("-")
    for day in range(int(lo), int(hi or lo) + 1):
        records[day - 1] = "1-40-1"
db = sqlite3.connect(store)
db.execute("CREATE TABLE IF NOT EXISTS entries (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value) WITHOUT ROWID")
# The game's mark on its own store ("TLST"); it never opens a database without it.
db.execute("PRAGMA application_id = 1414288212")
# Kinds as the store keeps them: 1 integer, 3 text.
for key, kind, value in [("Calendar", 3, "*".join(records)), ("KEY_CURRENT_YEAR", 1, year), ("FirstInstall", 1, first)]:
    db.execute("INSERT OR REPLACE INTO entries (key, kind, value) VALUES (?, ?, ?)", (key, kind, value))
db.commit()
