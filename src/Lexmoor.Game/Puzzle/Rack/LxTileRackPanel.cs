/*
 * Brings the player's rack and its buttons in line with the rack model. UpdateFromModel is the
 * refresh path: the base class updates cards and multiplier, then the light, captions, submit
 * buttons, hint and clear follow. Validity is only read from the model, and adding or popping a
 * card does not renew it, so RecalculateIsValidWord has to run on the rack beforehand.
 * ShowWaitingTileRackButtons and ShowTileRackBotUI write over the submit button, and the next
 * UpdateFromModel takes it back.
 */
namespace LexmoorSolitaire;

/// <summary>The player's rack, with the buttons that submit it, clear it and ask for a hint.</summary>
public sealed partial class LxTileRackPanel : LxRackPanelBase
{
    private static readonly Color NoWordColor = new(0.7f, 0.7f, 0.7f);
    private static readonly Color BotTurnColor = new(0.6f, 0.6f, 0.6f);

    /// <summary>
    /// Kept from the last refresh so that a tutorial change can redraw the clear button without a
    /// rack at hand.
    /// </summary>
    private bool _hasTilesToClear;
    private bool _clearButtonTutorialDisabled;
    /// <summary>
    /// What the current captions were built from; null at first, so the first refresh always builds
    /// them.
    /// </summary>
    private (bool Scoring, bool Valid, int Points)? _caption;
    private (string Submit, string Daily) _captionTexts = ("", "");

    public override void UpdateFromModel(LxTileRackModel rack)
    {
        base.UpdateFromModel(rack);
        // Three cards give 3 * 113 + 2 * 10 = 359.
        UpdateBackingWidths(rack.TileCount);
        SetWordAsValid(rack.IsValidWord);
        SetSubmitButtonText(rack, rack.IsValidWord, rack.WordScore);
        ShowAlternateSubmitButton(rack.IsDailyWord);
        HintButton.SetActiveObj(LxGameFeature.HintButton.IsEnabled() && !Board.Tutorials.HintButtonDisabled);
        _hasTilesToClear = rack.TileCount > 0;
        UpdateClearButtonVisualState();
    }

    /// <summary>
    /// Both submit buttons get the same state, so swapping one for the other never changes whether
    /// the word can be submitted.
    /// </summary>
    public void SetWordAsValid(bool wordIsValid)
    {
        _validWordBackground.SetActive(wordIsValid);
        SubmitButton.Interactable = SubmitDailyWordButton.Interactable = wordIsValid;
    }

    public void SetSubmitButtonText(LxTileRackModel rack, bool wordIsValid, LxWordScore score)
    {
        // With scoring on, a valid word of 24 points reads "24 pts" and a sprite, while an invalid
        // one reads 0 whatever its score. Without scoring the caption is "Submit" in either case.
        string Caption(string sprite) =>
            !rack.ScoringEnabled ? "Submit"
            : wordIsValid ? $"{score.TotalPoints}<size=40><voffset=0.2em> pts </voffset></size><sprite name={sprite}>"
            : "0<size=40><voffset=0.2em> pts</voffset></size>";

        // Every move refreshes the rack; the captions are only built again when what they say changes.
        var caption = (rack.ScoringEnabled, wordIsValid, score.TotalPoints);
        // The reference test notices when SetDisabledSubmitButtonState has put another text on the
        // button, even if the score is unchanged.
        if (caption != _caption || !ReferenceEquals(SubmitButtonText.Text, _captionTexts.Submit))
        {
            _captionTexts = (Caption("WhiteCheck"), Caption("Dictionary"));
            _caption = caption;
        }
        (SubmitButtonText.Text, _submitDailyWordText.Text) = _captionTexts;
        // Size and colour are set on each call, since the bot's turn shrinks and greys the text.
        SubmitButtonText.FontSize = SubmitTextSize;
        SubmitButtonText.Color = wordIsValid ? Color.White : NoWordColor;
    }

    public void ShowAlternateSubmitButton(bool dailyWord)
    {
        SubmitDailyWordButton.SetActiveObj(dailyWord);
        SubmitButton.SetActiveObj(!dailyWord);
    }

    /// <summary>
    /// While the bot plays, Interactable is off and the availability display is left as
    /// ShowTileRackBotUI set it.
    /// </summary>
    public void UpdateClearButtonVisualState()
    {
        ClearButton.SetActiveObj(!_clearButtonTutorialDisabled && GameFeature.ClearButton.IsEnabled());
        if (ClearButton.Interactable)
            Board.ShowAvailable(ClearButton, _hasTilesToClear);
    }

    /// <summary>
    /// The robot icon changes only here, so it stays until a call with isPlayer true. The smaller
    /// size for the bot goes with its two-line text.
    /// </summary>
    public void SetDisabledSubmitButtonState(bool isPlayer, string submitText, Color textColor)
    {
        SubmitButton.Interactable = false;
        _submitButtonDisabledBot.SetActive(!isPlayer);
        SubmitButtonText.FontSize = isPlayer ? SubmitTextSize : BotTurnTextSize;
        (SubmitButtonText.Text, SubmitButtonText.Color) = (submitText, textColor);
    }

    public void ShowWaitingTileRackButtons()
    {
        SetDisabledSubmitButtonState(isPlayer: true, "", Color.White);
        SetPlayerHintButtonEnabled(false);
    }

    public void SetPlayerHintButtonEnabled(bool isEnabled) => Board.ShowAvailable(HintButton, isEnabled);

    /// <summary>
    /// Passing false leaves the submit button disabled and blank; the next UpdateFromModel gives it
    /// a caption and its state.
    /// </summary>
    public void ShowTileRackBotUI(bool showBotUI)
    {
        ClearButton.Interactable = HintButton.Interactable = !showBotUI;
        SetPlayerHintButtonEnabled(!showBotUI);
        SetDisabledSubmitButtonState(
            !showBotUI,
            showBotUI ? "Opponent's\nTurn" : "",
            showBotUI ? BotTurnColor : Color.White
        );
    }

    /// <summary>
    /// Looks only at filled slots and matches the panel's own node by reference, so a child of a
    /// panel does not count; null when nothing matches.
    /// </summary>
    public (LxTileModel Card, LxGameTilePanel Panel, int Index)? GetTileDataForSceneNode(
        Node node,
        LxTileRackModel rack
    )
    {
        for (var index = 0; index < rack.TileCount; index++)
        {
            var card = rack[index];
            if (Tiles.Get(card) is var panel && ReferenceEquals(panel.Node, node))
                return (card, panel, index);
        }
        return null;
    }

    /// <summary>
    /// Acts on the clear button, despite the name.
    /// </summary>
    public void SetUndoButtonTutorialDisabled(bool disabled)
    {
        _clearButtonTutorialDisabled = disabled;
        UpdateClearButtonVisualState();
    }

    public void SetTutorialDisabled(bool disabled) => Node.SetActive(!disabled);

    public override void RegisterAllInteractables() => RegisterInteractable(SubmitButton, SubmitDailyWordButton);

    /// <summary>The light of a valid word covers its cards, with a margin on either side.</summary>
    private void UpdateBackingWidths(int tileCount) =>
        _validWordBackground.Size = _validWordBackground.Size with { X = WidthOf(tileCount) + 2 * TileBuffer };
}
