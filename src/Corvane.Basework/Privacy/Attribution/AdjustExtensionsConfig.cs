namespace Corvane.Basework;

/// <summary>What the attribution extension takes care of.</summary>
public sealed class AdjustExtensionsConfig
{
    /// <summary>Starts the attribution SDK through the consent manager.</summary>
    public bool HandleConsent { get; set; }

    /// <summary>Also offers the flow that checks the age first; it turns <see cref="HandleConsent"/> on.</summary>
    public bool HandleAgeVerification { get; set; }
    public bool AutomaticallyReportAdRevenue { get; set; }

    /// <summary>The seconds between reminders that the flow has not run yet.</summary>
    public int CheckTimeIntervalSecs { get; set; } = 5;
    public string? bwPlayerIdSetEventToken { get; set; }
}
