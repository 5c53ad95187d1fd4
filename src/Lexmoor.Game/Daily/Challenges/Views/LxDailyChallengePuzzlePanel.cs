/*
 * Builds the poster area from layers that share one grid of four by three: clipped pictures, cell
 * frames, check marks, progress labels and a hit glow. One loop makes the cells left to right,
 * then down, so index i in the lists belongs to piece i + 1. The pictures go to
 * LxDailyChallengePuzzle, which recolours them once a caller has stored states with
 * UpdatePieceState and then called SetMaterialSettings. Texts, check marks and targets are left
 * for callers to drive.
 */
namespace LexmoorSolitaire;

/// <summary>The month's poster with its pieces, their progress and the targets that flying pieces aim at.</summary>
public sealed class LxDailyChallengePuzzlePanel : VtFixture
{
    public const float Width = 880;
    public const float Height = 563;

    public readonly LxDailyChallengePuzzle PuzzleController;
    public readonly Node PuzzleProgressParent;
    public readonly List<Label> PuzzleProgressText = [];
    public readonly Node PuzzleGridParent;
    public readonly List<LxDooberTarget> PuzzlePieceDooberTargets = [];
    public readonly Node CompleteGridParent;
    public readonly List<Node> CompleteGrids = [];
    public readonly Image PosterImage;
    public readonly TimedController PuzzleCompleteBorderAnim;
    public readonly TimedController PuzzleUnlockAnimation;
    public readonly Node PuzzlePieceHitEffect;

    public LxDailyChallengePuzzlePanel(Sprite poster)
    {
        const float pieceWidth = Width / LxDailyChallengePuzzle.Columns;
        const float pieceHeight = Height / LxDailyChallengePuzzle.Rows;
        List<Image> pieces = [];
        var pictures = new Node("Pieces").Stretched();
        PuzzleGridParent = new Node("Grid").Stretched();
        PuzzleProgressParent = new Node("Progress").Stretched();
        CompleteGridParent = new Node("Complete").Stretched();
        for (var index = 0; index < LxDailyChallengesController.NUM_PUZZLE_PIECES; index++)
        {
            // Index 6 gives column 2 and row 1, so x is 440 and y is about -187.7; y is negative
            // because rows go down from the top-left anchor.
            var (column, row) = (index % LxDailyChallengePuzzle.Columns, index / LxDailyChallengePuzzle.Columns);
            var (x, y) = (column * pieceWidth, -row * pieceHeight);
            var piece = Kit.Box(pieceWidth, pieceHeight).Docked(Anchor.TopLeft, x, y).With(new Mask());
            // A poster of another shape keeps it, centred in the area; every piece clips the same fitted picture.
            var picture = new Image(poster) { Fit = ImageFit.Contain };
            // The full-size picture is shifted back by its cell's offset, so the copies line up as
            // one poster and the mask leaves only this cell's part.
            piece.AddChild(Kit.Box(Width, Height).Docked(Anchor.TopLeft, -x, -y).With(picture));
            pictures.AddChild(piece);
            pieces.Add(picture);

            var cell = Kit.Box(pieceWidth, pieceHeight).Docked(Anchor.TopLeft, x, y);
            // Six units smaller than the cell and moved in by three, which leaves a gap of six
            // between neighbours.
            PuzzleGridParent.AddChild(
                Kit.Box(pieceWidth - 6, pieceHeight - 6)
                    .Docked(Anchor.TopLeft, x + 3, y - 3)
                    .With(new Image { Color = Theme.Paper.WithAlpha(0.35f), CornerRadius = 4 })
                    .With(new Mask { CornerRadius = 4 })
            );
            // The flight target and the progress label share this cell, so both sit under
            // PuzzleProgressParent.
            PuzzlePieceDooberTargets.Add(cell.Add(new LxDooberTarget()));
            PuzzleProgressParent.AddChild(cell);
            cell.AddChild(Kit.Pill("", height: 52).As(out Label progress).At(Anchor.Center));
            PuzzleProgressText.Add(progress);
            // The icon is 64 wide and starts 70 before the cell's right edge, so it keeps 6 from
            // the right and from the top.
            var complete = Kit.Icon(Art.Check, 64).Docked(Anchor.TopLeft, x + pieceWidth - 70, y - 6);
            CompleteGridParent.AddChild(complete);
            CompleteGrids.Add(complete);
        }
        PuzzleController = new LxDailyChallengePuzzle(pieces);
        var frame = Kit.Overlay().On(Skin.Card).Stretched(-14);
        PuzzlePieceHitEffect = Kit.Glow(260).Floating().Hidden();
        Kit.Layout(
            this,
            Kit.Box(
                Width,
                Height,
                frame,
                pictures,
                PuzzleGridParent.With(new Group { Alpha = 0.6f, BlocksHits = false }),
                CompleteGridParent,
                PuzzleProgressParent,
                PuzzlePieceHitEffect
            )
        );
        // Each copy holds the same sprite, so the first can stand for the poster; its node is
        // still clipped to the first cell.
        PosterImage = pieces[0];
        PuzzleCompleteBorderAnim = Motion.Together(Motion.Pulse(frame, 1.03f), Motion.Pulse(pictures, 1.03f));
        PuzzleUnlockAnimation = Motion.PopIn(Node);
        Poster = poster;
    }

    /// <summary>The whole picture, which the claim dialog flies to the library.</summary>
    public Sprite Poster { get; }

    /// <summary>The panel of a loaded poster, which is a picture.</summary>
    public static LxDailyChallengePuzzlePanel FromBlueprint(Blueprint poster)
    {
        // The blueprint is instantiated only to read its sprite and is destroyed at once; without
        // an image or a sprite the panel falls back on Art.Poster.
        var picture = poster.Instantiate();
        var sprite = picture.Get<Image>()?.Sprite;
        picture.Destroy();
        return new LxDailyChallengePuzzlePanel(sprite ?? Art.Poster);
    }
}
