# The title and the map: the start-up's check, the title with the gymnast and its pulsing start button, and the map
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

rm -rf "$data"
for view in "title-map-title:--frames 130" "title-map-map:--frames 300"; do
    name=${view%%:*}
    read -r -a args <<<"${view#*:}"
    log=$out/$name.log
    shot=$out/$name.png
    code=0
    in_window "$log" "${args[@]}" --script .ci/paths/title-map.txt --screenshot "$shot" || code=$?
    check_clean "$name (Xvfb)" "$log" "$code"
    check_shot "$name (Xvfb)" "$log" "$shot"
    pass "$name (Xvfb)" "screenshot $shot ($(stat -c %s "$shot") bytes)"
done
