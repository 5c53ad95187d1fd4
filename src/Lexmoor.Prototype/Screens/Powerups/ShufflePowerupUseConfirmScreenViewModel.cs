/*
 * Supplies the shuffle's kind and texts; the base class derives price and free uses from Kind.
 */
namespace LexmoorPrototype;

public sealed class ShufflePowerupUseConfirmScreenViewModel : PowerUpUseConfirmScreenViewModel
{
    public override PowerUpKind Kind => PowerUpKind.Shuffle;
    public override string TitleText => "Shuffle Cards";
    public override string BodyText => "Rearrange the cards in the Tableau";
}
