namespace LexmoorSolitaire;

/// <summary>The variable parts of a dialog's frame; without a height it is as high as its content.</summary>
public sealed record DialogStyle(Tone Ribbon = Tone.Red, float Width = Theme.DialogWidth, float? Height = null)
{
    public static readonly DialogStyle Standard = new();
    public static readonly DialogStyle Wide = new(Width: Theme.WideDialogWidth);

    /// <summary>As large as a dialog gets while the HUD stays clear; for a body with a list that grows.</summary>
    public static readonly DialogStyle Tall = Wide with { Height = 1500 };
}
