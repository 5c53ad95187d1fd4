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
