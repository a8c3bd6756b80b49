# Face shaping from a first start: the map's profile card leads to face shaping, where an eye size and a skin tone
# are chosen and the name popup saves her name; three new eyebrows and a new eye colour pay their coins, the full
# gold bar brings the star and its Done button returns to the map; a later start finds the same look in the
# database. In the window, shots of the profile card, the scene, the new look close up, the name popup, the
# eyebrows, the star, the Done button and the map.
data=$out/shaping-data
rm -rf "$data"
game=(dotnet run --project src/App --no-build -- --data "$data")
shaping_frames=1850
check_shaping_walk() { # name, log
    local name=$1 log=$2
    [[ $(grep -c 'scene switch to Shaping done' "$log") == 1 ]] || fail "$name" "the profile card did not lead to face shaping" "$log"
    [[ $(grep -c 'MakeupNewControl: look Eye\(brow\|color\)_[0-9]* kept' "$log") == 4 ]] || fail "$name" "the eyebrows and the eye colour were not all taken" "$log"
    grep -q 'ShapingSceneManager: her face-shaping star is earned' "$log" || fail "$name" "the full gold bar brought no star" "$log"
    grep -q 'scene switch to Map done' <(sed -n '/her face-shaping star is earned/,$p' "$log") || fail "$name" "the Done button did not return to the map" "$log"
}
log=$out/shaping-walk.log
code=0
sed "s|SHOTS|$out|g" .ci/shaping-walk.txt >"$out/shaping-walk.txt"
"${game[@]}" --headless --frames $shaping_frames --script "$out/shaping-walk.txt" >"$log" 2>&1 || code=$?
check_clean "shaping walk, headless" "$log" "$code"
check_shaping_walk "shaping walk, headless" "$log"
log=$out/shaping-again.log
code=0
"${game[@]}" --headless --frames 300 --scene Shaping >"$log" 2>&1 || code=$?
check_clean "shaping walk, headless" "$log" "$code"
grep -q 'ShapingSceneManager:her look: eyes 4, .* skin 5, name ' "$log" || fail "shaping walk, headless" "the chosen eyes and skin were not back after a restart" "$log"
pass "shaping walk, headless" "map, profile, eyes, skin, name popup, coins, the star, map; the look is back after a restart"

rm -rf "$data"
log=$out/shaping.log
shot=$out/shaping.png
code=0
in_window "$log" --frames $shaping_frames --script "$out/shaping-walk.txt" --screenshot "$shot" || code=$?
check_clean "shaping (Xvfb)" "$log" "$code"
check_shaping_walk "shaping (Xvfb)" "$log"
for name in profile scene look name eyebrows star done map; do
    check_shot "shaping (Xvfb)" "$log" "$out/shaping-$name.png"
done
check_shot "shaping (Xvfb)" "$log" "$shot"
pass "shaping (Xvfb)" "shots $out/shaping-{profile,scene,look,name,eyebrows,star,done,map}.png"
