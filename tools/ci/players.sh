# The players of the real program that the scripts beside it share: one for the crew game and one for the merge board, each a
# step at a time. Sourced after screen.sh.

# pause MILLISECONDS: a random pause of up to that long.
pause() { sleep "$(awk -v ms=$((RANDOM % $1)) 'BEGIN { printf "%.3f", ms / 1000 }')"; }

pick() {
  local -n choices=$1
  echo "${choices[RANDOM % ${#choices[@]}]}"
}

random_tile() { echo "$(pick TILES_X) $(pick TILES_Y)"; }

# The crew player looks before each step, at parts of the canvas (x, y, width, height) whose mean colour tells the screens
# apart, and presses what a player who gets on would press there.
STORY_BOX=(400 1450 500 40)          # the top of a story line's white box
RECRUIT_LATER=(150 1670 40 70)       # the new-recruit popup's blue and pink buttons, beside their texts
RECRUIT_UPGRADE=(900 1670 40 70)
CHARACTER_CLOSE=(890 215 60 45)      # a character's popup: its close button, and its upgrade button, pink when affordable
CHARACTER_UPGRADE=(260 1640 160 40)
CITY_SELECTED=(800 1700 250 20)      # the footer's tab frame over the city, and over the crew
CREW_SELECTED=(600 1690 260 20)
NODE_BUTTON=(440 735 200 30)         # under the mission the map centres on: its go, skip or claim button
START_BUTTON=(300 1770 480 20)       # the mission popup's start button, pink once a crew is picked
RECRUIT_UPGRADE_AT=(754 1706)
CHARACTER_UPGRADE_AT=(540 1661)
CHARACTER_CLOSE_AT=(929 247)
NODE_BUTTON_AT=(540 751)
CITY_TAB_ANYWHERE=(990 1800)         # inside the city tab whichever tab is selected
CREW_COLUMNS=(196 540 884)           # the middles of the crew window's cards, in its first two rows
CREW_ROWS=(489 821)
CARD_ARROW=(84 -129 16 16)           # a card's green upgrade arrow, from the card's middle
PORTRAITS=(279 800)                  # the mission popup's last row of portraits
PORTRAIT_ROW=1569

# looks_like PICTURE REGION... CONDITION: whether the region's mean colour meets the awk condition on r, g and b.
looks_like() {
  local r g b
  read -r r g b < <(average_colour "$1" "$2" "$3" "$4" "$5") || return 1
  awk -v r="$r" -v g="$g" -v b="$b" "BEGIN { exit !($6) }"
}

# Names the crew game's screen: story, recruit, character, upgradable (a character who can be upgraded), crew, picked and
# unpicked (the mission popup, with and without a crew), go, skip, claim and busy (the map, by its centred mission's button),
# or other.
crew_screen() {
  local picture=$WORK/crew-screen.png
  measure_window
  capture "$picture" 2>/dev/null || { echo other; return; }
  if looks_like "$picture" "${STORY_BOX[@]}" 'r > 230 && g > 230 && b > 240'; then echo story
  elif looks_like "$picture" "${RECRUIT_LATER[@]}" 'b > 180 && r < 110' \
    && looks_like "$picture" "${RECRUIT_UPGRADE[@]}" 'r > 200 && g < 110'; then echo recruit
  elif looks_like "$picture" "${CHARACTER_CLOSE[@]}" 'b > 200 && r > 90 && r < 140'; then
    if looks_like "$picture" "${CHARACTER_UPGRADE[@]}" 'r > 150 && g < 120'; then echo upgradable; else echo character; fi
  elif looks_like "$picture" "${CITY_SELECTED[@]}" 'b > 170 && g > 95 && r < 140'; then
    if looks_like "$picture" "${NODE_BUTTON[@]}" 'r > 190 && g > 150 && b < 130'; then echo claim
    elif looks_like "$picture" "${NODE_BUTTON[@]}" 'r > 180 && g < 130 && b > 110'; then echo skip
    elif looks_like "$picture" "${NODE_BUTTON[@]}" 'b > 150 && g > 85 && r < 120'; then echo go
    else echo busy; fi
  elif looks_like "$picture" "${CREW_SELECTED[@]}" 'b > 185 && g > 125'; then echo crew
  elif looks_like "$picture" "${START_BUTTON[@]}" 'r > 200 && g < 110 && b > 100'; then echo picked
  elif looks_like "$picture" "${START_BUTTON[@]}" 'r > 40 && r < 75 && g > 35 && g < 60 && b > 60 && b < 95'; then echo unpicked
  else echo other; fi
}

# Taps the first card of the crew window that shows an upgrade arrow, in the picture that crew_screen took.
tap_upgradable_card() {
  local x y
  for y in "${CREW_ROWS[@]}"; do
    for x in "${CREW_COLUMNS[@]}"; do
      if looks_like "$WORK/crew-screen.png" $((x + CARD_ARROW[0])) $((y + CARD_ARROW[1])) "${CARD_ARROW[@]:2}" \
        'g > 180 && r < 100 && b > 110 && b < 170'; then
        tap "$x" "$y"
        return
      fi
    done
  done
  return 1
}

# A player of the crew game who gets on: through the stories, into runs, skipping and claiming them, recruiting and upgrading,
# and now and then in the store or elsewhere. The screens it saw are listed in WORK/crew-screens, and skips that the map then
# shows as done are counted in WORK/crew-skips.
crew_step() {
  local screen last=
  [[ -e $WORK/crew-screens ]] && last=$(tail -n 1 "$WORK/crew-screens")
  screen=$(crew_screen)
  echo "$screen" >>"$WORK/crew-screens"
  case $screen in
    story)
      if ((RANDOM % 4)); then tap "${STORY_SKIP[@]}"; else tap "${STORY_CONTINUE[@]}"; fi
      sleep 0.3 # the line or the scene goes; a scene takes a skip about a second after it comes
      ;;
    recruit) tap "${RECRUIT_UPGRADE_AT[@]}" ;;
    upgradable) tap "${CHARACTER_UPGRADE_AT[@]}" ;;
    character) tap "${CHARACTER_CLOSE_AT[@]}" ;;
    crew)
      if ! tap_upgradable_card; then
        if ((RANDOM % 3)); then tap "${CITY_TAB_ANYWHERE[@]}"; else tap "$(pick CREW_COLUMNS)" "${CREW_ROWS[0]}"; fi
      fi
      ;;
    picked) tap "${START_RUN[@]}" ;;
    unpicked) tap "${PORTRAITS[$1 % 2]}" "$PORTRAIT_ROW" ;;
    go | claim) tap "${NODE_BUTTON_AT[@]}" ;;
    skip)
      tap "${NODE_BUTTON_AT[@]}"
      sleep 1
      # A run that fell short of its goal goes back to its go button.
      screen=$(crew_screen)
      if [[ $screen == claim || $screen == go ]]; then echo skipped >>"$WORK/crew-skips"; fi
      ;;
    busy)
      # The map also shows between scenes. While runs count down, the player looks at the crew or in the store.
      if [[ $last == busy ]]; then
        case $((RANDOM % 4)) in
          0 | 1) tap "${CREW_TAB[@]}" ;;
          2) tap "${STORE_TAB[@]}" ;;
        esac
      fi
      ;;
    *) tap "${CITY_TAB_ANYWHERE[@]}" ;;
  esac
}

# A player of the merge board: parts dragged about and onto each other, parts taken from the toolbox, the board left.
merge_step() {
  case $((RANDOM % 10)) in
    0) tap "${WORKSHOP_TAB[@]}" ;;
    1) tap "${RACE_TAB[@]}" ;;
    2 | 3) tap "${TOOLBOX[@]}" ;;
    *) drag $(random_tile) $(random_tile) ;;
  esac
}

# Plays until the first menu, accepting the privacy policy if it asks.
reach_menu() {
  local menu=$1 deadline=$((SECONDS + WINDOW_SECONDS))
  until game_log | grep -qF "Show $menu"; do
    ((SECONDS < deadline)) || fail "$GAME_NAME: no $menu within ${WINDOW_SECONDS}s"
    game_is_running || fail "$GAME_NAME: the program ended before its first menu:$(echo; game_log | tail -5)"
    if shows_colours "${PRIVACY_POPUP[@]}"; then
      sleep 0.3
      tap "${ACCEPT[@]}"
    fi
    sleep 0.2
  done
}

# The first menu of a scene, which a start reaches when it is done.
first_menu() { if [[ $1 == crew ]]; then echo IOrvMissionWindow; else echo ITrophyRoadWindow; fi; }

# play_step SCENE STEP: one step of the scene's player and the pause after it. A step that finds the window gone ends quietly.
play_step() {
  ("${1}_step" "$2") >/dev/null 2>&1 || true
  # The crew player looks before it taps, and can go on sooner.
  if [[ $1 == crew ]]; then sleep 0.3; pause 300; else sleep 0.4; pause 700; fi
}
