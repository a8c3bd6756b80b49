# The back key on the reporter's welcome in her first contest (.ci/tutorial-welcome-back.txt), in the window: the
# key leaves for the map with no tournament picked; on her next visit the welcome comes back and picks it, and the
# routine panel's back key goes to the stage design.
data=$out/welcome-back-data
rm -rf "$data"
game=(dotnet run --project src/App --no-build -- --data "$data")
sed "s|SHOTS|$out|g" .ci/tutorial-welcome-back.txt >"$out/tutorial-welcome-back.txt"
log=$out/welcome-back-window.log
code=0
in_window "$log" --frames 2200 --script "$out/tutorial-welcome-back.txt" || code=$?
name="welcome back key (Xvfb)"
check_clean "$name" "$log" "$code"
log_after=0
expect_in_order "$name" "$log" 'scene switch to Contest done' "CONTEST did not open the contest"
expect_in_order "$name" "$log" 'scene switch to Map done' "the back key on the welcome did not lead back to the map"
sed -n '/scene switch to Contest done/,$p' "$log" | sed '/scene switch to Map done/q' | grep -q 'ContestStep : DesignDance' &&
    fail "$name" "the back key on the welcome picked the tournament" "$log"
expect_in_order "$name" "$log" 'scene switch to Contest done' "CONTEST did not open the contest again"
expect_in_order "$name" "$log" 'ContestStep : DesignDance' "the welcome's second visit did not pick the first tournament"
expect_in_order "$name" "$log" 'ContestStep : DesignStage' "the routine panel's back key did not go to the stage design"
for shot in welcome map again stage; do
    check_shot "$name" "$log" "$out/welcome-back-$shot.png"
done
pass "$name" "map after the welcome's back key, welcome and pick on the next visit, stage design; $out/welcome-back-*.png"
