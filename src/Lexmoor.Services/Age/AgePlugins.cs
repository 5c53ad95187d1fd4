using Motor;

namespace Lexmoor.Services;

/// <summary>Where a host installs its store's age service. A desktop has none, so both stay null.</summary>
public static class AgePlugins
{
    static AgePlugins() => Runtime.Stopped += () => (AgeSignals, AgeData) = (null, null);

    public static IAgeSignalsPlugin? AgeSignals { get; set; }
    public static IAgeDataPlugin? AgeData { get; set; }
}

/// <summary>An age service that answers with an object. It returns at once, and calls back on any thread.</summary>
public interface IAgeSignalsPlugin
{
    void RequestAgeSignals(ICallback callback);

    /// <summary>Takes the outcome of one request.</summary>
    interface ICallback
    {
        void OnSuccess(Reply? reply);
        void OnFailure(int errorCode, string errorMsg);
        void OnCancel();
    }

    /// <summary>What the service knows; the approval is in milliseconds since 1970.</summary>
    sealed record Reply(
        int? UserStatus,
        int? AgeLower = null,
        int? AgeUpper = null,
        long? MostRecentApproval = null,
        string? InstallId = null
    );
}

/// <summary>An age service that answers with JSON. It returns at once, and calls back on any thread.</summary>
public interface IAgeDataPlugin
{
    void GetUserAgeData(ICallback callback);

    /// <summary>Takes the outcome of one request.</summary>
    interface ICallback
    {
        void OnSuccess(string? jsonResult);
        void OnFailure(string errorMsg);
        void OnCancel();
    }
}
