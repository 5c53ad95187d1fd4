/*
 * Shows the growing bonus on one label, with a pulse and a burst of particles. Initialize empties
 * the label, StartDrawCardBonusCountUp begins the pulse, each landing card updates the number, and
 * FinishDrawCardBonusCountUp sends the label away.
 */
namespace LexmoorSolitaire;

/// <summary>Counts up the points for the draw cards that were left over at a win.</summary>
public sealed class LxUnusedDrawCardsBonusCount : Component
{
    private const int ParticlesPerCard = 12;

    private readonly Label _bonusCardEarnCount;
    private readonly MotionController _punchUp;
    private readonly ParticleSystem _particlesOnLand;

    public LxUnusedDrawCardsBonusCount()
    {
        var text = Kit.Text(out _bonusCardEarnCount, TextStyle.Outlined(84, Tone.Gold));
        Kit.Layout(this, new Node("", text));
        _particlesOnLand = Motion.Particles(Node, CardParticles.Landing);
        _punchUp = Motion.Breathe(text, 1.15f, 0.24f).ToController();
    }

    public void Initialize() => SetBonusCount(0);

    /// <summary>
    /// Zero empties the label instead of showing "+0".
    /// </summary>
    public void SetBonusCount(int total) => _bonusCardEarnCount.Text = total == 0 ? "" : $"+{Board.Number(total)}";

    public void StartDrawCardBonusCountUp() => _punchUp.Play();

    public void OnBonusDrawCardLanded(int totalScore)
    {
        // Takes the running total, not one card's points, since the text is replaced and nothing
        // is added up here.
        SetBonusCount(totalScore);
        _particlesOnLand.Emit(ParticlesPerCard);
    }

    public void FinishDrawCardBonusCountUp()
    {
        // The pulse is brought to its end before the label slides out.
        _punchUp.SetToEnd();
        Motion.SlideOut(_bonusCardEarnCount.Node, Anchor.Top, 140, 0.5f).Play(Motion.Slow);
    }
}
