# A lost contest after a won one, from a first start over a data folder of its own, seeded so that the second
# contest is lost (script .ci/contest-loss-walk.txt, --seed 11): the first contest won and booked, the tutorial on
# to the contest once more, card 2, team 2, the stage design, the routine, the loss, the tournament's lose popup and
# the map. It runs headless for the log's proof, then once in the window, where the script's shot steps write the
# cards, the team choice, the stage design mid-swap and after, the bracket, team 2 on its marks, the scores, the fail popup, the
# tournament's lose popup and the map to $out.
# Nothing the walk can choose loses a match for certain: one draw decides it by the rival's group (she wins four
# times in five against this card's group B rival), made after a fresh seed taken from the run's seed sequence. Which
# fresh seed the match gets depends on how many the game took before it (the first start's rival performances and
# country ranking take theirs when she chooses her country), so the seed below is simply one whose second contest is
# lost. When a change to the draws before the match makes it win, run the headless line with the next seeds and
# take one that loses.
seed=11
rm -rf "$out/contest-loss-data"
game=(dotnet run --project src/App --no-build -- --data "$out/contest-loss-data" --seed "$seed")
log=$out/contest-loss.log
code=0
"${game[@]}" --headless --script .ci/contest-loss-walk.txt --frames 13200 >"$log" 2>&1 || code=$?
check_clean "contest loss (headless)" "$log" "$code"
loss_expect() { expect_in_order "contest loss (headless)" "$log" "$@"; }
log_after=0
loss_expect 'ContestMatch: round 1 of tournament [0-9]+ against [A-Z]+ won, tournament won, 82/69/85 to 80/74/81; her fans 1' "the first contest was not won with its fixed scores"
loss_expect 'ContestMatch: contest counted, Contest = 1' "the first contest was not counted"
loss_expect 'ContestStep : GetPride' "the first contest did not reach its prize"
loss_expect 'scene switch to Map done' "the first contest did not end on the map"
loss_expect 'EnterScene is Contest' "the tutorial did not lead to the contest once more"
loss_expect 'scene switch to Contest done' "the second contest did not open"
loss_expect 'ContestStep : SelectTournament' "the second contest did not offer the tournament cards"
loss_expect 'ContestStep : DesignStage' "card 2 and the team did not lead to the stage design"
loss_expect 'ContestDesignStageControl: Wall item 2' "the wall was not swapped"
loss_expect 'ContestDesignStageControl: Music item 3' "the music was not changed"
loss_expect 'ContestDesignStageControl: Ribbon item 3' "the ribbon was not changed"
loss_expect 'ContestStep : DesignDance' "the stage design did not lead on to the moves"
loss_expect 'ContestStep : PlayDance' "the second routine did not start"
loss_expect 'ContestStep : ShowFinalScore' "the second match was not scored"
loss_expect 'ContestMatch: round 1 of tournament [0-9]+ against [A-Z]+ lost, tournament failed, .*; her fans 1$' "seed $seed did not lose the second contest, or the loss booked a fan"
loss_expect 'ContestMatch: contest counted, Contest = 2' "the second contest was not counted"
loss_expect 'ContestPopup: fail shown' "the fail popup did not come"
loss_expect 'ContestPopup: tournamentLose shown' "the tournament's lose popup did not come"
loss_expect 'EnterScene is Map' "the lose popup's OK did not lead to the map"
loss_expect 'scene switch to Map done' "the visit did not end on the map"
# The round's winners gain ranking fans: her rival and the winner of every other match of the round.
second=$(sed -n '/ContestDesignStageControl: Wall item 2/,/lost, tournament failed/p' "$log")
rival=$(grep -oE 'against [A-Z]+ lost' <<<"$second" | cut -d' ' -f2)
grep -qx "ContestMatch: ranking credits $rival" <<<"$second" || fail "contest loss (headless)" "her rival $rival was not credited in the ranking" "$log"
(($(grep -c '^ContestMatch: ranking credits ' <<<"$second") >= 2)) || fail "contest loss (headless)" "the other match of the round credited nobody" "$log"
! grep -q 'prize: Prize/trophy_0' <(sed -n '/contest counted, Contest = 2/,$p' "$log") || fail "contest loss (headless)" "the lost contest brought a trophy" "$log"
pass "contest loss (headless)" "the first contest won, card 2 lost with seed $seed to $rival, the winners credited, fans 1, no trophy, Contest = 2, back on the map"

rm -rf "$out/contest-loss-data"
sed "s|^shot |shot $out/|" .ci/contest-loss-walk.txt >"$out/contest-loss-walk.txt"
log=$out/contest-loss-window.log
code=0
in_window "$log" --script "$out/contest-loss-walk.txt" --frames 13200 || code=$?
check_clean "contest loss (Xvfb)" "$log" "$code"
for name in loss-cards loss-team stage-dissolve stage-design loss-bracket loss-marks loss-scores lose loss-tournament loss-map; do
    check_shot "contest loss (Xvfb)" "$log" "$out/contest-$name.png"
done
grep -qE 'ContestMatch: round 1 of tournament [0-9]+ against [A-Z]+ lost, tournament failed' "$log" || fail "contest loss (Xvfb)" "seed $seed did not lose the second contest in the window" "$log"
grep -q 'scene switch to Map done' <(sed -n '/contest counted, Contest = 2/,$p' "$log") || fail "contest loss (Xvfb)" "the visit did not end on the map" "$log"
pass "contest loss (Xvfb)" "screenshots $out/contest-{loss-cards,loss-team,stage-dissolve,stage-design,loss-bracket,loss-marks,loss-scores,lose,loss-tournament,loss-map}.png"
