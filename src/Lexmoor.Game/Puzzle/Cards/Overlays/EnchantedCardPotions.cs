/*
 * Lays out five potion pictures once and from then on only shows, hides or animates them by index.
 * GoToInitialState sets the whole row at once, while PlayPop and PlayPush each move one potion.
 */
namespace LexmoorSolitaire;

/// <summary>The row of potions on an enchanted card: one for each clone that it can still make.</summary>
public sealed class EnchantedCardPotions : VtFixture
{
    private const int MostPotions = 5;

    private readonly Node[] _potions =
    [
        .. Enumerable
            .Range(0, MostPotions)
            .Select(i => Kit.Picture(BoardArt.Potion, 40, 52).At(Anchor.BottomLeft, 18 + i * 23, 24)),
    ];

    public EnchantedCardPotions() => Kit.Layout(this, Kit.Overlay(_potions));

    public void GoToInitialState(int numberOfPotions)
    {
        for (var i = 0; i < _potions.Length; i++)
            _potions[i].SetActive(i < numberOfPotions);
    }

    public Task PlayPop(int index, CancellationToken ct) => Play(index, potion => Motion.PopOut(potion), ct);

    public Task PlayPush(int index, CancellationToken ct) => Play(index, potion => Motion.PopIn(potion), ct);

    /// <summary>
    /// An index outside 0 to 4 gives a finished task: a count that falls from 7 to 6 pops index 6,
    /// and nothing moves.
    /// </summary>
    private Task Play(int index, Func<Node, MotionClip> preset, CancellationToken ct) =>
        index is >= 0 and < MostPotions ? preset(_potions[index]).PlayAsync(0, ct) : Task.CompletedTask;
}
