namespace Vantorra;

/// <summary>A click area that draws nothing.</summary>
public sealed class VtClickRect : HitArea;
