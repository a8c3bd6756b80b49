# A trophy won and looked at close up (.ci/trophy-walk.txt): with the guide off, the first contest won, then the
# map's medal button, the Trophies tab, a touch on the new trophy, its 3D model turning in front of the dimmed shelf,
# a drag, "3DClose" and the popup's close, back on the map. Played once, in the window: its log proves the walk and
# the script's shots are written to $out.
trophy_data=$out/trophy-data
rm -rf "$trophy_data"
game=(dotnet run --project src/App --no-build -- --data "$trophy_data" --debug-tools)
walk=$out/trophy-walk.txt
sed "s#SHOTS#$out#" .ci/trophy-walk.txt >"$walk"
for run in window; do
    rm -rf "$trophy_data"
    log=$out/trophy-$run.log
    code=0
    in_window "$log" --script "$walk" --frames 4300 || code=$?
    check_clean "trophy walk ($run)" "$log" "$code"
    grep -q "prize: Prize/trophy_0" "$log" || fail "trophy walk ($run)" "the contest brought no trophy" "$log"
    grep -q "GameMapUIController:map button medalbutton" "$log" || fail "trophy walk ($run)" "the medal button was never tapped" "$log"
    grep -q "TrophyController: trophy [1-9] shown" "$log" || fail "trophy walk ($run)" "the won trophy never came to the front" "$log"
    grep -q "GameMapUIController:map button 3DClose" "$log" || fail "trophy walk ($run)" "3DClose was never tapped" "$log"
    grep -q "TrophyController: trophy back on the shelf" "$log" || fail "trophy walk ($run)" "the trophy never went back to the shelf" "$log"
    grep -q "AchievementPopup: closed" "$log" || fail "trophy walk ($run)" "the achievements never closed" "$log"
done
for s in bracket map achievements achievements-scrolled shelf turning spun back closed; do check_shot "trophy walk (Xvfb)" "$log" "$out/trophy-$s.png"; done
check_shot "trophy walk (Xvfb)" "$log" "$out/trophy.png"
pass "trophy walk" "the won trophy in 3D in front of the dimmed shelf, spun, sent back, the popup closed; screenshots $out/trophy*.png"
