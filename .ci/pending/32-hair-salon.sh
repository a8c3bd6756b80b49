# The hair salon from the map (.ci/hair-salon.txt): washing, a hair shape, a paint stroke and the automatic colour,
# then the finished star's Complete back to the map with the visit counted and the dye saved. In the window the walk
# stops after the automatic colour for artifacts/ci/hair.png.
log=$out/hair-salon.log
data=$out/hair-data
rm -rf "$data"
code=0
dotnet run --project src/App --no-build -- --data "$data" --headless --frames 3520 --script .ci/hair-salon.txt >"$log" 2>&1 || code=$?
check_clean "hair salon, headless" "$log" "$code"
grep -q 'scene switch to HairSalon done' "$log" || fail "hair salon, headless" "the map did not lead to the hair salon" "$log"
for step in 'Shampoo done' 'Shower done' 'Direr done' 'HairDress pays' 'HairColorAuto pays' 'dye 14 saved'; do
    grep -q "hair salon: $step" "$log" || fail "hair salon, headless" "missing: $step" "$log"
done
[[ $(grep -c 'scene switch to Map done' "$log") == 3 ]] || fail "hair salon, headless" "Complete did not return to the map" "$log"
grep -q 'HairSalon completed: HairSalon 1' "$log" || fail "hair salon, headless" "the visit was not counted" "$log"
pass "hair salon, headless" "washed, styled, dyed, 100 gold, counted"

log=$out/hair.log
shot=$out/hair.png
rm -rf "$data"
code=0
game=(dotnet run --project src/App --no-build -- --data "$data")
in_window "$log" --frames 3146 --script .ci/hair-salon.txt --screenshot "$shot" || code=$?
check_clean "hair salon (Xvfb)" "$log" "$code"
check_shot "hair salon (Xvfb)" "$log" "$shot"
pass "hair salon (Xvfb)" "screenshot $shot ($(stat -c %s "$shot") bytes)"
