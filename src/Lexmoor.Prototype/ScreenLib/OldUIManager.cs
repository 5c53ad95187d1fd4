namespace LexmoorPrototype;

/// <summary>What is left of the screen manager that came before <see cref="TrellisManager"/>.</summary>
public static class OldUIManager
{
    /// <summary>
    /// A read-only view of one state of the graph: its id, its screens and where its codes lead. The current manager
    /// builds its own states and does not use this one.
    /// </summary>
    public sealed class UIState
    {
        public UIState(UIStateConfig config)
        {
            Config = config;
            ScreensLookup = [.. config.Screens ?? []];
        }

        public UIStateConfig Config { get; }
        public HashSet<ScreenId> ScreensLookup { get; }

        public string Id => Config.Id;
        public ScreenId[]? Screens => Config.Screens;

        public bool ShowsScreen(ScreenId screenId) => ScreensLookup.Contains(screenId);

        public bool HasTransition(TransitionCode code) => Config.HasTransition(code);

        public string? GetStateIdForTransition(TransitionCode code) => Config.GetStateIdForTransition(code);
    }
}
