namespace LexmoorSolitaire;

/// <summary>The receiving end of a request, whatever type its callback takes.</summary>
internal interface IProcessingRequest
{
    /// <summary>Reads the body and returns the step that hands it to the callback.</summary>
    Task<Action> ReadBodyAsync(HttpContent content, HttpResponseSummary summary);

    void InvokeFailureCallback(HttpResponseSummary summary);
}
