namespace LexmoorPrototype;

/// <summary>Candidate strings for the hint search, made one at a time so that a search can stop early.</summary>
public static class Permutations
{
    /// <summary>
    /// Every distinct string of <paramref name="length"/> characters of the pool, each pool character used at most once:
    /// by the position of the first character, then of the second among the rest, and so on.
    /// </summary>
    public static IEnumerable<string> Of(string pool, int length, CancellationToken token = default)
    {
        if (length < 1 || length > pool.Length)
            yield break;
        var seen = new HashSet<string>();
        var used = new bool[pool.Length];
        var chosen = new char[length];
        var positions = new int[length];
        var depth = 0;
        positions[0] = -1;
        while (depth >= 0)
        {
            // A cancelled search only stops: its caller asks the token what happened.
            if (token.IsCancellationRequested)
                yield break;
            if (positions[depth] >= 0)
                used[positions[depth]] = false;
            var next = positions[depth] + 1;
            while (next < pool.Length && used[next])
                next++;
            if (next >= pool.Length)
            {
                depth--;
                continue;
            }
            positions[depth] = next;
            used[next] = true;
            chosen[depth] = pool[next];
            if (depth == length - 1)
            {
                var text = new string(chosen);
                if (seen.Add(text))
                    yield return text;
                continue;
            }
            depth++;
            positions[depth] = -1;
        }
    }
}
