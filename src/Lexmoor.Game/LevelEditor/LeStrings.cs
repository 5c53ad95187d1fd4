/// <summary>The help texts of a card's arguments.</summary>
public static class LeStrings
{
    /// <summary>
    /// The same argument means something different for each card kind. The defaults are only text,
    /// so editing one here changes no card.
    /// </summary>
    public const string LeCardArg0 =
        "CardArg0:\n - Enchanted: Num Enchanted Tokens\n - KeyLock: Num Keys Required (default=1)\n - Inflation Card: Value Ceiling (default=999)\n - Deflation Card: Value Floor (default=0)\n - Length Lock: Word Length required (default=4)\n - Lock/Unlock: num turns stays in Locked state (default=1)";
    public const string LeCardArg1 =
        "CardArg1:\n - Inflation Card: Rate of Increase (default=1)\n - Deflation Card: Rate of Decrease (default=1)\n - Lock/Unlock: num turns stays in Unlocked state (default=1)";
    /// <summary>
    /// With arguments 2, 1 and 0, a Lock/Unlock card starts locked, and stays locked for 2 turns
    /// and unlocked for 1.
    /// </summary>
    public const string LeCardArg2 =
        "CardArg2:\n - Inflation Card: Letter Value Override (default=none)\n - Deflation Card: Letter Value Override (default=none)\n - Lock/Unlock: start unlocked? (0 or less start locked, 1 or more start unlocked)";
}
