# The look of the game as a child sees it, in the window: one screenshot per place she spends her time, each taken in
# the state its name says, from a first start of its own: artifacts/ci/look-choice.png (the four girls of the
# character choice), look-map.png, look-makeup-open.png (eye shadow, liner and lipstick painted, her eyes open),
# look-spa-mask.png (the cream on and a cucumber on each eye), look-nails.png (four nails coated, a sticker on one) and
# look-nails-closeup.png (the middle finger's close-up), look-hair.png (a
# style and a dye), look-clinic.png (the thermometer at her mouth), look-contest.png (her team's group routine, the
# contest's full show) and look-intro.png (the gymnast and the coach mid-line). The runs are independent and short:
# the walks that reach a state elsewhere are cut at that state's shot (look_cut) and played side by side, and each
# log must show the screenshot written in the state it names (shot_after).

# look_cut SOURCE SHOT LOOK: SOURCE's steps up to its shot step writing SHOT, which is made to write
# $out/look-LOOK.png instead, into $out/look-LOOK.txt; the walk's other shot steps are left out, so its own
# step's screenshots are not written over.
look_cut() {
    awk -v shot="$2" -v look="$out/look-$3.png" '
        /^shot / && index($2, shot) { print "shot " look; print "wait 2"; found = 1; exit }
        /^shot / { next }
        { print }
        END { exit found ? 0 : 1 }' "$1" >"$out/look-$3.txt" || fail "look $3" "$1 has no shot step for $2"
}

# look_frames SCRIPT: the frames a script's steps take, and a few more for the last shot to be written.
look_frames() {
    awk '/^wait /{f += $2} /^(tap|key) /{f += 2} /^drag /{f += $NF + 2} /^(press|release)( |$)/{f += 1} /^move /{f += $4}
         END{print f + 5}' "$1"
}

# look_run RUN FRAMES [GAME OPTIONS...]: plays $out/look-RUN.txt in the window for FRAMES frames from a first start
# of its own, into $out/look-RUN.log.
look_run() {
    local run=$1 frames=$2 data=$out/look-$1-data
    shift 2
    rm -rf "$data"
    game=(dotnet run --project src/App --no-build -- --data "$data")
    in_window "$out/look-$run.log" --script "$out/look-$run.txt" --frames "$frames" "$@"
}

# shot_after RUN LOOK PATTERN...: the log of RUN writes the screenshot look-LOOK.png after lines matching each
# PATTERN in turn; a pattern starting with "!" must not come between the last of those lines and the screenshot.
shot_after() {
    local run=$1 look=$2 log=$out/look-$1.log at=0 line pattern
    shift 2
    for pattern in "$@"; do
        [[ $pattern == !* ]] && continue
        line=$(sed -n "$((at + 1)),\$p" "$log" | grep -nE -m1 -- "$pattern" | cut -d: -f1 || true)
        [[ -n $line ]] || fail "look $look" "the run never logged '$pattern' before its screenshot" "$log"
        at=$((at + line))
    done
    # The game names the file by its full path.
    line=$(sed -n "$((at + 1)),\$p" "$log" | grep -nE -m1 -- "goes to (.*/)?$out/look-$look\.png\$" | cut -d: -f1 || true)
    [[ -n $line ]] || fail "look $look" "the screenshot was not taken after '$pattern'" "$log"
    for pattern in "$@"; do
        [[ $pattern == !* ]] || continue
        ! sed -n "$((at + 1)),$((at + line))p" "$log" | grep -qE -- "${pattern#!}" ||
            fail "look $look" "'${pattern#!}' came before the screenshot" "$log"
    done
    check_shot "look $look" "$log" "$out/look-$look.png"
}

rm -f "$out"/look-*.png
for run in start makeup nails; do sed "s#@OUT@#$out#g" ".ci/look-$run.txt" >"$out/look-$run.txt"; done
look_cut .ci/spa-walk.txt spa-3-cucumbers.png spa-mask
look_cut .ci/hair-salon.txt hair.png hair
look_cut .ci/clinic-walk.txt clinic.png clinic
look_cut .ci/contest-match.txt contest-group.png contest
# The intro walk has no shot steps: the run stops mid-line, as the intro's own step does, and its last frame is the look.
cp .ci/intro-walk.txt "$out/look-intro.txt"

# Three at a time, the longest first: the runner already plays other jobs beside this one, and eight windows at once
# would starve them all. The eight runs draw about 14000 frames in all, which is this step's weight for the runner:
# look_weight frames=14000
lanes=0
for run in hair contest makeup clinic spa-mask nails start intro; do
    if ((lanes >= 3)); then wait -n || true; lanes=$((lanes - 1)); fi
    if [[ $run == intro ]]; then
        look_run intro 560 --scene Intro --screenshot "$out/look-intro.png" >/dev/null 2>&1 &
    else
        look_run "$run" "$(look_frames "$out/look-$run.txt")" >/dev/null 2>&1 &
    fi
    lanes=$((lanes + 1))
done
wait || true

for run in start makeup nails spa-mask hair clinic contest intro; do
    log=$out/look-$run.log
    grep -q 'Stopped after' "$log" || fail "look $run" "the run did not play its frames" "$log"
    grep -q '\[Exception\]' "$log" && fail "look $run" "an exception was logged" "$log"
done
shot_after start choice 'LogEvent without the SDK: Character_Selection' '!EndLogEvent without the SDK: Character_Selection'
# The character choice opens over the map, so the map is entered before the choice ends and is shown once it has.
shot_after start map 'scene switch to Map done' 'EndLogEvent without the SDK: Character_Selection'
shot_after makeup makeup-open 'scene switch to Makeup done' 'look Eyeshadow_[0-9]+ kept' 'look Eyelash_[0-9]+ kept' 'look Lipstick_[0-9]+ kept'
shot_after spa-mask spa-mask 'scene switch to Spa done' 'the mask is on: cream over every point' '!treatment now Pimple'
shot_after nails nails 'new item nailsalon_Polish_' 'new item nailsalon_Polish_' 'new item nailsalon_Polish_' 'new item nailsalon_Polish_'
grep -q 'NailViewControl:close-up of finger 3' "$out/look-nails.log" || fail "look nails" "the tap on the middle nail opened no close-up" "$out/look-nails.log"
check_shot "look nails" "$out/look-nails.log" "$out/look-nails-closeup.png"
shot_after hair hair 'HairSalonRoleControl->SetHair: index' 'hair salon: HairDress pays' 'hair salon: HairColorAuto pays'
shot_after clinic clinic 'clinic: Perspective done' '!clinic: Thermometer done'
shot_after contest contest 'ContestStep : PlayDance' 'ContestSceneManager: group routine of team' '!ContestStep : SaveVideo'
log=$out/look-intro.log
grep -q 'scene switch to Intro done' "$log" || fail "look intro" "the intro was not entered" "$log"
grep -qF 'intro seen, entering the map' "$log" && fail "look intro" "the intro ended before its screenshot" "$log"
grep -qE "Screenshot written to (.*/)?$out/look-intro\.png$" "$log" || fail "look intro" "the intro's screenshot was not written" "$log"
check_shot "look intro" "$log" "$out/look-intro.png"
pass "look screenshots (Xvfb)" "$out/look-{choice,map,makeup-open,spa-mask,nails,nails-closeup,hair,clinic,contest,intro}.png"
