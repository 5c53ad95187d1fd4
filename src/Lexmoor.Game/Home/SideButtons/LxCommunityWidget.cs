namespace LexmoorSolitaire;

/// <summary>The side button that invites the player to the community page.</summary>
public sealed class LxCommunityWidget : LxHomeButtonWidget
{
    public LxCommunityWidget()
        : base(Art.Friends, Tone.Blue, "Join us") => Node.Add(new LxHomeWidgetWiggle(Motion.Wiggle(Icon.Node)));
}
