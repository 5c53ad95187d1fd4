namespace LexmoorSolitaire;

public sealed partial class LxStateHomeUserInput
{
    /// <summary>
    /// For the developer tools: reads every config again and then passes through the home's tutorial check, so that
    /// the steps that the new configs make due run before home is handed back. Elsewhere than on home it only reloads.
    /// </summary>
    public static async Task ReloadConfigsAsync()
    {
        var app = LxApp.Instance;
        await app.ClearConfigCacheAndReload();
        if (app.HasStateMachine && app.StateMachine.GetActiveState().State is LxStateHomeUserInput home)
            home.StartWithPayload<LxStateTutorialHomeCheck>(home);
    }
}
