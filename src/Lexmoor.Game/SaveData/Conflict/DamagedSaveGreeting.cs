namespace LexmoorSolitaire;

/// <summary>Tells the player, before anything else, that a save could not be read and what became of it.</summary>
internal sealed class DamagedSaveGreeting : ILxHomeGreeting
{
    public int Order => 5;

    public IEnumerable<VtState> TakeDue(LxApp app, VtState home) =>
        LxDamagedSave.IsNoticeDue(online: app.InternetConnectivityService.Connected())
            ? [home.Get<LxStateDamagedSaveDialog>()]
            : [];
}
