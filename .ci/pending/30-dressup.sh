# Dress-up: a first start walks from the map into the dressing room, puts on a leotard, tights and an accessory,
# which fill the gold bar; the finished star's Complete returns to the map. Headless the whole walk; in the window
# the run stops in the dressing room with the accessories open and the dressed gymnast in view.
data=$out/dressup-data
rm -rf "$data"
game=(dotnet run --project src/App --no-build -- --data "$data")
log=$out/dressup-walk.log
code=0
"${game[@]}" --headless --frames 1000 --script .ci/dressup-walk.txt >"$log" 2>&1 || code=$?
check_clean "dress-up walk, headless" "$log" "$code"
[[ $(grep -c 'scene switch to Dressup done' "$log") == 1 ]] || fail "dress-up walk, headless" "the outfit button did not open the dressing room" "$log"
[[ $(grep -c 'GameDressupSceneManage:new item tried' "$log") == 3 ]] || fail "dress-up walk, headless" "three new items were not paid for" "$log"
grep -q 'GameDressupSceneManage:dress-up completed' "$log" || fail "dress-up walk, headless" "the dressing room was not completed" "$log"
[[ $(grep -c 'scene switch to Map done' "$log") == 2 ]] || fail "dress-up walk, headless" "the finished star did not return to the map" "$log"
pass "dress-up walk, headless" "map, leotard, tights, accessory, full bar, Complete, map"

rm -rf "$data"
log=$out/dressup.log
shot=$out/dressup.png
code=0
in_window "$log" --frames 690 --script .ci/dressup-walk.txt --screenshot "$shot" || code=$?
check_clean "dress-up (Xvfb)" "$log" "$code"
check_shot "dress-up (Xvfb)" "$log" "$shot"
pass "dress-up (Xvfb)" "screenshot $shot ($(stat -c %s "$shot") bytes)"
