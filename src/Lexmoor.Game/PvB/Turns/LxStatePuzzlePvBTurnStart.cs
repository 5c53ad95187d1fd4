/*
 * Passes straight on to the bot's or the player's input state, by the current competitor.
 */
namespace LexmoorSolitaire;

/// <summary>Hands the turn to the side whose turn it is.</summary>
public sealed class LxStatePuzzlePvBTurnStart : LxStatePuzzleGroup
{
    public override bool TickGameTimer => true;

    protected override void OnStart(VtState? previous)
    {
        if (PvBMode.CurrentCompetitor == CompetitorType.Bot)
            StartNextState<LxStatePuzzlePvBBotInput>();
        else
        {
            var input = Get<LxStatePuzzlePvBUserInput>();
            // Set before the start, since the input state's OnStart reads the flag and its OnStop
            // clears it.
            input.NewTurn = true;
            StartNextState(input);
        }
    }
}
