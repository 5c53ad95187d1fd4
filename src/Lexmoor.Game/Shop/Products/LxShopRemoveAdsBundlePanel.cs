namespace LexmoorSolitaire;

/// <summary>A bundle that holds ad removal among other things.</summary>
public sealed class LxShopRemoveAdsBundlePanel : LxShopBundlePanel
{
    private readonly AdFreeCountdown _countdown;
    private readonly Label _durationLabel;

    public LxShopRemoveAdsBundlePanel()
        : base(LxShopProductBlueprint.AdBundle, namesNoAdsDuration: false)
    {
        _countdown = new AdFreeCountdown(this, Till.Children[0]);
        _durationLabel = TimedRemovalCaption;
    }

    public override LxShopProductPanel Copy() => new LxShopRemoveAdsBundlePanel();

    public override void InitializeFromConfig(LxApp app, LxProductBundleConfig bundle)
    {
        base.InitializeFromConfig(app, bundle);
        _durationLabel.Text = DurationText(bundle.GetContentDuration(LxProductContent.RemoveAdsTimed));
    }

    /// <summary>Whole days from 25 hours up, whole hours below: even a period shorter than an hour reads in hours.</summary>
    public static string DurationText(int minutes) => minutes >= 1500 ? $"{minutes / 1440} Days" : $"{minutes / 60}Hr";

    protected override void OnUpdate() => _countdown.Update();
}
