using Corvane.Trellis;

namespace LexmoorPrototype;

/// <summary>The board's paid powers.</summary>
public enum PowerUpKind
{
    Wild,
    Shuffle,
    Remove,
}

/// <summary>What each power costs and does, as its confirm screen tells it.</summary>
public static class PowerUps
{
    public static int Price(PowerUpKind kind) =>
        kind switch
        {
            PowerUpKind.Wild => 400,
            PowerUpKind.Shuffle => 150,
            _ => 250,
        };

    public static LxConsumableItemSaveController Tokens(LxPlayerDataController persist, PowerUpKind kind) =>
        kind switch
        {
            PowerUpKind.Wild => persist.Inventory.FreeWildCardTokens,
            PowerUpKind.Shuffle => persist.Inventory.FreeShufflePowerupTokens,
            _ => persist.Inventory.FreeRemoveCardTokens,
        };

    public static string Describe(PowerUpKind kind) =>
        kind switch
        {
            PowerUpKind.Wild => "Add a wild card to your pile. It can be any letter.",
            PowerUpKind.Shuffle => "Shuffle the letters of the cards on the board.",
            _ => "Choose a face-up card to take off the board.",
        };

    public static Sprite Icon(PowerUpKind kind) =>
        kind switch
        {
            PowerUpKind.Wild => Art.BoosterWild,
            PowerUpKind.Shuffle => Art.BoosterShuffle,
            _ => Art.BoosterRemove,
        };
}

/// <summary>The power a confirm screen offers, and what a confirmed use does once the screen has left.</summary>
public sealed record SimpleConfirmUseTransitionContext(PowerUpKind Kind, Action OnConfirm) : ITransitionContext;

/// <summary>What the shared confirm screen shows and does.</summary>
public interface IPowerUpUseConfirmScreenViewModel
{
    PowerUpKind Kind { get; }
    string TitleText { get; }
    string BodyText { get; }
    bool ShowCloseButton { get; }
    string SubmitButtonText { get; }
    bool HasFreeUseTokens { get; }
    void OnSubmit();
    void OnClose();
}

/// <summary>Asks before a wild card or a shuffle is used, saying what it does and what it costs.</summary>
public sealed class PowerUpUseConfirmScreen : PopupScreen<IPowerUpUseConfirmScreenViewModel>
{
    private readonly Label _title;
    private readonly Image _icon;
    private readonly Label _body;
    private readonly Label _submitLabel;
    private readonly Node _coinsIcon;
    private readonly LxButton _submit;
    private readonly LxButton _close;

    public PowerUpUseConfirmScreen() =>
        LayoutPopup(
            Kit.Dialog(
                    "Power-up",
                    out _close,
                    Kit.Hero(out _icon, 220),
                    Kit.Text(out _body, TextStyle.Body),
                    Kit.Button(
                        Tone.Green,
                        ButtonSize.Normal,
                        out _submit,
                        Kit.Icon(Art.Coin, 64).As(out _coinsIcon),
                        Kit.ButtonText("", Tone.Green).As(out _submitLabel)
                    )
                )
                .As(out _title)
        );

    protected override void OnBind()
    {
        if (ViewModel is not { } model)
            return;
        BindClose(
            _close,
            () =>
            {
                GameBoard.PlaySound(LxSoundId.CloseScreen);
                model.OnClose();
            }
        );
        Bind(
            _submit,
            () =>
            {
                GameBoard.PlaySound(LxSoundId.CloseScreen);
                model.OnSubmit();
            }
        );
        _title.Text = model.TitleText;
        _icon.Sprite = PowerUps.Icon(model.Kind);
        _body.Text = model.BodyText;
        _close.Node.SetActive(model.ShowCloseButton);
        _submitLabel.Text = model.SubmitButtonText;
        _coinsIcon.SetActive(!model.HasFreeUseTokens);
    }
}

/// <summary>The texts and answers that the wild-card and shuffle confirm screens share.</summary>
public abstract class PowerUpUseConfirmScreenViewModel
    : LXVViewModel<SimpleConfirmUseTransitionContext, IScreenStateContext>,
        IPowerUpUseConfirmScreenViewModel
{
    private SimpleConfirmUseTransitionContext? _context;
    private int _coins;
    private int _freeUses;

    public abstract PowerUpKind Kind { get; }
    public abstract string TitleText { get; }
    public abstract string BodyText { get; }
    public bool ShowCloseButton => !TutorialManager.HidePowerUpUseConfirmScreenQuitButton;
    public bool HasFreeUseTokens => _freeUses > 0;

    public string SubmitButtonText => HasFreeUseTokens ? "Free!" : Utilities.FormatNumber(_coins);

    // The price and the free uses are those of the moment the screen was asked for.
    protected override void OnBind()
    {
        TutorialManager.CheckNextTutorialStep();
        _context = BoundTransitionContext;
        _coins = PowerUps.Price(Kind);
        _freeUses = PowerUps.Tokens(Persist, Kind).Current;
    }

    /// <summary>The screen leaves, then the use goes ahead.</summary>
    public void OnSubmit()
    {
        var confirm = _context?.OnConfirm;
        Transition(TransitionCode.Back);
        confirm?.Invoke();
    }

    public void OnClose() => Transition(TransitionCode.Back);
}

public sealed class WildCardUseConfirmScreenViewModel : PowerUpUseConfirmScreenViewModel
{
    public override PowerUpKind Kind => PowerUpKind.Wild;
    public override string TitleText => "Wild Card";
    public override string BodyText => "Adds a single wild card";
}

public sealed class ShufflePowerupUseConfirmScreenViewModel : PowerUpUseConfirmScreenViewModel
{
    public override PowerUpKind Kind => PowerUpKind.Shuffle;
    public override string TitleText => "Shuffle Cards";
    public override string BodyText => "Rearrange the cards in the Tableau";
}
