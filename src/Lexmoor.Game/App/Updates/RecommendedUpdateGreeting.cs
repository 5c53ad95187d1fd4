namespace LexmoorSolitaire;

/// <summary>Recommends a newer version, until the player has put it off for today.</summary>
internal sealed class RecommendedUpdateGreeting : ILxHomeGreeting
{
    public int Order => 20;

    public IEnumerable<VtState> TakeDue(LxApp app, VtState home)
    {
        return
            app.GlobalLogic.HasRecommendedUpdate()
            && Time.Provider.GetLocalNow().DateTime >= app.PlayerData.Metagame.RecommendedUpdateShowTime
            ? [home.Get<LxStateRecommendedUpdateDialog>()]
            : [];
    }
}
