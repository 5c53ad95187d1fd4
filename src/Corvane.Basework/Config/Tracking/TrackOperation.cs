/*
 * Times one step of a GroupOp and sends its event through that group. The clock starts at
 * construction, so create it just before the work. Nothing is sent until Success or Failure is
 * called, and each such call sends an event, so end it once.
 */
using Motor;

namespace Corvane.Basework;

/// <summary>One step under way, which ends with an event of its outcome and its duration.</summary>
internal sealed class TrackOperation(GroupOp group, RemoteConfigEvent.ActionName action, EventContent content)
{
    private readonly long _startTime = Time.Provider.GetTimestamp();

    /// <summary>
    /// The cast drops the fraction: 12.9 ms is reported as 12.
    /// </summary>
    private int ElapsedTimeInMilliseconds => (int)Time.Provider.GetElapsedTime(_startTime).TotalMilliseconds;

    public void Success(EventContent? outcome = null) => Send(RemoteConfigEvent.Result.success, outcome);

    public void Failure(Exception error) => Send(RemoteConfigEvent.Result.failure, e => e.WithMetadata(error));

    private void Send(RemoteConfigEvent.Result result, EventContent? outcome)
    {
        // The content given at the start is applied first and the outcome's additions last.
        var builder = content(RemoteConfigEventBuilder.Create(action))
            .WithResult(result)
            .WithTimeMilliseconds(ElapsedTimeInMilliseconds);
        group.Track(outcome?.Invoke(builder) ?? builder);
    }
}
