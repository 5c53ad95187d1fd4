namespace LexmoorSolitaire;

/// <summary>Answers the documents' questions from the running application, and as for a new player until its save is loaded.</summary>
internal sealed class LxAppConfigContext(LxApp app) : LxConfigContext
{
    public override int HighestCompletedLevelIndex =>
        app.PlayerData is { Initialized: true } player ? player.MainPath.HighestCompletedLevelIndex : 0;

    public override bool IgnoreEoc => app.Cheats.IgnoreEoc;

    public override DateTime UtcNow => app.ServerTime?.UtcNowAlwaysAvailable ?? base.UtcNow;

    public override bool OwnsPortrait(PortraitId portrait) =>
        app.PlayerData is { Initialized: true } player && player.PortraitsDataController.IsPortraitCollected(portrait);
}
