namespace LexmoorSolitaire;

/// <summary>The frame of an enchanted card's clone.</summary>
public sealed class LxGameTileEnchantedRackCard : VtPanel
{
    private ParticleSystem? _trail;

    public LxGameTileEnchantedRackCard() =>
        Kit.Layout(this, Kit.Overlay(LxGameTilePanel.Mark(Art.Sparkles, 56)).On(BoardArt.EnchantedFrame));

    /// <summary>The potion's glints that a clone leaves behind while it flies.</summary>
    public void SetTrailVFX(bool on)
    {
        if (on)
            (_trail ??= Motion.Particles(Node, CardParticles.PotionTrail)).Play();
        else
            _trail?.Stop(clear: true);
    }
}
