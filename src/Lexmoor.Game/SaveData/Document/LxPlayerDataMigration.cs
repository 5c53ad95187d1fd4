namespace LexmoorSolitaire;

/// <summary>Brings a save from an older release up to date, one release's step after another.</summary>
public sealed class LxPlayerDataMigration(LxPlayerDataController player)
{
    private const string D7Context = "migrationToD7";

    private static readonly VtLogger Logger = new(nameof(LxPlayerDataMigration));

    public LxMigrationResult ApplyMigrations()
    {
        if (player.SaveData.IsTooNew)
            return LxMigrationResult.VersionTooNew;

        // A save of the release that added the player attributes, or of a later one, runs its own release's step
        // again; those steps only add what is missing.
        var from = player.SaveVersion;
        var first = from is >= SaveDataVersion.V140 and < SaveDataVersion.V210 ? from : from + 1;
        foreach (var target in Enum.GetValues<SaveDataVersion>().Where(to => to >= first && to > SaveDataVersion.TST))
        {
            Logger.Log($"Migrating save data from version {from} to {target}");
            StepTo(target)?.Invoke();
        }
        return LxMigrationResult.Success;
    }

    // The other releases only added records, and reading a save already fills those in.
    private Action? StepTo(SaveDataVersion target) =>
        target switch
        {
            SaveDataVersion.D7 => MigrateSaveDataToD7,
            SaveDataVersion.V050 => MigrateSaveDataToV050,
            SaveDataVersion.V060 => MigrateSaveDataToV060,
            SaveDataVersion.V110 => MigrateSaveDataTo110,
            _ => null,
        };

    /// <summary>The randomizer replaced the shuffle booster, token for token.</summary>
    private void MigrateSaveDataToD7()
    {
        var (shuffle, randomizer) = (player.Inventory.FreeShufflePowerupTokens, player.Inventory.FreeRandomizerTokens);
        var (wanted, held) = (shuffle.Current, randomizer.Current);
        if (wanted > 0)
            shuffle.Spend(wanted, 0, D7Context);
        if (held > wanted)
        {
            Logger.Log($"Reducing Randomizer booster count ({held}) to match shuffle booster count ({wanted})");
            randomizer.Spend(held - wanted, 0, D7Context);
        }
        else if (held < wanted)
        {
            Logger.Log($"Increasing Randomizer booster count ({held}) to match shuffle booster count ({wanted})");
            randomizer.Add(wanted - held, 0, D7Context);
        }
    }

    private void MigrateSaveDataToV050() => player.MainPath.SetActiveLevelAsCompleted();

    private void MigrateSaveDataToV060() => player.AwardAnySkippedContent();

    private void MigrateSaveDataTo110()
    {
        if (player.Metagame.PreviouslyCollectedBrillianceAmount == 0)
            player.Metagame.UpdatePreviouslyCollectedBrilliance(player.MainPath.Brilliance);
    }
}
