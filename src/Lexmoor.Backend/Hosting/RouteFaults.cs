namespace Lexmoor.Backend;

/// <summary>
/// Routes made to fail on purpose, so that a test can play what the game does when the server lets it down. Only code
/// that holds the running backend can set them; no request can.
/// </summary>
public sealed class RouteFaults
{
    private readonly Lock _gate = new();
    private readonly HashSet<string> _failing = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Every request whose path ends with <paramref name="pathEnd"/> fails from now on.</summary>
    public void Fail(string pathEnd)
    {
        lock (_gate)
            _failing.Add(pathEnd.Trim('/'));
    }

    /// <summary>Serves every route again.</summary>
    public void Clear()
    {
        lock (_gate)
            _failing.Clear();
    }

    public bool Refuses(string path)
    {
        var trimmed = path.TrimEnd('/');
        lock (_gate)
            return _failing.Count > 0
                && _failing.Any(end => trimmed.EndsWith("/" + end, StringComparison.OrdinalIgnoreCase));
    }
}
