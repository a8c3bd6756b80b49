# The title and the map: the start-up's check, the title with her gymnast and its pulsing start button, and the map
# with its buttons and the star counter, headless and in the window. A fresh data folder gives a first start.
data=$out/title-map-data
rm -rf "$data"
game=(dotnet run --project src/App --no-build -- --data "$data")
log=$out/title-map.log
code=0
"${game[@]}" --headless --frames 300 --script .ci/paths/title-map.txt >"$log" 2>&1 || code=$?
check_clean "title to map, headless" "$log" "$code"
grep -q 'no expansion-file downloader' "$log" || fail "title to map, headless" "the start-up did not check its files" "$log"
[[ $(grep -c 'scene switch to Map done' "$log") == 1 ]] || fail "title to map, headless" "tomap did not enter the map once" "$log"
pass "title to map, headless" "start-up, title, tomap, map"

# One window run shows both: the title's shot is taken on the way (at frame 130, a wait of the walk split around
# it), the map's is its last frame.
rm -rf "$data"
walk=$out/title-map.txt
awk -v at=130 -v file="$out/title-map-title.png" '
    $1 == "wait" && !shot && frame + $2 >= at { if (at > frame) print "wait " at - frame; print "shot " file; shot = 1
                                                              if (frame + $2 > at) print "wait " frame + $2 - at; frame += $2; next }
    $1 == "wait" { frame += $2 } $1 == "tap" || $1 == "key" { frame += 2 } $1 == "drag" { frame += $NF + 2 } $1 == "press" || $1 == "release" { frame += 1 } $1 == "move" { frame += $4 }
    { print }' frame=1 .ci/paths/title-map.txt >"$walk"
log=$out/title-map-window.log
code=0
in_window "$log" --frames 300 --script "$walk" --screenshot "$out/title-map-map.png" || code=$?
check_clean "title and map (Xvfb)" "$log" "$code"
for name in title-map-title title-map-map; do
    check_shot "title and map (Xvfb)" "$log" "$out/$name.png"
done
pass "title and map (Xvfb)" "screenshots $out/title-map-title.png ($(stat -c %s "$out/title-map-title.png") bytes) and $out/title-map-map.png"

# The title shows the girl she picked: a first start chooses the fourth girl (.ci/first-start-fourth-girl.txt,
# headless, its shots left out), and the next start's title, in the window, shows her in her own leotard.
data=$out/title-picked-data
rm -rf "$data"
game=(dotnet run --project src/App --no-build -- --data "$data")
grep -v '^shot ' .ci/first-start-fourth-girl.txt >"$out/title-picked-first.txt"
log=$out/title-picked-first.log
code=0
"${game[@]}" --headless --frames 700 --script "$out/title-picked-first.txt" >"$log" 2>&1 || code=$?
check_clean "title with her girl" "$log" "$code"
grep -q 'map names her Cate' "$log" || fail "title with her girl" "the first start did not choose Cate" "$log"
log=$out/title-picked.log
code=0
in_window "$log" --frames 130 --screenshot "$out/title-picked.png" || code=$?
check_clean "title with her girl (Xvfb)" "$log" "$code"
grep -q 'GameCoverSceneManage:the title shows Cate' "$log" || fail "title with her girl (Xvfb)" "the title does not show Cate" "$log"
check_shot "title with her girl (Xvfb)" "$log" "$out/title-picked.png"
pass "title with her girl (Xvfb)" "Cate chosen on a first start stands on the next start's title: $out/title-picked.png"
