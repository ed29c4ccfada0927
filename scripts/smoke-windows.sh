#!/usr/bin/env bash
# Starts the Windows build under Wine, on a virtual screen of its own with a new Wine prefix, so that %APPDATA% and the
# data folder in it are new, and plays a little of it with the pointer: the command line, redirected and in a console,
# the menu, a battle and a summon, the progress file and its reading back, the data folder's lock, told in a message box
# to a start with nowhere to print, another data folder, a start from a console, and quitting. Before that it reads the
# executable: a windowed program, with the game's icon and version.
# Each step waits for what it needs and gives up after the time it states, saying what was missing. What the game and
# its screen showed is kept in artifacts/smoke-windows.
set -euo pipefail
root=$(cd "$(dirname "$0")/.." && pwd)
source "$root/scripts/packages.sh"

need_packages "${WINDOW_PACKAGES[@]}" "${VIRTUAL_DISPLAY_PACKAGES[@]}" "${WINDOWS_SMOKE_PACKAGES[@]}"
game=$("$root/publish.sh" win-x64)/corvane.exe
echo "smoke-windows: published in ${SECONDS}s" >&2

logs=$root/artifacts/smoke-windows
rm -rf "$logs"
mkdir -p "$logs"
work=$(mktemp -d -t corvane-windows.XXXXXX)
mkdir "$work/home"

# Wine's own messages, its offers to install what the game does not need, and the sound are left out of the logs.
export WINEPREFIX=$work/prefix WINEDEBUG=-all WINEDLLOVERRIDES="mscoree,mshtml=" SDL_AUDIO_DRIVER=dummy
export DBUS_SESSION_BUS_ADDRESS=disabled: HOME=$work/home
unset WAYLAND_DISPLAY XDG_RUNTIME_DIR

pids=()
finish() {
  local status=$?
  trap - EXIT
  # The game and whatever else runs in the prefix go first, then the window manager and the screen.
  wineserver -k 2>/dev/null || true
  for ((i = ${#pids[@]} - 1; i >= 0; i--)); do
    kill "${pids[i]}" 2>/dev/null && wait "${pids[i]}" 2>/dev/null || true
  done
  rm -rf "$work"
  ((status == 0)) || echo "smoke-windows: the logs and the last screen are in $logs" >&2
  exit "$status"
}
trap finish EXIT

fail() {
  echo "smoke-windows: $*" >&2
  [[ -z ${DISPLAY-} ]] || convert "xwd:$work/screen/Xvfb_screen0" "$logs/screen.png" 2>/dev/null || true
  exit 1
}

step() { echo "smoke-windows: $*" >&2; }

# wait_for SECONDS WHAT COMMAND...: runs the command until it succeeds, and fails after that long.
# While a game is running, its end also ends the wait.
wait_for() {
  local limit=$1 what=$2
  shift 2
  local deadline=$((SECONDS + limit))
  until "$@"; do
    if [[ -n ${running-} ]] && ! kill -0 "$running" 2>/dev/null; then
      "$@" || fail "the game ended before $what"
      return
    fi
    ((SECONDS < deadline)) || fail "waited ${limit}s in vain for $what"
    sleep 0.1
  done
}

# line_of FILE TEXT: the first line that holds the text. The game ends its lines as Windows does.
line_of() { [[ -f $1 ]] && text=$2 awk '{ sub(/\r$/, "") } index($0, ENVIRON["text"]) { print; exit }' "$1"; }
has_line() { [[ -n $(line_of "$@") ]]; }
has_ended() { ! kill -0 "$1" 2>/dev/null; }

# Wine has copies of its own of the C and C++ runtimes that Windows leaves to a redistributable, so a library that
# needs one would start here and not there: each that the build's libraries import must be in its folder.
step "the native libraries' imports"
folder=$(dirname "$game")
missing=()
for name in $(for library in "$folder"/*.dll "$folder"/*.exe; do
  objdump -p "$library" | sed -n 's/^\tDLL Name: //p'
done | sort -fu); do
  case ${name,,} in
  vcruntime* | msvcp* | msvcr* | concrt* | vcomp* | vccorlib* | mfc* | ucrtbased*)
    [[ -n $(find "$folder" -maxdepth 1 -iname "$name") ]] || missing+=("$name")
    ;;
  esac
done
((${#missing[@]} == 0)) || fail "the build lacks ${missing[*]}, which its libraries import and Windows does not have"

# Windows gives a console of its own to a program of the console subsystem (3), and none to a windowed one (2).
step "the executable"
subsystem=$(objdump -p "$game" | sed -n 's/^Subsystem\t*\([0-9a-f]*\).*/\1/p')
[[ $subsystem == 00000002 ]] || fail "corvane.exe has the subsystem '$subsystem', not the windowed one, 00000002"
wrestool -x --type=group_icon "$game" >"$work/corvane.ico" 2>/dev/null || fail "corvane.exe has no icon"
sides=$(icotool -l "$work/corvane.ico" | sed -n 's/.*--width=\([0-9]*\).*/\1/p' | sort -n | tr '\n' ' ')
[[ $sides == "16 20 24 32 40 48 64 256 " ]] || fail "corvane.exe's icon has the sizes $sides, not 16 to 256"
# The version's texts are UTF-16, each name followed by its value.
version_text() { wrestool -x --raw --type=version "$game" | strings -e l | sed -n "/^$1\$/{n;p;q}"; }
product=$(version_text ProductName)
[[ $product == Corvane ]] || fail "corvane.exe's version resource names the product '$product'"

# The virtual screen, and a window manager that gives the window its frame and passes on a request to close it.
mkdir "$work/screen"
Xvfb -displayfd 3 -noreset -screen 0 1920x1600x24 -fbdir "$work/screen" -nocursor +extension GLX \
  3>"$work/display" >"$logs/xvfb.log" 2>&1 &
pids+=($!)
wait_for 30 "the virtual screen's number" test -s "$work/display"
export DISPLAY=:$(<"$work/display")
openbox --startup "echo managing" >"$logs/openbox.log" 2>&1 &
pids+=($!)
wait_for 30 "the window manager" has_line "$logs/openbox.log" managing

step "making a new Wine prefix"
timeout 180 wineboot --init >"$logs/wineboot.log" 2>&1 || fail "wineboot did not make the prefix within 180s"
timeout 120 wineserver -w || fail "the prefix's first start did not settle within 120s"
appdata=$(timeout 60 wine cmd /c 'echo %APPDATA%' 2>/dev/null) || fail "the prefix's %APPDATA% was not told within 60s"
appdata=${appdata//$'\r'/}
default_folder=$(timeout 60 winepath -u "$appdata\\corvane" 2>/dev/null) || fail "winepath did not answer within 60s"
[[ -d $(dirname "$default_folder") ]] || fail "%APPDATA% is not a folder in the new prefix: $appdata"

# A status of 124 is timeout's: the command was still running after the time it was given.
step "the command line"
version=$(timeout 60 wine "$game" --version 2>"$logs/version.err") || fail "--version ended with $?"
version=${version//$'\r'/}
[[ $version =~ ^[0-9]+\.[0-9]+\.[0-9]+$ ]] || fail "--version printed '$version'"
[[ $(version_text ProductVersion) == "$version" ]] ||
  fail "corvane.exe's version resource gives '$(version_text ProductVersion)', and --version '$version'"
help=$(timeout 60 wine "$game" --help 2>"$logs/help.err") || fail "--help ended with $?"
[[ $help == *--data-dir* && $help == *--version* ]] || fail "--help printed no options: $help"
wrong_status=0
timeout 60 wine "$game" --scene nowhere >"$logs/wrong.out" 2>"$logs/wrong.err" || wrong_status=$?
((wrong_status == 1)) || fail "a wrong option ended with $wrong_status"
has_line "$logs/wrong.err" "'nowhere' not recognized" || fail "a wrong option was not told: $(<"$logs/wrong.err")"

# A command prompt is Wine's console on a terminal of its own, whose text script keeps. Wine's prompt hands its console
# to whatever it starts, which that of Windows does not do for a windowed program; start opens the game as Explorer
# does, with no standard streams, so that it joins the console it was started from, and waits for it.
game_windows=$(timeout 60 winepath -w "$game") || fail "winepath did not answer within 60s"
# in_console SECONDS ARGUMENTS...: what the console showed is the standard output.
in_console() {
  local limit=$1 command
  shift
  printf -v command '%q ' wine cmd /c start '' /wait "$game_windows" "$@"
  SHELL=/bin/bash timeout "$limit" script -qec "$command" /dev/null </dev/null
}
step "the command line in a console"
shown=$(in_console 60 --version 2>"$logs/console-version.err") || fail "--version in a console ended with $?"
[[ $shown == *"$version"* ]] || fail "--version in a console showed '$shown'"
refused_status=0
shown=$(in_console 60 --settings 'C:\absent.json' 2>"$logs/console-refused.err") || refused_status=$?
# A message box would have kept the process waiting until its time was up.
((refused_status == 1)) || fail "a refused start in a console ended with $refused_status"
[[ $shown == *"settings file does not exist"* ]] || fail "a refused start in a console showed '$shown'"
[[ ! -e $default_folder ]] || fail "the command line alone made the data folder"

# start NAME ARGUMENTS...: the game in the background, with its output in NAME.out and NAME.err.
start() {
  local name=$1
  shift
  wine "$game" "$@" >"$logs/$name.out" 2>"$logs/$name.err" &
  running=$!
  log=$logs/$name.out
  window=
}

# start_in_console NAME ARGUMENTS...: the game in the background, with what its console showed in NAME.out.
start_in_console() {
  local name=$1
  shift
  in_console 600 "$@" >"$logs/$name.out" 2>"$logs/$name.err" &
  running=$!
  log=$logs/$name.out
  window=
}

# Finds the window, and its play area on the screen, the largest 9:16 rectangle in its middle: left top width height.
find_window() {
  wait_for 60 "the game's window" window_is_there
  local size corner left top width height
  size=$(xdotool getwindowgeometry --shell "$window")
  corner=$(xdotool mousemove --window "$window" 0 0 getmouselocation --shell)
  left=$(value X "$corner") top=$(value Y "$corner") width=$(value WIDTH "$size") height=$(value HEIGHT "$size")
  local narrowed=$(((height * 9 + 8) / 16)) lowered=$(((width * 16 + 4) / 9))
  if ((narrowed <= width)); then
    bounds=($((left + (width - narrowed) / 2)) "$top" "$narrowed" "$height")
  else
    bounds=("$left" $((top + (height - lowered) / 2)) "$width" "$lowered")
  fi
}
window_is_there() {
  window=$(xdotool search --onlyvisible --name '^Corvane$' 2>/dev/null | head -n 1) && [[ -n $window ]]
}
value() { sed -n "s/^$1=//p" <<<"$2"; }

# to_screen X Y: a point of the canvas, which is 1080 by 1920 with y up, as the screen's "x y".
to_screen() { echo "$((bounds[0] + $1 * bounds[2] / 1080)) $((bounds[1] + bounds[3] - $2 * bounds[3] / 1920))"; }

# The screen's pixel at a point of the canvas, as "red green blue".
pixel() {
  local x y
  read -r x y <<<"$(to_screen "$@")"
  convert "xwd:$work/screen/Xvfb_screen0" -crop "1x1+$x+$y" -depth 8 txt:- 2>/dev/null |
    sed -n 's/^0,0: *(\([0-9]*\),\([0-9]*\),\([0-9]*\).*/\1 \2 \3/p'
}
# shows COLOUR X Y: the colours are those the game's buttons are painted in.
shows() {
  local red green blue
  read -r red green blue < <(pixel "$2" "$3") || return 1
  case $1 in
  gold) ((red > 200 && green > 150 && blue < 110)) ;;
  blue) ((blue > red + 80 && blue > green + 40)) ;;
  esac
}

# Under Wine a click sent together with the move can land before the move has, so the pointer rests first.
click() {
  local x y
  read -r x y <<<"$(to_screen "$@")"
  xdotool mousemove "$x" "$y"
  sleep 0.3
  xdotool click 1
}

# Asks the window to close, as its frame's button does, and waits for the game to end of itself.
quit() {
  timeout 30 xdotool windowactivate --sync "$window" key alt+F4 || fail "the window was not activated within 30s"
  local pid=$running
  running=
  wait_for 60 "the game to exit after it was asked to" has_ended "$pid"
  local status=0
  wait "$pid" || status=$?
  ((status == 0)) || fail "the game exited with $status after it was asked to quit"
  ! grep -q '^error:' "${log%.out}.err" || fail "the game wrote errors: $(grep '^error:' "${log%.out}.err")"
}

# The canvas's points of what is clicked, and of a part of each button that no letter covers.
battle_button=(540 410) battle_button_face=(300 340)
summon_button=(204 230) summon_button_face=(80 330)
collect_button=(744 656) collect_button_face=(600 656)

step "the first start, in the default data folder"
start first
find_window
wait_for 60 "the menu's battle button" shows gold "${battle_button_face[@]}"
wait_for 30 "the progress file in %APPDATA%" test -s "$default_folder/preferences.json"

step "a second process on the same data folder"
second_status=0
timeout 60 wine "$game" >"$logs/second.out" 2>"$logs/second.err" || second_status=$?
((second_status == 1)) || fail "a second process on the same data folder ended with $second_status"
has_line "$logs/second.err" "The data folder $appdata\\corvane is in use by another process." ||
  fail "a second process on the same data folder did not say why it stopped: $(<"$logs/second.err")"

# Started as Explorer starts a program, by the shell, the game is given no standard streams and no console to join.
step "a second process with nowhere to print"
(
  status=0
  timeout 120 wine start /wait /unix "$game" >"$logs/boxed.out" 2>"$logs/boxed.err" || status=$?
  echo "$status" >"$work/boxed.status"
) &
pids+=($!)
box_is_there() {
  [[ ! -s $work/boxed.status ]] || fail "a second process with nowhere to print ended with $(<"$work/boxed.status")"
  box=$(xdotool search --onlyvisible --name '^Corvane$' 2>/dev/null | grep -vx "$window" | head -n 1) && [[ -n $box ]]
}
wait_for 60 "a message box from a second process with nowhere to print" box_is_there
convert "xwd:$work/screen/Xvfb_screen0" "$logs/message-box.png" 2>/dev/null || true
timeout 30 xdotool windowactivate --sync "$box" key Return || fail "the message box was not activated within 30s"
wait_for 30 "the second process to exit once its message box was dismissed" test -s "$work/boxed.status"
(($(<"$work/boxed.status") == 1)) || fail "the process of the message box ended with $(<"$work/boxed.status")"
! has_line "$logs/boxed.err" "is in use" || fail "the process of the message box printed its failure as well"

step "a battle and a summon"
click "${battle_button[@]}"
wait_for 30 "the battle to start after its button was clicked" has_line "$log" '[ANALYTICS]BattleStarted'
wait_for 30 "berries enough for a summon" shows blue "${summon_button_face[@]}"
click "${summon_button[@]}"
# Left alone, the player's base falls to the enemy's units, and the battle's end counts the summons.
wait_for 300 "the battle's end" has_line "$log" '[ANALYTICS]BattleEnded'
ended=$(line_of "$log" '[ANALYTICS]BattleEnded')
[[ $ended == *"SummonedUnit1Amount: 1,"* ]] || fail "the battle ended without the one summon: $ended"
wait_for 30 "the battle's rewards" shows gold "${collect_button_face[@]}"
click "${collect_button[@]}"
wait_for 30 "the battle in the progress file" \
  grep -q '"player_local_total_battle_count": 1,' "$default_folder/preferences.json"
quit
coins=$(sed -n 's/^ *"player_local_soft_currencies": "\([0-9]*\)",*$/\1/p' "$default_folder/preferences.json")
[[ $coins =~ ^[1-9][0-9]*$ ]] || fail "the battle's coins are not in the progress file"

step "the second start reads the progress back"
start again
wait_for 60 "the session's start" has_line "$log" '[ANALYTICS]StartSession'
session=$(line_of "$log" '[ANALYTICS]StartSession')
[[ $session == *"GoldBalance: $coins, GemsBalance"* ]] ||
  fail "the second start did not read back $coins coins: $session"
find_window
wait_for 60 "the menu's battle button" shows gold "${battle_button_face[@]}"
quit

step "a start with --data-dir"
cp "$default_folder/preferences.json" "$work/kept.json"
given=$work/given
given_windows=$(timeout 60 winepath -w "$given") || fail "winepath did not answer within 60s"
start given --data-dir "$given_windows"
wait_for 60 "the progress file in the folder given by --data-dir" test -s "$given/preferences.json"
find_window
wait_for 60 "the menu's battle button" shows gold "${battle_button_face[@]}"
quit
has_line "$log" '[ANALYTICS]StartSession: {GoldBalance: 0,' || fail "the game did not start afresh in the folder given"
cmp -s "$work/kept.json" "$default_folder/preferences.json" ||
  fail "a start with --data-dir changed the progress file in %APPDATA%"

step "a start from a console"
start_in_console console --data-dir "$given_windows"
find_window
wait_for 60 "the menu's battle button" shows gold "${battle_button_face[@]}"
quit
! has_line "$log" '[ANALYTICS]' || fail "the game wrote its log lines in the console it was started from"

echo "smoke-windows: the Windows build ran under $(wine --version) in $SECONDS s"
