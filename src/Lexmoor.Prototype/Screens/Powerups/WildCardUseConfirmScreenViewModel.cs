/*
 * Supplies the wild card's kind and texts; the base class does the rest from Kind.
 */
namespace LexmoorPrototype;

public sealed class WildCardUseConfirmScreenViewModel : PowerUpUseConfirmScreenViewModel
{
    public override PowerUpKind Kind => PowerUpKind.Wild;
    public override string TitleText => "Wild Card";
    public override string BodyText => "Adds a single wild card";
}
