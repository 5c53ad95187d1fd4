namespace Lexmoor.Backend;

/// <summary>The costly work that the backend bounds.</summary>
public sealed class WorkLimits
{
    private static readonly int Cores = Environment.ProcessorCount;

    /// <summary>Reading a body larger than most; reading a few at once keeps the other cores for everyone else.</summary>
    public WorkLimit LargeBodies { get; } = new(Math.Max(1, Cores / 2), waiting: 64);

    /// <summary>Hashing a password, which takes a core for a fifth of a second by design.</summary>
    public WorkLimit PasswordHashes { get; } = new(Math.Max(1, Cores / 8), waiting: 32);
}
