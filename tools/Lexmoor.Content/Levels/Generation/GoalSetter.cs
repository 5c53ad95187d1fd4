/*
 * Picks goal types for a level, works out their numbers from the wins that the calibrator
 * recorded, and keeps a set only after simulated play has met it. TrySet draws up to twelve sets,
 * Number fills in each goal, and CanBeMet plays the level with the set in place. The draw pile
 * must be settled beforehand, since the wins are measured with it, and the list of wins must not
 * be empty.
 */
using LexmoorSolitaire;
using static LexmoorSolitaire.LxLevelGoalType;

namespace Lexmoor.Content;

/// <summary>Gives a level bonus goals whose numbers come from real wins, and that a keen player has met all at once.</summary>
internal sealed class GoalSetter(Simulator simulator, DifficultyCurve curve)
{
    private const int Attempts = 12;
    private const int ProofTries = 24;
    /// <summary>
    /// Three of 24 plays, or one in eight, must meet the whole set.
    /// </summary>
    private const int ProofsNeeded = 3;
    private const double TypicalShare = 0.55;

    // Goals that are hard to fail are kept for the levels that teach what goals are.
    private const int LastLevelWithGivenGoals = 30;

    /// <summary>Goals of one family would repeat or contradict each other.</summary>
    private enum Family
    {
        Score,
        WordCount,
        WordLength,
        LastWord,
        Time,
        Letters,
    }

    /// <summary>False when the level cannot have goals that it needs.</summary>
    public bool TrySet(LxGameSetup setup, LevelSlot slot, List<PlayResult> wins, Random random)
    {
        var info = setup.Level.LevelInfo;
        var stage = curve.StageAt(slot.Position);
        // Mastery levels and the first level of a stage get the stage's full number; others get a
        // random number from 1 up to it.
        var count = slot.IsMastery || slot.Position == stage.From ? stage.Goals : random.Next(stage.Goals) + 1;
        var known = curve.GoalsFrom.Where(goal => goal.Value <= slot.Position).Select(goal => goal.Key).ToArray();
        known = Array.FindAll(known, type => type != earn_one_star || slot.Position <= LastLevelWithGivenGoals);
        // A goal is required on the very level that unlocks it, so that the player meets it there.
        List<LxLevelGoalType> required = [.. known.Where(type => curve.GoalsFrom[type] == slot.Position)];
        // Gold cards go to the front because DistinctBy and Take both favour what comes first;
        // further back, final_word_length could push the goal out.
        if (setup.Level.GetCardCountForType(LxTileType.goldCard, altLayout: false) > 0)
            required.Insert(0, gold_cards);

        for (var attempt = 0; attempt < Attempts; attempt++)
        {
            // Only the optional goals are shuffled. Required ones stay ahead of them, yet still
            // give way to an earlier goal of their family or to the count.
            random.Shuffle(known);
            info.Goals =
            [
                .. required
                    .Concat(known)
                    .DistinctBy(FamilyOf)
                    .Take(count)
                    .Select(type => new LxLevelGoal { Type = type, Arg = Number(type, setup.Level, wins) }),
            ];
            if (info.Goals.Count == 0 || CanBeMet(setup, random))
                return true;
        }
        // LevelMaker answers this with a fresh attempt at the level.
        return false;
    }

    /// <summary>
    /// One play must meet all goals at once. Skipping two successes and asking for another stops
    /// the count at the third.
    /// </summary>
    private bool CanBeMet(LxGameSetup setup, Random random) =>
        simulator
            .Play(setup, PlayerSkill.Keen, random.Next())
            .Take(ProofTries)
            .Where(play => play.MetAllGoals)
            .Skip(ProofsNeeded - 1)
            .Any();

    /// <summary>
    /// Compares enum values, so it relies on the star goals being declared before earn_points.
    /// Making and avoiding two-letter words share a family because they contradict each other.
    /// </summary>
    private static Family FamilyOf(LxLevelGoalType type) =>
        type switch
        {
            <= earn_points => Family.Score,
            word_count or lt_word_count or no_2_letter_words or no_3_letter_words or make_2_letter_words =>
                Family.WordCount,
            gold_cards or final_word_length => Family.LastWord,
            secs_to_clear => Family.Time,
            starts_ends_words => Family.Letters,
            _ => Family.WordLength,
        };

    /// <summary>
    /// The range arms and subtractions rest on the enum's order: a member added between the letter
    /// goals would shift the word lengths. Time is rounded up to whole minutes with room to spare:
    /// 100 seconds become 150, then 180.
    /// </summary>
    private static int Number(LxLevelGoalType type, LxLevel level, List<PlayResult> wins)
    {
        return type switch
        {
            <= earn_three_stars => type - earn_one_star + 1,
            earn_points => Typical(win => win.Score) / 10 * 10,
            word_count => Typical(win => win.WordLengths.Count) + 1,
            <= make_9_letter_words => Words(length => length == type - make_2_letter_words + 2),
            gold_cards => level.GetCardCountForType(LxTileType.goldCard, altLayout: false),
            secs_to_clear => (Typical(win => win.Seconds) * 3 / 2 / 60 + 1) * 60,
            no_2_letter_words or no_3_letter_words => 0,
            <= make_gt7_letter_words => Words(length => length > type - make_gt2_letter_words + 2),
            final_word_length => Math.Max(4, Typical(win => win.WordLengths[^1])),
            // The goal allows one word fewer than its number.
            lt_word_count => Typical(win => win.WordLengths.Count) + 1,
            make_rng_letter_words => Math.Max(2, Words(length => length > 4)),
            _ => 1 + level.Layout.Count / 28,
        };

        // With 10 wins this takes index 5 of the descending values, the sixth best.
        int Typical(Func<PlayResult, int> measure) => Calibrator.ReachedBy(TypicalShare, wins.Select(measure));

        // At least 1, so that a goal never asks for no words.
        int Words(Func<int, bool> counts) => Math.Max(1, Typical(win => win.WordLengths.Count(counts)));
    }
}
