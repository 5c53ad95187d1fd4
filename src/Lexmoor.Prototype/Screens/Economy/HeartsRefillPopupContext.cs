namespace LexmoorPrototype;

/// <summary>Why the hearts popup opened: play needs a heart, or the player asked from the hearts counter.</summary>
public enum HeartsRefillPopupContext
{
    RequiresMoreLives = 0,
    Upsell = 1,
}
