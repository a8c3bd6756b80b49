# The nail salon, from a normal start (the age gate answered by a first start): shape b, a colour, a sticker, a
# pattern, a ring and a bracelet by scripted drags (.ci/nail-walk.txt) to the finished star, whose Complete leads to
# the map; then a window screenshot with a colour, a sticker and a pattern on three nails, rings and a bracelet.
nail_data=$out/nail-data
rm -rf "$nail_data" "$nail_data-walk"
game=(dotnet run --project src/App --no-build -- --data "$nail_data")
log=$out/nail-first-start.log
code=0
in_window "$log" --frames 80 --script .ci/spa-first-start.txt || code=$?
check_clean "nail first start (Xvfb)" "$log" "$code"
cp -r "$nail_data" "$nail_data-walk"

game=(dotnet run --project src/App --no-build -- --data "$nail_data-walk")
log=$out/nail-walk.log
code=0
"${game[@]}" --headless --scene Nail --script .ci/nail-walk.txt --frames 1400 >"$log" 2>&1 || code=$?
check_clean "nail walk (headless)" "$log" "$code"
for item in Shape_001 Polish_001 Polish_002 Pattern_001 Ring_001 Bracelets_001; do
    grep -q "NailUIControl:new item nailsalon_$item" "$log" || fail "nail walk (headless)" "the walk never put on $item" "$log"
done
grep -q "NailUIControl:first-visit hint shown" "$log" || fail "nail walk (headless)" "the first visit showed no moving hand" "$log"
grep -q "NailViewControl:close-up of finger 3" "$log" || fail "nail walk (headless)" "the tap on the middle nail opened no close-up" "$log"
grep -q "NailItemButton:cleared Pattern from Shape 4" "$log" || fail "nail walk (headless)" "the pattern's clear tool never took it off" "$log"
photo=$(sed -n 's/.*NailPhotoView:photo \([0-9]*x[0-9]*\) written to \(.*\)$/\1 \2/p' "$log" | head -1)
[ -n "$photo" ] && [ -f "${photo#* }" ] || fail "nail walk (headless)" "the photo was not written" "$log"
size=${photo%% *}
(( ${size%x*} * 3 == ${size#*x} * 4 )) ||
    fail "nail walk (headless)" "the photo is not 4:3 (${photo%% *})" "$log"
grep -q "NailSceneManager:visit complete, .* items, NailSalon 1" "$log" ||
    fail "nail walk (headless)" "the visit did not end counted once" "$log"
grep -q "scene switch to Map done" <(sed -n '/visit complete/,$p' "$log") || fail "nail walk (headless)" "the walk did not end on the map" "$log"
pass "nail walk (headless)" "the first-visit hint, a 4:3 photo, a close-up, six items and a clear, NailSalon 1, back on the map"

game=(dotnet run --project src/App --no-build -- --data "$nail_data")
log=$out/nail.log
shot=$out/nail.png
code=0
in_window "$log" --scene Nail --script .ci/nail-shot.txt --frames 282 --screenshot "$shot" || code=$?
check_clean "nail (Xvfb)" "$log" "$code"
check_shot "nail (Xvfb)" "$log" "$shot"
pass "nail (Xvfb)" "screenshot $shot ($(stat -c %s "$shot") bytes)"
