/*
 * Builds the node tree of the tutorial layer and fills the view's readonly fields. The constructor
 * makes the text panels first, since the tree takes their nodes, then stacks everything in one
 * overlay, and last creates the three clips, which need the owls and the goals node. The static
 * helpers each build one piece, and hand back through out parameters the buttons, labels and owls
 * that are needed later.
 */
namespace LexmoorSolitaire;

public sealed partial class LxTutorialLayerView
{
    private const float BoxWidth = 1010;
    private const float HandSize = 170;
    private const float HandTilt = 30;

    private static readonly TextStyle Speech = TextStyle.Body with { Size = 44 };

    public LxTutorialLayerView()
    {
        FullScreenTutorial = new(Popup(out FullScreenTutorialButton, out var popupOwl));
        CharacterDialogTutorial = new(CharacterDialog(out CharacterDialogTutorialButton, out var characterOwl));

        var confirm = Kit.Button("OK", Tone.Green, out ConfirmDialogTutorialButton, ButtonSize.Small)
            .As(out Label confirmText);
        // The panel gets the button besides its label, to tell a press on it from one outside:
        // otherwise a press on the button would also dismiss as an outside one.
        TutorialConfirmDialog = new(
            new(Remark(Kit.Text(out var confirmBody, Speech), Kit.Row(confirm)), confirmBody, ButtonText: confirmText),
            ConfirmDialogTutorialButton
        )
        {
            DismissOnClickedOutside = true,
        };
        TutorialContextualText = new(new(Remark(Kit.Text(out var plainBody, Speech)), plainBody));
        TutorialContextualTextWithTitle = new(
            new(
                Remark(Kit.Text(out var title, TextStyle.Heading), Kit.Text(out var titledBody, Speech)),
                titledBody,
                title
            )
        );
        ExplainLeaderboardsTutorial = LeaderboardsExplanation(out ExplainLeaderboardsTutorialDismissButton);

        // Later children lie over earlier ones, so the darkness and the lifted nodes stay under
        // the dialogs, and the hand lies over the texts. The dialogs share an inner overlay so
        // that one Dialog target stands for them all.
        Kit.Layout(
            this,
            Kit.Overlay(
                Darkness().With(new TargetFollower { FitMargin = 22 }, out Spotlight),
                Kit.View(out TutorialHighlightedContent),
                Kit.Overlay(
                        FullScreenTutorial.Node,
                        CharacterDialogTutorial.Node,
                        TutorialConfirmDialog.Node,
                        ExplainLeaderboardsTutorial
                    )
                    .With(new LxTutorialLocateable(TutorialTargets.Dialog)),
                TutorialContextualText.Node,
                TutorialContextualTextWithTitle.Node,
                Hand().With(new TargetFollower(), out TutorialArrow),
                new Node("Goals", Kit.Rays(520), Kit.Icon(Art.Target, 220))
                    .At(Anchor.Center, y: 260)
                    .Hidden()
                    .As(out Node goals)
            )
        );

        PenwickIntro = Gesture(owl => owl.CheerAsync(), after: 0.9f);
        PenwickLoop = Gesture(owl => owl.HootAsync(), after: 1.2f);
        GoalsIntroAnim = Motion.PopIn(goals).Then(Motion.PopOut(goals).After(0.5f)).On(Node);

        // The owl is looked up when the clip fires, not when it is built, so the one in the dialog
        // then showing moves; with neither active nothing happens. The gesture is not awaited.
        MotionClip Gesture(Func<Owl, Task> gesture, float after) =>
            Motion
                .Signal(() =>
                {
                    if (Array.Find([popupOwl, characterOwl], owl => owl.IsActiveAndEnabled) is { } speaker)
                        gesture(speaker).Forget();
                })
                .After(after)
                .On(Node);
    }

    private static TutorialTextLayout Popup(out LxButton button, out Owl owl)
    {
        var box = Kit.Dialog(
                "Title",
                Kit.Row(Kit.View(new Owl(380), out owl)),
                Kit.Text(out var body, Speech),
                Kit.Row(Kit.Button("OK", Tone.Green, out button).As(out Label buttonText))
            )
            .As(out Label title);
        return new(box, body, title, buttonText);
    }

    /// <summary>
    /// The layout gets neither a title nor the button's label, so the button keeps reading
    /// Continue.
    /// </summary>
    private static TutorialTextLayout CharacterDialog(out LxButton button, out Owl owl)
    {
        // The tail's picture points down. Here the owl stands above, so 180 degrees turns it up to
        // her; in a remark she stands to the left, hence -90.
        var bubble = Bubble(Kit.Text(out var body, Speech), Kit.Row(Kit.Button("Continue", Tone.Green, out button)))
            .Wearing(Tail(180), Anchor.Top, y: 14);
        return new(Kit.Column(Kit.Row(Kit.View(new Owl(440), out owl)), bubble).Spaced(0).Sized(BoxWidth - 60), body);
    }

    /// <summary>A small owl beside what she says.</summary>
    private static Node Remark(params IEnumerable<Node> lines) =>
        Kit.Row(new Owl(220).Node, Bubble(lines).Wearing(Tail(-90), Anchor.Left, -9).Growing())
            .Spaced(0)
            .Sized(BoxWidth);

    private static Node Bubble(params IEnumerable<Node> lines) =>
        Kit.Column(lines).On(Skin.Tooltip).Padded(new Insets(44, 36, 44, 50)).Spaced(Theme.Gap);

    // The tail's root covers the bubble's rim where they meet, so the two read as one outline.
    private static Node Tail(float degrees) => Kit.Picture(Skin.TooltipTail, 60, 44).Rotated(degrees);

    /// <summary>
    /// A plain node rather than a text panel, so IsDialogShowing and HideDialogs do not cover it.
    /// </summary>
    private static Node LeaderboardsExplanation(out LxButton dismiss) =>
        Kit.Overlay(
                Kit.Scrim(),
                Kit.Dialog(
                        "Leagues",
                        Kit.ListRow(Art.Star, "Win levels and bonus goals"),
                        Kit.ListRow(Art.Brilliance, "Earn brilliance to climb the board"),
                        Kit.ListRow(Art.Trophy, "Finish near the top for prizes and a higher league"),
                        Kit.Row(Kit.Button("Got it", Tone.Green, out dismiss))
                    )
                    .At(Anchor.Center)
            )
            .Hidden();

    /// <summary>
    /// A hand that points up, leaning a little, with its fingertip on the node's origin: the value in the lower right
    /// corner of a card that it points at shows beside its finger.
    /// </summary>
    private static Node Hand()
    {
        // The icon is 170 high with its centre 85 below the origin, so its top edge meets the
        // origin, and 10.2 sideways brings the finger over it. The tilt belongs to the parent
        // node, so the hand leans about its fingertip.
        var hand = Kit.Icon(Art.Hand, HandSize).At(Anchor.Center, HandSize * 0.06f, -HandSize * 0.5f);
        Motion.Bob(hand, 14, 0.9f).AutoPlay();
        return new Node("Arrow", new Node("Tilt", hand).Rotated(-HandTilt)).Hidden();
    }

    private static Node Darkness()
    {
        // The fade runs on the inner node while the follower sizes the outer one, which sets the
        // hole: with a margin of 22, a target of 200 by 100 gets 244 by 144.
        var darkness = Kit.Overlay().With(new SpotlightShade { Color = Theme.Scrim.WithAlpha(0.62f) });
        Motion.FadeIn(darkness).AutoPlay();
        return new Node("Spotlight", darkness).Hidden();
    }
}
