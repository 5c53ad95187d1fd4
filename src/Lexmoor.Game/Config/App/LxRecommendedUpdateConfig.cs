namespace LexmoorSolitaire;

/// <summary>The app version below which an update is offered, and how often the offer is repeated.</summary>
[Synchronized]
public sealed class LxRecommendedUpdateConfig : VtConfig, ILxConfigDocument
{
    public static VtConfigFileRef FileRef =>
        LxRemoteConfigService.Document<LxRecommendedUpdateConfig>("recommendedupdate");

    [Synchronized]
    public Version MinVersion = new(0, 0, 0);

    [Synchronized]
    public TimeSpan TimeToNextReminder = TimeSpan.FromHours(24);
}
