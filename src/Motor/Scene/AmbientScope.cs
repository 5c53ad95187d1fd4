namespace Motor;

/// <summary>Ends what <see cref="Stage.Ambient"/> began.</summary>
public readonly ref struct AmbientScope
{
    public void Dispose() => Stage.EndAmbient();
}
