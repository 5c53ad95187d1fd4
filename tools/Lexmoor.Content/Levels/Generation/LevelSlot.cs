namespace Lexmoor.Content;

/// <summary>A place in a ramp, with the lesson or the layout that fills it.</summary>
/// <param name="Position">The place on the difficulty curve, which for a mastery level lies beyond the main ramp.</param>
internal sealed record LevelSlot(int Position, int Number, bool IsMastery, Layout Layout, Lesson? Lesson)
{
    public string Id => $"{(IsMastery ? "mastery" : "level")}_{Number:000}";

    /// <summary>The main ramp and then the mastery ramp.</summary>
    public static List<LevelSlot> Plan(LevelDesign design)
    {
        var curve = design.Curve;
        var random = new Random(curve.Seed);
        List<LevelSlot> slots = [];
        for (var position = 1; position <= curve.MainLevels + curve.MasteryLevels; position++)
        {
            var isMastery = position > curve.MainLevels;
            var lesson = design.Lessons.FirstOrDefault(lesson => lesson.Level == position);
            var layout = lesson is null ? ChooseLayout(position) : new Layout("lesson", lesson.ToTiles());
            slots.Add(
                new LevelSlot(position, isMastery ? position - curve.MainLevels : position, isMastery, layout, lesson)
            );
        }
        return slots;

        // Near the wanted size, with a growing preference for shapes that have not been seen for long.
        Layout ChooseLayout(int position)
        {
            var size = curve.StageAt(position).Cards * curve.Paces[curve.PaceAt(position)].Size;
            return (
                from layout in design.Layouts
                let last = slots.FindLastIndex(slot => slot.Layout.Name == layout.Name)
                let rest = last < 0 ? 100 : slots.Count - last
                where rest > Standards.LayoutRest
                orderby Math.Abs(Math.Log(layout.Cards.Count / size)) - rest / 200.0 + random.NextDouble() * 0.15
                select layout
            ).First();
        }
    }
}
