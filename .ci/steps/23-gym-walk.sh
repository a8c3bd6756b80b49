# The gym from the map as a new player reaches it (.ci/gym-walk.txt): the tutorial's two questions, GYM, Easy,
# how-to-play, sweeps of taps until 100 gold, her win, the finished star, the closing dialogue's OK, and the map.
# Played once, in the window, whose log proves the walk and whose screenshots show it along the way: the map,
# the countdown's 1, mid-play twice, the star and the closing dialogue (its OK the only one), and the map again.
gym_data=$out/gym-walk-data
check_gym_walk() { # name, log
    local name=$1 log=$2
    grep -q 'GameMapUIController:map button GYM' "$log" || fail "$name" "GYM on the map was not tapped" "$log"
    grep -q 'scene switch to Gym done' "$log" || fail "$name" "the gym was not entered" "$log"
    grep -q 'GymDanceButtonController:gym game started on Easy' "$log" || fail "$name" "the game did not start on Easy" "$log"
    grep -q 'GymDanceButtonController:gym game over, Gym 1' "$log" || fail "$name" "the game did not reach 100 gold and count the gym" "$log"
    grep -q 'GymDanceButtonController:gym_win' "$log" || fail "$name" "she did not play her win" "$log"
    grep -q 'Skills_Progress' <(sed -n '/gym game over/,$p' "$log") || fail "$name" "the finished star raised no skill" "$log"
    grep -q 'scene switch to Map done' <(sed -n '/gym_win/,$p' "$log") || fail "$name" "the walk did not end on the map" "$log"
}

rm -rf "$gym_data"
game=(dotnet run --project src/App --no-build -- --data "$gym_data")
sed "s|SHOTS|$out|g" .ci/gym-walk.txt >"$out/gym-walk.txt"
log=$out/gym-walk-window.log
code=0
in_window "$log" --script "$out/gym-walk.txt" --frames 3400 || code=$?
check_clean "gym walk (Xvfb)" "$log" "$code"
check_gym_walk "gym walk (Xvfb)" "$log"
for shot in map countdown play balance star next back; do
    check_shot "gym walk (Xvfb)" "$log" "$out/gym-walk-$shot.png"
done
pass "gym walk (Xvfb)" "map, GYM, Easy, the countdown, 100 gold, the win, the finished star, the dialogue's OK, the map; screenshots $out/gym-walk-{map,countdown,play,balance,star,next,back}.png"
