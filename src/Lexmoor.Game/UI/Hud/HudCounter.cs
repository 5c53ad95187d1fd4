namespace LexmoorSolitaire;

/// <summary>What the coins and hearts counters share: a capsule with an icon, a number and a plus.</summary>
public abstract class HudCounter : VtFixture
{
    /// <summary>How far below the top of the screen the middle of the HUD row lies.</summary>
    public const float RowFromTop = 96;

    /// <summary>How far each of the two counters lies from the middle of the screen.</summary>
    public const float Spread = 182;

    /// <summary>How wide a counter is.</summary>
    public const float Width = 348;

    /// <summary>How far from the left edge a counter's middle lies when it shares a page's title bar, clear of a
    /// centred title.</summary>
    public const float BesideTitleFromLeft = 214;

    public readonly Label Amount;
    public readonly LxButton Button;
    public readonly Node PlusButton;
    public readonly LxDooberTarget DooberTarget;

    protected HudCounter(Sprite icon)
    {
        var capsule = Kit.Box(
            Width,
            Theme.MinControlSize,
            Kit.Overlay().Stretched(new Insets(40, 8, 20, 8)).On(Skin.Pill),
            Kit.Row(Kit.Text(out Amount, TextStyle.LightStrong with { Size = 44 }))
                .Spaced(Theme.SmallGap)
                .Stretched(new Insets(98, 0, 76, 0))
                .As(out Node readout),
            Kit.Icon(icon, 104).At(Anchor.Left, 48).With(new LxDooberTarget(), out DooberTarget),
            Kit.Box(72, 72, Kit.Icon(Glyph.Plus, 46).At(Anchor.Center, y: 4))
                .On(Skin.Square(Tone.Green))
                .At(Anchor.Right, -38, -3)
                .As(out PlusButton)
        );
        Readout = readout;
        Button = capsule.Add(new LxButton { PressedScale = 0.95f, PointerUpDuration = 0.1f });
        Kit.Layout(this, capsule);
    }

    public bool ClickableState => Button.Interactable && PlusButton.ActiveSelf;

    /// <summary>The row that holds the number.</summary>
    protected Node Readout { get; }

    /// <summary>Null until the save has been loaded.</summary>
    protected static LxInventorySaveController? Inventory =>
        LxApp.Exists() && LxApp.Instance.PlayerData is { Initialized: true } player ? player.Inventory : null;

    public void SetClickableState(bool interactable)
    {
        Button.Interactable = interactable;
        PlusButton.SetActive(interactable);
    }

    protected void ShowAmount(int amount) => Amount.Text = VtLocalizationManager.Instance.FormatNumber(amount);
}
