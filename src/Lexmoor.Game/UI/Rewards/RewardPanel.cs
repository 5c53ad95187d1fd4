namespace LexmoorSolitaire;

/// <summary>The picture and amount of one kind of reward, with the items that fly from it; hidden until used.</summary>
public class RewardPanel
{
    private const int MostCoinsInFlight = 10;
    private const int MostItemsInFlight = 5;

    public readonly Label Label;
    public readonly Image Icon;

    /// <param name="icon">A picture other than the usual one of <paramref name="type"/>.</param>
    public RewardPanel(CurrencyRewardType type, float size, Sprite? icon = null)
    {
        Type = type;
        Container = Kit.Reward(icon ?? Art.Of(type), "", size).AsIcon(out Icon).As(out Label).Hidden();
        Doober =
            icon is null && type == CurrencyRewardType.Coins
                ? Motion.RewardFlight(Container, Art.Coin, MostCoinsInFlight)
                : Motion.RewardFlight(Container, Icon.Sprite, MostItemsInFlight);
    }

    public CurrencyRewardType Type { get; }
    public Node Container { get; }
    public DooberController Doober { get; }

    public void Show(int amount)
    {
        Container.SetActive(true);
        Label.Text = new InventoryItem(Type, amount).AmountText;
    }
}
