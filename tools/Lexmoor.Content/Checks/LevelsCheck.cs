/*
 * Tests the shipped levels one by one, for a valid layout and for being winnable in simulated
 * play, and then each ramp as a whole, for variety, for repeats and for data that should have been
 * generated again. The ramps are loaded once and shared by all these rules. The simulations are
 * spread over several threads, while the other rules run in turn. Problems name the level or the
 * ramp, so that a designer can find it.
 */
using LexmoorSolitaire;
using Newtonsoft.Json;

namespace Lexmoor.Content;

/// <summary>Every shipped level is valid and can be won, and the ramps keep their variety and their teaching order.</summary>
internal static class LevelsCheck
{
    /// <summary>
    /// The search stops at the first win, so only a level that is not won uses up all the tries.
    /// </summary>
    private const int MostTries = 40;
    private const int MostGoals = 3;

    public static IEnumerable<string> Find(LxConfigManager configs)
    {
        var ramps = new ShippedRamps();
        var simulator = new Simulator(configs);
        // A level that is in several ramps has its layout validated once, by id. One simulator
        // serves all the threads, so its SetUp and Play must not change state that they share.
        // AsOrdered keeps the problems in the order of the ramps, whichever level finishes first.
        return
        [
            .. ramps.All.SelectMany(ramp => ramp.Levels).DistinctBy(level => level.Id).SelectMany(InvalidLayouts),
            .. ramps
                .Playable.AsParallel()
                .AsOrdered()
                .SelectMany(shipped =>
                    Unplayable(shipped, simulator).Select(problem => $"{shipped.Level.Id} {problem}")
                ),
            .. Monotony(ramps.Main.Levels),
            .. Repeats(ramps.Main.Levels),
            .. Repeats(ramps.Mastery.Levels),
            .. StaleMetadata(ramps.Main),
            .. StaleMetadata(ramps.Local),
            .. StaleLessons(ramps.Main.Levels),
            .. MissingReplays(ramps.Replay.Levels, configs.GetMoreTilesConfig()),
        ];
    }

    /// <summary>
    /// A level with an alternative layout is validated twice, once in each form; an empty message
    /// means that the form is valid.
    /// </summary>
    private static IEnumerable<string> InvalidLayouts(LxLevel level) =>
        from altLayout in (bool[])(level.AltLayout is null ? [false] : [false, true])
        let message = LxLevelValidator.For(level, altLayout).LevelValid()
        where message != ""
        select $"{level.Id}: {message}";

    private static IEnumerable<string> Unplayable(ShippedLevel shipped, Simulator simulator)
    {
        var (level, info) = (shipped.Level, shipped.Level.LevelInfo);
        var plays = simulator.Play(
            simulator.SetUp(level, shipped.Number, shipped.IsMastery),
            PlayerSkill.Ordinary,
            shipped.Number
        );
        var hasGold = level.GetCardCountForType(LxTileType.goldCard, altLayout: false) > 0;
        // The star pattern wants exactly three thresholds above zero, each higher than the last:
        // 100, 200, 300 passes and 100, 100, 300 does not. A hand may be empty, but otherwise must
        // hold at least as many cards as one purchase gives, and those first cards must have no
        // letter set; an empty hand meets that rule as well. The gold rule compares two truths, so
        // it catches cards without the goal and the goal without cards.
        return
        [
            .. Problems.Unless(
                level.Layout.Count is >= Standards.FewestCards and <= Standards.MostCards,
                $"has {level.Layout.Count} cards"
            ),
            .. Problems.Unless(
                info.PointsForEachStar is [> 0 and var one, var two, var three] && one < two && two < three,
                "needs three rising star thresholds"
            ),
            .. Problems.Unless(
                info.Hand.Count is 0 or >= LxDeckModel.GetMoreCardsAmount,
                "has too small a draw pile for more cards to be bought"
            ),
            .. Problems.Unless(
                info.Hand.Take(LxDeckModel.GetMoreCardsAmount).All(LxGraphemeMap.IsUnsetLetter),
                "would sell the same letters every time"
            ),
            .. Problems.Unless(info.Goals.Count <= MostGoals, "has more goals than are played"),
            .. Problems.Unless(
                info.HasGoal(LxLevelGoalType.gold_cards) == hasGold,
                "needs both gold cards and their goal, or neither"
            ),
            .. Problems.Unless(plays.Take(MostTries).Any(play => play.Won), $"was not won in {MostTries} tries"),
        ];
    }

    private static IEnumerable<string> Monotony(IReadOnlyList<LxLevel> levels)
    {
        var shapes = levels.DistinctBy(level => Layout.ShapeOf(level.Layout)).Count();
        // The wanted kinds are taken from the enums, so a new special card or goal is reported
        // until some level of the main ramp uses it. OfType drops the cards that have no special
        // kind.
        return
        [
            .. Problems.Unless(shapes >= Standards.FewestLayouts, $"the main ramp has only {shapes} layouts"),
            .. Problems.Missing(
                "the main ramp",
                Enum.GetValues<SpecialCard>(),
                levels.SelectMany(level => level.Layout).Select(SpecialCards.KindOf).OfType<SpecialCard>()
            ),
            .. Problems.Missing(
                "the main ramp",
                Enum.GetValues<LxLevelGoalType>().Where(type => type != LxLevelGoalType.none),
                levels.SelectMany(level => level.LevelInfo.Goals).Select(goal => goal.Type)
            ),
        ];
    }

    private static IEnumerable<string> Repeats(IReadOnlyList<LxLevel> levels)
    {
        Dictionary<string, int> lastSeen = [];
        foreach (var (index, level) in levels.Index())
        {
            var shape = Layout.ShapeOf(level.Layout);
            // The distance is counted in levels, and the limit itself is still too close: with a
            // rest of 10, a layout used at index 3 is a problem at 13 and allowed at 14.
            if (lastSeen.TryGetValue(shape, out var earlier) && index - earlier <= Standards.LayoutRest)
                yield return $"{level.Id} repeats the layout of {levels[earlier].Id}";
            // Set after each level, repeated or not, so a third use is measured from the second
            // and not from the first.
            lastSeen[shape] = index;
        }
    }

    /// <summary>
    /// Both sides are compared as JSON text, which compares their content and not their identity;
    /// the order of the entries counts too.
    /// </summary>
    private static IEnumerable<string> StaleMetadata(LxRampPlan ramp) =>
        Problems.Unless(
            JsonConvert.SerializeObject(ramp.Data.Metadata)
                == JsonConvert.SerializeObject(LevelsCommand.FirstLevels(ramp.Levels)),
            $"{ramp.Data.Id} names the wrong levels for its tutorials"
        );

    /// <summary>
    /// Lessons count levels from 1 and the list from 0, so lesson level 1 is compared with
    /// levels[0]. The main ramp must reach as far as the last lesson, or the index throws and ends
    /// the whole check. Tiles are compared in order.
    /// </summary>
    private static IEnumerable<string> StaleLessons(IReadOnlyList<LxLevel> levels) =>
        from lesson in LevelDesign.Load().Lessons
        where !levels[lesson.Level - 1].Layout.SequenceEqual(lesson.ToTiles())
        select $"level {lesson.Level} differs from its lesson; generate the levels again";

    /// <summary>
    /// A list that is null counts as empty. The minimum itself is enough: with a minimum of 20, a
    /// replay of 20 cards passes and one of 19 is reported, whether or not a config names it.
    /// </summary>
    private static IEnumerable<string> MissingReplays(IReadOnlyList<LxLevel> replays, LxMoreTilesConfig moreTiles) =>
        [
            .. Problems.Unknown(
                "replay layout",
                [.. moreTiles.NormalLayouts ?? [], .. moreTiles.HardLayouts ?? [], .. moreTiles.VeryHardLayouts ?? []],
                replays.Select(level => level.Id)
            ),
            .. replays
                .Where(level => level.Layout.Count < moreTiles.MoreTilesReplayLayoutMinTiles)
                .Select(level => $"{level.Id} has too few cards"),
        ];
}
