using Newtonsoft.Json;

namespace Lexmoor.Content;

/// <summary>Everything that the levels are generated from: the three data files beside this one.</summary>
internal sealed record LevelDesign(DifficultyCurve Curve, IReadOnlyList<Lesson> Lessons, IReadOnlyList<Layout> Layouts)
{
    private static readonly JsonSerializerSettings Strict = new()
    {
        MissingMemberHandling = MissingMemberHandling.Error,
    };

    public static LevelDesign Load() =>
        new(
            Json<DifficultyCurve>("curve.json"),
            Json<List<Lesson>>("lessons.json"),
            LayoutReader.Read(Text("layouts.txt"))
        );

    /// <summary>The special cards that the player has met before a level, in the order of their lessons.</summary>
    public List<SpecialCard> SpecialsKnownAt(int level) =>
        [
            .. Lessons
                .Where(lesson => lesson.Level < level)
                .SelectMany(lesson => lesson.ToTiles())
                .Select(SpecialCards.KindOf)
                .OfType<SpecialCard>()
                .Distinct(),
        ];

    private static string Text(string name) =>
        File.ReadAllText(Path.Combine(Repository.Root, "tools", "Lexmoor.Content", "Levels", "Design", name));

    private static T Json<T>(string name) =>
        JsonConvert.DeserializeObject<T>(Text(name), Strict) ?? throw new InvalidDataException($"{name} is empty.");
}
