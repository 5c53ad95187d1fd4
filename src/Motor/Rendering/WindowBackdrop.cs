namespace Motor;

/// <summary>
/// Marks the image behind a screen. Where the window is not the screen's shape, the topmost one shown is drawn larger,
/// a little darker, into the margins, so that the scene goes on to the window's edges.
/// </summary>
public sealed class WindowBackdrop : Component;
