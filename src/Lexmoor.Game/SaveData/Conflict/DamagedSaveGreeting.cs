namespace LexmoorSolitaire;

/// <summary>Tells the player, before anything else, that a save could not be read and what became of it.</summary>
internal sealed class DamagedSaveGreeting : ILxHomeGreeting
{
    public int Order => 5;

    public IEnumerable<VtState> TakeDue(VtState home) =>
        LxDamagedSave.IsNoticeDue(online: LxApp.Instance.InternetConnectivityService.Connected())
            ? [home.Get<LxStateDamagedSaveDialog>()]
            : [];
}
