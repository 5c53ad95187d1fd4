using LexmoorSolitaire;

namespace Lexmoor.Content;

/// <summary>A hand-made level whose letters a tutorial relies on.</summary>
/// <param name="Rows">The letters of each row of cards, front row first.</param>
internal sealed record Lesson(int Level, List<string> Rows)
{
    private const float CardStep = 1.06f;
    private const float RowStep = 0.62f;
    private const float DegreesPerCard = 8;

    /// <summary>Special cards by their id in play, which counts from 1 through the rows.</summary>
    public Dictionary<int, LxLevelTile> Cards { get; init; } = [];
    public List<LxLevelGoal> Goals { get; init; } = [];

    /// <summary>Curves the rows into a smile (0.6 is plenty) or, below 0, an arch.</summary>
    public float Bend { get; init; }
    public bool FrontOnTop { get; init; }
    public bool HasDrawPile { get; init; } = true;
    public string FirstDraws { get; init; } = "";

    /// <summary>Thresholds that replace the calibrated ones.</summary>
    public List<int>? Stars { get; init; }

    public List<LxLevelTile> ToTiles()
    {
        var centre = LxLevelValidator.DefaultDesignSpaceSize / 2;
        List<LxLevelTile> tiles = [];
        foreach (var (row, letters) in Rows.Index())
        {
            foreach (var (column, letter) in letters.Index())
            {
                var x = Width(row) * (column / (letters.Length - 1f) - 0.5f);
                var y = (FrontOnTop ? -RowStep : RowStep) * (row - (Rows.Count - 1) / 2f) + Bend * (x * x / 10 - 0.3f);
                tiles.Add(
                    (Cards.GetValueOrDefault(tiles.Count + 1) ?? new()) with
                    {
                        Tile = letter.ToString(),
                        X = MathF.Round(centre.X + x, 2),
                        Y = MathF.Round(centre.Y + y, 2),
                        Angle = (int)(Bend * x * DegreesPerCard),
                        Level = Rows.Count - 1 - row,
                    }
                );
            }
        }
        return tiles;
    }

    // A short row spreads out until it covers the row behind it.
    private float Width(int row) =>
        row == Rows.Count ? 0 : Math.Max((Rows[row].Length - 1) * CardStep, Width(row + 1) - CardStep);
}
