/*
 * Shows a final rank as a number, topped by a medal when LxLeagueTrophySpriteReference has one for
 * it and by the caption "Place" when it has none.
 */
using System.Globalization;

namespace LexmoorSolitaire;

/// <summary>A finished league's final place: a medal for the top three, with the number beneath.</summary>
public sealed class LxLeagueResultPlaceWidget : VtPanel
{
    public readonly Node StandardContainer;
    public readonly Label StandardPlaceText;
    public readonly Node MedalContainer;
    public readonly Image MedalImage;

    public LxLeagueResultPlaceWidget() =>
        Kit.Layout(
            this,
            Kit.Column(
                    Kit.Icon(null, 120).AsIcon(out MedalImage).As(out MedalContainer),
                    Kit.Text("Place", TextStyle.Caption).As(out StandardContainer),
                    Kit.Text(out StandardPlaceText, TextStyle.Heading)
                )
                .Spaced(4)
        );

    public static Sprite? GetMedalForRank(int rank) => LxLeagueTrophySpriteReference.MedalFor(rank);

    public void SetRank(int rank)
    {
        // Medal and caption are switched from the same null test, so exactly one of them is active
        // after each call.
        var medal = GetMedalForRank(rank);
        StandardContainer.SetActive(medal is null);
        MedalContainer.SetActive(medal is not null);
        // Without a medal the image keeps its former sprite, unseen because its container is
        // inactive.
        if (medal is not null)
            MedalImage.Sprite = medal;
        StandardPlaceText.Text = rank.ToString(CultureInfo.InvariantCulture);
    }
}
