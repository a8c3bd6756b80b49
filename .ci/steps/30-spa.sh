# The spa as a new player reaches it: a first start of its own, the map, BEAUTYSPA, Spa, all six treatments by
# scripted drags (.ci/spa-walk.txt) to the finished star, the scene's Next button and the map; in the window,
# with screenshots along the way (the menu, her dirty face from the front, the side and behind, the cream, the
# cucumbers on her eyes, the wet face under the nozzle, the needle on a pimple, the nose strip, her shower cap from
# the side, the finished star, the map).
source .ci/walk-runs.sh
spa_checks() { # label, log
    grep -q "scene switch to Spa done" "$2" || fail "$1" "the map's Spa button did not open the spa" "$2"
    for step in Mask Pimple Nosestrip Steam Pouch Concealer None; do
        grep -q "SpaCategoryControl:treatment now $step" "$2" || fail "$1" "the walk never reached $step" "$2"
    done
    grep -q "SpaSceneManager:visit complete, 0 dirt layers left on her face, Spa 1" "$2" ||
        fail "$1" "the visit did not end with a clean face counted once" "$2"
    grep -q "scene switch to Map done" <(sed -n '/visit complete/,$p' "$2") || fail "$1" "the walk did not end on the map" "$2"
}
rm -f "$out"/spa-[0-9]-*.png "$out"/spa-needle.png "$out"/spa-cap-side.png "$out"/spa-dirty-side.png \
    "$out"/spa-dirty-behind.png
walk_runs spa .ci/spa-walk.txt 4400 spa_checks
for shot in "$out"/spa-{0-menu,1-face,dirty-side,dirty-behind,2-cream,3-cucumbers,4-wet,needle,5-nosestrip,cap-side,6-star,7-map}.png; do
    check_shot "spa walk (window)" "$log" "$shot"
done
cp "$out/spa-3-cucumbers.png" "$out/spa.png"
pass "spa walk" "map, Spa, six treatments, a clean face, Spa 1, the map; in the window with 12 screenshots"
