#!/bin/bash
# Takes the README's pictures in docs/ from the real window: each picture starts from a game state written as a
# save, is played with xdotool where it needs a click, a key, a drag or a resting pointer, and is shot with
# ImageMagick, whose shots are then put side by side as the README shows them.
#
#   tools/docs-pictures.sh                 every picture this script knows
#   tools/docs-pictures.sh keys notation   only those
#
# Needs Xvfb, xdotool and ImageMagick; it starts an X server of its own. The game is built in Release first.
# The level sheet (docs/levels.png) is drawn by tools/ArtSheet instead.
set -euo pipefail

root=$(cd "$(dirname "$0")/.." && pwd)
work=$(mktemp -d)
trap 'stop_game; stop_x_server; rm -rf "$work"' EXIT
game_dll="$root/src/DeepDelve/bin/Release/net10.0/DeepDelve.dll"
pid=""
window=""
x_server=""

# --- the X server and the game ----------------------------------------------------------------------------

# An X server of its own on a display number it picks itself, so that no other window (nor another run of this
# script) shares it.
start_x_server() {
    Xvfb -displayfd 3 -screen 0 1280x1024x24 -nolisten tcp 3>"$work/display" 2>"$work/xvfb.out" &
    x_server=$!
    for _ in $(seq 100); do
        [ -s "$work/display" ] && break
        sleep 0.05
    done
    if [ ! -s "$work/display" ]; then
        echo "docs-pictures: Xvfb did not start" >&2
        cat "$work/xvfb.out" >&2
        exit 1
    fi
    export DISPLAY=":$(head -1 "$work/display")"
}

stop_x_server() {
    [ -z "$x_server" ] && return 0
    kill "$x_server" 2>/dev/null || true
    wait "$x_server" 2>/dev/null || true
    x_server=""
}

# A fresh data directory for a shot, where a player's is (~/.local/share/DeepDelve) under a home of its own, so
# that the settings show the folder as a player's would be.
data_dir() {
    rm -rf "${work:?}/$1"
    local dir="$work/$1/.local/share/DeepDelve"
    mkdir -p "$dir"
    echo "$dir"
}

# Starts the game on a data directory and waits until its window shows the game scene. A start that logs an
# error (a save it could not read, say) stops the script: the picture would not show the state it was given.
start_game() {
    local dir=$1; shift
    HOME=${dir%/.local/share/DeepDelve} dotnet "$game_dll" --data-dir "$dir" --size 540x960 --seed 1 "$@" \
        >>"$work/game.out" 2>&1 &
    pid=$!
    window=""
    for _ in $(seq 100); do
        window=$(xdotool search --pid "$pid" --name DeepDelve 2>/dev/null | head -1 || true)
        [ -n "$window" ] && break
        sleep 0.1
    done
    [ -n "$window" ] || fail "the game's window did not open"
    sleep "${settle:-4}"
    if grep ' Error: ' "$dir/deepdelve.log" >&2; then fail "the game logged an error on $dir"; fi
}

stop_game() {
    [ -z "$pid" ] && return 0
    kill "$pid" 2>/dev/null || true
    wait "$pid" 2>/dev/null || true
    pid=""
}

fail() {
    echo "docs-pictures: $1 (the game's output follows)" >&2
    cat "$work/game.out" >&2
    exit 1
}

# Window coordinates are pixels of the 540x960 window: the canvas's units times 0.75, origin at the top left.
point() { xdotool mousemove --window "$window" "$1" "$2"; }
click() { point "$1" "$2"; xdotool mousedown 1; sleep 0.02; xdotool mouseup 1; sleep "${3:-0.3}"; }
press() { xdotool key --window "$window" "$1"; sleep "${2:-0.3}"; }

# A drag at a player's pace, and a flick: the quickest drag the board still takes.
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

shot() {
    kill -0 "$pid" 2>/dev/null || fail "the game stopped before the shot $1"
    import -window "$window" "$work/$1.png"
}

# --- the states -------------------------------------------------------------------------------------------

# Writes a save from the fields given as JSON members (a save's missing fields take a new game's values) and
# the moment the game was last seen, so that no time away is paid unless a shot asks for it.
write_save() {
    local dir=$1 fields=$2 away_minutes=${3:-0}
    echo "{ $fields }" >"$dir/GameManager.json"
    printf '{"AppQuitTime":"%s"}' "$(date -u -d "-$away_minutes minutes" '+%Y/%m/%d %H:%M:%S')" >"$dir/preferences.json"
}

lifetime_figures='"CountingSince": "2026-11-02T10:00:00Z", "GoldSpent": 2876000000000,
    "MinersBought": 1284, "Merges": 1139, "HighestLevel": 14, "HighestLevelReachedAt": "2026-12-20T18:30:00Z",
    "BoxesOpened": 212, "Spins": 37, "TrainsRun": 29, "SecondsPlayed": 151320, "SecondsAwayPaid": 432900'

# Writes the statistics and display choices: a long-played game's figures (so that no achievement a shot's first
# minute reaches pops up a toast over it), with the fields given added.
write_extras() { echo "{ $lifetime_figures, \"GoldEarned\": ${gold_earned:-51234000000000}${2:+, $2} }" >"$1/Extras.json"; }

tutorial_over='"Istutorial": true, "TutorialIndex": 9999, "bEndSpinTutorial": true, "bEndTrainTutorial": true'
nobody_at_work='"MinerPosMap": [false, false, false, false, false, false, false, false, false, false, false, false]'

# Each board takes more fields (which win over its own) and the minutes away.

# The board of the README's first picture: levels 3 to 14, the 12 and the 14 at work in the mine.
busy_board() {
    write_save "$1" "$tutorial_over, \"totalMoney\": 48311000000, \"minerNumber\": 8, \"MaxMergetNumber\": 14,
        \"MinerPos\": [12, 9, 9, 14, 7, 11, 5, 12, 3, 8, 0, 6],
        \"MinerPosMap\": [true, false, false, true, false, false, false, false, false, false, false, false],
        \"MinerMapVector\": [{\"x\": -170, \"y\": 100, \"z\": 0}, {}, {}, {\"x\": 150, \"y\": 95, \"z\": 0},
            {}, {}, {}, {}, {}, {}, {}, {}]
        ${2:+, $2}" "${3:-0}"
    write_extras "$1"
}

# A board a player has after a few minutes: the 5 at work.
small_board() {
    write_save "$1" "$tutorial_over, \"totalMoney\": 98973, \"minerNumber\": 4, \"MaxMergetNumber\": 12,
        \"MinerPos\": [3, 3, 0, 5, 7, 0, 0, 0, 12, 0, 0, 0],
        \"MinerPosMap\": [false, false, false, true, false, false, false, false, false, false, false, false],
        \"MinerMapVector\": [{}, {}, {}, {\"x\": -20, \"y\": 160, \"z\": 0}, {}, {}, {}, {}, {}, {}, {}, {}]
        ${2:+, $2}" "${3:-0}"
    write_extras "$1"
}

# Levels 3 to 12, two 12s side by side for the first 13's popup; the collection holds 1 to 12.
levels_board() {
    write_save "$1" "$tutorial_over, \"totalMoney\": 48311000000, \"minerNumber\": 4, \"MaxMergetNumber\": 12,
        \"MinerPos\": [3, 5, 7, 9, 11, 12, 12, 0, 0, 0, 0, 0]
        ${2:+, $2}" "${3:-0}"
    write_extras "$1"
}

# A first quarter of an hour: a few low miners, forty gold, the wheel's x3 running and the next buy level locked.
early_board() {
    write_save "$1" "$tutorial_over, \"totalMoney\": 40, \"MaxMergetNumber\": 4,
        \"MinerPos\": [3, 3, 2, 0, 4, 1, 0, 1, 0, 0, 0, 0], \"isSpin\": false, \"SpinTime\": 175, \"AdsGoldPower\": 3
        ${2:+, $2}" "${3:-0}"
    write_extras "$1"
}

# A new game's start: nothing on the board but one miner of level 4, three gold, the next buy level locked.
poor_board() {
    write_save "$1" "$tutorial_over, \"totalMoney\": 3, \"MaxMergetNumber\": 4,
        \"MinerPos\": [4, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0]
        ${2:+, $2}" "${3:-0}"
}

# Miners of every family, the first six at work in the mine; slot 12 free for a box to drop on.
families_board() {
    write_save "$1" "$tutorial_over, \"totalMoney\": 965250000000000000000, \"minerNumber\": 4, \"MaxMergetNumber\": 58,
        \"MinerPos\": [14, 23, 31, 38, 47, 56, 9, 19, 27, 35, 44, 0],
        \"MinerPosMap\": [true, true, true, true, true, true, false, false, false, false, false, false],
        \"MinerMapVector\": [{\"x\": -250, \"y\": 300, \"z\": 0}, {\"x\": -40, \"y\": 310, \"z\": 0},
            {\"x\": 190, \"y\": 300, \"z\": 0}, {\"x\": -170, \"y\": 150, \"z\": 0}, {\"x\": 50, \"y\": 160, \"z\": 0},
            {\"x\": 260, \"y\": 150, \"z\": 0}, {}, {}, {}, {}, {}, {}]
        ${2:+, $2}" "${3:-0}"
    gold_earned=1e30 write_extras "$1"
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

# --- places in the 540x960 window -------------------------------------------------------------------------

counter="200 32"; trophy="367 32"; book="433 32"; gear="497 32"; wheel_icon="52 102"; train_icon="140 102"
buy_button="300 910"; next_level="483 918"
settings_keys="52 37"; settings_statistics="197 832"; settings_import="417 832"
panel_button="270 748"; train_video="270 694"; popup_ok="270 735"; popup_reward="270 660"; reward_ok="270 688"
away_get="169 676"; box_speed_up="285 662"; box_gold_x3="375 660"
collection_level_11="380 286"; achievement_merges_10000="108 380"
slot_x=(0 78 205 333 460 78 205 333 460 78 205 333 460)
slot_y=(0 575 575 575 575 695 695 695 695 815 815 815 815)
slot() { echo "${slot_x[$1]} ${slot_y[$1]}"; }
away_pointer() { point 270 300; }

# --- putting shots together -------------------------------------------------------------------------------

# Puts the shots side by side, in the order given, as docs/NAME.png; "gap" between two names leaves a dark strip
# 24 pixels wide, "gap18" one of 18.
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

# Shrinks a shot, for pictures that put more windows in a row than fit.
shrink() { convert "$work/$1.png" -resize "$2" "$work/$1.png"; }

# One window's shot: a fresh data directory holding the board given, the game's options, then the function that
# plays up to the moment of the shot.
take() {
    local name=$1 board=$2 options=$3 play=$4 dir
    dir=$(data_dir "$name")
    $board "$dir"
    # the options split into words on purpose
    start_game "$dir" $options
    $play
    shot "$name"
    stop_game
}

# --- moves several pictures make --------------------------------------------------------------------------

no_play() { :; }
open_settings() { click $gear 1; }
rest_on_buy() { point $buy_button; sleep 2; }
point_at_spin() { click $wheel_icon 1; point $panel_button; sleep 2; }
take_away_reward() { click $away_get 0.35; }

# --- the pictures -----------------------------------------------------------------------------------------

picture_board() {
    board_with_x3() { busy_board "$1" '"minerNumber": 6, "isSpin": false, "SpinTime": 120, "AdsGoldPower": 3'; }
    take board board_with_x3 "--lang en" away_pointer
    side_by_side board board
}

# A new game's merge step: two miners bought, the hand carrying one onto the other.
picture_tutorial() {
    new_game() { :; }
    buy_two() {
        click $buy_button 0.5
        click $buy_button 1
        point 300 700
        sleep 1.2
    }
    local lang
    for lang in en ko ja zh-TW zh-CN vi; do
        take "tutorial-$lang" new_game "--lang $lang" buy_two
        side_by_side "tutorial-$lang" "tutorial-$lang"
    done
}

# Buying two miners, merging them (the new-miner popup, its coins flying), one at work in the mine, and a miner
# called home and carried onto the trash can.
picture_playthrough() {
    local dir step
    dir=$(data_dir playthrough)
    write_save "$dir" "$tutorial_over, \"MinerPos\": [0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0]"
    start_game "$dir" --lang en
    click $buy_button 0.4
    click $buy_button 0.3
    away_pointer
    sleep 1.5
    shot playthrough-bought
    drag $(slot 2) $(slot 1) 0.8
    shot playthrough-merged
    click $popup_ok 1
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

picture_collection() {
    open_collection() { click $book 1; away_pointer; sleep 0.5; }
    take collection busy_board "--lang en" open_collection
    side_by_side collection collection
}

# Two miners of level 12 merged into the first 13 (its popup), and the card of level 11 in the collection.
picture_level_info() {
    merge_12s() { drag $(slot 6) $(slot 7) 1.5; away_pointer; sleep 1; }
    open_card() { click $book 1; click $collection_level_11 1; away_pointer; sleep 0.5; }
    take level-popup levels_board "--lang en" merge_12s
    take level-card levels_board "--lang en" open_card
    side_by_side level-info level-popup gap level-card
}

# The settings in the six languages, in two rows of three.
picture_settings() {
    local lang
    for lang in ko en ja zh-TW zh-CN vi; do
        take "settings-$lang" small_board "--lang $lang" open_settings
        shrink "settings-$lang" 270x480
    done
    convert \( "$work/settings-ko.png" "$work/settings-en.png" "$work/settings-ja.png" +append \) \
        \( "$work/settings-zh-TW.png" "$work/settings-zh-CN.png" "$work/settings-vi.png" +append \) \
        -append "$root/docs/settings.png"
}

# The keys list in English and Vietnamese, and the note of the buy button under a resting mouse.
picture_keys() {
    open_keys() { click $gear 1; click $settings_keys 1; }
    take keys-en busy_board "--lang en" open_keys
    take keys-vi busy_board "--lang vi" open_keys
    take keys-note small_board "--lang en" rest_on_buy
    local part
    for part in en vi note; do shrink "keys-$part" 360x640; done
    side_by_side keys keys-en keys-vi keys-note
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

# Export and Import in the settings, and the panel that asks before the newest export replaces the game.
picture_carry() {
    with_export() {
        small_board "$1"
        mkdir -p "$1/exports"
        write_save "$1/exports" "$tutorial_over, \"totalMoney\": 98765000, \"MaxMergetNumber\": 14,
            \"MinerPos\": [14, 12, 9, 0, 0, 0, 0, 0, 0, 0, 0, 0]"
        mv "$1/exports/GameManager.json" "$1/exports/DeepDelve-2026-12-22-194510.json"
        rm "$1/exports/preferences.json"
    }
    ask_import() { click $gear 1; click $settings_import 1; }
    take carry-settings small_board "--lang en" open_settings
    take carry-import with_export "--lang en" ask_import
    side_by_side carry carry-settings carry-import
}

# The locked arrow's note and the buy button's without gold enough, the reason above the keys, in English and
# Korean: the bottom of the window, one above the other.
picture_hover_note() {
    rest_on_arrow() { point $next_level; sleep 2; }
    take hover-en poor_board "--lang en" rest_on_arrow
    take hover-ko poor_board "--lang ko" rest_on_buy
    convert "$work/hover-en.png" "$work/hover-ko.png" -crop 540x300+0+660 +repage -append "$root/docs/hover-note.png"
}

# A press in vain on the buy button and on the locked arrow, shot before the pointer's resting note takes the
# place of the reason, and the cooling wheel's spin button pointed at.
picture_hints() {
    press_buy() { click $buy_button 0.2; }
    press_arrow() { click $next_level 0.2; }
    take hints-buy early_board "--lang en" press_buy
    take hints-arrow early_board "--lang en" press_arrow
    take hints-wheel early_board "--lang en" point_at_spin
    side_by_side hints hints-buy hints-arrow hints-wheel
}

picture_spin() {
    spin_once() { click $wheel_icon 1; click $panel_button 0.2; away_pointer; sleep 9; }
    take spin busy_board "--lang en --ads instant" spin_once
    side_by_side spin spin
}

picture_spin_no_video() {
    take spin-no-video small_board "--lang en --ads off" point_at_spin
    side_by_side spin-no-video spin-no-video
}

picture_time_reward() {
    away_100_min() { busy_board "$1" "" 100; }
    settle=8 take time-reward away_100_min "--lang en" no_play
    side_by_side time-reward time-reward
}

# Ten miner boxes from the time reward and the Open all button; the same board after one press of O.
picture_open_all() {
    local dir
    dir=$(data_dir open-all)
    busy_board "$dir" "\"MinerPos\": [12, 11, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0], $nobody_at_work" 30
    start_game "$dir" --lang en --ads off
    click $away_get 2
    away_pointer
    shot open-all-boxes
    press o 1.5
    shot open-all-opened
    stop_game
    side_by_side open-all open-all-boxes gap open-all-opened
}

picture_train() {
    run_train() { click $train_icon 1; click $train_video 0.2; away_pointer; sleep 2.3; }
    train_ready() { busy_board "$1" '"GoldRushTime": 0'; }
    take train train_ready "--lang en --ads instant" run_train
    side_by_side train train
}

# Six miners at work, then the same with the speed-up. It is taken from the box of the tutorial's speed-up step,
# the one box whose reward is known; the tutorial's last steps (the gold box, raising the buy level) are played
# through so that no dim covers the mine, well inside the speed-up's minute.
picture_glow() {
    at_speed_up_step() { families_board "$1" '"Istutorial": false, "TutorialIndex": 5'; }
    take_speed_up() {
        click $(slot 12) 1
        click $box_speed_up 1
        click $reward_ok 1.5
        click $(slot 12) 1
        click $box_gold_x3 1.5
        click $reward_ok 1
        click $next_level 1
        away_pointer
        sleep 1
    }
    take glow-plain families_board "--lang en" no_play
    take glow-boost at_speed_up_step "--lang en --ads instant" take_speed_up
    side_by_side glow glow-plain glow-boost
}

# Pairs merged one after the other while the coins of the time reward fly to the counter. A burst lasts a few
# frames, so the drags are flicks and each shot follows its release closely.
picture_bursts() {
    local dir
    dir=$(data_dir bursts)
    families_board "$dir" '"MinerPos": [14, 23, 31, 38, 47, 56, 9, 9, 27, 27, 44, 44]' 30
    start_game "$dir" --lang en --ads off
    click $away_get 0.05
    flick $(slot 7) $(slot 8) 0.2
    shot bursts-first
    flick $(slot 11) $(slot 12) 0.25
    flick $(slot 9) $(slot 10) 0.3
    shot bursts-last
    stop_game
    side_by_side bursts bursts-first bursts-last
}

# The welcome back after 3 h 12 min (more than a reward pays for), after 45 min, and after 5 h 30 min in Korean.
picture_away_report() {
    local shot_name lang minutes
    away_for() { small_board "$1" "" "$minutes"; }
    for shot_name in en-192 en-45 ko-330; do
        lang=${shot_name%-*}; minutes=${shot_name#*-}
        settle=8 take "away-$shot_name" away_for "--lang $lang" no_play
    done
    side_by_side away-report away-en-192 away-en-45 away-ko-330
}

picture_statistics() {
    open_statistics() { click $gear 1; click $settings_statistics 1; }
    take statistics-settings busy_board "--lang en" open_settings
    take statistics-en busy_board "--lang en" open_statistics
    take statistics-ja busy_board "--lang ja" open_statistics
    side_by_side statistics statistics-settings statistics-en statistics-ja
}

# The next goal over the board, and the toast of the hundredth miner bought.
picture_goals() {
    before_hundredth() { small_board "$1"; half_earned 99 >"$1/Extras.json"; }
    buy_hundredth() { away_pointer; press b 0.8; }
    take goals-en before_hundredth "--lang en" buy_hundredth
    take goals-ko before_hundredth "--lang ko" buy_hundredth
    side_by_side goals goals-en goals-ko
}

# The achievements, half earned, with the card of 10,000 merges.
picture_achievements() {
    half_way() { small_board "$1"; half_earned >"$1/Extras.json"; }
    open_merges_card() { click $trophy 1; click $achievement_merges_10000 0.5; away_pointer; sleep 0.5; }
    take achievements-en half_way "--lang en" open_merges_card
    take achievements-ko half_way "--lang ko" open_merges_card
    side_by_side achievements achievements-en achievements-ko
}

picture_notation() {
    letters() { busy_board "$1"; }
    scientific() { busy_board "$1"; write_extras "$1" '"Notation": "Scientific"'; }
    engineering() { busy_board "$1"; write_extras "$1" '"Notation": "Engineering"'; }
    take notation-letters letters "--lang en" no_play
    take notation-scientific scientific "--lang en" no_play
    take notation-engineering engineering "--lang en" no_play
    side_by_side notation notation-letters notation-scientific notation-engineering
}

# The counter's amount in full, the new-miner reward's (two 22s merged into the first 23), and the letters' line
# of the settings in Vietnamese.
picture_full_number() {
    rest_on_counter() { point $counter; sleep 2; }
    two_22s() { busy_board "$1" "\"MaxMergetNumber\": 22, \"MinerPos\": [12, 11, 22, 22, 14, 13, 0, 0, 0, 0, 0, 0], $nobody_at_work"; }
    merge_22s() { drag $(slot 3) $(slot 4) 1.5; point $popup_reward; sleep 2; }
    settings_legend() { click $gear 1; away_pointer; sleep 0.5; }
    take full-counter busy_board "--lang en" rest_on_counter
    take full-reward two_22s "--lang en" merge_22s
    take full-legend busy_board "--lang vi" settings_legend
    side_by_side full-number full-counter gap18 full-reward gap18 full-legend
}

# The reduced-motion switch on; the time reward taken, its coins flying; the same with reduced motion.
picture_reduced_motion() {
    reduced() { busy_board "$1"; write_extras "$1" '"ReducedMotion": true'; }
    away_full_motion() { busy_board "$1" "" 30; }
    away_reduced() { busy_board "$1" "" 30; write_extras "$1" '"ReducedMotion": true'; }
    take motion-settings reduced "--lang en" open_settings
    take motion-full away_full_motion "--lang en --ads off" take_away_reward
    take motion-reduced away_reduced "--lang en --ads off" take_away_reward
    side_by_side reduced-motion motion-settings motion-full motion-reduced
}

# --- main -------------------------------------------------------------------------------------------------

all_pictures=(board tutorial playthrough collection level-info settings keys switch-note carry hover-note hints spin
    spin-no-video time-reward open-all train glow bursts away-report statistics goals achievements notation full-number
    reduced-motion)
dotnet build "$root/src/DeepDelve" -c Release -v quiet -nologo >/dev/null
start_x_server
for name in "${@:-${all_pictures[@]}}"; do
    echo "$name"
    "picture_${name//-/_}"
done
