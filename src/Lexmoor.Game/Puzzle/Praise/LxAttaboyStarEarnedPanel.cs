/*
 * Gives the base cheer a gold tone and a star, and restarts a sparkle effect with each Play.
 */
namespace LexmoorSolitaire;

/// <summary>The cheer with which a tutorial greets the player's first star.</summary>
public sealed class LxAttaboyStarEarnedPanel : LxAttaboyPanel
{
    public readonly Node[] Particles;

    public LxAttaboyStarEarnedPanel()
        : base("Star Earned!", Tone.Gold, isGrand: true, picture: Art.Star)
    {
        var sparkles = Motion.Particles(Node, ParticleStyles.Sparkle);
        sparkles.PlayOnEnable = true;
        Particles = [sparkles.Node.At(Anchor.Center, y: 220).Hidden()];
    }

    public override Task Play()
    {
        foreach (var effect in Particles)
        {
            // PlayOnEnable acts when the node becomes active, so on a replay it has to go off
            // before it goes on.
            effect.SetActive(false);
            effect.SetActive(true);
        }

        return base.Play();
    }
}
