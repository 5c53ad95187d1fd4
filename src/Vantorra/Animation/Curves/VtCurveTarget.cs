namespace Vantorra;

/// <summary>What a curve track moves: its node is the container placed at the start, and the visuals travel within it.</summary>
public class VtCurveTarget(Node visuals) : Component
{
    public Node Visuals => visuals;
    public Node Container => Node;

    /// <summary>On the stage; the first playback fills it from the curve when it is unset.</summary>
    public Vector2? StartPosition { get; set; }

    public float? StartRotation { get; set; }

    /// <summary>Makes the visuals roll like a wheel as they move sideways.</summary>
    protected virtual float RotateAlongPathDegreesPerUnit => 0;

    public void PrepareForPlayback()
    {
        Container.Position = StartPosition ?? Container.Position;
        Container.Rotation = StartRotation ?? Container.Rotation;
        visuals.LocalPosition = Vector2.Zero;
    }

    public void Evaluate(Vector2? visualPos, Vector2? velocity, float? containerRotation)
    {
        if (visualPos is { } position)
            visuals.LocalPosition = position;
        if (velocity is { } step)
            visuals.LocalRotation -= Math.Sign(step.X) * step.Length() * RotateAlongPathDegreesPerUnit;
        if (containerRotation is not null || StartRotation is not null)
            Container.Rotation = (StartRotation ?? 0) + (containerRotation ?? 0);
    }
}
