namespace Corvane.Basework;

/// <summary>A phase of the privacy flow: creating it announces its start, and disposing it its end.</summary>
public abstract class Step : IStepTracker.IStep
{
    private readonly Action<Step> _onFinished;

    protected Step(string name, ConsentStep? analyticsConsentStep, Action<Step> onStarted, Action<Step> onFinished)
    {
        CoreLog.Log("[consent] Step started: " + name);
        Name = name;
        AnalyticsConsentStep = analyticsConsentStep;
        _onFinished = onFinished;
        onStarted(this);
    }

    public string Name { get; }

    /// <summary>Null for a step that only times a phase.</summary>
    public ConsentStep? AnalyticsConsentStep { get; }

    // The tracker fills these in before each announcement.
    public string? DeviceRegionCode { get; internal set; }
    public AttStatus CurrentAttStatus { get; internal set; }
    public CheckType CheckType { get; internal set; }
    public ConsentType ConsentType { get; internal set; }
    public AgeVerificationStatusV2 CurrentAgeStatus { get; internal set; }

    public void Dispose()
    {
        LogFinshed();
        _onFinished(this);
    }

    protected virtual void LogFinshed() => CoreLog.Log("[consent] Step finished: " + Name);
}
