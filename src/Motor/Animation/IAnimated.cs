namespace Motor;

/// <summary>Something that the engine moves on once a frame for as long as it is running.</summary>
internal interface IAnimated
{
    /// <summary>Whether it is on the list of <see cref="Animations"/>.</summary>
    bool IsScheduled { get; set; }

    /// <summary>Moves on by one frame; returns false when it needs no more frames.</summary>
    bool Advance();
}
