# The clinic from the map on a first start of its own (.ci/clinic-walk.txt): Health, the eight tools on their spots,
# the X-ray's bone game, her win, then the finished star and the scene's Done button back to the map with the visit
# counted. The window run takes its screenshots along the way with the script's shot steps.
data=$out/clinic-data
game=(dotnet run --project src/App --no-build -- --data "$data")
clinic_frames=2995

log=$out/clinic-walk.log
rm -rf "$data"
code=0
sed "s|SHOTS|$out|g" .ci/clinic-walk.txt >"$out/clinic-walk.txt"
"${game[@]}" --headless --frames $clinic_frames --script "$out/clinic-walk.txt" >"$log" 2>&1 || code=$?
check_clean "clinic, headless" "$log" "$code"
grep -q 'scene switch to Clinic done' "$log" || fail "clinic, headless" "the map's Health did not lead to the clinic" "$log"
grep -q 'clinic: she sits on the chair in her gown' "$log" || fail "clinic, headless" "her copy was not seated in the gown" "$log"
for tool in Stethoscope Perspective Thermometer IceBag Cotton Spray Pill Injector; do
    grep -q "clinic: $tool done" "$log" || fail "clinic, headless" "the $tool was never done" "$log"
done
grep -q 'clinic: every tool done' "$log" || fail "clinic, headless" "she did not win" "$log"
grep -q 'Clinic completed: Clinic 1' "$log" || fail "clinic, headless" "the visit was not counted once" "$log"
grep -q 'scene switch to Map done' <(sed -n '/Clinic completed/,$p' "$log") ||
    fail "clinic, headless" "the Done button did not return to the map" "$log"
pass "clinic, headless" "eight tools, the bone game, the win, counted, back on the map"

log=$out/clinic-window.log
shot=$out/clinic-end.png
rm -rf "$data"
code=0
in_window "$log" --frames $clinic_frames --script "$out/clinic-walk.txt" --screenshot "$shot" || code=$?
check_clean "clinic (Xvfb)" "$log" "$code"
for name in clinic-arrived clinic-xray clinic clinic-used clinic-icebag clinic-stars clinic-bones clinic-hint clinic-win clinic-star clinic-map clinic-end; do
    check_shot "clinic (Xvfb)" "$log" "$out/$name.png"
done
grep -q 'scene switch to Map done' <(sed -n '/Clinic completed/,$p' "$log") ||
    fail "clinic (Xvfb)" "the Done button did not return to the map" "$log"
pass "clinic (Xvfb)" "screenshots $out/clinic.png and eleven more along the walk"
