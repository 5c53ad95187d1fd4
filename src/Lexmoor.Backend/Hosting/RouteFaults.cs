namespace Lexmoor.Backend;

/// <summary>
/// Routes made to fail on purpose, so that a test can play what the game does when the server lets it down. Only code
/// that holds the running backend can set them; no request can.
/// </summary>
public sealed class RouteFaults
{
    private readonly Lock _gate = new();
    private readonly HashSet<string> _failing = new(StringComparer.OrdinalIgnoreCase);

    // Whether any route fails, read without the lock: every request asks, and the cores would otherwise take turns
    // at the lock for an answer that is almost always no.
    private volatile bool _any;

    /// <summary>Every request whose path ends with <paramref name="pathEnd"/> fails from now on.</summary>
    public void Fail(string pathEnd)
    {
        lock (_gate)
        {
            _failing.Add(pathEnd.Trim('/'));
            _any = true;
        }
    }

    /// <summary>Serves every route again.</summary>
    public void Clear()
    {
        lock (_gate)
        {
            _failing.Clear();
            _any = false;
        }
    }

    public bool Refuses(string path)
    {
        if (!_any)
            return false;
        var trimmed = path.TrimEnd('/');
        lock (_gate)
            return _failing.Count > 0
                && _failing.Any(end => trimmed.EndsWith("/" + end, StringComparison.OrdinalIgnoreCase));
    }
}
