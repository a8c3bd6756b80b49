# The cover shoot from a first start: the map's interview button opens the photo studio; the second cover is chosen,
# three photos taken, the second made the cover, confirmed and saved: one PNG lands in the pictures folder, no shot
# is left in the cache folder, and the save returns to the map. In the window, shots of the covers, a shot in its
# slot, the three photos, the best photo with the fans' stars and the map.
data=$out/covershoot-data
rm -rf "$data"
game=(dotnet run --project src/App --no-build -- --data "$data")
log=$out/covershoot-walk.log
code=0
sed "s|SHOTS|$out|g" .ci/covershoot-walk.txt >"$out/covershoot-walk.txt"
"${game[@]}" --headless --frames 1800 --script "$out/covershoot-walk.txt" >"$log" 2>&1 || code=$?
check_clean "cover shoot walk, headless" "$log" "$code"
[[ $(grep -c 'scene switch to CoverShoot done' "$log") == 1 ]] || fail "cover shoot walk, headless" "the interview button did not open the photo studio" "$log"
[[ $(grep -c 'CoverShootSceneManager:photo CS_Cover_0. taken' "$log") == 3 ]] || fail "cover shoot walk, headless" "three photos were not taken" "$log"
grep -q 'CoverShootResultPopup:cover CS_Cover_02 goes to the album' "$log" || fail "cover shoot walk, headless" "the second photo was not saved" "$log"
grep -q 'scene switch to Map done' <(sed -n '/goes to the album/,$p' "$log") || fail "cover shoot walk, headless" "the save did not return to the map" "$log"
pictures=$(find "$data/Pictures" -name '*.png' 2>/dev/null | wc -l)
((pictures == 1)) || fail "cover shoot walk, headless" "$pictures pictures in the pictures folder, not one" "$log"
shots=$(find "$data/Cache" -name 'shot_*' 2>/dev/null | wc -l)
((shots == 0)) || fail "cover shoot walk, headless" "$shots shots left in the cache folder" "$log"
pass "cover shoot walk, headless" "map, cover 2, three shots, photo 2, confirm, save: one picture, no shot left, map"

rm -rf "$data"
log=$out/covershoot.log
shot=$out/covershoot.png
code=0
in_window "$log" --frames 1800 --script "$out/covershoot-walk.txt" --screenshot "$shot" || code=$?
check_clean "cover shoot (Xvfb)" "$log" "$code"
grep -q 'scene switch to Map done' <(sed -n '/goes to the album/,$p' "$log") || fail "cover shoot (Xvfb)" "the save did not return to the map" "$log"
for name in covers shot result best map; do
    check_shot "cover shoot (Xvfb)" "$log" "$out/covershoot-$name.png"
done
check_shot "cover shoot (Xvfb)" "$log" "$shot"
pass "cover shoot (Xvfb)" "shots $out/covershoot-{covers,shot,result,best,map}.png"
