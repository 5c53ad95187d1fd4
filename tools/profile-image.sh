#!/usr/bin/env bash
# Makes tools/Lexmoor.ImageProfile/play.mibc again, the profile by which the game's ahead-of-time image lays out its
# code: a new player's launch and first 50 levels, played in a window with the image's code left unused (so that the
# runtime compiles, and lists, every method that runs) and with no method inlined into another (so that the small
# ones that the image calls rather than inlines are listed too), and then that player's launch to home and its tabs.
# The image holds only what the profile names. Run it when the code that a launch and play run has changed much: a
# profile that has fallen behind still builds, but what it no longer names is compiled by the JIT as the game runs.
# It needs Xvfb, or a display of its own in DISPLAY.
set -euo pipefail
cd "$(dirname "$0")/.."
. tools/require-dotnet.sh

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
pilot=(tools/Lexmoor.Pilot/bin/Release/net10.0/*/Lexmoor.Pilot.dll)

echo "Building the pilot and the profile's writer ..." >&2
dotnet build tools/Lexmoor.Pilot -c Release -v quiet -clp:NoSummary >&2
dotnet build tools/Lexmoor.ImageProfile -c Release -v quiet -clp:NoSummary >&2
printf '%s\n' "hurry 120" "play-to 51" "hurry 1" "wait 3" >"$work/play.pilot"
display=()
[ -n "${DISPLAY:-}" ] || display=(xvfb-run -a -s "-screen 0 1280x1050x24")
echo "Playing 50 levels with every method compiled as it first runs (some minutes) ..." >&2
DOTNET_ReadyToRun=0 DOTNET_JitNoInline=1 DOTNET_JitDisasmSummary=1 DOTNET_JitStdOutFile="$work/methods.txt" \
    "${display[@]}" dotnet "${pilot[0]}" --window --height 960 --seed 1 --data "$work/player" "$work/play.pilot" >&2
# A returning player's launch takes paths of its own (the save read back, home as it was left), and the tabs of home
# each open screens of their own: the image holds only what the profile names, so that launch is listed too, with
# each tab and the settings opened once after it.
printf '%s\n' "wait 6" "tap Leagues" "wait 2" "tap Shop" "wait 2" "tap Teams" "wait 2" "tap Library" "wait 2" \
    "tap Home" "wait 2" "tap #Settings" "wait 2" "key Escape" "wait 3" >"$work/home.pilot"
echo "Launching that player again, to home and its tabs ..." >&2
DOTNET_ReadyToRun=0 DOTNET_JitNoInline=1 DOTNET_JitDisasmSummary=1 DOTNET_JitStdOutFile="$work/home.txt" \
    "${display[@]}" dotnet "${pilot[0]}" --window --height 960 --seed 1 --data "$work/player" "$work/home.pilot" >&2
cat "$work/home.txt" >>"$work/methods.txt"
dotnet tools/Lexmoor.ImageProfile/bin/Release/net10.0/Lexmoor.ImageProfile.dll \
    "$work/methods.txt" "$(dirname "${pilot[0]}")" tools/Lexmoor.ImageProfile/play.mibc
