namespace LexmoorSolitaire;

/// <summary>Rules that span features.</summary>
public sealed class LxGlobalLogic
{
    public LxRamp GetActiveRamp() => new();

    public void AddBrilliance(
        LxMetaRewardsModel metaRewards,
        string sourceEventId,
        string context,
        IDictionary<string, object?>? metadata,
        bool applyToLeagues
    ) { }
}

/// <summary>The game's entry point.</summary>
public static class LxMain
{
    public static void Main() => LxApp.Create();
}

/// <summary>The game's scenes.</summary>
public sealed class LxScenes
{
    public VtScene Home { get; } = new VtBundledScene("Home", 0, () => new Node());
    public VtScene Puzzle { get; } = new VtBundledScene("Puzzle", 0, () => new Node());
    public VtScene Splash { get; } = new VtBundledScene("Splash", 0, () => new Node());
}

/// <summary>The splash screen.</summary>
public sealed class LxSplashView : VtView
{
    public UILayerStack Layers { get; } = new(LayerViews.Splash);
}
