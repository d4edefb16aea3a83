# The rewards in a real window: level 1 won, the daily login gift claimed on the way home, the timed
# chest opened through a house ad break watched to the end, its reward and its countdown (both gifts
# dimmed), then the trophies: the first win collected with the reward popup over the list, and the
# list scrolled by a drag and the wheel, then to its end by the End key, the collected row last.
rewards_colours() {
  local file=$1; shift
  while (($#)); do python3 .ci/pngcheck.py "$file" --size 540x960 --colour "$1" "$2" "$3"; shift 3; done
}
rewards_data=$(mktemp -d)
# --log: a release build keeps only warnings and errors, and the route reads the ad lines.
window --level 1 --window 540x960 --log --script .ci/checks/rewards-route.txt --data-dir "$rewards_data"
# The daily gift's Claim; both gifts ready (gold ribbon) before the chest opens.
rewards_colours out/ci/rewards-daily.png 230 693 3ab47a
rewards_colours out/ci/rewards-home.png 55 200 ffd34d 485 200 ffd34d
# The chest's question with Watch and No thanks, the break's red Close, the chest's reward panel.
rewards_colours out/ci/rewards-confirm.png 330 550 39b279 150 550 de9ca8
rewards_colours out/ci/rewards-break.png 465 55 d84e65
rewards_colours out/ci/rewards-chest.png 240 555 39b279 420 330 fbf6ec
# Counting down: both gifts dimmed, as they share one moment.
rewards_colours out/ci/rewards-countdown.png 55 200 788c78 485 200 6f8573
# The list with the first win's NEW tag and Collect all; the popup's video button; the list's end.
rewards_colours out/ci/rewards-list.png 230 860 39b37a 470 228 e05168
rewards_colours out/ci/rewards-popup.png 160 525 8156e4 240 583 39b379
rewards_colours out/ci/rewards-list-end.png 425 735 72d0a2 100 762 f5c13e
# Paid once: one reward for one watched break.
[[ $(grep -cF "Rewarded ad received reward" "$rewards_data/tilestack.log") == 1 ]] || { echo "80-rewards: expected exactly one reward"; exit 1; }
rm -rf "$rewards_data"
