namespace Vantorra;

/// <summary>Receives the two analytics events that the framework itself knows about.</summary>
public interface IVtAnalyticsReporter
{
    void LogChangedScreen(string screenName);

    void LogAppResumed();
}
