namespace Lexmoor.Services;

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
