namespace LexmoorPrototype;

/// <summary>
/// The prototype's main menu: the home tab with the level list, the prize wheel and the star chest, the library's
/// bookshelf, and the settings. The tab shown is the one that the screen state names.
/// </summary>
public sealed class MainMenuScreen : UIScreen<MainMenuScreenViewModel>
{
    private readonly ListView<int> _levels;
    private readonly Node _home;
    private readonly Node _library;
    private readonly Node _settings;
    private readonly Node _shelf;
    private readonly Label _chestText;
    private readonly LxButton _chestButton;
    private readonly LxButton _wheelButton;
    private readonly LxButton _homeTab;
    private readonly LxButton _libraryTab;
    private readonly LxButton _settingsTab;
    private readonly LxToggleWidget _music;
    private readonly LxToggleWidget _sound;
    private readonly LxButton _tipsButton;
    private readonly LxButton _privacyButton;

    public MainMenuScreen()
    {
        var home = Kit.Overlay(
                Kit.List(out _levels).Stretched(new Insets(120, 200, 120, 400)),
                Kit.Row(
                        Kit.Button(Art.Wheel, "Prize wheel", Tone.Blue, out _wheelButton),
                        Kit.Button(Art.Chest, "Star chest", Tone.Gold, out _chestButton)
                    )
                    .At(Anchor.Bottom, y: 250),
                Kit.Text(out _chestText, TextStyle.LightStrong).Sized(800, 48).At(Anchor.Bottom, y: 180)
            )
            .As(out _home);
        var library = Kit.Overlay(
                Kit.Text("The Library", TextStyle.Banner).Sized(900, 100).At(Anchor.Top, y: -210),
                Kit.Text("Find lost words in your levels, then inscribe them here.", TextStyle.LightStrong)
                    .Sized(900, 52)
                    .At(Anchor.Top, y: -290),
                Kit.Scroll(out _, Kit.Grid(3, new Vector2(280, 290)).As(out _shelf))
                    .Stretched(new Insets(60, 340, 60, 170))
            )
            .As(out _library);
        var settings = Kit.Overlay(
                Kit.Dialog(
                    DialogStyle.Standard,
                    "Settings",
                    Kit.ToggleRow(Glyph.Music, "Music", out _music),
                    Kit.ToggleRow(Glyph.Sound, "Sound", out _sound),
                    Kit.Row(
                        Kit.Button(Glyph.Help, "Tips", Tone.Blue, out _tipsButton),
                        Kit.Button(Glyph.Shield, "Privacy", Tone.Blue, out _privacyButton)
                    )
                )
            )
            .As(out _settings);
        var nav = Kit.Row(
                Kit.Button(Glyph.Home, "Home", Tone.Green, out _homeTab, ButtonSize.Small),
                Kit.Button(Art.Library, "Library", Tone.Blue, out _libraryTab, ButtonSize.Small),
                Kit.Button(Glyph.Settings, "Settings", Tone.Blue, out _settingsTab, ButtonSize.Small)
            )
            .On(Skin.TitleBar)
            .Padded(24)
            .Band(Anchor.Bottom, 140);
        Kit.Layout(this, Kit.Overlay(home, library, settings, nav));
        _levels.Row(
            () => new LevelListNode().Node,
            (level, node) => node.Get<LevelListNode>()!.Show(ViewModel!, level),
            height: 170
        );
    }

    protected override void OnBind()
    {
        if (ViewModel is not { } model)
            return;
        ScreenButtons.Bind(_homeTab, model.OnHomeTab);
        ScreenButtons.Bind(_libraryTab, model.OnLibraryTab);
        ScreenButtons.Bind(_settingsTab, model.OnSettingsTab);
        ScreenButtons.Bind(_wheelButton, model.OnPrizeWheel);
        ScreenButtons.Bind(_chestButton, model.OnStarChest);
        ScreenButtons.Bind(_tipsButton, model.OnTips);
        ScreenButtons.Bind(_privacyButton, GameLinks.OpenPrivacyPolicy);
        _music.Button.RemoveAllListeners();
        _music.Button.Clicked += () => model.SetMusic(_music.On);
        _sound.Button.RemoveAllListeners();
        _sound.Button.Clicked += () => model.SetSound(_sound.On);
        ShowTab();
    }

    protected override void OnTransition(bool alreadyShowing) => ShowTab();

    private void ShowTab()
    {
        if (ViewModel is not { } model)
            return;
        var tab = model.Tab;
        _home.SetActive(tab == UIStateContextMainMenuTab.Home);
        _library.SetActive(tab == UIStateContextMainMenuTab.Library);
        _settings.SetActive(tab == UIStateContextMainMenuTab.Settings);
        _levels.Items = [.. Enumerable.Range(0, model.NumLevels).Reverse()];
        _levels.ScrollTo(model.NumLevels - 1 - model.CurrentLevel, 0.5f);
        _chestText.Text = model.ChestText;
        _music.SetOn(model.MusicOn);
        _sound.SetOn(model.SoundOn);
        if (tab == UIStateContextMainMenuTab.Library)
            FillShelf(model);
    }

    private void FillShelf(MainMenuScreenViewModel model)
    {
        _shelf.DestroyChildren();
        foreach (var book in model.Books)
        {
            var unlocked = model.IsUnlocked(book.Id);
            var cover = Kit.Column(
                Kit.Icon(unlocked ? Art.Book : Art.BookClosed, 160),
                Kit.Text(unlocked ? book.Title : "Locked", TextStyle.LightStrong with { Size = 30 }).Sized(260)
            );
            if (unlocked && model.HasWordToCollect(book.Id))
                cover = cover.Wearing(Kit.Badge(), Anchor.TopRight, -40, -10);
            var node = Kit.Pressable(cover, out var button);
            button.Interactable = unlocked;
            var id = book.Id;
            button.Clicked += () => model.OnBookClicked(id);
            _shelf.AddChild(node);
        }
    }
}

/// <summary>One level of the level list: its number, stars, and whether it is open.</summary>
public sealed class LevelListNode : Component
{
    private readonly LxButton _button;
    private readonly Label _label;
    private readonly Image[] _stars = new Image[3];
    private int _level;
    private MainMenuScreenViewModel? _model;

    public LevelListNode()
    {
        Kit.Layout(
            this,
            Kit.Row(
                    Kit.Button(
                        Tone.Green,
                        ButtonSize.Normal,
                        out _button,
                        Kit.Text(out _label, TextStyle.Outlined(48)).Sized(300)
                    ),
                    Kit.Row(
                        Kit.Icon(Art.Star, 56).AsIcon(out _stars[0]),
                        Kit.Icon(Art.Star, 56).AsIcon(out _stars[1]),
                        Kit.Icon(Art.Star, 56).AsIcon(out _stars[2])
                    )
                )
                .Aligned(Anchor.Center)
        );
        _button.Clicked += () => _model?.OnLevelClicked(_level);
    }

    public void Show(MainMenuScreenViewModel model, int level)
    {
        (_model, _level) = (model, level);
        var open = level <= model.CurrentLevel;
        _label.Text = $"Level {level + 1}";
        _button.Interactable = open;
        var stars = model.StarsFor(level);
        for (var i = 0; i < _stars.Length; i++)
        {
            _stars[i].Sprite = i < stars ? Art.Star : Sprite.Load("icons/star-empty");
            _stars[i].Color = open ? Color.White : Color.White.WithAlpha(0.35f);
        }
    }
}
