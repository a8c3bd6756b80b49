# walk_runs NAME WALK FRAMES CHECK: plays the scripted walk WALK (its @OUT@ standing for the output folder, where its
# `shot` steps write) from a first start of its own, headless and then in the window, for FRAMES frames each, and
# after each run calls CHECK with the run's label ("NAME (headless)" or "NAME (window)") and its log.
walk_runs() {
    local name=$1 walk=$out/$1-walk.txt frames=$3 check=$4 run data code
    sed "s#@OUT@#$out#g" "$2" >"$walk"
    for run in headless window; do
        data=$out/$name-$run-data
        rm -rf "$data"
        game=(dotnet run --project src/App --no-build -- --data "$data")
        log=$out/$name-$run.log
        code=0
        if [[ $run == headless ]]; then
            "${game[@]}" --headless --script "$walk" --frames "$frames" >"$log" 2>&1 || code=$?
        else
            in_window "$log" --script "$walk" --frames "$frames" || code=$?
        fi
        check_clean "$name walk ($run)" "$log" "$code"
        "$check" "$name walk ($run)" "$log"
    done
}
