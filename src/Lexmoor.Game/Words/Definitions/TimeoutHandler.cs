namespace LexmoorSolitaire;

/// <summary>Gives each request its own time limit on the engine's clock, and tells a timeout from a cancellation.</summary>
public sealed class TimeoutHandler(HttpMessageHandler inner) : DelegatingHandler(inner)
{
    /// <summary>The request option that overrides <see cref="DefaultTimeout"/>.</summary>
    public static HttpRequestOptionsKey<TimeSpan> TimeoutPropertyKey { get; } = new("RequestTimeout");

    public TimeSpan DefaultTimeout { get; init; } = TimeSpan.FromSeconds(100);

    protected override async Task<HttpResponseMessage> SendAsync(
        HttpRequestMessage request,
        CancellationToken cancellationToken
    )
    {
        var limit = request.Options.TryGetValue(TimeoutPropertyKey, out var own) ? own : DefaultTimeout;
        using var deadline = new CancellationTokenSource(limit, Time.Provider);
        using var either = CancellationTokenSource.CreateLinkedTokenSource(cancellationToken, deadline.Token);
        try
        {
            return await base.SendAsync(request, either.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException) when (!cancellationToken.IsCancellationRequested)
        {
            throw new TimeoutException();
        }
    }
}
