namespace Lexmoor.Backend;

/// <summary>
/// A reply that waits, once the handler's change is committed, for work that follows from it in turns of its own, such
/// as removing what the change put over a limit; the request is answered with what the work gives.
/// </summary>
public sealed record AfterCommit(Func<Task<object>> Continue);
