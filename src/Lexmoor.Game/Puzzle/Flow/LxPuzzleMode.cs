namespace LexmoorSolitaire;

/// <summary>How a level is played: the states that start it, take the player's moves and end a turn. One is chosen when
/// the level loads, and every state of the level asks it instead of testing the mode.</summary>
public abstract class LxPuzzleMode
{
    public static readonly LxPuzzleMode Regular = new Modes.Regular();
    public static readonly LxPuzzleMode Bot = new Modes.Bot();

    public abstract VtState StartState(VtState from);

    public abstract VtState UserInputState(VtState from);

    public abstract VtState TurnEndState(VtState from);

    public abstract ILxStateTutorialPuzzleCheck TutorialCheckState(VtState from);

    /// <summary>The bar at the top of the board: the cards left, the score, the goals and the coins.</summary>
    public abstract LxPuzzleTopHUDBase TopHud(LxGameView view);

    /// <summary>The state to start so that <paramref name="next"/> follows once the tutorial steps due now have run.</summary>
    public VtState ThroughTutorialCheck(VtState from, VtState next)
    {
        var check = TutorialCheckState(from);
        check.OnWillStart(next);
        return check.MyState;
    }

    private static class Modes
    {
        public sealed class Regular : LxPuzzleMode
        {
            public override VtState StartState(VtState from) => from.Get<LxStatePuzzleStart>();

            public override VtState UserInputState(VtState from) => from.Get<LxStatePuzzleUserInput>();

            public override VtState TurnEndState(VtState from) => from.Get<LxStatePuzzleTurnEnd>();

            public override ILxStateTutorialPuzzleCheck TutorialCheckState(VtState from) =>
                from.Get<LxStateTutorialPuzzleCheck>();

            public override LxPuzzleTopHUDBase TopHud(LxGameView view) => view.TopHUD;
        }

        public sealed class Bot : LxPuzzleMode
        {
            public override VtState StartState(VtState from) => from.Get<LxStatePuzzlePvBStart>();

            public override VtState UserInputState(VtState from) => from.Get<LxStatePuzzlePvBUserInput>();

            public override VtState TurnEndState(VtState from) => from.Get<LxStatePuzzlePvBTurnEnd>();

            public override ILxStateTutorialPuzzleCheck TutorialCheckState(VtState from) =>
                from.Get<LxStateTutorialPuzzlePvBCheck>();

            public override LxPuzzleTopHUDBase TopHud(LxGameView view) => view.TopHUDPvB;
        }
    }
}
