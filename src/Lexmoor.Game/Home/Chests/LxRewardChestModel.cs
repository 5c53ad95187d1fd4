namespace LexmoorSolitaire;

/// <summary>Knows which star chest the player is filling, and rolls its reward.</summary>
public sealed class LxRewardChestModel(LxRewardChestsRamp ramp, LxMetagameController metagame)
{
    private readonly Random _random = Dice.Create();

    /// <summary>Past the progression a preset is drawn, and kept until it has been claimed.</summary>
    public LxRewardChestConfig GetRewardChest() =>
        GetRewardChest(metagame.CurrentMainMenuRewardChestIndex)
        ?? (
            metagame.CurrentRewardChestType == LxRewardChestType.None
                ? GetRandomPreset()
                : GetRewardChest(metagame.CurrentRewardChestType)
        );

    public LxRewardChestConfig? GetRewardChest(int index) => ramp.Progression.ElementAtOrDefault(index);

    public LxRewardChestConfig GetRewardChest(LxRewardChestType type) =>
        ramp.Presets.FirstOrDefault(preset => preset.Type == type)
        ?? throw new ArgumentException($"No definition found for the reward chest of type {type}");

    public LxRewardChestConfig GetRandomPreset()
    {
        var preset = ramp.Presets[_random.Next(ramp.Presets.Length)];
        metagame.UpdateCurrentRewardChestType(preset.Type);
        return preset;
    }

    /// <summary>A chest that has a size rolls from the preset of that size, not from its own list.</summary>
    public LxChestReward? GetChestReward(LxRewardChestConfig chest) =>
        LxGameServiceLocal.RollChestReward(
            _random,
            (chest.Type == LxRewardChestType.None ? chest : GetRewardChest(chest.Type)).Rewards
        );
}
