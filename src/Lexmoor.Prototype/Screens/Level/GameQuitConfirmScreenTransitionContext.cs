using Corvane.Trellis;

namespace LexmoorPrototype;

/// <summary>What confirming does, the lost words the running level found (lost with it), and the question asked.</summary>
public sealed record GameQuitConfirmScreenTransitionContext(
    Action? OnConfirm,
    IReadOnlyList<LxLostWordRuntime> FoundWords,
    GameQuitConfirmScreenMode ScreenMode
) : ITransitionContext
{
    /// <summary>Gives the level up and leads home, or asks to restart it, with nothing else at stake.</summary>
    public GameQuitConfirmScreenTransitionContext(QuitIntent intent)
        : this(
            null,
            [],
            intent == QuitIntent.Restart ? GameQuitConfirmScreenMode.Restart : GameQuitConfirmScreenMode.Quit
        ) { }
}
