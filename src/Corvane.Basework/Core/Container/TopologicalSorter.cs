namespace Corvane.Basework;

/// <summary>Orders the vertices of a directed graph so that every edge leads from an earlier vertex to a later one.</summary>
internal sealed class TopologicalSorter(int size)
{
    private readonly List<int> _vertices = new(size);
    private readonly bool[,] _matrix = new bool[size, size];

    /// <summary>Returns the index by which edges name the vertex.</summary>
    public int AddVertex(int vertex)
    {
        _vertices.Add(vertex);
        return _vertices.Count - 1;
    }

    public void AddEdge(int start, int end) => _matrix[start, end] = true;

    public int[] Sort()
    {
        var remaining = Enumerable.Range(0, _vertices.Count).ToList();
        var sorted = new int[remaining.Count];
        while (remaining.Count > 0)
        {
            var leaf = remaining.FindIndex(start => !remaining.Exists(end => _matrix[start, end]));
            if (leaf < 0)
                throw new InvalidOperationException("Graph has cycles");
            sorted[remaining.Count - 1] = _vertices[remaining[leaf]];
            remaining.RemoveAt(leaf);
        }
        return sorted;
    }
}
