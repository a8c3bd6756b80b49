# The routine stage from a first start (.ci/routine-stage.txt): four slots filled by two taps and two drops, the
# preview, GO and the save popup; back on the map the gallery replays the saved match to its end and deletes it.
data=$out/routine-stage-data
rm -rf "$data"
log=$out/routine-stage.log
code=0
dotnet run --project src/App --no-build -- --data "$data" --headless --scene RoutineStage --frames 6850 --script .ci/routine-stage.txt >"$log" 2>&1 || code=$?
check_clean "routine stage, headless" "$log" "$code"
grep -q 'ContestStep : PlayDance' "$log" || fail "routine stage, headless" "the routine was not danced" "$log"
grep -q 'GameDanceVideoSavePopup: performance saved with picture PlayerVideoDance_' "$log" || fail "routine stage, headless" "the save popup stored no record with a picture" "$log"
[[ $(grep -c 'scene switch to Map done' "$log") == 2 ]] || fail "routine stage, headless" "the stage did not return to the map" "$log"
grep -q 'MapVideoItem: performance 1 watched' "$log" || fail "routine stage, headless" "the gallery card was not played" "$log"
grep -q 'GameRecordManage: group 01' "$log" || fail "routine stage, headless" "the replay had no group interlude" "$log"
grep -q 'GameRecordManage: end' "$log" || fail "routine stage, headless" "the replay did not play to its end" "$log"
grep -q 'MapVideoControl: performance 1 deleted' "$log" || fail "routine stage, headless" "the card was not deleted" "$log"
pass "routine stage, headless" "routine composed, danced, saved, replayed from the gallery and deleted"

# In the window: the filled panel with its GO button, the gallery with the new card, and the replay at its group interlude.
for view in "routine-panel:430" "routine-gallery:2812" "routine-replay:3750"; do
    name=${view%%:*}
    rm -rf "$data"
    game=(dotnet run --project src/App --no-build -- --data "$data")
    log=$out/$name.log
    shot=$out/$name.png
    code=0
    in_window "$log" --scene RoutineStage --frames "${view#*:}" --script .ci/routine-stage.txt --screenshot "$shot" || code=$?
    check_clean "$name (Xvfb)" "$log" "$code"
    check_shot "$name (Xvfb)" "$log" "$shot"
    pass "$name (Xvfb)" "screenshot $shot ($(stat -c %s "$shot") bytes)"
done
