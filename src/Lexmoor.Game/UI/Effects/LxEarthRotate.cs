namespace LexmoorSolitaire;

/// <summary>Spins a globe from a random starting angle.</summary>
public sealed class LxEarthRotate(float degreesPerSecond, Vector3 rotationDirection) : Component
{
    protected override void OnStart() => Node.LocalAngles += rotationDirection * Random.Shared.Next(360);

    protected override void OnUpdate()
    {
        if (!LxApp.Instance.Cheats.PreventMasteryLevelEarthRotation)
            Node.LocalAngles += rotationDirection * degreesPerSecond * Time.Delta;
    }
}
