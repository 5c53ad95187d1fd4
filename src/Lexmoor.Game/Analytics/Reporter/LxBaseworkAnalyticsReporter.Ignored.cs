namespace LexmoorSolitaire;

// General-purpose calls that are accepted and not sent: the platform stamps the player and the screen on every event
// by itself, and currencies and ads have events of their own.
public sealed partial class LxBaseworkAnalyticsReporter
{
    public void Reset() { }

    public void SetUserId(string userId) { }

    public void SetUserProperty(string name, string value) { }

    public void SetCurrentScreen(string name) { }

    public void ClearCurrentScreen() { }

    public void Log(string eventName) { }

    public void Log(string eventName, string parameterName, string value) { }

    public void Log(string eventName, string parameterName, double value) { }

    public void Log(string eventName, string parameterName, int value) { }

    public void LogSignUp(string method) { }

    public void LogLogin() { }

    public void LogEarnedVirtualCurrency(string currencyName, int amount) { }

    public void LogSpendVirtualCurrency(string itemName, string currencyName, int amount) { }

    public void TrackAdPaidEvent(object adInfo) { }
}
