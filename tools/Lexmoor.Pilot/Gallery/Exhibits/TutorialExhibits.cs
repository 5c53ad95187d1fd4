/*
 * Pictures the tutorial's text panels, all with the same words, and its leagues explanation, each
 * on a layer view of its own.
 */
using LexmoorSolitaire;

namespace Lexmoor.Pilot;

internal sealed class TutorialExhibits : IExhibitSet
{
    private const string Line = "Every word takes its cards off the board. <b>Clear them all</b> to win!";

    public IEnumerable<Exhibit> Exhibits =>
        [
            Text("popup", view => view.FullScreenTutorial),
            Text("character", view => view.CharacterDialogTutorial),
            Text("confirm", view => view.TutorialConfirmDialog),
            Text("remark", view => view.TutorialContextualTextWithTitle),
            Exhibit.View(
                "tutorial-leagues",
                () => new LxTutorialLayerView(),
                view => view.ExplainLeaderboardsTutorial.SetActive(true)
            ),
        ];

    /// <summary>
    /// The panel is passed as a selector because the view does not exist yet when the exhibit is
    /// listed; the fill applies it to the view that the factory made.
    /// </summary>
    private static Exhibit Text(string name, Func<LxTutorialLayerView, TutorialTextPanel> panel) =>
        Exhibit.View(
            $"tutorial-{name}",
            () => new LxTutorialLayerView(),
            view => panel(view).Show("Welcome!", Line, "Got it", 0.5f, 0)
        );
}
