# A first start as a child plays it, without the debug tools: the fourth girl tapped where she stands is the one
# chosen, stored and shown on the map, which loads once (.ci/first-start-fourth-girl.txt), headless, again after a
# restart, and in the window, where her empty gallery is opened too; the map and the contest in the window show no
# debug button. Then the dress-up star with a popup over it (.ci/dressup-locked-during-star.txt): a locked suit's
# notice interrupts it, and the star still ends on the map by Next.
fs_data=$out/first-start-data
rm -rf "$fs_data"
game=(dotnet run --project src/App --no-build -- --data "$fs_data")
walk=$out/first-start-fourth-girl.txt
sed "s|SHOTS|$out|g" .ci/first-start-fourth-girl.txt >"$walk"
log=$out/first-start.log
code=0
"${game[@]}" --headless --frames 800 --script "$walk" >"$log" 2>&1 || code=$?
check_clean "fourth girl, headless" "$log" "$code"
grep -q 'map button character4' "$log" || fail "fourth girl, headless" "the tap on the fourth girl did not choose her" "$log"
grep -q 'map names her Cate' "$log" || fail "fourth girl, headless" "the map does not name her Cate" "$log"
[[ $(grep -c 'scene switch to Map done' "$log") == 1 ]] || fail "fourth girl, headless" "the first start did not reach the map exactly once" "$log"
log=$out/first-start-again.log
code=0
"${game[@]}" --headless --frames 300 --scene Map >"$log" 2>&1 || code=$?
check_clean "fourth girl, headless" "$log" "$code"
grep -q 'map names her Cate' "$log" || fail "fourth girl, headless" "after a restart the map does not name her Cate" "$log"
pass "fourth girl, headless" "Cate chosen, stored, named on the map after one switch, and again after a restart"

rm -rf "$fs_data"
log=$out/first-start-window.log
code=0
in_window "$log" --frames 800 --script "$walk" || code=$?
check_clean "fourth girl (Xvfb)" "$log" "$code"
grep -q 'map button character4' "$log" || fail "fourth girl (Xvfb)" "the tap on the fourth girl did not choose her" "$log"
[[ $(grep -c 'scene switch to Map done' "$log") == 1 ]] || fail "fourth girl (Xvfb)" "the first start did not reach the map exactly once" "$log"
grep -q 'Loaded game debug canvas' "$log" && fail "fourth girl (Xvfb)" "a run without --debug-tools loaded the debug tools" "$log"
for shot in choice chosen map gallery; do check_shot "fourth girl (Xvfb)" "$log" "$out/first-start-$shot.png"; done
log=$out/contest-no-tools.log
shot=$out/contest-no-tools.png
code=0
in_window "$log" --scene Contest --frames 240 --screenshot "$shot" || code=$?
check_clean "fourth girl (Xvfb)" "$log" "$code"
check_shot "fourth girl (Xvfb)" "$log" "$shot"
grep -q 'Loaded game debug canvas' "$log" && fail "fourth girl (Xvfb)" "the contest without --debug-tools loaded the debug tools" "$log"
pass "fourth girl (Xvfb)" "shots $out/first-start-{choice,chosen,map,gallery}.png and $shot, no debug tools"

dl_data=$out/dressup-locked-data
game=(dotnet run --project src/App --no-build -- --data "$dl_data")
walk=$out/dressup-locked-during-star.txt
sed "s|SHOTS|$out|g" .ci/dressup-locked-during-star.txt >"$walk"
for run in headless window; do
    rm -rf "$dl_data"
    log=$out/dressup-locked-$run.log
    code=0
    if [[ $run == headless ]]; then "${game[@]}" --headless --frames 1850 --script "$walk" >"$log" 2>&1 || code=$?
    else in_window "$log" --frames 1850 --script "$walk" || code=$?; fi
    check_clean "star after a popup, $run" "$log" "$code"
    grep -q 'GameDressupSceneManage:dress-up completed 1 times' "$log" || fail "star after a popup, $run" "the star did not end after the notice" "$log"
    grep -q 'scene switch to Map done' <(sed -n '/dress-up completed/,$p' "$log") || fail "star after a popup, $run" "Next did not return to the map" "$log"
done
for shot in notice star-again next map; do check_shot "star after a popup (Xvfb)" "$log" "$out/dressup-locked-$shot.png"; done
pass "star after a popup" "a locked suit's notice over the star, the star again, Next, the map; headless and in the window"
