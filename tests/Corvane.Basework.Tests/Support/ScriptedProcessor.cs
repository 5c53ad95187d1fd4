namespace Corvane.Basework.Tests;

/// <summary>Answers every attempt of a request without a network.</summary>
public sealed class ScriptedProcessor(Func<int, ServerResponse> answer) : IRequestProcessor
{
    public int DefaultTimeoutInSeconds { get; set; }

    public Task<ServerResponse> SendRequest(
        RequestInfo requestInfo,
        int attemptNumber,
        CancellationToken cancellationToken
    ) => Task.FromResult(answer(attemptNumber));
}
