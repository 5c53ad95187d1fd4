namespace LexmoorSolitaire;

/// <summary>Spins a globe from a random starting angle.</summary>
public sealed class LxEarthRotate(float degreesPerSecond, Vector3 rotationDirection) : Component
{
    // A globe starts turned about its own up axis, whatever way it then spins.
    protected override void OnStart() => Node.LocalAngles += new Vector3(0, Dice.Looks.Next(360), 0);

    protected override void OnUpdate()
    {
        if (!LxApp.Instance.Cheats.PreventMasteryLevelEarthRotation)
            Node.LocalAngles += rotationDirection * degreesPerSecond * Time.Delta;
    }
}
