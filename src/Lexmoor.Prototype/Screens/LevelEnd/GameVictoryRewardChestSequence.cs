namespace LexmoorPrototype;

/// <summary>The reward sequence of a won level, or of a star chest opened at home.</summary>
public sealed class GameVictoryRewardChestSequence : UIScreen<GameVictoryRewardChestSequenceViewModel>
{
    private readonly Label _title;
    private readonly Image[] _stars = new Image[3];
    private readonly Node _starRow;
    private readonly Image _chest;
    private readonly Node _chestHero;
    private readonly Label _coins;
    private readonly Label _lines;
    private readonly LxButton _continue;
    private readonly Node _panel;
    private readonly Node _risingGoldTextRoot;
    private readonly Node _newPlace;
    private readonly Image[] _cardBackImages = new Image[2];
    private readonly Image _flagImage;
    private readonly Label _newLocationTitle;
    private readonly Label _flagTitle;

    public GameVictoryRewardChestSequence()
    {
        Kit.Layout(
            this,
            Kit.Overlay(
                Kit.Column(
                        Kit.Ribbon("Level complete!", Tone.Gold).As(out _title),
                        Kit.Row(
                                Kit.Icon(Art.Star, 150).AsIcon(out _stars[0]),
                                Kit.Icon(Art.Star, 190).AsIcon(out _stars[1]),
                                Kit.Icon(Art.Star, 150).AsIcon(out _stars[2])
                            )
                            .As(out _starRow),
                        Kit.Hero(Art.Chest, 260).As(out _chestHero).AsIcon(out _chest),
                        Kit.Row(
                                Kit.Picture(null, 84, 118).AsIcon(out _cardBackImages[0]),
                                Kit.Icon(null, 110).AsIcon(out _flagImage),
                                Kit.Column(
                                        Kit.Text(out _newLocationTitle, TextStyle.LightHeading).Sized(460, 64),
                                        Kit.Text(out _flagTitle, TextStyle.LightStrong).Sized(460, 48)
                                    )
                                    .Spaced(0),
                                Kit.Picture(null, 84, 118).AsIcon(out _cardBackImages[1])
                            )
                            .Spaced(16)
                            .As(out _newPlace),
                        Kit.Pill("0", Art.Coin, 90).As(out _coins),
                        Kit.Text(out _lines, TextStyle.LightBody).Sized(800),
                        Kit.Button("Continue", Tone.Green, out _continue)
                    )
                    .Spaced(40)
                    .At(Anchor.Center)
                    .As(out _panel),
                Kit.Overlay().As(out _risingGoldTextRoot)
            )
        );
        // The sequence: the panel opens, the ribbon and each star land, and the coins close it with a flourish.
        _mainTimeline = Motion
            .PopIn(_panel)
            .At(0, PlayChestOpenSFX)
            .Then(Motion.Stamp(_title.Node).At(0, PlayChestLand1SFX))
            .Then(Motion.Stamp(_stars[0].Node).At(0, PlayChestLand2SFX))
            .Then(Motion.Stamp(_stars[1].Node).At(0, PlayChestLand3SFX))
            .Then(Motion.Stamp(_stars[2].Node).At(0, PlayChestLand4SFX))
            .Then(Motion.Pulse(_coins.Node).At(0, PlayChestTadaSFX))
            .Then(Motion.PopIn(_newPlace, 0.3f))
            .Then(Motion.Signal(OnAnimationSequenceFinished));
    }

    private readonly MotionClip _mainTimeline;
    private CancellationTokenSource? _timelineRun;

    public void PlayChestOpenSFX() => GameBoard.PlaySound(LxSoundId.ChestOpen);

    public void PlayChestLand1SFX() => GameBoard.PlaySound(LxSoundId.ChestDrop);

    public void PlayChestLand2SFX() => GameBoard.PlaySound(LxSoundId.Star1);

    public void PlayChestLand3SFX() => GameBoard.PlaySound(LxSoundId.Star2);

    public void PlayChestLand4SFX() => GameBoard.PlaySound(LxSoundId.Star3);

    public void PlayChestTadaSFX() => GameBoard.PlaySound(LxSoundId.ChestTada);

    public void OnAnimationSequenceFinished() => ViewModel?.OnAnimationSequenceFinished();

    // Restarted from its start at every appearance.
    private void PlayMainTimeline()
    {
        _timelineRun?.Cancel();
        _timelineRun = new CancellationTokenSource();
        _mainTimeline.Play(0, _timelineRun.Token);
    }

    // Continue during the sequence skips to its end; the flow goes on once it has ended and no tutorial step holds it.
    private void ContinuePressed()
    {
        if (ViewModel is not { } model)
            return;
        if (!model.SequenceFinished)
        {
            _timelineRun?.Cancel();
            model.OnAnimationSequenceFinished();
        }
        _continuePressed = true;
        model.CheckIfAnimationFinished();
    }

    private bool _continuePressed;

    // A press while a tutorial step holds the sequence leads on as soon as the step lets it.
    protected override void OnUpdate()
    {
        if (!_continuePressed || ViewModel is not { SequenceFinished: true } model)
            return;
        if (!model.WaitingOnAnimationFinished)
            model.CheckTutorial();
        model.CheckIfAnimationFinished();
    }

    protected override void OnBind()
    {
        if (ViewModel?.Context is not { } context)
            return;
        _title.Text = context.Chest is null ? $"Level {context.LevelNumber + 1} complete!" : "Star chest";
        _starRow.SetActive(context.Chest is null);
        for (var i = 0; i < _stars.Length; i++)
            _stars[i].Sprite = i < context.Stars ? Art.Star : Sprite.Load("icons/star-empty");
        // The hero's glow goes with it.
        _chestHero.SetActive(context.Chest is not null);
        _chest.Sprite = ViewModel.MementoImage ?? Art.Chest;
        // A star chest moves play to a new place: its name, flag and card backs.
        _newPlace.SetActive(ViewModel.NewLocationId is not null);
        if (ViewModel.NewLocationId is { } place)
        {
            var places = ViewModel.Places;
            foreach (var back in _cardBackImages)
                back.Sprite = places.GetSceneCardBackSprite(place);
            _flagImage.Sprite = places.GetLocationFlag(place);
            _newLocationTitle.Text = places.GetLocationTitle(place);
            _flagTitle.Text = places.GetLocationFlagLocation(place);
        }
        _coins.Text = $"+{Utilities.FormatNumber(context.Coins)}";
        _lines.Text = ViewModel.SummaryText;
        ScreenButtons.Bind(_continue, ContinuePressed);
    }

    protected override void OnShown()
    {
        _continuePressed = false;
        ViewModel?.OnScreenShown();
        PlayMainTimeline();
        RiseCoinLines().Forget();
    }

    protected override void OnHidden() => _timelineRun?.Cancel();

    // Each coin line of the win rises from the coin counter in turn; lines already paid on an earlier win stay put.
    private async Task RiseCoinLines()
    {
        _risingGoldTextRoot.DestroyAllChildren();
        await VtMotorPhase.Update;
        if (ViewModel?.Context is not { } context || !Showing)
            return;
        // The counter has its place once the column is laid out again without the parts this sequence hides.
        LayoutSystem.Flush();
        // Measured within the panel, which may still be popping in, so that the texts start where it will settle.
        var start =
            _risingGoldTextRoot.ToLocal(_panel.ToWorld(Vector2.Zero))
            + _panel.ToLocal(_coins.Node.ToWorld(Vector2.Zero));
        var lines = context.CoinLines.Where(line => line.Amount > 0).ToList();
        for (var i = 0; i < lines.Count; i++)
        {
            var text = new GameRisingText();
            _risingGoldTextRoot.AddChild(text.Node.At(Anchor.Center, start.X, start.Y + 60));
            text.Init(lines[i].Text, 0.4f + i * 0.6f, null).Forget();
        }
    }
}
