/*
 * Watches focus with two stopwatches and swaps the session id once a single absence outlasts
 * NewClientSessionInactivitySecs. The check runs when focus returns and when Id is read, not on a
 * timer.
 */
namespace Corvane.Basework;

/// <summary>A stretch of play, which ends when the game stays out of focus for long without a break.</summary>
internal sealed class ClientSession(NetworkConfig config)
{
    private readonly BWStopwatch _inactivity = new();
    private readonly BWStopwatch _activity = new();
    private string _id = BWHelpers.NewGuid();

    public event Action? IdChanged;

    public string Id
    {
        get
        {
            RenewIfExpired();
            return _id;
        }
    }

    public float ElapsedSeconds => (float)_activity.Elapsed.TotalSeconds;

    public void OnFocusChanged(bool hasFocus)
    {
        if (hasFocus)
        {
            _inactivity.Stop();
            _activity.Start();
            RenewIfExpired();
        }
        else
        {
            _inactivity.Restart();
            _activity.Stop();
        }
    }

    private void RenewIfExpired()
    {
        // An absence of exactly the limit keeps the session.
        if (_inactivity.Elapsed.TotalSeconds <= config.NewClientSessionInactivitySecs)
            return;
        // Id and watches change before subscribers run, so a handler that reads Id gets the new
        // one without renewing again.
        _id = BWHelpers.NewGuid();
        _inactivity.Reset();
        _activity.Restart();
        Shielded.InvokeEach(IdChanged, subscriber => subscriber());
    }
}
