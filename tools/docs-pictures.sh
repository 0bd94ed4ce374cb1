#!/bin/bash
# Remakes the README's pictures in docs/ from the real window: each picture is a game state written as a save,
# played with xdotool where it needs a click, a drag or a resting pointer, and shot with ImageMagick.
#
#   tools/docs-pictures.sh                 every picture this script knows
#   tools/docs-pictures.sh keys notation   only those
#
# Needs xvfb-run, xdotool and ImageMagick; it starts its own X server. The game is built in Release first.
set -euo pipefail

root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
if [ -z "${DOCS_PICTURES_DISPLAY:-}" ]; then
    DOCS_PICTURES_DISPLAY=1 exec xvfb-run -a -s "-screen 0 1280x1024x24" "$0" "$@"
fi

work=$(mktemp -d)
trap 'stop_game; rm -rf "$work"' EXIT
game_dll="$root/src/DeepDelve/bin/Release/net10.0/DeepDelve.dll"
pid=""
window=""

# --- the game ---------------------------------------------------------------------------------------------

# A fresh data directory for a shot, where a player's is (~/.local/share/DeepDelve) under a home of its own, so
# that the settings show the folder as a player's would be.
data_dir() {
    rm -rf "${work:?}/$1"
    local dir="$work/$1/.local/share/DeepDelve"
    mkdir -p "$dir"
    echo "$dir"
}

# Starts the game on a data directory and waits until its window shows the game scene.
start_game() {
    local dir=$1; shift
    HOME=${dir%/.local/share/DeepDelve} dotnet "$game_dll" --data-dir "$dir" --size 540x960 --seed 1 "$@" >>"$work/game.out" 2>&1 &
    pid=$!
    window=""
    for _ in $(seq 100); do
        window=$(xdotool search --pid "$pid" --name DeepDelve 2>/dev/null | head -1 || true)
        [ -n "$window" ] && break
        sleep 0.1
    done
    if [ -z "$window" ]; then
        echo "docs-pictures: the game's window did not open (see $work/game.out)" >&2
        cat "$work/game.out" >&2
        exit 1
    fi
    sleep "${settle:-4}"
    if grep ' Error: ' "$dir/deepdelve.log" >&2; then
        echo "docs-pictures: the game logged an error on $dir; the picture would not show the state it was given" >&2
        exit 1
    fi
}

stop_game() {
    [ -z "$pid" ] && return 0
    kill "$pid" 2>/dev/null || true
    wait "$pid" 2>/dev/null || true
    pid=""
}

# Window coordinates are pixels of the 540x960 window: the canvas's units times 0.75, origin at the top left.
point() { xdotool mousemove --window "$window" "$1" "$2"; }
click() { point "$1" "$2"; xdotool mousedown 1; sleep 0.02; xdotool mouseup 1; sleep "${3:-0.3}"; }
drag() {
    point "$1" "$2"; xdotool mousedown 1
    local step
    for step in 1 2 3 4 5 6 7 8 9 10; do
        point $(( $1 + ($3 - $1) * step / 10 )) $(( $2 + ($4 - $2) * step / 10 )); sleep 0.03
    done
    sleep 0.1; xdotool mouseup 1; sleep "${5:-0.5}"
}
flick() {
    point "$1" "$2"; xdotool mousedown 1
    point $(( ($1 + $3) / 2 )) $(( ($2 + $4) / 2 )); sleep 0.02
    point "$3" "$4"; sleep 0.06; xdotool mouseup 1; sleep "$5"
}
press() { xdotool key --window "$window" "$1"; sleep "${2:-0.3}"; }
shot() { import -window "$window" "$work/$1.png"; }

# --- the states -------------------------------------------------------------------------------------------

lifetime_figures='"CountingSince": "2026-11-02T10:00:00Z", "GoldSpent": 2876000000000,
    "MinersBought": 1284, "Merges": 1139, "HighestLevel": 14, "HighestLevelReachedAt": "2026-12-20T18:30:00Z",
    "BoxesOpened": 212, "Spins": 37, "TrainsRun": 29, "SecondsPlayed": 151320, "SecondsAwayPaid": 432900'

# Writes a save from the fields given as JSON members (a save's missing fields take a new game's values) and
# the moment the game was last seen, so that no time away is paid unless a shot asks for it.
write_save() {
    local dir=$1 fields=$2 away_minutes=${3:-0}
    echo "{ $fields }" >"$dir/GameManager.json"
    printf '{"AppQuitTime":"%s"}' "$(date -u -d "-$away_minutes minutes" '+%Y/%m/%d %H:%M:%S')" >"$dir/preferences.json"
}

# Writes the statistics and display choices: a long-played game's figures (so that no achievement a shot's first
# minute reaches pops up a toast over it), with the fields given added.
write_extras() { echo "{ $lifetime_figures, \"GoldEarned\": ${gold_earned:-51234000000000}${2:+, $2} }" >"$1/Extras.json"; }

tutorial_over='"Istutorial": true, "TutorialIndex": 9999, "bEndSpinTutorial": true, "bEndTrainTutorial": true'
empty_board='"MinerPos": [0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0]'

# The board of the README's first picture: levels 3 to 14, the 12 and the 14 at work in the mine.
busy_board() {
    write_save "$1" "$tutorial_over, \"totalMoney\": 48311000000, \"minerNumber\": 8, \"MaxMergetNumber\": 14,
        \"MinerPos\": [12, 9, 9, 14, 7, 11, 5, 12, 3, 8, 0, 6],
        \"MinerPosMap\": [true, false, false, true, false, false, false, false, false, false, false, false],
        \"MinerMapVector\": [{\"x\": -170, \"y\": 100, \"z\": 0}, {}, {}, {\"x\": 150, \"y\": 95, \"z\": 0}, {}, {}, {}, {}, {}, {}, {}, {}]
        ${2:+, $2}" "${3:-0}"
    write_extras "$1"
}

# --- the pictures -----------------------------------------------------------------------------------------

# Places in the 540x960 window.
buy_button="300 910"; next_level="483 918"; gear="497 32"; book="433 32"; wheel_icon="52 102"; train_icon="140 102"
settings_keys="52 37"; settings_statistics="197 832"; settings_import="417 832"
slot_x=(0 78 205 333 460 78 205 333 460 78 205 333 460)
slot_y=(0 575 575 575 575 695 695 695 695 815 815 815 815)
slot() { echo "${slot_x[$1]} ${slot_y[$1]}"; }
away_pointer() { point 270 300; }

# Puts the shots side by side, in the order given, as docs/NAME.png; "gap" between two names leaves a dark strip
# ("gap" is 24 pixels wide, "gap18" 18).
side_by_side() {
    local name=$1; shift
    local parts=() part
    for part in "$@"; do
        case $part in
            gap) parts+=(-size 24x960 xc:'#1d100a') ;;
            gap18) parts+=(-size 18x960 xc:'#1d100a') ;;
            *) parts+=("$work/$part.png") ;;
        esac
    done
    convert "${parts[@]}" +append "$root/docs/$name.png"
}

# Shrinks a shot to a fraction of the window, for pictures that put more windows in a row than fit.
shrink() { convert "$work/$1.png" -resize "$2" "$work/$1.png"; }

# A board of one of each kind of level, the ones a new-miner popup and the collection show.
levels_board() {
    write_save "$1" "$tutorial_over, \"totalMoney\": 48311000000, \"minerNumber\": 4, \"MaxMergetNumber\": 12,
        \"MinerPos\": [3, 5, 7, 9, 11, 12, 12, 0, 0, 0, 0, 0], \"TotalGetMinerCount\": [3, 2, 4, 1, 3, 1, 2, 1, 1, 1, 1, 2]
        ${2:+, $2}" "${3:-0}"
    write_extras "$1"
}

# A small board a player has after a few minutes: the 5 at work.
small_board() {
    write_save "$1" "$tutorial_over, \"totalMoney\": 98973, \"minerNumber\": 4, \"MaxMergetNumber\": 12,
        \"MinerPos\": [3, 3, 0, 5, 7, 0, 0, 0, 12, 0, 0, 0],
        \"MinerPosMap\": [false, false, false, true, false, false, false, false, false, false, false, false],
        \"MinerMapVector\": [{}, {}, {}, {\"x\": -20, \"y\": 160, \"z\": 0}, {}, {}, {}, {}, {}, {}, {}, {}]
        ${2:+, $2}" "${3:-0}"
    write_extras "$1"
}

picture_notation() {
    local notation dir
    for notation in Letters Scientific Engineering; do
        dir=$(data_dir "notation-$notation")
        busy_board "$dir"
        write_extras "$dir" "\"Notation\": \"$notation\""
        start_game "$dir" --lang en
        shot "notation-$notation"
        stop_game
    done
    side_by_side notation notation-Letters notation-Scientific notation-Engineering
}

picture_statistics() {
    local lang dir
    for lang in en ja; do
        dir=$(data_dir "statistics-$lang")
        busy_board "$dir"
        start_game "$dir" --lang "$lang"
        click $gear 1
        shot "settings-$lang"
        click $settings_statistics 1
        shot "statistics-$lang"
        stop_game
    done
    side_by_side statistics settings-en statistics-en statistics-ja
}

picture_keys() {
    local lang dir
    for lang in en vi; do
        dir=$(data_dir "keys-$lang")
        busy_board "$dir"
        start_game "$dir" --lang "$lang"
        click $gear 1
        click $settings_keys 1
        shot "keys-$lang"
        stop_game
        shrink "keys-$lang" 360x640
    done
    dir=$(data_dir keys-note)
    small_board "$dir"
    start_game "$dir" --lang en
    point $buy_button
    sleep 2
    shot keys-note
    stop_game
    shrink keys-note 360x640
    convert "$work/keys-en.png" "$work/keys-vi.png" "$work/keys-note.png" +append "$root/docs/keys.png"
}

# Buying two miners, merging them (the new-miner popup, its coins flying), one at work in the mine, and a miner
# called home and carried onto the trash can.
picture_playthrough() {
    local dir step
    dir=$(data_dir playthrough)
    write_save "$dir" "$tutorial_over, $empty_board"
    start_game "$dir" --lang en
    click $buy_button 0.4
    click $buy_button 0.3
    away_pointer
    sleep 1.5
    shot playthrough-bought
    drag $(slot 2) $(slot 1) 0.8
    shot playthrough-merged
    click 270 735 1
    drag $(slot 1) 200 330 2.2
    shot playthrough-mining
    click $(slot 1) 1
    point $(slot 1)
    xdotool mousedown 1
    for step in 1 2 3 4 5 6 7 8; do point $(( 78 - 30 * step / 8 )) $(( 575 + 300 * step / 8 )); sleep 0.05; done
    sleep 0.5
    shot playthrough-trashing
    xdotool mouseup 1
    stop_game
    for step in bought merged mining trashing; do shrink "playthrough-$step" 270x480; done
    side_by_side playthrough playthrough-bought playthrough-merged playthrough-mining playthrough-trashing
}

picture_hover_note() {
    local dir
    dir=$(data_dir hover-en)
    write_save "$dir" "$tutorial_over, \"totalMoney\": 3, \"MaxMergetNumber\": 4, \"MinerPos\": [4, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0]"
    start_game "$dir" --lang en
    point $next_level
    sleep 2
    shot hover-en
    stop_game
    dir=$(data_dir hover-ko)
    write_save "$dir" "$tutorial_over, \"totalMoney\": 3, \"MaxMergetNumber\": 4, \"MinerPos\": [4, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0]"
    start_game "$dir" --lang ko
    point $buy_button
    sleep 2
    shot hover-ko
    stop_game
    convert "$work/hover-en.png" "$work/hover-ko.png" -crop 540x300+0+660 +repage -append "$root/docs/hover-note.png"
}

# The settings with Export and Import, and the panel that asks before the newest export replaces the game.
picture_carry() {
    local dir
    dir=$(data_dir carry-settings)
    small_board "$dir"
    start_game "$dir" --lang en
    click $gear 1
    shot carry-settings
    stop_game
    dir=$(data_dir carry-import)
    small_board "$dir"
    mkdir -p "$dir/exports"
    write_save "$dir/exports" "$tutorial_over, \"totalMoney\": 98765000, \"MaxMergetNumber\": 14,
        \"MinerPos\": [14, 12, 9, 0, 0, 0, 0, 0, 0, 0, 0, 0]"
    mv "$dir/exports/GameManager.json" "$dir/exports/DeepDelve-2026-12-22-194510.json"
    rm "$dir/exports/preferences.json"
    start_game "$dir" --lang en
    click $gear 1
    click $settings_import 1
    shot carry-import
    stop_game
    side_by_side carry carry-settings carry-import
}

picture_time_reward() {
    local dir
    dir=$(data_dir time-reward)
    busy_board "$dir" "" 100
    settle=8 start_game "$dir" --lang en
    shot time-reward
    stop_game
    cp "$work/time-reward.png" "$root/docs/time-reward.png"
}

# The welcome back after 3 h 12 min (more than a reward pays for), after 45 min, and after 5 h 30 min in Korean.
picture_away_report() {
    local shot_name lang minutes dir
    for shot_name in en-192 en-45 ko-330; do
        lang=${shot_name%-*}; minutes=${shot_name#*-}
        dir=$(data_dir "away-$shot_name")
        small_board "$dir" "" "$minutes"
        settle=8 start_game "$dir" --lang "$lang"
        shot "away-$shot_name"
        stop_game
    done
    side_by_side away-report away-en-192 away-en-45 away-ko-330
}

# M, then N, with the sound effects off before.
picture_switch_note() {
    local dir
    dir=$(data_dir switch-note)
    small_board "$dir" '"Fx": false'
    start_game "$dir" --lang en
    away_pointer
    press m 0.4
    shot switch-music
    sleep 2
    press n 0.4
    shot switch-sound
    stop_game
    side_by_side switch-note switch-music switch-sound
}

picture_spin_no_video() {
    local dir
    dir=$(data_dir spin-no-video)
    small_board "$dir"
    start_game "$dir" --lang en --ads off
    click $wheel_icon 1
    point 270 748
    sleep 2
    shot spin-no-video
    stop_game
    cp "$work/spin-no-video.png" "$root/docs/spin-no-video.png"
}

# Two miners of level 12 merged into the first 13 (its popup), and the card of level 11 in the collection.
picture_level_info() {
    local dir
    dir=$(data_dir level-popup)
    levels_board "$dir"
    start_game "$dir" --lang en
    drag $(slot 6) $(slot 7) 1.5
    away_pointer
    sleep 1
    shot level-popup
    stop_game
    dir=$(data_dir level-card)
    levels_board "$dir"
    start_game "$dir" --lang en
    click $book 1
    click 380 286 1
    away_pointer
    sleep 0.5
    shot level-card
    stop_game
    side_by_side level-info level-popup gap level-card
}

# The reduced-motion switch on; the time reward taken, its coins flying; the same with reduced motion.
picture_reduced_motion() {
    local dir motion
    dir=$(data_dir motion-settings)
    busy_board "$dir"
    write_extras "$dir" '"ReducedMotion": true'
    start_game "$dir" --lang en
    click $gear 1
    shot motion-settings
    stop_game
    for motion in false true; do
        dir=$(data_dir "motion-$motion")
        busy_board "$dir" "" 30
        write_extras "$dir" "\"ReducedMotion\": $motion"
        start_game "$dir" --lang en --ads off
        click 169 676 0.35
        shot "motion-$motion"
        stop_game
    done
    side_by_side reduced-motion motion-settings motion-false motion-true
}

picture_spin() {
    local dir
    dir=$(data_dir spin)
    busy_board "$dir"
    start_game "$dir" --lang en --ads instant
    click $wheel_icon 1
    click 270 748 0.2
    away_pointer
    sleep 9
    shot spin
    stop_game
    cp "$work/spin.png" "$root/docs/spin.png"
}

picture_train() {
    local dir
    dir=$(data_dir train)
    busy_board "$dir" '"GoldRushTime": 0'
    start_game "$dir" --lang en --ads instant
    click $train_icon 1
    click 270 694 0.2
    away_pointer
    sleep 2.3
    shot train
    stop_game
    cp "$work/train.png" "$root/docs/train.png"
}

# Miners of every family, the first six at work in the mine; slot 12 free for a random box to drop on.
families_board() {
    write_save "$1" "$tutorial_over, \"totalMoney\": 965250000000000000000, \"minerNumber\": 4, \"MaxMergetNumber\": 58,
        \"MinerPos\": [14, 23, 31, 38, 47, 56, 9, 19, 27, 35, 44, 0],
        \"MinerPosMap\": [true, true, true, true, true, true, false, false, false, false, false, false],
        \"MinerMapVector\": [{\"x\": -250, \"y\": 300, \"z\": 0}, {\"x\": -40, \"y\": 310, \"z\": 0}, {\"x\": 190, \"y\": 300, \"z\": 0},
            {\"x\": -170, \"y\": 150, \"z\": 0}, {\"x\": 50, \"y\": 160, \"z\": 0}, {\"x\": 260, \"y\": 150, \"z\": 0},
            {}, {}, {}, {}, {}, {}]
        ${2:+, $2}" "${3:-0}"
    gold_earned=1e30 write_extras "$1"
}

# Six miners at work, then the same with the speed-up. It is taken from the box of the tutorial's speed-up step,
# the one box whose reward is known; the tutorial's last steps (the gold box, raising the buy level) are played
# through so that no dim covers the mine, well inside the speed-up's minute.
picture_glow() {
    local dir
    dir=$(data_dir glow-plain)
    families_board "$dir"
    start_game "$dir" --lang en
    shot glow-plain
    stop_game
    dir=$(data_dir glow-boost)
    families_board "$dir" "\"Istutorial\": false, \"TutorialIndex\": 5"
    start_game "$dir" --lang en --ads instant
    click $(slot 12) 1
    click 285 662 1
    click 270 688 1.5
    click $(slot 12) 1
    click 375 660 1.5
    click 270 688 1
    click $next_level 1
    away_pointer
    sleep 1
    shot glow-boost
    stop_game
    side_by_side glow glow-plain glow-boost
}

# Pairs merged one after the other while the coins of the time reward fly to the counter. A burst lasts a few
# frames, so the drags are flicks and each shot follows its release closely.
picture_bursts() {
    local dir
    dir=$(data_dir bursts)
    families_board "$dir" '"MinerPos": [14, 23, 31, 38, 47, 56, 9, 9, 27, 27, 44, 44]' 30
    start_game "$dir" --lang en --ads off
    click 169 676 0.05
    flick $(slot 7) $(slot 8) 0.2
    shot bursts-first
    flick $(slot 11) $(slot 12) 0.25
    flick $(slot 9) $(slot 10) 0.3
    shot bursts-last
    stop_game
    side_by_side bursts bursts-first bursts-last
}

# Half the achievements earned: two of them before the count began (a star), the others on their days. Given
# fewer than a hundred miners bought, the hundredth is still to come.
half_earned() {
    local id earned="" bought_100=bought_100
    [ "${1:-512}" -lt 100 ] && bought_100=""
    for id in level_10 merges_100 merges_1000 bought_10 $bought_100 gold_1e6 gold_1e9 gold_1e12 boxes_1 boxes_10 \
        spins_1 spins_10 trains_1 away_hours_1; do
        earned+="{\"Id\": \"$id\", \"EarnedAt\": \"2026-12-1$(( ${#earned} % 10 ))T20:00:00Z\"}, "
    done
    echo "{ \"CountingSince\": \"2026-12-01T10:00:00Z\", \"AchievementsSince\": \"2026-12-01T10:00:00Z\",
        \"GoldEarned\": 5100000000000, \"MinersBought\": ${1:-512}, \"Merges\": 1480, \"HighestLevel\": 12,
        \"BoxesOpened\": 41, \"Spins\": 23, \"TrainsRun\": 6, \"SecondsAwayPaid\": 9000,
        \"EarnedAchievements\": [$earned{\"Id\": \"level_5\", \"EarnedAt\": null}, {\"Id\": \"merges_10\", \"EarnedAt\": null}] }"
}

# The next goal over the board, and the toast of the hundredth miner bought.
picture_goals() {
    local lang dir
    for lang in en ko; do
        dir=$(data_dir "goals-$lang")
        small_board "$dir"
        half_earned 99 >"$dir/Extras.json"
        start_game "$dir" --lang "$lang"
        away_pointer
        press b 0.8
        shot "goals-$lang"
        stop_game
    done
    side_by_side goals goals-en goals-ko
}

# The achievements, half earned, with the card of 10,000 merges.
picture_achievements() {
    local lang dir
    for lang in en ko; do
        dir=$(data_dir "achievements-$lang")
        small_board "$dir"
        half_earned >"$dir/Extras.json"
        start_game "$dir" --lang "$lang"
        click 367 32 1
        click 108 380 0.5
        away_pointer
        sleep 0.5
        shot "achievements-$lang"
        stop_game
    done
    side_by_side achievements achievements-en achievements-ko
}

# The busy board with the wheel's x3 running.
picture_board() {
    local dir
    dir=$(data_dir board)
    busy_board "$dir" '"minerNumber": 6, "isSpin": false, "SpinTime": 120, "AdsGoldPower": 3'
    start_game "$dir" --lang en
    away_pointer
    shot board
    stop_game
    cp "$work/board.png" "$root/docs/board.png"
}

picture_collection() {
    local dir
    dir=$(data_dir collection)
    busy_board "$dir"
    start_game "$dir" --lang en
    click $book 1
    away_pointer
    sleep 0.5
    shot collection
    stop_game
    cp "$work/collection.png" "$root/docs/collection.png"
}

# The counter's amount in full, the new-miner reward's (two 22s merged into the first 23), and the letters' line
# of the settings in Vietnamese.
picture_full_number() {
    local dir
    dir=$(data_dir full-counter)
    busy_board "$dir"
    start_game "$dir" --lang en
    point 200 32
    sleep 2
    shot full-counter
    stop_game
    dir=$(data_dir full-reward)
    busy_board "$dir" '"MaxMergetNumber": 22, "MinerPos": [12, 11, 22, 22, 14, 13, 0, 0, 0, 0, 0, 0],
        "MinerPosMap": [false, false, false, false, false, false, false, false, false, false, false, false]'
    start_game "$dir" --lang en
    drag $(slot 3) $(slot 4) 1.5
    point 270 660
    sleep 2
    shot full-reward
    stop_game
    dir=$(data_dir full-legend)
    busy_board "$dir"
    start_game "$dir" --lang vi
    click $gear 1
    away_pointer
    sleep 0.5
    shot full-legend
    stop_game
    side_by_side full-number full-counter gap18 full-reward gap18 full-legend
}

# Ten miner boxes from the time reward and the Open all button; the same board after one press of O.
picture_open_all() {
    local dir
    dir=$(data_dir open-all)
    busy_board "$dir" '"MinerPos": [12, 11, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
        "MinerPosMap": [false, false, false, false, false, false, false, false, false, false, false, false]' 30
    start_game "$dir" --lang en --ads off
    click 169 676 2
    away_pointer
    shot open-all-boxes
    press o 1.5
    shot open-all-opened
    stop_game
    side_by_side open-all open-all-boxes gap open-all-opened
}

[ "${BASH_SOURCE[0]}" != "$0" ] && return 0

# --- main -------------------------------------------------------------------------------------------------

all_pictures=(notation statistics keys playthrough hover-note carry time-reward away-report switch-note spin-no-video
    level-info reduced-motion spin train glow bursts goals achievements board collection full-number open-all)
dotnet build "$root/src/DeepDelve" -c Release -v quiet -nologo >/dev/null
for name in "${@:-${all_pictures[@]}}"; do
    echo "docs/$name.png"
    "picture_${name//-/_}"
done
