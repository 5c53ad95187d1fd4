namespace LexmoorSolitaire;

/// <summary>The reply of a call whose only result is its verdict, and the base of the replies that bring more.</summary>
public record LxRpcResponse : LxServerRecord, ILxServerResponse
{
    public LxErrorResult? ErrorResultDecoded { get; init; }

    public LxErrorResult? ErrorResult => ErrorResultDecoded;
}
