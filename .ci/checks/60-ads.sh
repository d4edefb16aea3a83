# The house ads in a real window. Two rewarded breaks from the play screen's reward chest, one
# watched to the end (its gold bar full, the gift popup after it) and one closed early; the
# pause dialog with its medium rectangle. Then level 1 won twice: the second finished game
# brings the interstitial card, and the win dialog shows its medium rectangle over the banner.
# pngcheck.py reads one --colour a call: this checks each point of a picture in turn.
ads_colours() {
  local file=$1; shift
  while (($#)); do python3 .ci/pngcheck.py "$file" --size 540x960 --colour "$1" "$2" "$3"; shift 3; done
}
ads_data=$(mktemp -d)
# --log: a release build keeps only warnings and errors in its log, and the route reads the ad lines.
window --level 1 --window 540x960 --log --script .ci/checks/ads-reward.txt --data-dir "$ads_data"
cp "$ads_data/events.jsonl" out/ci/ads-reward-events.jsonl
# The break's red Close and its bar, part-filled during the countdown and full once paid.
ads_colours out/ci/ads-break.png 465 55 e8546b 110 770 ffc940 430 770 1b2844
ads_colours out/ci/ads-break-earned.png 430 770 ffc940
ads_colours out/ci/ads-reward-popup.png 270 495 fbf6ec
ads_colours out/ci/ads-after-early.png 375 925 ffc940
# The pause dialog's rectangle (cream) between its card and the banner's gold tag.
ads_colours out/ci/ads-pause.png 420 805 fbf6ec 375 925 ffc940
for line in "Rewarded ad received reward" "user_action=CLOSE, status=COMPLETED" "user_action=CLOSE, status=UNCOMPLETED" \
    "ad_type=REWARD, country_code=" "ad_type=BANNER" "Show MREC"; do
  grep -qF "$line" "$ads_data/tilestack.log" || { echo "60-ads: the rewarded route's log lacks '$line'"; exit 1; }
done
# Paid once: the reward comes before the first close, and the early close pays nothing.
[[ $(grep -cF "Rewarded ad received reward" "$ads_data/tilestack.log") == 1 ]] || { echo "60-ads: expected exactly one reward"; exit 1; }

ads_data=$(mktemp -d)
window --level 1 --window 540x960 --log --script .ci/checks/ads-inter.txt --data-dir "$ads_data"
cp "$ads_data/events.jsonl" out/ci/ads-inter-events.jsonl
# The card on the game's backdrop, and after it the win dialog's Next with the rectangle under it.
ads_colours out/ci/ads-interstitial.png 80 480 fbf6ec 30 480 2b5077
ads_colours out/ci/ads-win-mrec.png 445 700 3dbe7f 420 805 fbf6ec 375 925 ffc940
for line in "Interstitial dismissed" "user_ad_activity {ad_type=INTERSTITIAL, user_action=CLOSE" "ad_type=INTERSTITIAL, country_code="; do
  grep -qF "$line" "$ads_data/tilestack.log" || { echo "60-ads: the interstitial route's log lacks '$line'"; exit 1; }
done
[[ $(grep -cF "House ads: Interstitial showing" "$ads_data/tilestack.log") == 1 ]] || { echo "60-ads: expected one interstitial, after the second game"; exit 1; }
rm -rf "$ads_data"
