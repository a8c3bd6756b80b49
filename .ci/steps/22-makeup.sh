# The makeup activity from a first start (.ci/makeup-walk.txt): map, BEAUTYSPA, Makeup; an eye shadow over her
# closed eyes, a lipstick once a tap on its video-locked tab has played the video, a face painting; the coins fill
# the gold bar, the finished star, the scene's Next button, back on the map. Played once, in the window: the log must
# show each look kept, the tab unlocked by a watched video, the visit counted once and the return to the map, and the
# walk's shot steps take a screenshot at each of those moments.
check_makeup_log() { # name, log
    local name=$1 log=$2 look
    grep -q 'scene switch to Makeup done' "$log" || fail "$name" "the Makeup scene was not entered from the map" "$log"
    for look in Eyeshadow_2 Lipstick_5 Painting_2; do
        grep -q "look $look kept" "$log" || fail "$name" "the $look stroke painted nothing" "$log"
    done
    grep -q 'look Painting_2 kept, 3 in her makeup list' "$log" || fail "$name" "her makeup list does not hold the three looks" "$log"
    grep -q 'Work - locked item Lipstick' "$log" || fail "$name" "the lipstick tab was not locked behind its video" "$log"
    grep -q 'Ad Watched:True, Reward:.*Key=Lipstick' "$log" || fail "$name" "no video was watched for the lipstick tab" "$log"
    grep -q 'makeup completed 1 times' "$log" || fail "$name" "the finished star did not count the visit once" "$log"
    grep -q 'scene switch to Map done' <(sed -n '/makeup completed/,$p' "$log") || fail "$name" "Next did not return to the map" "$log"
}

data=$out/makeup-data
rm -rf "$data"
script=$out/makeup-walk.txt
sed "s|^shot |shot $out/|" .ci/makeup-walk.txt >"$script"
log=$out/makeup-window.log
code=0
game=(dotnet run --project src/App --no-build -- --data "$data")
in_window "$log" --frames 2600 --script "$script" || code=$?
check_clean "makeup walk (Xvfb)" "$log" "$code"
check_makeup_log "makeup walk (Xvfb)" "$log"
shots=(makeup-map makeup-scene makeup-eyeshadow makeup-lipstick-open makeup-lipstick makeup-painting makeup-star makeup-next makeup-back-on-map)
for s in "${shots[@]}"; do check_shot "makeup walk (Xvfb)" "$log" "$out/$s.png"; done
pass "makeup walk (Xvfb)" "map, Makeup, three looks (the lipstick after its video), the star, back on the map; ${#shots[@]} screenshots in $out (makeup-*.png)"
