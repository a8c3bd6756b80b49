# The tutorial's first map visit and the intro, each from a fresh data folder of its own: headless to the end,
# then in the window for a screenshot (the gymnast choice over the map; the intro with the coach's line).
tutorial() { # name, frames to the end, frames to the screenshot, expected log line, game arguments...
    local name=$1 end=$2 at=$3 expect=$4 log shot code data
    shift 4
    data=$out/$name-data
    log=$out/$name.log
    rm -rf "$data"
    code=0
    dotnet run --project src/App --no-build -- --headless --data "$data" "$@" --frames "$end" >"$log" 2>&1 || code=$?
    check_clean "$name, headless" "$log" "$code"
    grep -qF -- "$expect" "$log" || fail "$name, headless" "the walk never logged '$expect'" "$log"
    pass "$name, headless" "$end frames, logged '$expect'"

    rm -rf "$data"
    game=(dotnet run --project src/App --no-build -- --data "$data")
    log=$out/$name-window.log
    shot=$out/$name.png
    code=0
    in_window "$log" "$@" --frames "$at" --screenshot "$shot" || code=$?
    check_clean "$name (Xvfb)" "$log" "$code"
    check_shot "$name (Xvfb)" "$log" "$shot"
    pass "$name (Xvfb)" "screenshot $shot ($(stat -c %s "$shot") bytes)"
}

tutorial tutorial-first-map 530 240 "FTUEControl:OnStoryEndAction        0            1                3" --script .ci/tutorial-first-map.txt
tutorial intro 1500 500 "intro seen, entering the map" --scene Intro --script .ci/intro-walk.txt
