# Quick second taps on the menu map (.ci/map-quick-taps.txt): a tap 0.2 s after a popup button opens its popup is
# not taken, so no scene is entered under a popup and no popup is left over the next scene.
source .ci/walk-runs.sh
quick_taps_check() {
    local name=$1 log=$2
    for key in GYM BEAUTYSPA; do
        grep -q "map button $key ignored" "$log" || fail "$name" "the map took a tap on $key while a popup was opening" "$log"
    done
    grep -q 'EnterScene is Gym' "$log" && fail "$name" "the gym was entered under the gallery" "$log"
    [[ $(grep -c 'scene switch to Dressup done' "$log") == 1 ]] || fail "$name" "the sub-menu's Outfit did not enter the dress-up once" "$log"
    check_shot "$name" "$log" "$out/map-quick-taps-dressup.png"
    pass "$name" "quick second taps not taken; the dress-up without a popup over it, screenshot $out/map-quick-taps-dressup.png"
}
walk_runs map-quick-taps .ci/map-quick-taps.txt 1300 quick_taps_check
