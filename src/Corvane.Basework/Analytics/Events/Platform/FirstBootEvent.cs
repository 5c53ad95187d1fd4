/*
 * Reports the first start after an install, with its time, source and the packages that installed
 * it. Values are stored in the inherited EventData under the property names; the constructor
 * registers the two that must be present, and FirstBootEventBuilder fills in the rest.
 */
namespace Corvane.Basework;

/// <summary>The first start after an install, and where the install came from.</summary>
public sealed class FirstBootEvent : AnalyticEvent
{
    public const string EventName = "firstBoot";

    public FirstBootEvent()
        : base(EventName)
    {
        // Stands for a time not yet set, not a real date; the builder overwrites it.
        EventData.AddNonNullable(nameof(firstBootTimestamp), DateTime.MinValue);
        EventData.AddNonNullable(nameof(installSource), "");
    }

    public DateTime? firstBootTimestamp
    {
        get => EventData.GetDateTime(nameof(firstBootTimestamp));
        set => EventData.SetDateTime(nameof(firstBootTimestamp), value);
    }
    public string? installSource
    {
        get => EventData.GetString(nameof(installSource));
        set => EventData.SetString(nameof(installSource), value);
    }
    public bool? installIdOverridden
    {
        get => EventData.GetBool(nameof(installIdOverridden));
        set => EventData.SetBool(nameof(installIdOverridden), value);
    }
    /// <summary>
    /// The raw package name; the builder derives detectedStore from it, or from initiatingPackage
    /// when it is empty.
    /// </summary>
    public string? installingPackage
    {
        get => EventData.GetString(nameof(installingPackage));
        set => EventData.SetString(nameof(installingPackage), value);
    }
    public string? initiatingPackage
    {
        get => EventData.GetString(nameof(initiatingPackage));
        set => EventData.SetString(nameof(initiatingPackage), value);
    }
    public string? detectedStore
    {
        get => EventData.GetString(nameof(detectedStore));
        set => EventData.SetString(nameof(detectedStore), value);
    }
}
