# The nail salon as a new player reaches it: a first start of its own, the map, BEAUTYSPA, Nails, then the photo, a
# close-up, shape b, a colour on the thumb, a sticker on the index finger, a pattern and one ring on the ring finger
# and a bracelet by scripted drags (.ci/nail-walk.txt), the pattern's clear tool, the finished star, the scene's Next
# button and the map; in the window, with screenshots along the way (the menu, the hand,
# the photo, the close-up, the lists of Polish, Pattern and Ring, the dressed hand with the Bracelets list, the star,
# the map); and a pattern dropped on each of the five nails (.ci/nail-patterns.txt, one screenshot).
source .ci/walk-runs.sh
nail_checks() { # label, log
    grep -q "scene switch to NailSalon done" "$2" || fail "$1" "the map's Nails button did not open the salon" "$2"
    for item in Shape_001 Polish_001 Polish_002 Pattern_001 Ring_001 Bracelets_001; do
        grep -q "NailUIControl:new item nailsalon_$item" "$2" || fail "$1" "the walk never put on $item" "$2"
    done
    grep -q "NailUIControl:first-visit hint shown" "$2" || fail "$1" "the first visit showed no moving hand" "$2"
    ! grep -q "NailSceneArt:sprite .* is missing" "$2" || fail "$1" "a list tile lacks its picture: $(grep -m1 -o 'sprite [^ ]* is missing' "$2")" "$2"
    grep -q "NailViewControl:close-up of finger 3" "$2" || fail "$1" "the tap on the middle nail opened no close-up" "$2"
    grep -q "NailClearButton:cleared Pattern from Pattern 4" "$2" || fail "$1" "the pattern's clear tool never took it off" "$2"
    local photo size
    photo=$(sed -n 's/.*NailPhotoView:photo \([0-9]*x[0-9]*\) written to \(.*\)$/\1 \2/p' "$2" | head -1)
    [ -n "$photo" ] && [ -f "${photo#* }" ] || fail "$1" "the photo was not written" "$2"
    size=${photo%% *}
    (( ${size%x*} * 3 == ${size#*x} * 4 )) || fail "$1" "the photo is not 4:3 ($size)" "$2"
    grep -q "NailSceneManager:visit complete, .* items, NailSalon 1" "$2" || fail "$1" "the visit did not end counted once" "$2"
    grep -q "scene switch to Map done" <(sed -n '/visit complete/,$p' "$2") || fail "$1" "the walk did not end on the map" "$2"
}
rm -f "$out"/nail-[0-9]-*.png "$out"/nail-list-*.png
walk_runs nail .ci/nail-walk.txt 2600 nail_checks
for shot in "$out"/nail-{0-menu,1-hand,2-photo,3-closeup,4-dressed,5-star,6-map,list-polish,list-pattern,list-ring}.png; do
    check_shot "nail walk (window)" "$log" "$shot"
done
cp "$out/nail-4-dressed.png" "$out/nail.png"
pass "nail walk" "map, Nails, a 4:3 photo, a close-up, six items and a clear, NailSalon 1, the map; in the window with 10 screenshots"

# Patterns on every nail (.ci/nail-patterns.txt): the first five patterns, one dropped on each nail, all of them shown.
pattern_checks() { # label, log
    grep -q "scene switch to NailSalon done" "$2" || fail "$1" "the map's Nails button did not open the salon" "$2"
    for n in 1 2 3 4 5; do
        grep -q "NailUIControl:new item nailsalon_Pattern_00$n" "$2" || fail "$1" "pattern $n went on no nail" "$2"
    done
}
rm -f "$out/nail-patterns.png"
walk_runs nail-patterns .ci/nail-patterns.txt 1100 pattern_checks
check_shot "nail patterns (window)" "$log" "$out/nail-patterns.png"
pass "nail patterns" "a pattern on each of the five nails: $out/nail-patterns.png"
