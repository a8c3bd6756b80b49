# The first contest, from a first start over a data folder of its own: the map's CONTEST, card 1, the match, the save
# popup, the scores, the win, the champion popup's prize, the medal drag on the podium and back to the map
# (script .ci/contest-match.txt). It runs headless for the log's proof, then once in the window, where the script's
# shot steps write the bracket, the versus panel, her team on its marks with ribbons in hand, her team's group routine, the referee's countdown, the score bars, the champion popup, the podium and the map
# to $out.
rm -rf "$out/contest-match-data"
game=(dotnet run --project src/App --no-build -- --data "$out/contest-match-data")
log=$out/contest-match.log
code=0
"${game[@]}" --headless --script .ci/contest-match.txt --frames 4850 >"$log" 2>&1 || code=$?
check_clean "contest match (headless)" "$log" "$code"
grep -q 'GameMapUIController:map button CONTEST' "$log" || fail "contest match (headless)" "the map's CONTEST was never tapped" "$log"
for step in SelectTournament DesignDance PlayDance SaveVideo ShowFinalScore GetPride; do
    grep -q "ContestStep : $step" "$log" || fail "contest match (headless)" "the walk never reached the $step step" "$log"
done
grep -q 'ContestSceneManager: her routine of 4 skills' "$log" || fail "contest match (headless)" "her routine was not the four skills picked" "$log"
[[ "$(grep -c 'ContestSceneManager: skill [0-9]' "$log")" -ge 2 ]] && grep -q 'ContestSceneManager: group routine of team' "$log" \
    || fail "contest match (headless)" "her skills and her team's group routine were not danced" "$log"
[[ "$(grep -c 'ContestEffectControl: effect' "$log")" -ge 2 ]] || fail "contest match (headless)" "her routine did not fire two effects" "$log"
grep -q 'GameDanceVideoSavePopup: performance saved with picture' "$log" || fail "contest match (headless)" "the performance was not saved" "$log"
grep -q "the referee's talk dialog closed" "$log" || fail "contest match (headless)" "the referee's talk dialog never closed before the scores" "$log"
grep -q 'prize: Prize/trophy_0' "$log" || fail "contest match (headless)" "the medal drag did not bring the trophy" "$log"
# The end of the visit decides on rate-us; when it asks, its popup must have come before the map.
grep -q -E 'ContestSceneManager: rate-us (asked|not asked)' "$log" || fail "contest match (headless)" "the end of the visit never decided on rate-us" "$log"
if grep -q 'ContestSceneManager: rate-us asked' "$log"; then
    grep -q 'ContestPopup: Panel_RateUSPop shown' "$log" || fail "contest match (headless)" "rate-us was asked but its popup never showed" "$log"
fi
grep -q 'EnterScene is Map' <(sed -n '/prize: Prize/,$p' "$log") || fail "contest match (headless)" "the visit did not end on the map" "$log"
pass "contest match (headless)" "card 1, a four-skill routine with two effects, the save, the scores, the win, the medal drag and the map"

rm -rf "$out/contest-match-data"
sed "s|^shot |shot $out/|" .ci/contest-match.txt >"$out/contest-match.txt"
log=$out/contest-window.log
code=0
in_window "$log" --script "$out/contest-match.txt" --frames 4850 || code=$?
check_clean "contest match (Xvfb)" "$log" "$code"
for name in bracket versus team effects group referee scores-counting scores champion podium back-on-map; do
    check_shot "contest match (Xvfb)" "$log" "$out/contest-$name.png"
done
grep -q 'ContestSceneManager: group routine of team' "$log" || fail "contest match (Xvfb)" "her team's group routine never came" "$log"
grep -q 'EnterScene is Map' <(sed -n '/prize: Prize/,$p' "$log") || fail "contest match (Xvfb)" "the visit did not end on the map" "$log"
pass "contest match (Xvfb)" "screenshots $out/contest-{bracket,versus,team,effects,group,referee,scores-counting,scores,champion,podium,back-on-map}.png"
