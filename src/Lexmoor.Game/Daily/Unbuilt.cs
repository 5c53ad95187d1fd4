/*
 * Gives the daily word's help dialog, home button and main dialog their types, with the payload
 * the main dialog takes; the button's three display methods have empty bodies.
 */
namespace LexmoorSolitaire;

/// <summary>Explains the daily word.</summary>
public sealed class LxStateDailyWordHelpDialog : VtState
{
    /// <summary>
    /// Pops itself on starting, so control goes straight back to the state beneath.
    /// </summary>
    protected override void OnStart(VtState? previous) => PopModal();
}

/// <summary>The home button of the daily word.</summary>
public sealed class LxDailyWordWidget() : LxHomeButtonWidget(Art.DailyWord, Tone.Blue, "Daily")
{
    public bool UpdateSelf { get; set; }

    public void ShowPip(bool show) { }

    public void ShowFoundOverlay(bool found) { }

    public void SetVisuals(bool connected) { }
}

/// <summary>The daily word.</summary>
public sealed class LxStateDailyWordDialog : IdleDialogState
{
    public sealed record Payload(
        bool ShowUnlockTutorial,
        bool ShowInscribeTutorial,
        LxDailyWordWidget Widget,
        LxDefinitionService Definitions
    );
}
