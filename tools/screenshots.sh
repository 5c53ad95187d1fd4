#!/usr/bin/env bash
# Takes the README's pictures from the real game: home, a level in play and a level won on top, the login bonus, the
# week's league table and a collection album in the middle, and a team, the daily word and the library below, in
# docs/screenshots.png. Run it again whenever the look changes. It
# needs ImageMagick.
set -euo pipefail
cd "$(dirname "$0")/.."
. tools/require-dotnet.sh
command -v convert >/dev/null || { echo "This needs ImageMagick (convert)." >&2; exit 1; }

level=${LEVEL:-24}
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

echo "Building the pilot ..." >&2
dotnet build tools/Lexmoor.Pilot -c Release -v quiet -clp:NoSummary >&2
dotnet tools/Lexmoor.Pilot/bin/Release/net10.0/*/Lexmoor.Pilot.dll --seed "${SEED:-2}" - >/dev/null <<EOF
prepare level=$level coins=2330
wait 5
shot $work/home.png
play-to $level
draw 1
wait 2
shot $work/level.png
win
wait-text Level Complete! within 60
wait 6
shot $work/won.png
EOF

dotnet tools/Lexmoor.Pilot/bin/Release/net10.0/*/Lexmoor.Pilot.dll --seed "${SEED:-2}" --events - >/dev/null <<EOF
prepare level=$level coins=2330 login-bonus=due
wait-text Daily Bonus
wait 3
shot $work/bonus.png
tap Claim
play-until LxStateHomeUserInput
tap Leagues
wait 4
shot $work/league.png
tap Home
play-until LxStateHomeUserInput
skip-to-event collection
play-to $level
win
play-until LxStateHomeUserInput
tap #LxHomeButtonCollectionEventWidget
wait-state LxStateHomeCollectionsEventDialog
wait 4
shot $work/album.png
EOF

dotnet tools/Lexmoor.Pilot/bin/Release/net10.0/*/Lexmoor.Pilot.dll --seed "${SEED:-2}" - >/dev/null <<EOF
prepare level=$level coins=2330 daily-word=found library=on
play-until LxStateHomeUserInput
tap Teams
wait-state LxStateTeamsJoinTab
wait-text A team for you
tap #JoinTeamButton
wait-state LxStateTeamsMyTeamTab within 20
wait 4
shot $work/team.png
tap Home
play-until LxStateHomeUserInput
tap #LxDailyWordWidget
wait-state LxStateDailyWordDialog
wait 3
shot $work/word.png
key Escape
play-until LxStateHomeUserInput
tap Library
wait 5
shot $work/library.png
EOF

row() { convert "$@" -bordercolor '#161129' -border 12 +append "$1.row.png" && echo "$1.row.png"; }
convert "$(row "$work"/home.png "$work"/level.png "$work"/won.png)" \
  "$(row "$work"/bonus.png "$work"/league.png "$work"/album.png)" \
  "$(row "$work"/team.png "$work"/word.png "$work"/library.png)" -append -resize 75% -strip docs/screenshots.png
echo "Wrote docs/screenshots.png" >&2
