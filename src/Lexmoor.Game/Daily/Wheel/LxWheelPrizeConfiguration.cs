namespace LexmoorSolitaire;

/// <summary>One pocket of a wheel: its prize's picture and amount, and the rotations of the wheel that put it under the pointer.</summary>
public sealed class LxWheelPrizeConfiguration(
    LxSpinnerPocket pocket,
    Label label,
    Image icon,
    float angleStart,
    float angleEnd
)
{
    public LxSpinnerPocket Pocket { get; } = pocket;
    public Label Label { get; } = label;
    public Image Icon { get; } = icon;
    public float AngleStart { get; } = angleStart;
    public float AngleEnd { get; } = angleEnd;

    /// <summary>Whole turns before the wheel stops.</summary>
    public int Spins { get; init; } = 6;
}
