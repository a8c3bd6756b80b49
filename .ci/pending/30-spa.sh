# The spa, from a normal start (the age gate answered by a first start): all six treatments by scripted drags
# (.ci/spa-walk.txt) to the finished star, whose Complete leads to the map; then a window screenshot mid-Mask with
# the cream on, both cucumbers on her eyes, the bar with Mask chosen and the tray in.
spa_data=$out/spa-data
rm -rf "$spa_data" "$spa_data-walk"
game=(dotnet run --project src/App --no-build -- --data "$spa_data")
log=$out/spa-first-start.log
code=0
in_window "$log" --frames 80 --script .ci/spa-first-start.txt || code=$?
check_clean "spa first start (Xvfb)" "$log" "$code"
cp -r "$spa_data" "$spa_data-walk"

game=(dotnet run --project src/App --no-build -- --data "$spa_data-walk")
log=$out/spa-walk.log
code=0
"${game[@]}" --headless --scene Spa --script .ci/spa-walk.txt --frames 2900 >"$log" 2>&1 || code=$?
check_clean "spa walk (headless)" "$log" "$code"
for step in Mask Pimple Nosestrip Steam Pouch Concealer None; do
    grep -q "SpaCategoryControl:treatment now $step" "$log" || fail "spa walk (headless)" "the walk never reached $step" "$log"
done
grep -q "SpaSceneManager:visit complete, 0 dirt layers left on her face, Spa 1" "$log" ||
    fail "spa walk (headless)" "the visit did not end with a clean face counted once" "$log"
grep -q "scene switch to Map done" <(sed -n '/visit complete/,$p' "$log") || fail "spa walk (headless)" "the walk did not end on the map" "$log"
pass "spa walk (headless)" "six treatments, a clean face, Spa 1, back on the map"

game=(dotnet run --project src/App --no-build -- --data "$spa_data")
log=$out/spa.log
shot=$out/spa.png
code=0
in_window "$log" --scene Spa --script .ci/spa-shot.txt --frames 380 --screenshot "$shot" || code=$?
check_clean "spa (Xvfb)" "$log" "$code"
check_shot "spa (Xvfb)" "$log" "$shot"
pass "spa (Xvfb)" "screenshot $shot ($(stat -c %s "$shot") bytes)"
