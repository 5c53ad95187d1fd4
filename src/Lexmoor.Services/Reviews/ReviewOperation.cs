using Motor;

namespace Lexmoor.Services;

/// <summary>A request to the review service, which is waited for until it is done.</summary>
public sealed class ReviewOperation<T> : IWaitObject
{
    public bool IsDone { get; private set; }
    public ReviewErrorCode Error { get; private set; }
    public T? Result { get; private set; }

    public bool KeepWaiting => !IsDone;

    public void Complete(T? result) => (Result, IsDone) = (result, true);

    public void Fail(ReviewErrorCode error) => (Error, IsDone) = (error, true);
}
