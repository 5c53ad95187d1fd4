namespace LexmoorSolitaire.Tests;

public sealed class DailyChallengeViewTests : AppTest
{
    [Theory]
    [InlineData("LargeChest", LxRewardChestType.Large)]
    [InlineData("extra-large", LxRewardChestType.Large)]
    [InlineData("MEDIUMchest", LxRewardChestType.Medium)]
    [InlineData("SmallChest", LxRewardChestType.Small)]
    [InlineData("", LxRewardChestType.Small)]
    public void AChestIsShownBySizeInItsId(string chestId, LxRewardChestType expected) =>
        Assert.Equal(expected, LxStateHomeDailyClaimRewardDialog.ChestOf(chestId));

    [Fact]
    public void EachPieceOfThePosterLooksLikeItsState()
    {
        var panel = new LxDailyChallengePuzzlePanel(Art.Poster);
        var puzzle = panel.PuzzleController;
        puzzle.UpdatePieceState(1, 2);
        puzzle.UpdatePieceState(2, 1);
        puzzle.UpdatePieceState(13, 1);
        puzzle.SetMaterialSettings();

        var pieces = panel
            .Node.GetAllInChildren<Image>(includeInactive: true)
            .Where(image => image.Sprite == Art.Poster)
            .ToList();
        Assert.Equal(12, pieces.Count);
        Assert.Equal((false, false), (pieces[0].Silhouette, pieces[0].Greyscale));
        Assert.Equal((false, true), (pieces[1].Silhouette, pieces[1].Greyscale));
        // A locked piece still shows the picture, only darker than one in progress: the poster fills its frame, so its
        // silhouette would be a plain block.
        Assert.All(pieces.Skip(2), piece => Assert.Equal((false, true), (piece.Silhouette, piece.Greyscale)));
        Assert.True(pieces[2].Color.R < pieces[1].Color.R);
        // A piece not yet complete is also washed toward grey, its contrast lowered; a complete one keeps its own.
        Assert.Equal([false, true, true], pieces.Take(3).Select(piece => piece.Material is not null));
        Assert.True(pieces[1].Color.R < LxDailyChallengePuzzle.States[1].Tint.R);

        puzzle.SetAllPieces(2);
        Assert.All(pieces, piece => Assert.False(piece.Silhouette || piece.Greyscale || piece.Material is not null));
    }

    [Fact]
    public void TheBarFillsWhatWasJustEarnedAtAnEvenPace()
    {
        var card = new LxDailyChallengeTaskView();
        Stage.Root.AddChild(card.Node);
        var data = new LxDailyTaskViewData(
            LxDailyTask.CompleteLevels,
            "task",
            1,
            LxDailyChallengeDifficulty.Easy,
            "Win 10 levels",
            LxDailyTaskState.Completed,
            currentProgress: 10,
            requiredProgress: 10,
            progressEarned: 3,
            piecesOnComplete: 1
        );
        Host.Step();
        var filling = card.InitializeAndAnimate(data, 0, CancellationToken.None);
        var bar = card.Node.GetInChildren<Slider>()!;
        Assert.Equal(7, bar.Value);

        // Three steps take 0.39 s; half way the bar stands half way, where an eased fill would be well past it.
        Host.Run(0.195);
        Assert.InRange(bar.Value, 8.2f, 8.8f);
        Assert.Contains(card.Node.GetAllInChildren<Label>(), label => label.Text == "8/10");

        Await(filling);
        Assert.Equal(10, bar.Value);
    }
}
