namespace Lexmoor.Backend;

/// <summary>
/// A reply that a handler reads in a transaction of its own once its change is committed: a view of many rows that
/// others change at once, such as a league board, which would otherwise make every such change race with the others.
/// </summary>
public sealed record ReadAfterCommit(Func<Transaction, object> Read)
{
    /// <summary>What the reading made where it went with the commit, in the same round trip; else null, and it is
    /// read on its own.</summary>
    public object? Made { get; internal set; }
}

/// <summary>
/// A reply made from rows that its work read ahead (see <see cref="Transaction.ReadAhead{T}"/>), once the transaction
/// has ended and they have come: on the database server, rows that nothing waits for come with the commit.
/// </summary>
public sealed record WhenRead(Func<object> Make);
