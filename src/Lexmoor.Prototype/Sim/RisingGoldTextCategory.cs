namespace LexmoorPrototype;

/// <summary>What a line of rising coin text on the result screen is for.</summary>
public enum RisingGoldTextCategory
{
    Completion = 0,
    BonusGoal = 1,
}
