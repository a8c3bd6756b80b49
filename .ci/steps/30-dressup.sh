# Dress-up: a first start walks from the map into the dressing room, puts on a leotard, tights and an accessory,
# sweeps the coins, which fill the gold bar; the finished star's Next button returns to the map. Headless the whole
# walk, then in the window with shots of the room, the tights sparkling as they go on, the dressed gymnast, the
# finished star, Next and the map.
data=$out/dressup-data
rm -rf "$data"
game=(dotnet run --project src/App --no-build -- --data "$data")
log=$out/dressup-walk.log
code=0
sed "s|SHOTS|$out|g" .ci/dressup-walk.txt >"$out/dressup-walk.txt"
"${game[@]}" --headless --frames 1650 --script "$out/dressup-walk.txt" >"$log" 2>&1 || code=$?
check_clean "dress-up walk, headless" "$log" "$code"
[[ $(grep -c 'scene switch to Dressup done' "$log") == 1 ]] || fail "dress-up walk, headless" "the outfit button did not open the dressing room" "$log"
[[ $(grep -c 'GameDressupSceneManage:new item tried' "$log") == 3 ]] || fail "dress-up walk, headless" "three new items were not paid for" "$log"
grep -q 'GameDressupSceneManage:dress-up completed 1 times' "$log" || fail "dress-up walk, headless" "the dressing room was not completed once" "$log"
grep -q 'scene switch to Map done' <(sed -n '/dress-up completed/,$p' "$log") || fail "dress-up walk, headless" "the Next button did not return to the map" "$log"
pass "dress-up walk, headless" "map, leotard, tights, accessory, coins swept, full bar, Next, map"

rm -rf "$data"
log=$out/dressup.log
shot=$out/dressup.png
code=0
in_window "$log" --frames 1650 --script "$out/dressup-walk.txt" --screenshot "$shot" || code=$?
check_clean "dress-up (Xvfb)" "$log" "$code"
grep -q 'scene switch to Map done' <(sed -n '/dress-up completed/,$p' "$log") || fail "dress-up (Xvfb)" "the walk did not end on the map" "$log"
for name in room sparkles dressed star next map; do
    check_shot "dress-up (Xvfb)" "$log" "$out/dressup-$name.png"
done
check_shot "dress-up (Xvfb)" "$log" "$shot"
pass "dress-up (Xvfb)" "shots $out/dressup-{room,sparkles,dressed,star,next,map}.png"
