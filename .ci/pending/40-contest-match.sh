# The first contest, from the map to the prize and back (script .ci/contest-match.txt), over a data folder of its own:
# the whole walk headless, then three window runs cut where the versus intro, the filled score bars and the medal
# panel on the podium are up.
rm -rf "$out/contest-match-data"
game=(dotnet run --project src/App --no-build -- --data "$out/contest-match-data")
script=.ci/contest-match.txt
log=$out/contest-match.log
code=0
"${game[@]}" --headless --script "$script" --frames 3440 >"$log" 2>&1 || code=$?
check_clean "contest match (headless)" "$log" "$code"
for step in SelectTournament DesignDance PlayDance SaveVideo ShowFinalScore GetPride; do
    grep -q "ContestStep : $step" "$log" || fail "contest match (headless)" "the walk never reached the $step step" "$log"
done
grep -q 'prize: Prize/trophy_0' "$log" || fail "contest match (headless)" "the medal drag did not bring the trophy" "$log"
[[ "$(grep -c 'EnterScene is Map' "$log")" -ge 3 ]] || fail "contest match (headless)" "the visit did not end on the map" "$log"
pass "contest match (headless)" "card 1, the routine, the save popup, the scores, the win, the medal drag and the map"

for cut in versus:1370 scores:2300 podium:2991; do
    name=${cut%%:*}
    frames=${cut##*:}
    rm -rf "$out/contest-match-data"
    log=$out/contest-$name.log
    shot=$out/contest-$name.png
    code=0
    in_window "$log" --script "$script" --frames "$frames" --screenshot "$shot" || code=$?
    check_clean "contest $name (Xvfb)" "$log" "$code"
    check_shot "contest $name (Xvfb)" "$log" "$shot"
    pass "contest $name (Xvfb)" "screenshot $shot ($(stat -c %s "$shot") bytes)"
done
