namespace LexmoorSolitaire;

/// <summary>The tables behind the bonus goals whose demand changes after every word.</summary>
[Synchronized]
public sealed class LxBonusGoalsConfig : VtConfig
{
    /// <summary>The weight at index n is that of asking for a word of more than n tiles.</summary>
    [Synchronized, SerializeAs("dynamic_word_length_weights")]
    public int[] DynamicWordLengthWeights = [];

    [Synchronized, SerializeAs("starts_ends_exclusion_list")]
    public LetterPair[] StartsEndsExclusionList = [];

    [Synchronized, SerializeAs("ideal_end_letters_list")]
    public LetterEndings[] IdealEndLettersList = [];

    /// <summary>First and last letters to ask for when no card suggests a pair.</summary>
    [Synchronized, SerializeAs("approved_doubles_list")]
    public string[] ApprovedDoublesList = [];

    /// <summary>A first and a last letter.</summary>
    [Synchronized]
    public sealed class LetterPair
    {
        [Synchronized, SerializeAs("one")]
        public string First = "";

        [Synchronized, SerializeAs("two")]
        public string Second = "";
    }

    /// <summary>The letters that words starting with one letter commonly end in.</summary>
    [Synchronized]
    public sealed class LetterEndings
    {
        [Synchronized, SerializeAs("letter")]
        public string Letter = "";

        [Synchronized, SerializeAs("endings")]
        public string Endings = "";
    }
}
