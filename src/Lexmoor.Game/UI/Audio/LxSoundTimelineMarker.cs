namespace LexmoorSolitaire;

/// <summary>A sound effect on a timeline, named like a member of <see cref="LxSoundId"/>.</summary>
public sealed record LxSoundTimelineMarker(double Time, string SoundId) : TimelineMarker(Time);
