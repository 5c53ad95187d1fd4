using Corvane.Basework;

namespace Corvane.AdMediation;

/// <summary>The ad formats as ad-health events name them.</summary>
public enum AdFormats
{
    Banner = 0,
    Interstitial = 1,
    Rewarded = 2,
}

/// <summary>The steps in an ad's life that ad-health events report.</summary>
public enum AdActions
{
    LoadRequest = 0,
    Loaded = 1,
    LoadFailed = 2,
    ShowMiss = 3,
    ShowRequest = 4,
    ShowFailed = 5,
    Shown = 6,
    Clicked = 7,
    Closed = 8,
    Rewarded = 9,
    RewardAvailable = 10,
    ImpressionPaid = 11,
    RewardNotAvailable = 12,
    Unfinished = 13,
    LoadBlocked = 14,
    AdBlocker = 15,
    LoadCancelled = 16,
    Enabled = 17,
    Disabled = 18,
    FrequencyLimited = 19,
    FrequencyMismatch = 20,
    AdUnitChange = 21,
}

/// <summary>One step in the life of an ad.</summary>
public sealed class AdHealthEvent() : AnalyticEvent(EventName)
{
    public const string EventName = "adHealth";

    public string? format
    {
        get => EventData.GetString(nameof(format));
        set => EventData.SetString(nameof(format), value);
    }

    public string? action
    {
        get => EventData.GetString(nameof(action));
        set => EventData.SetString(nameof(action), value);
    }

    public string? placement
    {
        set => EventData.SetString(nameof(placement), value);
    }

    public string? instanceId
    {
        set => EventData.SetString(nameof(instanceId), value);
    }

    public string? unit
    {
        set => EventData.SetString(nameof(unit), value);
    }

    public string? adNetwork
    {
        set => EventData.SetString(nameof(adNetwork), value);
    }

    public string? adInfo
    {
        set => EventData.SetString(nameof(adInfo), value);
    }

    public string? errorInfo
    {
        set => EventData.SetString(nameof(errorInfo), value);
    }

    public string? mediationVersion
    {
        get => EventData.GetString(nameof(mediationVersion));
        set => EventData.SetString(nameof(mediationVersion), value);
    }

    public int? retryCount
    {
        set => EventData.SetInt(nameof(retryCount), value);
    }

    public string? reviewId
    {
        set => EventData.SetString(nameof(reviewId), value);
    }

    public string? context
    {
        get => EventData.GetString(nameof(context));
        set => EventData.SetString(nameof(context), value);
    }

    public double? adRevenue
    {
        set => EventData.SetDouble(nameof(adRevenue), value);
    }

    public string? creativeId
    {
        set => EventData.SetString(nameof(creativeId), value);
    }
}
