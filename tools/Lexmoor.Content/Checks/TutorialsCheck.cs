/*
 * Tests the puzzle and home tutorial documents of each shipped ramp against the step ids, states,
 * screen objects and levels that they name. FindInShippedRamps reads both documents for a ramp and
 * makes one instance for the pair; Find then puts each step through Conditions, Targets and WayOut
 * and returns a line of text for each fault. FindInShippedRamps is lazy, so files are read only as
 * the caller enumerates. The ramp matters because level ids and numbers are looked up in its own
 * list of levels.
 */
using LexmoorSolitaire;
using Newtonsoft.Json;
using static Lexmoor.Content.Problems;

namespace Lexmoor.Content;

/// <summary>Every tutorial step names what exists, can be ended by the player, and fits the level that it teaches.</summary>
public sealed class TutorialsCheck(LxRampPlan ramp, LxTutorialConfig puzzle, LxTutorialConfig home)
{
    /// <summary>
    /// Simple type names without namespaces, taken by reflection, so renaming a state class makes
    /// the steps that still use its old name fail here.
    /// </summary>
    private static readonly string[] States =
    [
        .. typeof(LxApp)
            .Assembly.GetTypes()
            .Where(type => type.IsAssignableTo(typeof(ILxTutorialState)))
            .Select(type => type.Name),
    ];

    /// <summary>
    /// Both documents together, so a home step may clear or wait for a puzzle step, and an id used
    /// once in each still counts as a duplicate.
    /// </summary>
    private readonly string[] _ids = [.. puzzle.TutorialSteps.Concat(home.TutorialSteps).Select(step => step.Id)];

    /// <summary>
    /// A document that two ramps share is checked once for each, and the ramp id in front tells the
    /// lines apart. A missing file or a key that is not known throws and ends the enumeration
    /// instead of adding a line.
    /// </summary>
    public static IEnumerable<string> FindInShippedRamps() =>
        from ramp in new ShippedRamps().All
        from problem in new TutorialsCheck(
            ramp,
            Read(ramp.Data.PuzzleTutorialAssetKey),
            Read(ramp.Data.HomeTutorialAssetKey)
        ).Find()
        select $"{ramp.Data.Id}: {problem}";

    public IEnumerable<string> Find() =>
        [
            .. _ids.CountBy(id => id).Where(id => id.Value > 1).Select(id => $"the step \"{id.Key}\" is there twice"),
            .. Check(puzzle, TutorialGroup.Puzzle),
            .. Check(home, TutorialGroup.Home),
        ];

    // The game skips a key that it does not know, so a misspelt one would go unnoticed.
    private static LxTutorialConfig Read(string? key) =>
        JsonConvert.DeserializeObject<LxTutorialConfig>(
            File.ReadAllText(Path.Combine(Repository.Content("tutorials"), key + LxContentJson.Extension)),
            new JsonSerializerSettings { MissingMemberHandling = MissingMemberHandling.Error }
        ) ?? new();

    private IEnumerable<string> Check(LxTutorialConfig document, TutorialGroup screens) =>
        from step in document.TutorialSteps
        from problem in Conditions(step, screens).Concat(Targets(step, screens)).Concat(WayOut(step))
        select $"{step.Id}: {problem}";

    /// <summary>
    /// EnterConditions must be present, though the list may be empty, while ExitConditions may be
    /// left out.
    /// </summary>
    private IEnumerable<string> Conditions(TutorialStepConfig step, TutorialGroup group)
    {
        TutorialStepCondition[] all = [.. step.EnterConditions ?? [], .. step.ExitConditions ?? []];
        // A null entry marks a condition that could not be built. It gets a line of its own, and
        // the test for puzzle conditions passes over it.
        var built = all.Select(LxTutorialConditions.Create).ToList();
        return
        [
            .. Unless(step.EnterConditions is not null, "has no EnterConditions"),
            .. Unless(!built.Contains(null), "names a condition that does not exist"),
            .. Unless(
                group == TutorialGroup.Puzzle || !built.Exists(condition => condition is LxTutorialPuzzleCondition),
                "tests a level on the home screen"
            ),
            .. Unknown(
                "the step",
                [
                    .. step.ClearSteps,
                    .. step.MarkStepsComplete,
                    .. Named("StepsComplete", "StepsNotComplete").SelectMany(c => c.AsIds()),
                ],
                _ids
            ),
            .. Unknown(
                "the state",
                [.. Named("InState").Select(c => c.AsText()), .. Named("InAnyState").SelectMany(c => c.AsIds())],
                States
            ),
        ];

        // Looks through enter and exit conditions alike, since both can name steps and states.
        IEnumerable<TutorialStepCondition> Named(params string[] types) =>
            all.Where(condition => types.Contains(condition.Type));
    }

    private IEnumerable<string> Targets(TutorialStepConfig step, TutorialGroup group)
    {
        // Null both when no condition names a level and when the ramp lacks the named one. The
        // next test tells these apart: a lacking level still has a number, if only 0. It also
        // returns early, because card names cannot be checked without the level's layout.
        var level = LevelOf(step);
        // The local ramp shares its documents with the main one, and lacks the later levels.
        if (level is null && step.EnterConditions?.Any(condition => LevelNumberOf(condition) is not null) == true)
            return Unless(ramp.Data.Id == LxRampManager.LocalRampAssetKey, "teaches a level that does not exist");

        // Entries may be null, as the arrow and wiggle targets are when a step has none; Unknown
        // drops them.
        string?[] named =
        [
            .. step.OnlyClickableObjects,
            .. step.OnlyClickableObjectsAllowNull,
            .. step.HighlightedObjects,
            step.ShowTutorialArrow,
            step.WiggleTileId,
        ];
        // Card objects are named by letter and place in the layout, counted from 1: an A that
        // comes third is "Tableau Tile (A 3)". Reordering a layout therefore breaks the steps that
        // point at its cards.
        var cards = level?.Layout.Select((card, index) => $"Tableau Tile ({card.Tile} {index + 1})") ?? [];
        // Only the first such exit condition counts. With a hand of 10 it must wait for 8. Without
        // a level the comparison is with null, so a step that waits for a draw pile but names no
        // level is reported too.
        var drawsLeft = step
            .ExitConditions?.FirstOrDefault(condition => condition.Type == "NumCardsInDrawPile")
            ?.AsInt();
        return
        [
            .. Unknown("the object", named, [.. TutorialTargets.Ids(group), .. cards]),
            // The deal turns one card, and the player the next.
            .. Unless(
                drawsLeft is null || drawsLeft == level?.LevelInfo.Hand.Count - 2,
                "waits for a draw pile that one draw does not leave"
            ),
        ];
    }

    /// <summary>A step that left the menu open could outlive its level, and one that shut its own dialog out would never end.</summary>
    private static IEnumerable<string> WayOut(TutorialStepConfig step) =>
        [
            .. Unless(
                step.ExitConditions is not { Length: > 0 } || step.OnlyClickableObjects.Length > 0,
                "lasts, but does not limit the input"
            ),
            .. Unless(
                !step.ShowsDialog || step.OnlyClickableObjects.Contains(TutorialTargets.Dialog),
                "does not let its own dialog be touched"
            ),
        ];

    /// <summary>
    /// The first condition that names a level decides, even when the ramp lacks that level. Numbers
    /// count from 1, so an id at index 4 gives number 5 and then Levels[4]; the 0 of an unknown id
    /// asks for index -1, which yields null.
    /// </summary>
    private LxLevel? LevelOf(TutorialStepConfig step) =>
        step
            .EnterConditions?.Select(LevelNumberOf)
            .OfType<int>()
            .Select(number => ramp.Levels.ElementAtOrDefault(number - 1))
            .FirstOrDefault();

    /// <summary>The level that a condition holds in: 0 when this ramp lacks it, null when it holds in any.</summary>
    private int? LevelNumberOf(TutorialStepCondition condition) =>
        condition.Type switch
        {
            "IsPlayingLevel" => ramp.Levels.Select(level => level.Id).ToList().IndexOf(condition.AsText()) + 1,
            "IsPlayingFirstKeyLockLevel" => ramp.Data.Metadata.FirstKeyLockLevelNum,
            "IsPlayingFirstRandoCardLevel" => ramp.Data.Metadata.FirstRandoCardLevel,
            "IsPlayingFirst2xLevel" => ramp.Data.Metadata.First2XLevel,
            "IsPlayingFirstGoldCardLevel" => ramp.Data.Metadata.FirstGoldCardLevel,
            "IsPlayingFirstEnchantedCardsLevel" => ramp.Data.Metadata.FirstEnchantedCardsLevel,
            "IsFirstTimerGoalLevel" => ramp.Data.Metadata.FirstTimerGoalLevel,
            _ => null,
        };
}
