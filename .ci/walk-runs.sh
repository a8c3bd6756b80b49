# walk_runs NAME WALK FRAMES CHECK: plays the scripted walk WALK (its @OUT@ standing for the output folder, where its
# `shot` steps write) from a first start of its own in the window for FRAMES frames, and calls CHECK with the run's
# label ("NAME walk (window)") and its log. The window run logs all a headless run would, so CHECK proves the walk's
# logic there as well, and the screenshots come on top; the walk is not played headless a second time.
walk_runs() {
    local name=$1 walk=$out/$1-walk.txt frames=$3 check=$4 data code
    sed "s#@OUT@#$out#g" "$2" >"$walk"
    data=$out/$name-window-data
    rm -rf "$data"
    game=(dotnet run --project src/App --no-build -- --data "$data")
    log=$out/$name-window.log
    code=0
    in_window "$log" --script "$walk" --frames "$frames" || code=$?
    check_clean "$name walk (window)" "$log" "$code"
    "$check" "$name walk (window)" "$log"
}
