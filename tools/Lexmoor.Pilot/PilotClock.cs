namespace Lexmoor.Pilot;

/// <summary>
/// The clock of a run. A run leaves real time far behind, so the next one on the same data folder starts where it
/// stopped instead of in its past.
/// </summary>
internal sealed class PilotClock
{
    private readonly string _path;

    public PilotClock(string dataFolder)
    {
        _path = Path.Combine(dataFolder, "pilot-clock");
        var start = TimeProvider.System.GetUtcNow();
        if (File.Exists(_path) && DateTimeOffset.TryParse(File.ReadAllText(_path), out var saved) && saved > start)
            start = saved;
        Provider = new VirtualClock(start);
    }

    public VirtualClock Provider { get; }

    public void Save() => File.WriteAllText(_path, Provider.GetUtcNow().ToString("O"));
}
