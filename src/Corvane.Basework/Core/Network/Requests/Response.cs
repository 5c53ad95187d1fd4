namespace Corvane.Basework;

/// <summary>The outcome of an attempt, with its reply read as <typeparamref name="T"/>.</summary>
public readonly struct Response<T>(ServerResponse serverResponse, T? value) : IResponse
{
    public ServerResponse ServerResponse { get; } = serverResponse;

    /// <summary>The reply; throws the error of a failed attempt.</summary>
    public T Value
    {
        get
        {
            ServerResponse.ThrowIfFailed();
            return value!;
        }
    }
}
