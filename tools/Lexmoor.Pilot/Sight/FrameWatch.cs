using System.Text.RegularExpressions;

namespace Lexmoor.Pilot;

/// <summary>
/// Looks at the frame as the script plays, several times a second, and notes what <see cref="FrameCheck"/> finds in a
/// screen that stays up: what only shows while something moves is not a fault of the screen.
/// </summary>
internal sealed class FrameWatch
{
    /// <summary>How many frames apart the watch looks.</summary>
    private const int FramesApart = 6;

    /// <summary>How far apart, in seconds of the game's time, the looks are between the frames that a hurry skips.</summary>
    private const double HurriedLooksApart = 0.25;

    /// <summary>How long, in seconds of the game's time, a fault must stay to count.</summary>
    private const double Lasting = 1;

    private readonly Dictionary<string, double> _since = [];
    private readonly List<string> _found = [];
    private readonly List<Regex> _allowed = [];
    private long _frames;
    private double _lastLook = double.NegativeInfinity;

    /// <summary>What the watch has found so far, with the line of the script that was running.</summary>
    public IReadOnlyList<string> Found => _found;

    /// <summary>Whether a fault found fails the script, or is only printed.</summary>
    public bool Fails { get; set; } = true;

    /// <summary>While false the watch does not look, as while the speed of the game is measured.</summary>
    public bool IsOn { get; set; } = true;

    /// <summary>The line of the script that is running, to say where a fault was found.</summary>
    public string Line { get; set; } = "";

    /// <summary>Where to save a picture of each screen with a new fault; null for none.</summary>
    public string? PictureFolder { get; set; }

    public void Allow(string pattern) => _allowed.Add(new Regex(pattern));

    /// <summary>Whether a fault is one of those allowed.</summary>
    public bool IsAllowed(string fault) => _allowed.Any(pattern => pattern.IsMatch(fault));

    /// <summary>Looks now if it is time to.</summary>
    public void OnFrame(FrameHost host)
    {
        if (!IsOn || ++_frames % FramesApart != 0 || !Runtime.IsRunning)
            return;
        Look(host);
    }

    /// <summary>
    /// Looks after a frame that a hurried script ran unseen, if the last look was a quarter of a second ago or more: without, the looks would
    /// be seconds apart, and two passing moments, as two cards caught in the middle of a spin, would pass for one screen
    /// that stayed. Hurried, the looks are fewer than in a script at its pace, but still several in every second.
    /// </summary>
    public void OnUnseenFrame(FrameHost host)
    {
        if (!IsOn || Time.UnscaledElapsed - _lastLook < HurriedLooksApart || !Runtime.IsRunning)
            return;
        Look(host);
    }

    /// <summary>Looks at the frame at once; what it finds counts only once it has lasted.</summary>
    public void Look(FrameHost host)
    {
        var now = Time.UnscaledElapsed;
        // Across a longer gap, as a jump of the clock, nothing is known to have stayed: what shows on both sides of it
        // starts counting again.
        if (now - _lastLook > Lasting)
            _since.Clear();
        _lastLook = now;
        var faults = FrameCheck
            .FindFaults()
            .Where(fault => !_allowed.Any(pattern => pattern.IsMatch(fault)))
            .ToHashSet();
        foreach (var gone in _since.Keys.Where(fault => !faults.Contains(fault)).ToList())
            _since.Remove(gone);
        var isNew = false;
        foreach (var fault in faults)
        {
            var since = _since.TryAdd(fault, now) ? now : _since[fault];
            if (now - since < Lasting || _found.Any(found => found.EndsWith(fault, StringComparison.Ordinal)))
                continue;
            _found.Add($"{Line}: {fault}");
            isNew = true;
        }
        if (isNew && PictureFolder is not null)
            host.SavePicture(Path.Combine(PictureFolder, $"frame-{_found.Count:000}.png"));
    }
}
