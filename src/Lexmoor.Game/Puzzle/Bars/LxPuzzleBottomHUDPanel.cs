/*
 * Builds the bar across the bottom of the puzzle screen and keeps its look in step with the game
 * model. UpdateFromModel refreshes the dictionary and menu and, on request, the boosters, whose
 * availability comes from the tile rack, the tableau and the model's own checks. Look and input
 * are separate: ShowBottomHUDWaiting and the updates change how the controls appear, while
 * SetBottomHUDInteractable decides whether they take presses.
 */
namespace LexmoorSolitaire;

/// <summary>The bottom bar: the menu, the four boosters and the dictionary.</summary>
public sealed class LxPuzzleBottomHUDPanel : VtPanel
{
    public readonly LxButton MenuButton;
    public readonly LxDictionaryButton DictionaryButton;
    public readonly LxBoosterButtonPanel WildBoosterButton = new(Art.BoosterWild);
    public readonly LxBoosterButtonPanel RemoveCardBoosterButton = new(Art.BoosterRemove);
    public readonly LxBoosterButtonPanel RandomizerBoosterButton = new(Art.BoosterRandomizer);
    public readonly LxBoosterButtonPanel ShowBestWordButton = new(Art.BoosterBestWord);

    private readonly LxBoosterButtonPanel[] _boosters;

    public LxPuzzleBottomHUDPanel()
    {
        // Filled before the layout, which reads it to build the row; its order is the order on
        // screen.
        _boosters = [WildBoosterButton, RemoveCardBoosterButton, RandomizerBoosterButton, ShowBestWordButton];
        Kit.Layout(
            this,
            Kit.Overlay(
                    Kit.SquareButton(Glyph.Menu, Tone.Blue, out MenuButton).Named("Menu").At(Anchor.Left, 92, -4),
                    Kit.Row(_boosters.Select(booster => booster.Node)).Spaced(30).At(Anchor.Center, y: -4),
                    Kit.View(out DictionaryButton).At(Anchor.Right, -92, -4)
                )
                .On(Skin.Bar)
                .Band(Anchor.Bottom, 186)
        );
    }

    public void UpdateFromModel(LxGameModel gameModel, bool updateBoosters)
    {
        DictionaryButton.SetActiveObj(LxGameFeature.InGameDictionaryButton.IsEnabled());
        DictionaryButton.ShowState(gameModel.TileRack.IsValidWord, disabled: false);
        // Brings the menu back to full opacity after ShowBottomHUDWaiting has dimmed it.
        Board.ShowAvailable(MenuButton, true);
        if (updateBoosters)
            UpdateBoosters(gameModel);
    }

    public void UpdateBoosters(LxGameModel gameModel)
    {
        // Randomizing needs an empty rack as well as the tableau's consent, so one placed card
        // dims it; the wild and remove boosters leave the whole decision to the model.
        var canRandomize = gameModel.TileRack.IsEmpty && gameModel.Tableau.CanUseRandomizerPowerup;
        Update(WildBoosterButton, GameFeature.WildPowerUp, CurrencyId.FreeWildCardTokens, gameModel.CanUseWildPowerup);
        Update(
            RemoveCardBoosterButton,
            GameFeature.RemoveCardPowerUp,
            CurrencyId.FreeRemoveCardTokens,
            gameModel.CanUseRemoveCardPowerup
        );
        Update(RandomizerBoosterButton, GameFeature.RandomizerPowerUp, CurrencyId.FreeRandomizerTokens, canRandomize);
        UpdateShowBestWordBooster(gameModel);
    }

    public void UpdateShowBestWordBooster(LxGameModel gameModel) =>
        Update(
            ShowBestWordButton,
            GameFeature.ShowBestWordPowerUp,
            CurrencyId.FreeShowBestWordTokens,
            gameModel.TileRack.IsEmpty && gameModel.ShowBestWord.IsAvailable
        );

    public void SetBottomHUDInteractable(bool interactable)
    {
        MenuButton.Interactable = DictionaryButton.Button.Interactable = interactable;
        foreach (var booster in _boosters)
            booster.UseButton.Interactable = interactable;
    }

    /// <summary>
    /// The boosters are dimmed or brightened here without asking the model, so UpdateBoosters has
    /// to run after a wait to dim those that can't be used.
    /// </summary>
    public void ShowBottomHUDWaiting(bool isWaiting)
    {
        DictionaryButton.ShowState(validWord: false, disabled: true);
        Board.ShowAvailable(MenuButton, !isWaiting);
        foreach (var booster in _boosters)
            booster.ShowAvailable(!isWaiting);
    }

    public override void RegisterAllInteractables()
    {
        RegisterInteractable(MenuButton, DictionaryButton.Button);
        RegisterInteractable(_boosters);
    }

    private static void Update(LxBoosterButtonPanel booster, GameFeature feature, CurrencyId tokens, bool isAvailable)
    {
        // The use button is passed as interactable even when the booster is unavailable;
        // availability changes the opacity alone.
        booster.UpdateView(feature, tokens, useButtonInteractable: true);
        booster.ShowAvailable(isAvailable);
    }
}
