namespace LexmoorSolitaire;

/// <summary>The hall with its doors shut, until the tutorial at level 15 opens the library.</summary>
public sealed class LxStateLibraryLocked : LxStateHomeInputGroup, ILXAnalyticsScreenViewSource, ILxBackButtonConsumer
{
    /// <summary>The level of the tutorial step that opens the library.</summary>
    public const int UnlockLevel = 15;

    public (string Name, string Category) AnalyticsScreenNameAndCategory => ("libraryHome", "library");

    public Button? DefaultBackButton => View.NavBar.HomeButton;

    private static LxLibraryLockedPanel Panel => Resources.Library.LockedPanel;

    protected override void OnStart(VtState? previous)
    {
        base.OnStart(previous);
        Panel.Label.Text = string.Format("Library Unlocks At Level {0}", UnlockLevel);
        Panel.Show(true);
    }

    protected override void OnStop(VtState? next)
    {
        base.OnStop(next);
        Panel.Show(false);
    }
}
