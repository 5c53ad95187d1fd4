namespace Vantorra;

/// <summary>When a post-processor applies.</summary>
[Flags]
public enum PostProcessOptions
{
    /// <summary>When tooling prepares a scene; the running game ignores this.</summary>
    BuildTime = 1,

    /// <summary>When the component wakes in the running game.</summary>
    EditTime = 2,
}
