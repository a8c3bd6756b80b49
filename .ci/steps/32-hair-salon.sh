# The hair salon from the map on a first start of its own (.ci/hair-salon.txt): washing by rubbing each tool over
# her hair, a hair shape, a paint stroke and the automatic colour, then the finished star and the scene's Done button
# back to the map with the visit counted and the dye saved. The window run takes its screenshots along the way with
# the script's shot steps.
data=$out/hair-data
game=(dotnet run --project src/App --no-build -- --data "$data")
hair_frames=3164

log=$out/hair-salon.log
rm -rf "$data"
code=0
sed "s|SHOTS|$out|g" .ci/hair-salon.txt >"$out/hair-salon.txt"
"${game[@]}" --headless --frames $hair_frames --script "$out/hair-salon.txt" >"$log" 2>&1 || code=$?
check_clean "hair salon, headless" "$log" "$code"
grep -q 'scene switch to HairSalon done' "$log" || fail "hair salon, headless" "the map did not lead to the hair salon" "$log"
for step in '10 spots over her hair' 'Shampoo done' 'Shower done' 'Direr done' 'HairDress pays' 'HairColorAuto pays' 'dye 14 saved'; do
    grep -q "hair salon: $step" "$log" || fail "hair salon, headless" "missing: $step" "$log"
done
grep -q 'HairSalon completed: HairSalon 1' "$log" || fail "hair salon, headless" "the visit was not counted" "$log"
grep -q 'scene switch to Map done' <(sed -n '/HairSalon completed/,$p' "$log") ||
    fail "hair salon, headless" "the Done button did not return to the map" "$log"
pass "hair salon, headless" "washed, styled, dyed, 100 gold, counted, back on the map"

log=$out/hair-window.log
shot=$out/hair-end.png
rm -rf "$data"
code=0
in_window "$log" --frames $hair_frames --script "$out/hair-salon.txt" --screenshot "$shot" || code=$?
check_clean "hair salon (Xvfb)" "$log" "$code"
for name in hair-arrived hair-foam-half hair-foam hair-wet hair-dry hair-paint hair hair-star hair-map hair-end; do
    check_shot "hair salon (Xvfb)" "$log" "$out/$name.png"
done
grep -q 'scene switch to Map done' <(sed -n '/HairSalon completed/,$p' "$log") ||
    fail "hair salon (Xvfb)" "the Done button did not return to the map" "$log"
pass "hair salon (Xvfb)" "screenshots $out/hair.png and nine more along the walk"
