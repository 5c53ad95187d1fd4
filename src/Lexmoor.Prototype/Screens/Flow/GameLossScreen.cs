using Corvane.Trellis;

namespace LexmoorPrototype;

/// <summary>The lost level, and whether a bomb ended it.</summary>
public sealed record LossScreenTransitionContext(int LevelNumber, string LevelId, bool BombLoss) : ITransitionContext;

/// <summary>Says the level was lost, and offers to try again or go home.</summary>
public sealed class GameLossScreen : PopupScreen<GameLossScreenViewModel>
{
    private readonly Label _title;
    private readonly Label _body;
    private readonly Image _picture;
    private readonly LxButton _continue;
    private readonly LxButton _quit;

    public GameLossScreen() =>
        LayoutPopup(
            Kit.Dialog(
                    DialogStyle.Standard,
                    "Level lost",
                    Kit.Hero(out _picture, 220),
                    Kit.Text(out _body, TextStyle.Body),
                    Kit.Row(
                        Kit.Button(Glyph.Home, "Quit", Tone.Red, out _quit),
                        Kit.Button(Glyph.Refresh, "Try again", Tone.Green, out _continue)
                    )
                )
                .As(out _title)
        );

    protected override void OnBind()
    {
        if (ViewModel is not { } model)
            return;
        _title.Text = model.Title;
        _body.Text = model.Body;
        _picture.Sprite = model.Bomb ? Art.Hourglass : Art.HeartBroken;
        Bind(_continue, model.OnContinue);
        Bind(_quit, model.OnQuit);
    }
}

/// <summary>The loss screen's view model. Trying again restarts the same level, the first included.</summary>
public sealed class GameLossScreenViewModel : LXVViewModel<LossScreenTransitionContext, IScreenStateContext>
{
    public bool Bomb => BoundTransitionContext?.BombLoss ?? false;
    public string Title => $"Level {(BoundTransitionContext?.LevelNumber ?? 0) + 1} lost";

    public string Body =>
        Bomb
            ? "A bomb went off! Use its letters before its count runs out."
            : $"You lost a heart. You have {Persist.Inventory.Hearts.Current} left.";

    protected override void OnBind() { }

    public void OnContinue()
    {
        var level = BoundTransitionContext?.LevelNumber ?? 0;
        LevelManager.GameSim?.OnLevelRestarted();
        void Retry() => Transition(TransitionCode.Game, new GameScreenTransitionContext(level));
        if (UIUtilities.TryShowFreeHeartsPopup(UIManager, Persist, Retry))
            Retry();
    }

    public void OnQuit() => Transition(TransitionCode.MainMenu);
}
