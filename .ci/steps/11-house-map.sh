# The house map with its star in flight (artifacts/ci/house-map.png): over a data folder of its own whose age gate a
# first run has answered, so the picture shows the village and its star, not the gate over them.
hm_data=$out/house-map-data
rm -rf "$hm_data"
game=(dotnet run --project src/App --no-build -- --data "$hm_data")
log=$out/house-map-gate.log
code=0
"${game[@]}" --headless --frames 100 --script .ci/age-gate-skip.txt >"$log" 2>&1 || code=$?
check_clean "house-map (Xvfb)" "$log" "$code"
grep -q 'Age_Gate_Impression' "$log" || fail "house-map (Xvfb)" "the first start opened no age gate to answer" "$log"
log=$out/house-map.log
shot=$out/house-map.png
code=0
in_window "$log" --scene MapHouses --frames 2552 --script .ci/house-map-tour.txt --screenshot "$shot" || code=$?
check_clean "house-map (Xvfb)" "$log" "$code"
check_shot "house-map (Xvfb)" "$log" "$shot"
grep -q 'Age_Gate_Impression' "$log" && fail "house-map (Xvfb)" "the age gate opened over the house map" "$log"
grep -q 'a star flies from Clinic' "$log" || fail "house-map (Xvfb)" "no star flew from the Clinic house" "$log"
pass "house-map (Xvfb)" "the village with the Clinic's star in flight, screenshot $shot"
