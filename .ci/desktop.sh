# shellcheck shell=bash
# For scripts that work the real program on a virtual desktop: source this first, from the repository's root.
# CONFIGURATION names the build to use (default Debug); POMBIX names a published program to run in its place.

if [[ -z ${POMBIX_VIRTUAL_DISPLAY:-} ]]; then
    POMBIX_VIRTUAL_DISPLAY=1 exec env -u WAYLAND_DISPLAY \
        xvfb-run -a -s '-screen 0 1280x1080x24 -noreset' bash "$script" "$@"
fi

built=bin/${CONFIGURATION:-Debug}/net10.0
game=(dotnet "src/Pombix.Desktop/$built/Pombix.Desktop.dll")
[[ -z ${POMBIX:-} ]] || game=("$POMBIX")
playtest=(dotnet "tools/Pombix.Playtest/$built/Pombix.Playtest.dll")
scratch=$(mktemp -d)
pid=
export LANG=C.UTF-8 LC_ALL= LANGUAGE= XDG_CONFIG_HOME=$scratch/config
export SDL_AUDIO_DRIVER=disk SDL_AUDIO_DISK_OUTPUT_FILE=$scratch/sound.f32 SDL_LOGGING=audio=quiet
trap 'kill -KILL $(jobs -p) 2>/dev/null || true; wait 2>/dev/null; rm -rf "$scratch"' EXIT

fail() {
    echo "FAILED: $*" >&2
    [[ -z ${shots:-} ]] || import -silent -window root "$shots/failure.png"
    exit 1
}

# await WHAT COMMAND...: repeats a command until it succeeds.
await() {
    local deadline=$((SECONDS + 60))
    until "${@:2}"; do
        ((SECONDS < deadline)) || fail "waited in vain for $1"
        [[ -z $pid ]] || kill -0 "$pid" 2>/dev/null || fail "the game ended while waiting for $1"
        sleep "${poll:-0.1}"
    done
}

use_profile() {
    export XDG_DATA_HOME=$scratch/$1
    profile=$XDG_DATA_HOME/Pombix
}

# What the game has saved under a key.
saved() {
    sqlite3 -readonly "$profile/save.db" "SELECT value FROM entries WHERE key = '$1'" 2>/dev/null
}

# How many games have started, taken-up ones among them.
games_started() {
    grep -cs '"s_game_start"' "$profile/analytics.jsonl" || true
}

is_saved() {
    [[ $(saved "$1") == "$2" ]]
}

find_window() {
    window=$(xdotool search --onlyvisible --name '^Pombix$' 2>/dev/null)
}

launch() {
    "${game[@]}" &
    pid=$!
    await "the window" find_window
}

has_ended() {
    ! kill -0 "$1" 2>/dev/null
}

# end_by COMMAND...: asks the game to end, and expects it to do so cleanly.
end_by() {
    local ending=$pid
    "$@"
    pid= await "the game to end" has_ended "$ending"
    wait "$ending" || fail "the game ended with status $? when asked to quit"
    pid=
    [[ ! -e $profile/crash.log ]] || fail "$(cat "$profile/crash.log")"
}

close_window() {
    end_by wmctrl -i -c "$window"
}

# rehearse FOLDER COMMAND...: a headless game tells where the controls are, so the layouts are free to change.
rehearse() {
    rehearsal=$(printf '%s\n' "${@:2}" quit | "${playtest[@]}" --seed 1 --profile "$1")
    [[ $rehearsal != *'"ok":false'* ]] || fail "the rehearsal went wrong: $rehearsal"
}

# point_at X Y: moves the mouse to a point of the canvas, which is letterboxed in the window and counts upwards.
point_at() {
    local WINDOW X Y WIDTH HEIGHT SCREEN
    eval "$(xdotool getwindowgeometry --shell "$window")"
    xdotool mousemove --window "$window" $((WIDTH / 2 + ($1 - 540) * HEIGHT / 1920)) $((HEIGHT - $2 * HEIGHT / 1920))
}

# Moves the mouse to where the rehearsal first listed a control.
point_at_control() {
    [[ $rehearsal =~ \"name\":\"$1\",\"x\":([0-9]+),\"y\":([0-9]+) ]] || fail "no control named $1 in $rehearsal"
    point_at "${BASH_REMATCH[1]}" "${BASH_REMATCH[2]}"
}

click() {
    point_at_control "$1"
    xdotool click 1
}

has_window_manager() {
    wmctrl -m &>/dev/null
}

# Only a window manager can minimise a window or ask it to close.
XDG_CACHE_HOME=$scratch/cache openbox --sm-disable &>/dev/null &
await "the window manager" has_window_manager
