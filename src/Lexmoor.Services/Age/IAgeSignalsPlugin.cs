namespace Lexmoor.Services;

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
