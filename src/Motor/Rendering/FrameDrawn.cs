namespace Motor;

/// <summary>How much of a frame was drawn.</summary>
internal enum FrameDrawn
{
    /// <summary>Nothing: it would look as the last one did.</summary>
    Nothing,

    /// <summary>Only <see cref="Renderer.ChangedAreas"/>.</summary>
    Areas,

    /// <summary>All of it.</summary>
    Whole,
}
