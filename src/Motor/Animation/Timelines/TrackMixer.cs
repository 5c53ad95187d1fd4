namespace Motor;

/// <summary>Applies one track to its bound object and holds whatever must be remembered during a playback.</summary>
public abstract class TrackMixer
{
    public abstract void Evaluate(in TimelineFrame frame, object? binding);

    /// <summary>The playback is over; the next evaluation begins a new one.</summary>
    public virtual void Stop() { }
}
