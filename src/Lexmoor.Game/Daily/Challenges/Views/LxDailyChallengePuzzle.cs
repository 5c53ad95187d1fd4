namespace LexmoorSolitaire;

/// <summary>Draws the month's poster as twelve pieces, each locked (dark and dim), in progress (grey and flat) or complete
/// (in colour): every piece is the whole picture clipped to its part of the grid.</summary>
public sealed class LxDailyChallengePuzzle
{
    public const int Columns = 4;
    public const int Rows = 3;

    private readonly List<Image> _pieces;

    public LxDailyChallengePuzzle(List<Image> pieces)
    {
        _pieces = pieces;
        if (pieces.Count != LxDailyChallengesController.NUM_PUZZLE_PIECES)
            VtDebug.LogError("Daily Challenge Puzzle: There needs to be 12 pieces with their states recorded");
    }

    /// <summary>The look of a state: how much of the picture stays, how much of its contrast (muddy takes it toward a
    /// flat grey, from 0 to 1), and its tint.</summary>
    public sealed record StateSettings(bool Silhouette, bool Greyscale, Color Tint, float Muddy = 0);

    public static readonly StateSettings[] States =
    [
        // A poster fills its whole frame, so a true silhouette of it would be a plain block: a locked piece keeps a
        // dark hint of the picture instead, enough to tell what the month's pieces will make.
        new(Silhouette: false, Greyscale: true, Color.FromHex("#7a6fb4"), Muddy: 0.2f),
        new(Silhouette: false, Greyscale: true, Color.FromHex("#d9d4e8"), Muddy: 0.3f),
        new(Silhouette: false, Greyscale: false, Color.White),
    ];

    // One grey wash for each state, kept so that a redraw creates nothing.
    private static readonly Material?[] Washes = [.. States.Select(Wash)];

    /// <summary>State of each piece, the first piece at 0: 0 locked, 1 in progress, 2 complete.</summary>
    public int[] PiecesState { get; } = new int[LxDailyChallengesController.NUM_PUZZLE_PIECES];

    /// <summary>Stores a piece's state, piece 1 to 12; <see cref="SetMaterialSettings"/> shows it.</summary>
    public void UpdatePieceState(int piece, int state)
    {
        if (piece is < 1 or > LxDailyChallengesController.NUM_PUZZLE_PIECES || state is < 0 or > 2)
            VtDebug.LogError("Daily Challenge Puzzle: piece must be between 1-12 and state 0-2");
        if (piece is >= 1 and <= LxDailyChallengesController.NUM_PUZZLE_PIECES)
            PiecesState[piece - 1] = Math.Clamp(state, 0, 2);
    }

    public void SetAllPieces(int state)
    {
        Array.Fill(PiecesState, Math.Clamp(state, 0, 2));
        SetMaterialSettings();
    }

    private static Material? Wash(StateSettings look)
    {
        if (look.Muddy <= 0)
            return null;
        var wash = new Material(MaterialEffect.AddColor);
        wash.SetColor(MaterialProperty.AddedColor, new Color(0.5f, 0.5f, 0.5f, look.Muddy));
        return wash;
    }

    public void SetMaterialSettings()
    {
        foreach (var (index, piece) in _pieces.Index())
        {
            var state = PiecesState[index];
            var look = States[state];
            piece.Silhouette = look.Silhouette;
            piece.Greyscale = look.Greyscale;
            // Less of the picture and more of a mid grey: c * (1 - m) + m / 2 lowers the contrast around the middle.
            piece.Color = (look.Tint * (1 - look.Muddy)) with
            {
                A = look.Tint.A,
            };
            piece.Material = Washes[state];
        }
    }
}
