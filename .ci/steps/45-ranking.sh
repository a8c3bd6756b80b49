# The world ranking from a first start (.ci/ranking-walk.txt): the map's rank button, the hundred rows with her at
# the last place, a scroll, the Countries tab, the close button and back on the map; window screenshots along the
# way (the script's shots are written to $out); then the achievements with a "Not yet!", the debug panel's judges'
# verdict, and in the dressing room a locked suit's notice leading to the achievements.
rank_data=$out/ranking-data
rm -rf "$rank_data"
game=(dotnet run --project src/App --no-build -- --data "$rank_data")
walk=$out/ranking-walk.txt
sed "s#/tmp/ranking-#$out/ranking-#" .ci/ranking-walk.txt >"$walk"
log=$out/ranking.log
code=0
in_window "$log" --script "$walk" --frames 2300 --screenshot "$out/ranking-end.png" || code=$?
check_clean "ranking walk (Xvfb)" "$log" "$code"
grep -q "GameMapUIController:map button rankbutton" "$log" || fail "ranking walk (Xvfb)" "the rank button was never tapped" "$log"
grep -q "RankPopup: 100 rows loaded" "$log" || fail "ranking walk (Xvfb)" "the ranking did not load its hundred rows" "$log"
grep -q "RankPopup: 194 country rows loaded" "$log" || fail "ranking walk (Xvfb)" "the Countries tab did not load the country ranking" "$log"
grep -q "RankPopup: closed" "$log" || fail "ranking walk (Xvfb)" "the ranking never closed" "$log"
grep -q "AchievementPopup: 12 achievements listed" "$log" || fail "ranking walk (Xvfb)" "the medal button showed no achievements" "$log"
grep -q "FinalScorePopup: the judges score" "$log" || fail "ranking walk (Xvfb)" "the debug entry opened no final score" "$log"
grep -q "FinalScorePopup: +[0-9]* fans" "$log" || fail "ranking walk (Xvfb)" "the judges' show never counted the fans" "$log"
grep -q "ViewAchievementsPopup: to the achievements" "$log" || fail "ranking walk (Xvfb)" "the locked suit's notice never led to the achievements" "$log"
[[ "$(grep -c "AchievementPopup: 12 achievements listed" "$log")" -ge 2 ]] || fail "ranking walk (Xvfb)" "the dressing room never showed the achievements" "$log"
for s in map rank rank-scrolled country closed achievements not-reached trophies final-mid final-score final-closed suit-notice dress-achievements-zoom dress-achievements dressup; do check_shot "ranking walk (Xvfb)" "$log" "$out/ranking-$s.png"; done
cp "$out/ranking-rank.png" "$out/ranking.png"
cp "$out/ranking-achievements.png" "$out/achievements.png"
cp "$out/ranking-final-score.png" "$out/final-score.png"
pass "ranking walk (Xvfb)" "rows, a scroll, the country tab, the achievements, the judges' verdict, back on the map; screenshots $out/ranking-*.png"
