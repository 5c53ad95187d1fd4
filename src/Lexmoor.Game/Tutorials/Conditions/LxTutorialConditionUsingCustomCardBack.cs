namespace LexmoorSolitaire;

/// <summary>A card back other than the default is in use.</summary>
public sealed class LxTutorialConditionUsingCustomCardBack()
    : LxTutorialPlayerCondition(() =>
        Player.CardBackController.EquippedCardBack != App.Configs.GetCardBacksConfig().DefaultCardBack
    );
