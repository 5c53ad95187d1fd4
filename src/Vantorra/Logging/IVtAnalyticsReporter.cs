namespace Vantorra;

/// <summary>Receives the two analytics events that the framework itself knows about.</summary>
public interface IVtAnalyticsReporter
{
    void LogChangedScreen(string screenName);

    void LogAppResumed();
}

/// <summary>The analytics reporter in force until the application sets its own.</summary>
public class VtNoopAnalyticsReporter : IVtAnalyticsReporter
{
    public void LogChangedScreen(string screenName) { }

    public void LogAppResumed() { }
}
