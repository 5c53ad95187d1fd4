namespace LexmoorPrototype;

/// <summary>
/// The reward sequence of a won level: over the place play leaves, a chest opens on the place it reaches, with its
/// card backs, flag and name, and the level's stars and coins. It leads on by itself once it has played.
/// </summary>
public sealed class GameVictoryRewardChestSequence : UIScreen<GameVictoryRewardChestSequenceViewModel>
{
    private readonly Node _oldBackgroundContainer;
    private readonly Node[] _nextBackgroundContainers = new Node[1];
    private readonly Label _title;
    private readonly Image[] _stars = new Image[3];
    private readonly Node _starRow;
    private readonly Label _coins;
    private readonly Node _panel;
    private readonly Node _risingGoldTextRoot;
    private readonly Node _newPlace;
    private readonly Image[] _cardBackImages = new Image[2];
    private readonly Image _flagImage;
    private readonly Label _newLocationTitle;
    private readonly Label _flagTitle;
    private readonly MotionClip _mainTimeline;
    private CancellationTokenSource? _timelineRun;

    public GameVictoryRewardChestSequence()
    {
        Kit.Layout(
            this,
            Kit.Overlay(
                Kit.Overlay().As(out _oldBackgroundContainer),
                Kit.Scrim(),
                Kit.Column(
                        Kit.Ribbon("Level complete!", Tone.Gold).As(out _title),
                        Kit.Row(
                                Kit.Icon(Art.Star, 150).AsIcon(out _stars[0]),
                                Kit.Icon(Art.Star, 190).AsIcon(out _stars[1]),
                                Kit.Icon(Art.Star, 150).AsIcon(out _stars[2])
                            )
                            .As(out _starRow),
                        Kit.Box(720, 360).Named("NextBackground").As(out _nextBackgroundContainers[0]),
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
                        Kit.Pill("0", Art.Coin, 90).As(out _coins)
                    )
                    .Spaced(40)
                    .At(Anchor.Center)
                    .As(out _panel),
                Kit.Overlay().As(out _risingGoldTextRoot)
            )
        );
        _nextBackgroundContainers[0].Add(new Mask { CornerRadius = Theme.Gap });
        // The sequence: the panel opens, the ribbon and each star land, the coins close it with a flourish, and the
        // place reached opens last; a moment to take it in before it leads on.
        _mainTimeline = Motion
            .PopIn(_panel)
            .At(0, PlayChestOpenSFX)
            .Then(Motion.Stamp(_title.Node).At(0, PlayChestLand1SFX))
            .Then(Motion.Stamp(_stars[0].Node).At(0, PlayChestLand2SFX))
            .Then(Motion.Stamp(_stars[1].Node).At(0, PlayChestLand3SFX))
            .Then(Motion.Stamp(_stars[2].Node).At(0, PlayChestLand4SFX))
            .Then(Motion.Pulse(_coins.Node).At(0, PlayChestTadaSFX))
            .Then(Motion.PopIn(_nextBackgroundContainers[0], 0.3f))
            .Then(Motion.PopIn(_newPlace, 0.3f))
            .Then(Motion.Wait(1.2f))
            .Then(Motion.Signal(OnAnimationSequenceFinished));
    }

    public GameVictoryRewardChestSequenceViewModel? Model => ViewModel;
    public Node OldBackgroundContainer => _oldBackgroundContainer;
    public IReadOnlyList<Node> NextBackgroundContainers => _nextBackgroundContainers;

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

    protected override void OnUpdate()
    {
        // Asked each frame: a tutorial step that holds the sequence ends by its own input, and the sequence leads on then.
        ViewModel?.CheckIfAnimationFinished();
    }

    protected override void OnBind()
    {
        if (ViewModel is not { HasContext: true } model)
            return;
        var places = model.Places;
        var backgrounds = model.Backgrounds;
        _oldBackgroundContainer.DestroyAllChildren();
        backgrounds.GetSceneBackgroundBlueprint(model.OldBackgroundId)?.Instantiate(_oldBackgroundContainer);
        var place = model.NewLocationId;
        foreach (var back in _cardBackImages)
            back.Sprite = places.GetSceneCardBackSprite(place);
        _newLocationTitle.Text = places.GetLocationTitle(place);
        _flagImage.Sprite = places.GetLocationFlag(place);
        _flagTitle.Text = places.GetLocationFlagLocation(place);
        if (backgrounds.GetSceneBackgroundBlueprint(place) is { } next)
            foreach (var container in _nextBackgroundContainers)
            {
                container.DestroyAllChildren();
                // Framed within the sequence: only the place behind it reaches the window's edges.
                if (next.Instantiate(container).GetEnabled<WindowBackdrop>() is { } marker)
                    marker.Enabled = false;
            }
        var win = model.Win;
        _title.Text = win is null ? "A new place!" : $"Level {win.LevelNumber + 1} complete!";
        _starRow.SetActive(win is not null);
        _coins.Node.SetActive(win is not null);
        for (var i = 0; i < _stars.Length; i++)
            _stars[i].Sprite = i < (win?.Stars ?? 0) ? Art.Star : Sprite.Load("icons/star-empty");
        _coins.Text = $"+{Utilities.FormatNumber(win?.Coins ?? 0)}";
    }

    protected override void OnShown()
    {
        ViewModel?.OnScreenShown();
        if (ViewModel is { HasContext: true })
            PlayMainTimeline();
        RiseCoinLines().Forget();
    }

    protected override void OnHidden() => _timelineRun?.Cancel();

    // Each coin line of the win rises from the coin counter in turn; lines already paid on an earlier win stay put.
    private async Task RiseCoinLines()
    {
        _risingGoldTextRoot.DestroyAllChildren();
        await VtMotorPhase.Update;
        if (ViewModel?.Win is not { } win || !Showing)
            return;
        // The counter has its place once the column is laid out again without the parts this sequence hides.
        LayoutSystem.Flush();
        // Measured within the panel, which may still be popping in, so that the texts start where it will settle.
        var start =
            _risingGoldTextRoot.ToLocal(_panel.ToWorld(Vector2.Zero))
            + _panel.ToLocal(_coins.Node.ToWorld(Vector2.Zero));
        var lines = win.CoinLines.Where(line => line.Amount > 0).ToList();
        for (var i = 0; i < lines.Count; i++)
        {
            var text = new GameRisingText();
            _risingGoldTextRoot.AddChild(text.Node.At(Anchor.Center, start.X, start.Y + 60));
            text.Init(lines[i].Text, 0.4f + i * 0.6f, null).Forget();
        }
    }
}
