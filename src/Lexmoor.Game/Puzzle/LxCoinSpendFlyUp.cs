/*
 * Shows a spent amount beside a coin, floats it upward and destroys its own node when time is up.
 * TimeToLive has to be set before OnStart, which reads it to start the timer.
 */
namespace LexmoorSolitaire;

/// <summary>The price of something just paid for, which floats up and is gone.</summary>
public sealed class LxCoinSpendFlyUp : VtFixture
{
    public const float MaxTTL = 30;

    private readonly Label _amountLabel;

    public LxCoinSpendFlyUp()
    {
        var price = Kit.Row(Kit.Icon(Art.Coin, 60), Kit.Text(out _amountLabel, TextStyle.Outlined(52))).Spaced(6);
        Kit.Layout(this, new Node("", price));
        Motion.FloatAway(price, 150, 1.2f).On(Node).AutoPlay();
    }

    public float TimeToLive { get; set; } = 10;

    public void UpdateAmount(int amount) => _amountLabel.Text = $"-{Board.Number(amount)}";

    protected override void OnStart()
    {
        if (TimeToLive <= 0)
        {
            Logger.LogError("Can't set TimeToLive in LxCoinSpendFlyUp < 0");
            Node.Destroy();
            return;
        }
        // The limit itself is refused: 29.5 passes, 30 logs an error and stays 30, and 45 logs and
        // becomes 30.
        if (TimeToLive >= MaxTTL)
        {
            Logger.LogError($"Can't set TimeToLive in LxCoinSpendFlyUp to {MaxTTL} seconds or more");
            TimeToLive = MaxTTL;
        }
        Tween.After(TimeToLive, Node.Destroy).SetOwner(Node);
    }
}
