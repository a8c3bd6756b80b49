# The tutorial's first story from a fresh data folder of its own (.ci/tutorial-first-map.txt), headless through the
# gym's game to the coach's last call, the contest it opens and back to the map, then seven more outfits for the
# fashion achievement and the map's hand pointing at it; then in the window with screenshots along the way; and the
# intro, headless to the map with her dance's hops heard landing, then in the window mid-line.
tut_data=$out/tutorial-data
rm -rf "$tut_data"
game=(dotnet run --project src/App --no-build -- --data "$tut_data")
log=$out/tutorial.log
code=0
sed "s|SHOTS|$out|g" .ci/tutorial-first-map.txt >"$out/tutorial-first-map.txt"
"${game[@]}" --headless --script "$out/tutorial-first-map.txt" --frames 10700 >"$log" 2>&1 || code=$?
check_clean "tutorial (headless)" "$log" "$code"
log_after=0
expect_in_order "tutorial (headless)" "$log" 'OnStoryEndAction +0 +1 +3' "the gymnast and country choices did not end the first step"
expect_in_order "tutorial (headless)" "$log" 'scene switch to Contest done' "CONTEST did not open the contest"
expect_in_order "tutorial (headless)" "$log" 'ContestStep : DesignDance' "the reporter's welcome did not pick the first tournament"
expect_in_order "tutorial (headless)" "$log" 'ContestStep : GetPride' "the first tournament was not played to its prize"
expect_in_order "tutorial (headless)" "$log" 'scene switch to Map done' "the contest did not end on the map"
expect_in_order "tutorial (headless)" "$log" 'OnStoryEndAction +1 +3 ' "the contest's end did not save the ranking step"
expect_in_order "tutorial (headless)" "$log" 'map button BEAUTYSPA' "the salon button was not reached"
expect_in_order "tutorial (headless)" "$log" 'EnterScene is Dressup' "the outfit button did not open the dressing room"
expect_in_order "tutorial (headless)" "$log" 'dress-up completed 1 times' "the dressing room was not completed"
expect_in_order "tutorial (headless)" "$log" 'scene switch to Map done' "the dressing room did not end on the map"
expect_in_order "tutorial (headless)" "$log" 'map button phone' "the phone did not ring on the map"
expect_in_order "tutorial (headless)" "$log" 'map button GYM' "the hand on GYM was not followed"
expect_in_order "tutorial (headless)" "$log" 'OnStoryEndAction +1 +6 ' "entering the gym did not save the gym step"
expect_in_order "tutorial (headless)" "$log" 'scene switch to Gym done' "the gym did not open"
expect_in_order "tutorial (headless)" "$log" 'gym game over, Gym 1' "the gym's game was not played to 100 gold"
expect_in_order "tutorial (headless)" "$log" 'gym_win' "she did not play her win"
expect_in_order "tutorial (headless)" "$log" 'EnterScene is Contest' "the coach's last call did not send her to the contest"
expect_in_order "tutorial (headless)" "$log" 'scene switch to Contest done' "the contest did not open after the gym"
expect_in_order "tutorial (headless)" "$log" 'scene switch to Map done' "the contest's home button did not bring her back to the map"
expect_in_order "tutorial (headless)" "$log" 'Achievement_10_Reached' "ten outfits did not reach the fashion achievement"
expect_in_order "tutorial (headless)" "$log" 'dress-up completed 2 times' "the second visit to the dressing room was not completed"
expect_in_order "tutorial (headless)" "$log" 'scene switch to Map done' "the dressing room's Next did not bring her back to the map"
expect_in_order "tutorial (headless)" "$log" 'the hand points at the unread achievements' "the map's hand did not point at the unread achievement"
pass "tutorial (headless)" "choices, contest, ranking and reporter, dressing room, phone, gym, the last call, contest, map, ten outfits, the achievement hand"

rm -rf "$tut_data"
log=$out/tutorial-window.log
code=0
in_window "$log" --script "$out/tutorial-first-map.txt" --frames 10700 || code=$?
check_clean "tutorial (Xvfb)" "$log" "$code"
for shot in role contest-reporter rank-reporter coach-call hand-beautyspa hand-dressup phone phone-talk hand-gym gym gym-balance \
    gym-win gym-call gym-call-2 contest-again map-again fashionista achievement-hand; do
    check_shot "tutorial (Xvfb)" "$log" "$out/tutorial-$shot.png"
done
grep -q 'the hand points at the unread achievements' "$log" || fail "tutorial (Xvfb)" "the map's hand did not point at the unread achievement" "$log"
pass "tutorial (Xvfb)" "eighteen screenshots, $out/tutorial-*.png"

intro_data=$out/intro-data
rm -rf "$intro_data"
game=(dotnet run --project src/App --no-build -- --data "$intro_data")
log=$out/intro.log
code=0
"${game[@]}" --headless --scene Intro --script .ci/intro-walk.txt --frames 1560 >"$log" 2>&1 || code=$?
check_clean "intro (headless)" "$log" "$code"
grep -qF "intro seen, entering the map" "$log" || fail "intro (headless)" "the intro never ended on the map" "$log"
# Her skipping dance hops four times, each landing a small thump, and nothing else in the intro jumps.
hops=$(sed -n '/intro seen, entering the map/q;p' "$log" | grep -c 'FootSoundControl: jump landed, sound_effect/contest_17_small_jump' || true)
[[ $hops == 4 ]] || fail "intro (headless)" "her dance's hops landed with $hops small jump sounds, not 4" "$log"
pass "intro (headless)" "1560 frames, four hops heard landing, the intro ended on the map"

rm -rf "$intro_data"
log=$out/intro-window.log
shot=$out/intro.png
code=0
in_window "$log" --scene Intro --script .ci/intro-walk.txt --frames 560 --screenshot "$shot" || code=$?
check_clean "intro (Xvfb)" "$log" "$code"
check_shot "intro (Xvfb)" "$log" "$shot"
pass "intro (Xvfb)" "screenshot $shot ($(stat -c %s "$shot") bytes)"
