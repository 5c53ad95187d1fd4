/*
 * Fills the level folder with four ramps built from the design. Run plans the slots, has one
 * LevelMaker fill them through Batch, and cuts the result by position: the first MainLevels are
 * the main ramp, the rest the mastery ramp. The local ramp is a prefix of the main one, while the
 * replay ramp takes bare layouts from the design without the maker. Taught ramps carry metadata
 * and unlocks; untaught ones get only an id, a type and the empty tutorial.
 */
using LexmoorSolitaire;

namespace Lexmoor.Content;

/// <summary>The "levels" command: generates every ramp from the design files and writes it to content/levels.</summary>
internal static class LevelsCommand
{
    public static int Run()
    {
        var design = LevelDesign.Load();
        var curve = design.Curve;
        var configs = LxConfigManager.Load();
        var maker = new LevelMaker(design, new Simulator(configs), configs.GetBotConfig().PvBModeFilter);
        // The results keep the order of the slots, and the plan puts the main slots first, which
        // the slices below rely on. Make is called from several threads at once on the same maker.
        var levels = Batch.Run("Generating", LevelSlot.Plan(design), maker.Make);
        var main = levels[..curve.MainLevels];

        LxRampPacker.Write(
            ShippedRamps.Folder,
            [
                Taught(LxRampManager.MainRampAssetKey, main, curve),
                Taught(LxRampManager.LocalRampAssetKey, main[..curve.LocalLevels], curve),
                Untaught(LxRampManager.MasteryRampAssetKey, LxRampType.Mastery, levels[curve.MainLevels..]),
                Untaught(
                    LxRampManager.ReplayLayoutsRampAssetKey,
                    LxRampType.Side,
                    [.. ReplayLevels(design, configs.GetMoreTilesConfig())]
                ),
            ]
        );
        return ManifestCommand.Write();
    }

    /// <summary>The level at which a ramp first shows each mechanic, or 0 where it never does.</summary>
    public static LxRampMetaData FirstLevels(IReadOnlyList<LxLevel> levels)
    {
        return new LxRampMetaData
        {
            FirstKeyLockLevelNum = FirstWith(LxTileType.keylock),
            FirstGoldCardLevel = FirstWith(LxTileType.goldCard),
            FirstEnchantedCardsLevel = FirstWith(LxTileType.enchanted),
            FirstRandoCardLevel = FirstWith(LxTileType.randoLetter),
            First2XLevel = FirstWith(LxTileType.wordmult2x),
            FirstTimerGoalLevel = First(level => level.LevelInfo.HasGoal(LxLevelGoalType.secs_to_clear)),
            FirstBonusGoalLevel = First(level => level.LevelInfo.HasBonusGoal),
        };

        int FirstWith(LxTileType type) => First(level => level.GetCardCountForType(type, altLayout: false) > 0);

        // FindIndex gives -1 when nothing matches, so adding one yields 0 for "never" and
        // otherwise a level number that starts at 1: a match at index 4 is level 5.
        int First(Predicate<LxLevel> shows) => levels.ToList().FindIndex(shows) + 1;
    }

    /// <summary>
    /// The metadata comes from the levels passed in, so a mechanic that first shows beyond the
    /// local ramp's end is 0 there although the main ramp has a number for it.
    /// </summary>
    private static LxRampPlan Taught(string id, LxLevel[] levels, DifficultyCurve curve) =>
        new(
            new LxRampData
            {
                Id = id,
                Metadata = FirstLevels(levels),
                Unlocks = curve.Unlocks,
                HomeTutorialAssetKey = "tutorial_home",
                PuzzleTutorialAssetKey = "tutorial_puzzle",
            },
            levels
        );

    private static LxRampPlan Untaught(string id, LxRampType type, LxLevel[] levels) =>
        new(
            new LxRampData
            {
                Id = id,
                RampType = type,
                HomeTutorialAssetKey = "tutorial_empty",
                PuzzleTutorialAssetKey = "tutorial_empty",
            },
            levels
        );

    /// <summary>
    /// Very hard is tested first, so it wins for a key in both lists, and a missing list counts as
    /// empty. Single throws when a replay names a layout that is absent or defined twice.
    /// </summary>
    private static IEnumerable<LxLevel> ReplayLevels(LevelDesign design, LxMoreTilesConfig moreTiles) =>
        design.Curve.ReplayLayouts.Select(replay => new LxLevel
        {
            Id = replay.Key,
            Layout = design.Layouts.Single(layout => layout.Name == replay.Value).NewCards(),
            LevelInfo =
            {
                Difficulty =
                    moreTiles.VeryHardLayouts?.Contains(replay.Key) == true ? LxLevelDifficulty.VeryHard
                    : moreTiles.HardLayouts?.Contains(replay.Key) == true ? LxLevelDifficulty.Hard
                    : LxLevelDifficulty.Normal,
            },
        });
}
