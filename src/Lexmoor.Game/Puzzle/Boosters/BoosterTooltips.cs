/*
 * Picks the booster's button in the bottom bar, plays the tooltip sound and shows the caller's
 * text at that button.
 */
namespace LexmoorSolitaire;

/// <summary>Explains, at its button, why a booster cannot be used.</summary>
public static class BoosterTooltips
{
    private static readonly Vector2 Offset = new(0, 10);

    public static void ShowBoosterTooltip(this LxGameView view, LxBoosterType booster, string text)
    {
        var bar = view.BottomHUD;
        // Shuffle has no button here, so it throws, as an undefined value would, before any sound
        // or tooltip. A new booster needs an arm of its own.
        var button = booster switch
        {
            LxBoosterType.Wild => bar.WildBoosterButton,
            LxBoosterType.RemoveCard => bar.RemoveCardBoosterButton,
            LxBoosterType.ShowBestWord => bar.ShowBestWordButton,
            LxBoosterType.Randomizer => bar.RandomizerBoosterButton,
            _ => throw new ArgumentOutOfRangeException(nameof(booster), booster, null),
        };
        LxAudioLocator.Sfx.PlaySfx(LxSoundId.TooltipClicked);
        view.TooltipLayer.Display(button.UseButton, text, Offset);
    }
}
