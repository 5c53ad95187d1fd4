namespace Motor;

/// <summary>How one run of the engine is set up.</summary>
public sealed record RuntimeOptions
{
    /// <summary>Where everything is stored that outlives the run.</summary>
    public string DataFolder { get; init; } = Path.Combine(Path.GetTempPath(), $"motor-{Guid.NewGuid():N}");

    public string ContentFolder { get; init; } = Folders.FindShipped();

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    public bool Development { get; init; }

    public bool Offline { get; init; }

    /// <summary>Seeds the <see cref="Dice"/>.</summary>
    public int? Seed { get; init; }

    /// <summary>Values that win over the settings files.</summary>
    public IReadOnlyDictionary<string, string> Settings { get; init; } = new Dictionary<string, string>();
}
