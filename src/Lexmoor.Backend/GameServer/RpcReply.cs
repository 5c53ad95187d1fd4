namespace Lexmoor.Backend;

/// <summary>The reply of a named function. Unlike an <see cref="ApiException"/>, a failure here rolls nothing back.</summary>
internal record RpcReply
{
    public static RpcReply Ok { get; } = new();

    public ErrorResult ErrorResult { get; private init; } = new(IsError: false);

    public static RpcReply Fail(RpcError error, string reason) =>
        new() { ErrorResult = new(IsError: true, reason, error) };

    /// <summary>This reply, with its fields, as a failure.</summary>
    public RpcReply Failing(RpcError error, string reason) =>
        this with
        {
            ErrorResult = new(IsError: true, reason, error),
        };
}
