namespace Lexmoor.Backend;

/// <summary>
/// What must hold for this instance to take players: each check answers null when it holds, or why it does not.
/// The database is always checked; services add what they depend on, such as the database server's notifications.
/// </summary>
public sealed class Readiness
{
    private readonly Lock _gate = new();
    private readonly List<Func<string?>> _checks = [];

    public void Add(Func<string?> check)
    {
        lock (_gate)
            _checks.Add(check);
    }

    /// <summary>Why this instance should not take players now; empty when nothing is wrong.</summary>
    public List<string> Problems()
    {
        Func<string?>[] checks;
        lock (_gate)
            checks = [.. _checks];
        return [.. checks.Select(check => check()).OfType<string>()];
    }
}
