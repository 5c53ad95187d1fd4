namespace LexmoorSolitaire;

/// <summary>The extra share that a team's league tier adds to a reward.</summary>
public static class LxRewardBonus
{
    /// <summary>Adds <paramref name="multiplier"/> times the amount, rounded down; a bonus never takes away.</summary>
    public static int Apply(int amount, float multiplier) =>
        multiplier > 0 ? amount + (int)MathF.Floor(amount * multiplier) : amount;
}
