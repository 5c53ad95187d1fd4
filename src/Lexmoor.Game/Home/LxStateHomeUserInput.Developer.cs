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
        var home = app.HasStateMachine ? app.StateMachine.GetActiveState().State as LxStateHomeUserInput : null;

        // Home's and the ads' frames read the configs, and a read while they load would read each document a second
        // time, as a promotion's reload knows too.
        if (home is not null)
            home.UpdateEnabled = false;
        app.AdManager?.BlockUpdate = true;
        try
        {
            await app.ClearConfigCacheAndReload();
        }
        finally
        {
            if (home is not null)
                home.UpdateEnabled = true;
            app.AdManager?.BlockUpdate = false;
        }
        if (app.HasStateMachine && app.StateMachine.GetActiveState().State == home && home is not null)
            home.StartWithPayload<LxStateTutorialHomeCheck>(home);
    }
}
