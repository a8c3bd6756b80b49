# The world ranking from a first start (.ci/ranking-walk.txt): the map's rank button, the hundred rows with her at
# the last place, a scroll, the Countries tab, the close button and back on the map; window screenshots along the
# way (the script's shots are written to $out); then the achievements with a "Not yet!", the debug panel's judges'
# verdict, and in the dressing room a locked suit's notice leading to the achievements; ten things tried on there
# reach Fashionista, the finished star's Next goes back to the map, where the medal button shows it ready and a tap
# collects its suit; the dressing room then opens at the new suit, unlocked, and puts it on; the back key ends the
# walk on the map.
rank_data=$out/ranking-data
rm -rf "$rank_data"
game=(dotnet run --project src/App --no-build -- --data "$rank_data" --debug-tools)
walk=$out/ranking-walk.txt
sed "s#/tmp/ranking-#$out/ranking-#" .ci/ranking-walk.txt >"$walk"
log=$out/ranking.log
code=0
in_window "$log" --script "$walk" --frames 3780 --screenshot "$out/ranking-end.png" || code=$?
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
grep -q "Achievement achievement_fashionista_i" "$log" || fail "ranking walk (Xvfb)" "ten new things tried on did not reach Fashionista" "$log"
grep -q "GameDressupSceneManage:dress-up completed 1 times" "$log" || fail "ranking walk (Xvfb)" "the dressing room was not finished" "$log"
after_dressup=$(sed -n '/dress-up completed 1 times/,$p' "$log")
grep -q "scene switch to Map done" <<<"$after_dressup" || fail "ranking walk (Xvfb)" "the dressing room's Next did not go back to the map" "$log"
grep -q "GameMapUIController:map button medalbutton" <<<"$after_dressup" || fail "ranking walk (Xvfb)" "the medal button was not tapped back on the map" "$log"
grep -q "AchievementPopup: collected suit_008" <<<"$after_dressup" || fail "ranking walk (Xvfb)" "Fashionista's suit was not collected" "$log"
grep -q "AchievementPopup: closed" <(sed -n '/collected suit_008/,$p' "$log") || fail "ranking walk (Xvfb)" "the achievements did not close back to the map" "$log"
grep -q "GameDressupSceneManage:new item tried: suit_008" <(sed -n '/collected suit_008/,$p' "$log") || fail "ranking walk (Xvfb)" "the collected suit was not put on in the dressing room" "$log"
grep "scene switch to .* done" "$log" | tail -n 1 | grep -q "to Map done" || fail "ranking walk (Xvfb)" "the walk did not end on the map" "$log"
for s in map rank rank-scrolled country closed achievements not-reached trophies final-mid final-score final-closed suit-notice dress-achievements-zoom dress-achievements dressup fashion dress-next map-badge ready collect collected end-map reward-suits reward-suit-on suit-map; do check_shot "ranking walk (Xvfb)" "$log" "$out/ranking-$s.png"; done
cp "$out/ranking-ready.png" "$out/achievements.png"
cp "$out/ranking-collect.png" "$out/achievements-collect.png"
cp "$out/ranking-final-score.png" "$out/final-score.png"
cp "$out/ranking-reward-suit-on.png" "$out/reward-suit.png"
# Her row climbing: the trophy walk's first contest, won, up to its first shot back on the map, then
# .ci/ranking-climb-walk.txt opens the ranking, where she climbs from the last place to the one her fans give her.
climb_data=$out/ranking-climb-data
rm -rf "$climb_data"
climb_walk=$out/ranking-climb-walk.txt
{ sed '/shot SHOTS\/trophy-map.png/q' .ci/trophy-walk.txt | sed '$d'; cat .ci/ranking-climb-walk.txt; } | sed "s#SHOTS#$out#" >"$climb_walk"
climb_log=$out/ranking-climb.log
code=0
game=(dotnet run --project src/App --no-build -- --data "$climb_data" --debug-tools)
in_window "$climb_log" --script "$climb_walk" --frames 4000 || code=$?
check_clean "ranking climb (Xvfb)" "$climb_log" "$code"
grep -q "prize: Prize/trophy_0" "$climb_log" || fail "ranking climb (Xvfb)" "the contest was not won" "$climb_log"
grep -q "RankPopup: place 100 -> 9[0-9]" "$climb_log" || fail "ranking climb (Xvfb)" "her row did not climb from the last place" "$climb_log"
grep -q "RankPopup: closed" "$climb_log" || fail "ranking climb (Xvfb)" "the ranking never closed" "$climb_log"
grep "scene switch to .* done" "$climb_log" | tail -n 1 | grep -q "to Map done" || fail "ranking climb (Xvfb)" "the climb walk did not end on the map" "$climb_log"
for s in 1 2 3 4 end count map; do check_shot "ranking climb (Xvfb)" "$climb_log" "$out/ranking-climb-$s.png"; done
cp "$out/ranking-climb-4.png" "$out/ranking.png"
pass "ranking walk (Xvfb)" "rows, a scroll, the country tab, the achievements, the judges' verdict, Fashionista reached in the dressing room, collected and worn, back on the map; her row climbing after a won contest; screenshots $out/ranking-*.png"
