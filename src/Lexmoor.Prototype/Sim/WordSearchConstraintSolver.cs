namespace LexmoorPrototype;

/// <summary>A filter over the candidate words of the hint search.</summary>
public abstract class WordSearchConstraintSolver
{
    public abstract bool ViableWord(string word);
}
