namespace Vantorra;

/// <summary>The analytics reporter in force until the application sets its own.</summary>
public class VtNoopAnalyticsReporter : IVtAnalyticsReporter
{
    public void LogChangedScreen(string screenName) { }

    public void LogAppResumed() { }
}
