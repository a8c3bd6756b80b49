# The makeup activity's walk (.ci/makeup-walk.txt): from a first start to the map, the outfit the first story asks
# for, then Makeup; three tools painted over the face fill the gold bar, the finished star's Complete returns to
# the map. Headless it must end on the map with the three looks in her makeup list and the "Makeup" counter at 1;
# in the window the run stops mid-stroke for the screenshot (face zoomed in, the eye-shadow brush on the eyelid).
data=$out/makeup-data
rm -rf "$data"
log=$out/makeup-walk.log
code=0
dotnet run --project src/App --no-build -- --data "$data" --headless --frames 2900 --script .ci/makeup-walk.txt >"$log" 2>&1 || code=$?
check_clean "makeup walk, headless" "$log" "$code"
grep -q 'scene switch to Makeup done' "$log" || fail "makeup walk, headless" "the Makeup scene was not entered from the map" "$log"
for look in Eyeshadow_2 Eyelash_3 Painting_2; do
    grep -q "look $look kept" "$log" || fail "makeup walk, headless" "the $look stroke painted nothing" "$log"
done
grep -q 'look Painting_2 kept, 3 in her makeup list' "$log" || fail "makeup walk, headless" "her makeup list does not hold the three looks" "$log"
grep -q 'makeup completed 1 times' "$log" || fail "makeup walk, headless" "the finished star did not count the visit once" "$log"
[[ $(grep -c 'scene switch to Map done' "$log") == 3 ]] || fail "makeup walk, headless" "Complete did not return to the map" "$log"
pass "makeup walk, headless" "map, Makeup, three looks painted, the star, back on the map"

rm -rf "$data"
log=$out/makeup-stroke.log
shot=$out/makeup-stroke.png
code=0
game=(dotnet run --project src/App --no-build -- --data "$data")
in_window "$log" --frames 1240 --script .ci/makeup-walk.txt --screenshot "$shot" || code=$?
check_clean "makeup stroke (Xvfb)" "$log" "$code"
check_shot "makeup stroke (Xvfb)" "$log" "$shot"
grep -q 'look Eyeshadow_2 kept' "$log" || fail "makeup stroke (Xvfb)" "the eye shadow painted nothing" "$log"
pass "makeup stroke (Xvfb)" "screenshot $shot ($(stat -c %s "$shot") bytes)"
