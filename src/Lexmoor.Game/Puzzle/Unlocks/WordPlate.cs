namespace LexmoorSolitaire;

/// <summary>A found word on a dark plate, which is tapped for a tooltip.</summary>
internal static class WordPlate
{
    public static Node Build(Sprite icon, out Label word, out LxButton button)
    {
        var plate = Kit.Row(Kit.Icon(icon, 68), Kit.Text(out word, TextStyle.LightHeading))
            .On(Skin.RimmedPill)
            .Spaced(Theme.SmallGap)
            .Padded(Theme.Gap, 0)
            .Sized(480, 104);
        Kit.Pressable(plate, out button);
        button.ClickSoundId = LxSoundId.TooltipClicked;
        return plate;
    }
}
