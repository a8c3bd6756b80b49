# The back key during the clinic's bone game closes the game, not the clinic (.ci/clinic-bone-back.txt): headless
# the log must show the bone game closed and no switch to the map after it; the window run keeps the screenshots of
# the open game and of her still in the clinic after the key.
data=$out/clinic-bone-data
game=(dotnet run --project src/App --no-build -- --data "$data")
bone_frames=1150
sed "s|SHOTS|$out|g" .ci/clinic-bone-back.txt >"$out/clinic-bone-back.txt"

for mode in headless window; do
    log=$out/clinic-bone-$mode.log
    rm -rf "$data"
    code=0
    if [ $mode = headless ]; then
        "${game[@]}" --headless --frames $bone_frames --script "$out/clinic-bone-back.txt" >"$log" 2>&1 || code=$?
    else
        in_window "$log" --frames $bone_frames --script "$out/clinic-bone-back.txt" || code=$?
    fi
    check_clean "clinic back key, $mode" "$log" "$code"
    grep -q 'scene switch to Clinic done' "$log" || fail "clinic back key, $mode" "the map's Health did not lead to the clinic" "$log"
    grep -q 'clinic: the bone game is closed' "$log" || fail "clinic back key, $mode" "the back key did not close the bone game" "$log"
    if sed -n '/clinic: the bone game is closed/,$p' "$log" | grep -q 'EnterScene is Map'; then
        fail "clinic back key, $mode" "the back key left the clinic" "$log"
    fi
done
for name in clinic-bone-open clinic-bone-back; do
    check_shot "clinic back key (Xvfb)" "$out/clinic-bone-window.log" "$out/$name.png"
done
pass "clinic back key" "the bone game closed, she stays in the clinic; $out/clinic-bone-back.png"
