namespace LexmoorSolitaire;

/// <summary>That feature is open to the player.</summary>
public sealed class LxTutorialConditionLxGameFeatureEnabled(LxGameFeature feature)
    : LxTutorialPlayerCondition(() =>
        feature switch
        {
            LxGameFeature.DailyChallenges => Player.DailyChallengesController.FeatureEnabled(),
            LxGameFeature.DailyWord => Player.DailyWordController.FeatureEnabled(),
            LxGameFeature.CardBacks => App.GlobalLogic.CardBacksModel.FeatureAvailable(),
            _ => feature.IsEnabled(),
        }
    );
