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

/// <summary>The power a confirm screen offers, and what confirming does.</summary>
public sealed record SimpleConfirmUseTransitionContext(PowerUpKind Kind, Action OnConfirm) : ITransitionContext;

/// <summary>Asks before a power-up is used, saying what it does and what it costs.</summary>
public sealed class PowerUpUseConfirmScreen : PopupScreen<PowerUpUseConfirmScreenViewModel>
{
    private readonly Label _title;
    private readonly Image _icon;
    private readonly Label _body;
    private readonly Label _price;
    private readonly LxButton _use;
    private readonly LxButton _close;

    public PowerUpUseConfirmScreen() =>
        LayoutPopup(
            Kit.Dialog(
                    "Power-up",
                    out _close,
                    Kit.Hero(out _icon, 220),
                    Kit.Text(out _body, TextStyle.Body),
                    Kit.Text(out _price, TextStyle.Strong),
                    Kit.Button("Use", Tone.Green, out _use)
                )
                .As(out _title)
        );

    protected override void OnBind()
    {
        if (ViewModel?.Context is not { } context)
            return;
        _title.Text = context.Kind switch
        {
            PowerUpKind.Wild => "Wild card",
            PowerUpKind.Shuffle => "Shuffle",
            _ => "Remove a card",
        };
        _icon.Sprite = PowerUps.Icon(context.Kind);
        _body.Text = PowerUps.Describe(context.Kind);
        _price.Text = ViewModel.PriceText;
        Bind(_use, ViewModel.OnUse);
        BindClose(_close, ViewModel.OnClose);
    }
}

/// <summary>The confirm screen's view model: a confirmed use goes back to the board, then applies.</summary>
public sealed class PowerUpUseConfirmScreenViewModel
    : LXVViewModel<SimpleConfirmUseTransitionContext, IScreenStateContext>
{
    public SimpleConfirmUseTransitionContext? Context => BoundTransitionContext;

    public string PriceText =>
        Context is not { } context ? ""
        : PowerUps.Tokens(Persist, context.Kind).Current > 0 ? "Free: uses one of your tokens"
        : $"Costs <sprite=0>{PowerUps.Price(context.Kind)}";

    protected override void OnBind() { }

    public void OnUse()
    {
        var confirm = Context?.OnConfirm;
        Transition(TransitionCode.Back);
        confirm?.Invoke();
    }

    public void OnClose() => Transition(TransitionCode.Back);
}
