namespace LexmoorSolitaire;

/// <summary>The home button of the daily word: the time to the next word, a tick once today's is found, and a badge while
/// its reward waits.</summary>
public sealed class LxDailyWordWidget : LxHomeButtonWidget
{
    private readonly Node _pip;
    private readonly Node _foundOverlay;
    private readonly Node _offlineContainer;
    private readonly TimedController _checkmarkShow;
    private double _lastSeconds;

    public LxDailyWordWidget()
        : base(Art.DailyWord, Tone.Blue, "Daily")
    {
        Wear(Kit.Badge().As(out _pip).Hidden());
        Face.AddChild(Kit.Icon(Art.Check, 70).Docked(Anchor.BottomLeft, -10, 30).As(out _foundOverlay).Hidden());
        Face.AddChild(Kit.Icon(Art.NoWifi, 64).Docked(Anchor.BottomRight, -10, 30).As(out _offlineContainer).Hidden());
        _checkmarkShow = Motion.PopIn(_foundOverlay);
    }

    public Node RootObject => Node;

    /// <summary>Set by the home screen while the daily word is open.</summary>
    public bool UpdateSelf { get; set; }

    public void ShowPip(bool show) => _pip.SetActive(show);

    public void ShowFoundOverlay(bool found)
    {
        _foundOverlay.SetActive(found);
        if (found)
            _checkmarkShow.TryPlay();
    }

    public void SetVisuals(bool connected) => _offlineContainer.SetActive(!connected);

    protected override void OnUpdate()
    {
        if (!UpdateSelf || !LxApp.Exists() || LxApp.Instance.PlayerData is not { Initialized: true })
            return;
        UpdateTimeLabel();
        UpdateOnlineStatus();
    }

    /// <summary>The offline mark follows the connection while dialogs cover the home screen too.</summary>
    public void UpdateOnlineStatus() => SetVisuals(LxApp.Instance.InternetConnectivityService.Connected());

    public void UpdateTimeLabel()
    {
        var dailyWord = LxApp.Instance.PlayerData.DailyWordController;
        var seconds = Math.Max(0, Math.Floor(dailyWord.GetTimeSpanUntilReset().TotalSeconds));
        if (seconds == _lastSeconds)
            return;
        // A tick of the countdown waits for the next frame of the scenery's motion rather than being drawn in one of its own.
        using (Stage.Ambient())
            Caption.Text = Utilities.FormatTimePretty((int)seconds);
        // Set quietly: the home screen's intro plays the tick's own entrance.
        if (seconds > _lastSeconds)
            _foundOverlay.SetActive(dailyWord.DailyWordFound());
        _lastSeconds = seconds;
    }
}
