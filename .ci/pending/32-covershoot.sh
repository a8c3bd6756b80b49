# The cover shoot: after the dressing room's walk has ended the map's first-time hint, the map's interview button
# opens the photo studio; the second cover is chosen, three photos taken, the second made the cover, confirmed and
# saved: one PNG lands in the pictures folder and no shot is left in the cache folder. In the window the run stops
# at the best-photo choice, the three photos under the chosen cover.
data=$out/covershoot-data
rm -rf "$data"
game=(dotnet run --project src/App --no-build -- --data "$data")
log=$out/covershoot-setup.log
code=0
"${game[@]}" --headless --frames 1000 --script .ci/dressup-walk.txt >"$log" 2>&1 || code=$?
check_clean "cover shoot walk, headless" "$log" "$code"
cp -r "$data" "$out/covershoot-window-data"
log=$out/covershoot-walk.log
code=0
"${game[@]}" --headless --frames 1500 --script .ci/covershoot-walk.txt >"$log" 2>&1 || code=$?
check_clean "cover shoot walk, headless" "$log" "$code"
[[ $(grep -c 'scene switch to CoverShoot done' "$log") == 1 ]] || fail "cover shoot walk, headless" "the interview button did not open the photo studio" "$log"
[[ $(grep -c 'CoverShootSceneManager:photo CS_Cover_0. taken' "$log") == 3 ]] || fail "cover shoot walk, headless" "three photos were not taken" "$log"
grep -q 'CoverShootResultPopup:cover CS_Cover_02 goes to the album' "$log" || fail "cover shoot walk, headless" "the second photo was not saved" "$log"
[[ $(grep -c 'scene switch to Map done' "$log") == 2 ]] || fail "cover shoot walk, headless" "the save did not return to the map" "$log"
pictures=$(find "$data/Pictures" -name '*.png' 2>/dev/null | wc -l)
((pictures == 1)) || fail "cover shoot walk, headless" "$pictures pictures in the pictures folder, not one" "$log"
shots=$(find "$data/Cache" -name 'shot_*' 2>/dev/null | wc -l)
((shots == 0)) || fail "cover shoot walk, headless" "$shots shots left in the cache folder" "$log"
pass "cover shoot walk, headless" "map, cover 2, three shots, photo 2, confirm, save: one picture, no shot left"

game=(dotnet run --project src/App --no-build -- --data "$out/covershoot-window-data")
log=$out/covershoot.log
shot=$out/covershoot.png
code=0
in_window "$log" --frames 895 --script .ci/covershoot-walk.txt --screenshot "$shot" || code=$?
check_clean "cover shoot (Xvfb)" "$log" "$code"
check_shot "cover shoot (Xvfb)" "$log" "$shot"
pass "cover shoot (Xvfb)" "screenshot $shot ($(stat -c %s "$shot") bytes)"
