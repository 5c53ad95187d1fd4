using Newtonsoft.Json;

namespace Corvane.Basework;

/// <summary>
/// The outcome of an age request: a result or an error. The age-signals bridge also takes a stored answer that holds
/// both, and answers with its result; the age-data bridge refuses one.
/// </summary>
public sealed class CachedResult<T>
    where T : class
{
    public CachedResult(T? result, CachedError? error = null)
    {
        if (result is null && error is null)
            throw new InvalidOperationException("CachedResult must have either Result or Error set.");
        if (result is not null && error is not null && typeof(T) != typeof(AgeSignalsResult))
            throw new InvalidOperationException("CachedResult cannot have both Result and Error set.");
        (Result, Error) = (result, error);
    }

    public T? Result { get; }
    public CachedError? Error { get; }

    [JsonIgnore]
    public CachedResultKind ResultKind => Result is null ? CachedResultKind.Exception : CachedResultKind.Result;

    /// <summary>Returns the result, or throws the error.</summary>
    public T GetResult() => Result ?? throw new MockError(Error!).CreateException();
}
