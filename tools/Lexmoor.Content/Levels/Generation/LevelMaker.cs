/*
 * Turns a slot into a finished level by trying up to eight times: lay out the cards, add special
 * cards, size the draw pile, then set goals. Calibrator must come before GoalSetter, which builds
 * its numbers on the calibrated wins. A lesson keeps its hand-made goals and gets no random
 * special cards.
 */
using LexmoorSolitaire;

namespace Lexmoor.Content;

/// <summary>Makes the level of one slot from a seed of its own, so that slots can be made in any order.</summary>
internal sealed class LevelMaker(LevelDesign design, Simulator simulator, LxBotLevelFilter? botLevels)
{
    private const int Attempts = 8;

    // A new special card keeps coming for this many levels, so that it is learnt.
    private const int PracticeLevels = 4;

    private readonly DifficultyCurve _curve = design.Curve;
    private readonly Calibrator _calibrator = new(simulator, design.Curve);
    private readonly GoalSetter _goals = new(simulator, design.Curve);

    public LxLevel Make(LevelSlot slot)
    {
        // One generator serves all steps and attempts of the slot, so an added or reordered draw
        // changes the levels that come out. Seed 1 at position 2 gives 100003 + 15838 = 115841.
        var random = new Random(_curve.Seed * 100_003 + slot.Position * 7919);
        var difficulty = _curve.DifficultyAt(slot.Position);
        var aim = _curve.Paces[_curve.PaceAt(slot.Position)];

        // Goals do not count against a bot.
        var hasGoals = botLevels?.Matches(slot.Number - 1, difficulty, slot.IsMastery) != true;
        for (var attempt = 0; attempt < Attempts; attempt++)
        {
            var level = new LxLevel
            {
                Id = slot.Id,
                Layout = slot.Layout.NewCards(),
                LevelInfo = { Difficulty = difficulty },
            };
            // Special cards are tried in the first four attempts only; the last four go without,
            // which leaves a plainer level to fall back on.
            if (slot.Lesson is { } lesson)
                level.LevelInfo.Goals = lesson.Goals;
            else if (attempt < Attempts / 2)
                AddSpecials(level, slot, hasGoals, random);

            var setup = simulator.SetUp(level, slot.Number, slot.IsMastery);
            if (_calibrator.Calibrate(setup, aim, slot.Lesson, random) is not { } wins)
                continue;
            if (slot.Lesson is not null || !hasGoals || _goals.TrySet(setup, slot, wins, random))
                return level;
        }
        throw new InvalidOperationException(
            $"{slot.Id} ({slot.Layout.Name}) cannot be made as winnable as the curve asks."
        );
    }

    private void AddSpecials(LxLevel level, LevelSlot slot, bool hasGoals, Random random)
    {
        var known = design.SpecialsKnownAt(slot.Position).Where(kind => hasGoals || kind != SpecialCard.Gold).ToArray();
        // Kinds known now but not four positions ago: a lesson at level 10 makes its card
        // practised from 11 to 14.
        var practised = known.Except(design.SpecialsKnownAt(slot.Position - PracticeLevels)).ToList();
        // With SpecialKinds at 3 this draws 1 to 3, or 0 to 2 one time in six, but never fewer
        // than the practised kinds. Union puts those first, so Take cannot cut them.
        var kinds = Math.Max(
            practised.Count,
            random.Next(_curve.StageAt(slot.Position).SpecialKinds) + (random.Next(6) == 0 ? 0 : 1)
        );
        random.Shuffle(known);

        var specials = new SpecialCards(level.Layout, random);
        foreach (var kind in practised.Union(known).Take(kinds))
            specials.Add(kind);
    }
}
