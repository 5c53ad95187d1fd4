using LexmoorSolitaire;

namespace Lexmoor.Pilot;

/// <summary>What the pilot reads from inside the game. A fact is null while the game does not have it.</summary>
internal static class GameFacts
{
    public static VtStateMachine? StateMachine =>
        DemoApp.StateMachine ?? (LxApp.Exists() && LxApp.Instance.HasStateMachine ? LxApp.Instance.StateMachine : null);

    public static bool IsHome => States.Active is MenuState;

    public static int? Level => null;

    public static int? Coins => null;

    public static int? Hearts => null;
}
