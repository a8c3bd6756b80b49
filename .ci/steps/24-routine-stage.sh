# A routine from the map as a new player reaches it (.ci/routine-stage.txt): CONTEST, the first card, the routine
# panel filled by two taps and two drops, the preview, GO, the match, the save popup's record with its picture, the
# prize and the map; there the gallery replays the saved match to its end and its card is deleted. Played once, in
# the window, whose log proves the walk, with screenshots along the way; last, the own-song popup of the routine
# stage's song button.
routine_data=$out/routine-stage-data
check_routine_walk() { # name, log
    local name=$1 log=$2
    grep -q 'scene switch to Contest done' "$log" || fail "$name" "the contest was not entered from the map" "$log"
    grep -q 'ContestStep : DesignDance' "$log" || fail "$name" "the routine panel's step was not reached" "$log"
    grep -q 'ContestStep : PlayDance' "$log" || fail "$name" "the routine was not danced" "$log"
    grep -q 'GameDanceVideoSavePopup: performance saved with picture PlayerVideoDance_' "$log" || fail "$name" "the save popup stored no record with a picture" "$log"
    grep -q 'scene switch to Map done' <(sed -n '/performance saved/,$p' "$log") || fail "$name" "the contest did not return to the map" "$log"
    grep -q 'MapVideoItem: performance 1 watched' "$log" || fail "$name" "the gallery card was not played" "$log"
    [[ $(grep -c 'GameRecordManage: skill [0-3] ' <(sed -n '/performance 1 watched/,/GameRecordManage: the rival walks in/p' "$log")) == 4 ]] ||
        fail "$name" "the replay did not dance the four slotted skills" "$log"
    grep -q 'GameRecordManage: group routine of team 1' "$log" || fail "$name" "the replay had no group interlude" "$log"
    grep -q 'GameRecordManage: end' "$log" || fail "$name" "the replay did not play to its end" "$log"
    grep -q 'MapVideoControl: performance 1 deleted' "$log" || fail "$name" "the card was not deleted" "$log"
}

sed "s|SHOTS|$out|g" .ci/routine-stage.txt >"$out/routine-stage.txt"
rm -rf "$routine_data"
game=(dotnet run --project src/App --no-build -- --data "$routine_data" --debug-tools)
log=$out/routine-stage-window.log
code=0
in_window "$log" --script "$out/routine-stage.txt" --frames 7520 || code=$?
check_clean "routine walk (Xvfb)" "$log" "$code"
check_routine_walk "routine walk (Xvfb)" "$log"
for shot in panel match gallery replay-team replay replay-group after-replay gallery-again deleted back; do
    check_shot "routine walk (Xvfb)" "$log" "$out/routine-$shot.png"
done
pass "routine walk (Xvfb)" "map, contest, routine composed and danced, saved, replayed from the gallery and deleted; screenshots $out/routine-*.png"

# The routine stage's song button: with no music service on a desktop the song popup says so (no debug tools needed).
rm -rf "$routine_data"
game=(dotnet run --project src/App --no-build -- --data "$routine_data")
log=$out/routine-song.log
shot=$out/routine-song.png
code=0
in_window "$log" --scene RoutineStage --script .ci/routine-song.txt --frames 400 --screenshot "$shot" || code=$?
check_clean "routine song popup (Xvfb)" "$log" "$code"
check_shot "routine song popup (Xvfb)" "$log" "$shot"
grep -q 'GameMusicPopupView:song popup open' "$log" || fail "routine song popup (Xvfb)" "the song button opened no song popup" "$log"
pass "routine song popup (Xvfb)" "screenshot $shot ($(stat -c %s "$shot") bytes)"
