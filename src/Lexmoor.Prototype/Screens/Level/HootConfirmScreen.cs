namespace LexmoorPrototype;

/// <summary>The owl's hidden cheer: spelling an owl's word makes it swoop in, once each time the
/// game screen is bound or shown.</summary>
public sealed class HootConfirmScreen : Component
{
    private static readonly string[] OwlWords = ["hoot", "hooter", "owl"];

    private readonly MotionController _timeline;
    private bool _played;

    public HootConfirmScreen()
    {
        Node owl;
        Kit.Layout(
            this,
            Kit.Column(Kit.Hero(Art.Owl, 320).As(out owl), Kit.Text("Hoot hoot!", TextStyle.Banner).Sized(700, 110))
                .Spaced(10)
                .At(Anchor.Center, y: 200)
        );
        _timeline = Motion
            .DropIn(Node, 600, 0.5f)
            .WithSound(LxSoundId.Popup)
            .Then(Motion.Wiggle(owl, 14, 0.6f))
            .Then(Motion.Hop(owl))
            .Then(Motion.Wait(0.4f))
            .Then(Motion.PopOut(Node))
            .ToController();
        Node.SetActive(false);
    }

    public bool Played => _played;

    public static bool IsOwlWord(string word) => OwlWords.Contains(word.Trim().ToLowerInvariant());

    /// <summary>Plays the swoop, unless it has played since the game screen was last bound or shown. A swoop still
    /// under way starts over rather than a second one flying over it.</summary>
    public void OnHoot()
    {
        if (_played)
            return;
        _played = true;
        _timeline.Stop();
        _timeline.Play();
    }

    public float Duration => _timeline.Duration;

    /// <summary>The owl may swoop in again.</summary>
    public void ClearPlayed() => _played = false;
}
