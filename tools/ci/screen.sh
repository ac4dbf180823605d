# Plays the real program in a virtual screen, through the mouse. Sourced by the scripts beside it, which set -euo pipefail.
#
# Positions are in the game's canvas, 1080×1920 with y down, whatever the size of the window: the canvas is scaled into the
# window as large as it fits, in the middle, with bars around it. SCREEN_DISPLAY (such as :91) picks the display number of the
# virtual screen; by default the first free one is taken. SCREEN_SIZE sets its size, 1280x1024 by default.

CI_TOOLS=$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)
REPO=$(cd "$CI_TOOLS/../.." && pwd)
CANVAS_WIDTH=1080
CANVAS_HEIGHT=1920
WINDOW_SECONDS=30
GAME_PID=
SCREEN_PID=

# Places on the canvas, as the test driver's CenterOf finds them.
ACCEPT=(723 1169)        # the privacy popup's accept button
# Where the privacy popup shows, its two buttons are blue and pink at these points, clear of their texts.
PRIVACY_POPUP=(250 1237 'b > 170 && r < 100' 600 1235 'r > 180 && g < 100 && b > 60' 900 1237 'r > 180 && g < 100 && b > 60')
STORY_SKIP=(934 241)     # a story scene's skip button
STORY_CONTINUE=(540 960)
FIRST_MISSION=(540 612)
FIRST_MISSION_SKIP=(540 751)
START_RUN=(540 1806)     # the mission popup's start button
STORE_TAB=(98 1800)
CREW_TAB=(679 1800)
CITY_TAB=(929 1800)
RACE_TAB=(419 1810)
WORKSHOP_TAB=(716 1810)
TOOLBOX=(540 266)
BOLT=(460 840)           # two bolts of the starter board
OTHER_BOLT=(460 1000)
EMPTY_TILE=(140 1480)
TILES_X=(140 300 460 620 780 940)
TILES_Y=(520 680 840 1000 1160 1320 1480)

fail() {
  echo "FAIL: $*" >&2
  exit 1
}

# Runs apt-get as root, non-interactively.
apt_get() {
  local root=()
  ((EUID == 0)) || root=(sudo)
  command -v apt-get >/dev/null || fail "apt-get is needed to install what is missing, and there is none"
  "${root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get -qq "$@" >/dev/null
}

# Installs the Debian packages that give these commands, where any is missing.
need_commands() {
  local missing=() command package
  for pair in "$@"; do
    command=${pair%%=*} package=${pair#*=}
    command -v "$command" >/dev/null || missing+=("$package")
  done
  ((${#missing[@]} == 0)) && return
  echo "installing ${missing[*]}"
  apt_get update
  apt_get install -y --no-install-recommends "${missing[@]}"
}

# Installs the system's library of Unicode and cultures (ICU) where it is missing: the runtime formats and parses in the
# device's culture through it, and will not start without it. Its package name carries its version, which each release of
# Debian has its own of.
need_icu() {
  local ldconfig package
  ldconfig=$(command -v ldconfig || echo /sbin/ldconfig)
  [[ $("$ldconfig" -p) =~ libicuuc\.so\.[0-9] ]] && return
  apt_get update
  package=$(apt-cache search --names-only '^libicu[0-9]+$' | awk '{ print $1 }' | sort -V | tail -n 1)
  [[ -n $package ]] || fail "ICU is needed, and apt-get knows no libicu package"
  echo "installing $package"
  apt_get install -y --no-install-recommends "$package"
}

need_screen_tools() {
  need_icu
  need_commands Xvfb=xvfb xdotool=xdotool import=imagemagick sqlite3=sqlite3
}

# Builds the program and the window closer into WORK.
build_game() {
  dotnet build "$REPO/src/app/Pelda.Desktop" -c Release -o "$WORK/game" -v quiet -nologo -clp:ErrorsOnly >/dev/null \
    || fail "the game does not build"
  dotnet build "$REPO/tools/ci/CloseWindow" -c Release -o "$WORK/close-window" -v quiet -nologo -clp:ErrorsOnly >/dev/null \
    || fail "CloseWindow does not build"
}

start_screen() {
  local display_file="$WORK/display"
  if [[ -n ${SCREEN_DISPLAY:-} ]]; then
    DISPLAY=$SCREEN_DISPLAY xdotool getdisplaygeometry >/dev/null 2>&1 && fail "the display $SCREEN_DISPLAY is taken"
    Xvfb "$SCREEN_DISPLAY" -screen 0 "${SCREEN_SIZE:-1280x1024}x24" -nolisten tcp >"$WORK/screen.log" 2>&1 &
    SCREEN_PID=$!
    echo "${SCREEN_DISPLAY#:}" >"$display_file"
  else
    Xvfb -displayfd 3 -screen 0 "${SCREEN_SIZE:-1280x1024}x24" -nolisten tcp 3>"$display_file" >"$WORK/screen.log" 2>&1 &
    SCREEN_PID=$!
  fi
  for _ in $(seq 100); do
    kill -0 "$SCREEN_PID" 2>/dev/null || break
    if [[ -s $display_file ]] && DISPLAY=":$(<"$display_file")" xdotool getdisplaygeometry >/dev/null 2>&1; then
      export DISPLAY=":$(<"$display_file")"
      return
    fi
    sleep 0.1
  done
  cat "$WORK/screen.log" >&2
  fail "the virtual screen did not start"
}

# Ends what this script started. Meant for an EXIT trap.
stop_all() {
  if [[ -n $GAME_PID ]]; then kill -KILL "$GAME_PID" 2>/dev/null || true; fi
  if [[ -n $SCREEN_PID ]]; then kill "$SCREEN_PID" 2>/dev/null || true; fi
  wait 2>/dev/null || true
}

# start_game NAME SCENE DATA_DIR: the program's output goes to WORK/NAME.out and WORK/NAME.err. GAME_PID is the program, and
# GAME_JOB a shell that waits for it, so that a program killed on purpose is not reported.
start_game() {
  GAME_NAME=$1
  rm -f "$WORK/game.pid"
  (
    "$WORK/game/Pelda.Desktop" --scene "$2" --data-dir "$3" >"$WORK/$GAME_NAME.out" 2>"$WORK/$GAME_NAME.err" &
    echo $! >"$WORK/game.pid"
    wait $!
  ) 2>/dev/null &
  GAME_JOB=$!
  for _ in $(seq 100); do
    [[ -s $WORK/game.pid ]] && break
    sleep 0.01
  done
  GAME_PID=$(<"$WORK/game.pid")
  WINDOW=
}

# Waits for the program to end, and sets EXIT_CODE, which is 128 and the signal's number after a signal.
wait_for_end() {
  EXIT_CODE=0
  wait "$GAME_JOB" || EXIT_CODE=$?
  GAME_PID= GAME_JOB=
  rm -f "$WORK/game.pid"
}

game_log() { cat "$WORK/$GAME_NAME.out" "$WORK/$GAME_NAME.err"; }

game_is_running() { kill -0 "$GAME_PID" 2>/dev/null; }

# Waits for the program's window to come up, and fails if it ends first.
wait_for_window() {
  local deadline=$((SECONDS + WINDOW_SECONDS))
  while ((SECONDS < deadline)); do
    WINDOW=$(xdotool search --onlyvisible --pid "$GAME_PID" --name '^Gullwick$' 2>/dev/null | head -1) || true
    [[ -n $WINDOW ]] && return
    game_is_running || fail "$GAME_NAME: the program ended before its window came up:$(echo; game_log | tail -5)"
    sleep 0.1
  done
  fail "$GAME_NAME: no window within ${WINDOW_SECONDS}s"
}

# wait_for_line TEXT [SECONDS]: waits for a line of the program's output that holds TEXT.
wait_for_line() {
  local deadline=$((SECONDS + ${2:-$WINDOW_SECONDS}))
  while ((SECONDS < deadline)); do
    game_log | grep -qF -- "$1" && return
    game_is_running || fail "$GAME_NAME: the program ended before it logged \"$1\":$(echo; game_log | tail -5)"
    sleep 0.1
  done
  fail "$GAME_NAME: no \"$1\" within ${2:-$WINDOW_SECONDS}s"
}

count_lines() { game_log | grep -cF -- "$1" || true; }

# tap_until TEXT X Y: taps until the program logs a new line that holds TEXT, three times at most, and fails after that.
tap_until() {
  local before deadline
  before=$(count_lines "$1")
  for _ in 1 2 3; do
    tap "$2" "$3"
    deadline=$((SECONDS + 4))
    while ((SECONDS < deadline)); do
      (($(count_lines "$1") > before)) && return
      sleep 0.1
    done
  done
  fail "$GAME_NAME: three taps at $2,$3 brought no \"$1\""
}

# Skips the story scenes that follow one another, such as the introduction's: each skip is followed by the next scene, or by none.
skip_stories() {
  local scenes
  for _ in $(seq 8); do
    scenes=$(count_lines "Show IStoryPopup")
    tap "${STORY_SKIP[@]}"
    sleep 1.5
    (($(count_lines "Show IStoryPopup") > scenes)) || return 0
  done
}

# Sets WIDTH, HEIGHT and the canvas's place in the window: SCALE, LEFT, TOP, CANVAS_W, CANVAS_H.
measure_window() {
  local geometry
  geometry=$(xdotool getwindowgeometry --shell "$WINDOW") || fail "$GAME_NAME: the window is gone"
  eval "$(grep -E '^(WIDTH|HEIGHT)=[0-9]+$' <<<"$geometry")"
  read -r SCALE LEFT TOP CANVAS_W CANVAS_H < <(awk -v w="$WIDTH" -v h="$HEIGHT" -v cw=$CANVAS_WIDTH -v ch=$CANVAS_HEIGHT 'BEGIN {
    s = w / cw; if (h / ch < s) s = h / ch
    printf "%f %d %d %d %d\n", s, int((w - cw * s) / 2 + 0.5), int((h - ch * s) / 2 + 0.5), int(cw * s + 0.5), int(ch * s + 0.5)
  }')
}

# to_pixel X Y: a point of the canvas, as a pixel of the window.
to_pixel() {
  awk -v s="$SCALE" -v l="$LEFT" -v t="$TOP" -v x="$1" -v y="$2" 'BEGIN { printf "%d %d\n", l + x * s, t + y * s }'
}

tap() {
  measure_window
  local x y
  read -r x y < <(to_pixel "$1" "$2")
  xdotool mousemove --window "$WINDOW" "$x" "$y" sleep 0.05 mousedown 1 sleep 0.05 mouseup 1
}

# drag X1 Y1 X2 Y2: presses, moves in steps, rests, and lets go.
drag() {
  measure_window
  local x1 y1 x2 y2 step
  read -r x1 y1 < <(to_pixel "$1" "$2")
  read -r x2 y2 < <(to_pixel "$3" "$4")
  xdotool mousemove --window "$WINDOW" "$x1" "$y1" sleep 0.05 mousedown 1
  for step in 1 2 3 4 5 6 7 8; do
    xdotool mousemove --window "$WINDOW" $((x1 + (x2 - x1) * step / 8)) $((y1 + (y2 - y1) * step / 8)) sleep 0.02
  done
  xdotool sleep 0.15 mouseup 1
}

# canvas_region X Y WIDTH HEIGHT: a part of the canvas, as ImageMagick's geometry of the window's pixels.
canvas_region() {
  awk -v s="$SCALE" -v l="$LEFT" -v t="$TOP" -v x="$1" -v y="$2" -v w="$3" -v h="$4" \
    'BEGIN { printf "%dx%d+%d+%d\n", w * s, h * s, l + x * s, t + y * s }'
}

# capture FILE: a picture of the window. A window that vanishes as it is captured can leave import waiting for ever, so it has
# CAPTURE_SECONDS, and fails after them.
CAPTURE_SECONDS=10
capture() { timeout -k 2 "$CAPTURE_SECONDS" import -window "$WINDOW" "$1"; }

# screenshot FILE [X Y WIDTH HEIGHT]: the canvas alone, without the bars, or a part of it.
screenshot() {
  measure_window
  local region="${CANVAS_W}x${CANVAS_H}+${LEFT}+${TOP}"
  if (($# == 5)); then region=$(canvas_region "$2" "$3" "$4" "$5"); fi
  capture "$WORK/window.png" || fail "$GAME_NAME: the window could not be captured"
  convert "$WORK/window.png" -crop "$region" +repage "$1"
}

# colour_at PICTURE X Y: the red, green and blue of a point of the canvas in a capture of the window, from 0 to 255.
colour_at() {
  local x y
  read -r x y < <(to_pixel "$2" "$3")
  convert "$1" -crop "1x1+$x+$y" -format '%[fx:int(255*r)] %[fx:int(255*g)] %[fx:int(255*b)]\n' info: 2>/dev/null
}

# average_colour PICTURE X Y WIDTH HEIGHT: the mean red, green and blue of a part of the canvas in a capture of the window,
# which text and edges inside it sway less than they sway a single point.
average_colour() {
  convert "$1" -crop "$(canvas_region "$2" "$3" "$4" "$5")" +repage -scale 1x1 \
    -format '%[fx:int(255*r)] %[fx:int(255*g)] %[fx:int(255*b)]\n' info: 2>/dev/null
}

# shows_colours X Y CONDITION [X Y CONDITION]...: whether each point's colour meets its awk condition on r, g and b, in one
# picture of the window.
shows_colours() {
  local r g b i
  measure_window
  capture "$WORK/window.png" 2>/dev/null || return 1
  for ((i = 1; i <= $#; i += 3)); do
    local y=$((i + 1)) condition=$((i + 2))
    read -r r g b < <(colour_at "$WORK/window.png" "${!i}" "${!y}") || return 1
    awk -v r="$r" -v g="$g" -v b="$b" "BEGIN { exit !(${!condition}) }" || return 1
  done
}

# wait_for_colours WHAT SECONDS X Y CONDITION [X Y CONDITION]...
wait_for_colours() {
  local what=$1 limit=$2 deadline=$((SECONDS + $2))
  shift 2
  while ((SECONDS < deadline)); do
    shows_colours "$@" && return
    game_is_running || fail "$GAME_NAME: the program ended before $what showed:$(echo; game_log | tail -5)"
    sleep 0.2
  done
  fail "$GAME_NAME: $what did not show within ${limit}s"
}

# expect_picture FILE WHAT: fails when the picture is all but one colour.
expect_picture() {
  local colours deviation
  read -r colours deviation < <(convert "$1" -format '%k %[fx:standard_deviation]\n' info:)
  echo "  $2: $colours colours, standard deviation $deviation"
  awk -v c="$colours" -v d="$deviation" 'BEGIN { exit !(c >= 500 && d >= 0.05) }' \
    || fail "$GAME_NAME: the picture of $2 is blank ($colours colours, standard deviation $deviation); see $1"
}

# difference A B: the share of pixels that differ noticeably between two pictures of the same size.
difference() {
  local pixels total
  pixels=$(compare -metric AE -fuzz 8% "$1" "$2" null: 2>&1) || true
  [[ $pixels =~ ^[0-9]+$ ]] || fail "$1 and $2 cannot be compared: $pixels"
  total=$(convert "$1" -format '%[fx:w*h]' info:)
  awk -v p="$pixels" -v n="$total" 'BEGIN { printf "%.4f\n", p / n }'
}

# wait_for_exit [SECONDS]: fails unless the program ends in time with 0.
wait_for_exit() {
  local deadline=$((SECONDS + ${1:-15})) code=0
  while game_is_running && ((SECONDS < deadline)); do sleep 0.1; done
  game_is_running && fail "$GAME_NAME: the program did not end within ${1:-15}s"
  wait_for_end
  ((EXIT_CODE == 0)) || fail "$GAME_NAME: the program exited with $EXIT_CODE:$(echo; game_log | tail -5)"
}

# Asks the window to close, as its close button does.
close_window() {
  "$WORK/close-window/CloseWindow" "$WINDOW" || fail "$GAME_NAME: the window could not be asked to close"
}

# Warnings that quick clicking brings about in normal play.
HARMLESS_WARNINGS=(
  "Attempting to click ButtonElement with ongoing tasks"
)

# expect_quiet [TEXT]...: fails when the program logged an error, or a warning other than those and the lines that hold one of
# the TEXTs, which all go to its standard error.
expect_quiet() {
  local lines accepted=("${HARMLESS_WARNINGS[@]}" "$@")
  lines=$(grep -vF "${accepted[@]/#/-e}" "$WORK/$GAME_NAME.err" || true)
  [[ -z $lines ]] || fail "$GAME_NAME: the program logged errors or warnings:$(echo; head -5 <<<"$lines")"
}
