# Face shaping: after the dressing room's walk has ended the map's first-time hint, the map's profile card leads to
# face shaping, where an eye size and a skin tone are chosen and the name popup saves her name; a later start finds
# the same look in the database. In the window the run stops close up on her face with the skin tones shown.
data=$out/shaping-data
rm -rf "$data"
game=(dotnet run --project src/App --no-build -- --data "$data")
log=$out/shaping-setup.log
code=0
"${game[@]}" --headless --frames 1000 --script .ci/dressup-walk.txt >"$log" 2>&1 || code=$?
check_clean "shaping walk, headless" "$log" "$code"
log=$out/shaping-walk.log
code=0
"${game[@]}" --headless --frames 900 --script .ci/shaping-walk.txt >"$log" 2>&1 || code=$?
check_clean "shaping walk, headless" "$log" "$code"
[[ $(grep -c 'scene switch to Shaping done' "$log") == 1 ]] || fail "shaping walk, headless" "the profile card did not lead to face shaping" "$log"
[[ $(grep -c 'scene switch to Map done' "$log") == 2 ]] || fail "shaping walk, headless" "the back button did not return to the map" "$log"
log=$out/shaping-again.log
code=0
"${game[@]}" --headless --frames 300 --scene Shaping >"$log" 2>&1 || code=$?
check_clean "shaping walk, headless" "$log" "$code"
grep -q 'ShapingSceneManager:her look: eyes 4, .* skin 3, name ' "$log" || fail "shaping walk, headless" "the chosen eyes and skin were not back after a restart" "$log"
pass "shaping walk, headless" "map, profile, eyes, skin, name popup, map; the look is back after a restart"

log=$out/shaping.log
shot=$out/shaping.png
code=0
in_window "$log" --frames 560 --script .ci/shaping-walk.txt --screenshot "$shot" || code=$?
check_clean "shaping (Xvfb)" "$log" "$code"
check_shot "shaping (Xvfb)" "$log" "$shot"
pass "shaping (Xvfb)" "screenshot $shot ($(stat -c %s "$shot") bytes)"
