namespace LexmoorSolitaire.Tests;

/// <summary>A server clock that is known and stands still.</summary>
internal sealed class FixedServerTime : ILxServerTime
{
    public bool IsEnabled => true;
    public bool IsServerTimeAvailable => true;
    public DateTime? UtcNow => UtcNowAlwaysAvailable;
    public DateTime UtcNowAlwaysAvailable { get; set; } = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    public void UpdateFromConfigs() { }
}
