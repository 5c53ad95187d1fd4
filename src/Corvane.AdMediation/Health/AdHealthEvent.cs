/*
 * Stores one ad-health event as named values in the EventData of its base class, for
 * AdHealthEventBuilder to fill. A setter writes under its property's own name through nameof, so
 * renaming a property also renames the key that is sent. Only the values that the builder reads
 * back, format, action, mediationVersion and context, have getters.
 */
using Corvane.Basework;

namespace Corvane.AdMediation;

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

    /// <summary>
    /// Holds the JSON text that the builder's Build makes from the object it was given, not the
    /// object itself.
    /// </summary>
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

    /// <summary>
    /// The builder reads this before it writes, so a context already set is kept.
    /// </summary>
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
