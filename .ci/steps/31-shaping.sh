# Face shaping from a first start: the map's profile card leads to face shaping, where an eye size and a skin tone
# are chosen and the name popup saves her name; back on the map, and a later start finds the same look in the
# database. In the window, shots of the profile card, the scene, the new look close up, the name popup and the map.
data=$out/shaping-data
rm -rf "$data"
game=(dotnet run --project src/App --no-build -- --data "$data")
log=$out/shaping-walk.log
code=0
sed "s|SHOTS|$out|g" .ci/shaping-walk.txt >"$out/shaping-walk.txt"
"${game[@]}" --headless --frames 1370 --script "$out/shaping-walk.txt" >"$log" 2>&1 || code=$?
check_clean "shaping walk, headless" "$log" "$code"
[[ $(grep -c 'scene switch to Shaping done' "$log") == 1 ]] || fail "shaping walk, headless" "the profile card did not lead to face shaping" "$log"
grep -q 'scene switch to Map done' <(sed -n '/scene switch to Shaping done/,$p' "$log") || fail "shaping walk, headless" "the back button did not return to the map" "$log"
log=$out/shaping-again.log
code=0
"${game[@]}" --headless --frames 300 --scene Shaping >"$log" 2>&1 || code=$?
check_clean "shaping walk, headless" "$log" "$code"
grep -q 'ShapingSceneManager:her look: eyes 4, .* skin 5, name ' "$log" || fail "shaping walk, headless" "the chosen eyes and skin were not back after a restart" "$log"
pass "shaping walk, headless" "map, profile, eyes, skin, name popup, map; the look is back after a restart"

rm -rf "$data"
log=$out/shaping.log
shot=$out/shaping.png
code=0
in_window "$log" --frames 1370 --script "$out/shaping-walk.txt" --screenshot "$shot" || code=$?
check_clean "shaping (Xvfb)" "$log" "$code"
grep -q 'scene switch to Map done' <(sed -n '/scene switch to Shaping done/,$p' "$log") || fail "shaping (Xvfb)" "the walk did not end on the map" "$log"
for name in profile scene look name map; do
    check_shot "shaping (Xvfb)" "$log" "$out/shaping-$name.png"
done
check_shot "shaping (Xvfb)" "$log" "$shot"
pass "shaping (Xvfb)" "shots $out/shaping-{profile,scene,look,name,map}.png"
