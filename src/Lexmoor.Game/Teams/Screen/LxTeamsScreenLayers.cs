namespace LexmoorSolitaire;

/// <summary>Where the teams dialogs show: on the teams screen's own stack while that screen is loaded.</summary>
internal static class LxTeamsScreenLayers
{
    /// <summary>
    /// The teams content view's stack, or null while the teams screen has no content, or where the state that opens
    /// the dialog shows on home's stack.
    /// </summary>
    /// <remarks>
    /// The teams screen is loaded all the while home is, but its stack lies behind home's screen and home's stack: a
    /// teams dialog opened from another tab of home, or over a dialog of home's, would open there out of sight and
    /// take the taps meant for what lies on it. It opens on home's stack instead.
    /// </remarks>
    public static UILayerStack? For(VtState? opener)
    {
        var app = LxApp.Instance;
        if (
            !app.HasStateMachine
            || app.Scenes.Teams.GetView<LxTeamsView>(enforceLoaded: false)?.ContentView is not { } content
        )
            return null;
        if (
            opener is ILxLayerStackOwner owner
            && owner.Layers == app.Scenes.Home.GetView<LxHomeView>(enforceLoaded: false)?.Layers
        )
            return null;
        return content.Layers;
    }
}
