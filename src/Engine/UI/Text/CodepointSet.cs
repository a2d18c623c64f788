/*
 * Ranges are normalised once, in FromRanges, into two parallel arrays that are not altered
 * afterwards; Contains depends on their order to halve its search.
 */
namespace Engine.UI.Text;

/// <summary>A set of code points kept as sorted, disjoint ranges; looked up by binary search.</summary>
public sealed class CodepointSet
{
    /// <summary>
    /// Index i in both arrays describes one inclusive range; starts ascend, with a gap between
    /// neighbouring ranges.
    /// </summary>
    private readonly int[] _starts;
    private readonly int[] _ends;

    private CodepointSet(int[] starts, int[] ends)
    {
        _starts = starts;
        _ends = ends;
    }

    public int RangeCount => _starts.Length;

    public long Count
    {
        get
        {
            long n = 0;
            for (int i = 0; i < _starts.Length; i++) n += _ends[i] - _starts[i] + 1;
            return n;
        }
    }

    public bool Contains(int codepoint)
    {
        // An empty set gives hi = -1, so the loop is skipped.
        int lo = 0, hi = _starts.Length - 1;
        while (lo <= hi)
        {
            int mid = (lo + hi) >> 1;
            if (codepoint < _starts[mid]) hi = mid - 1;
            else if (codepoint > _ends[mid]) lo = mid + 1;
            else return true;
        }
        return false;
    }

    /// <summary>Builds the set from inclusive ranges in any order, merging overlaps and neighbours.</summary>
    public static CodepointSet FromRanges(List<(int Start, int End)> ranges)
    {
        // Reorders the caller's own list; ascending starts mean only the last kept range can
        // merge.
        ranges.Sort(static (a, b) => a.Start.CompareTo(b.Start));
        var starts = new List<int>();
        var ends = new List<int>();
        foreach (var (s, e) in ranges)
        {
            // Reversed ranges are dropped.
            if (e < s) continue;
            // The + 1 joins neighbours: 5-9 then 10-12 becomes 5-12.
            if (ends.Count > 0 && s <= ends[^1] + 1)
            {
                // Max stops a nested range shrinking its container: 1-10 then 3-4 stays 1-10.
                ends[^1] = Math.Max(ends[^1], e);
                continue;
            }
            starts.Add(s);
            ends.Add(e);
        }
        return new CodepointSet(starts.ToArray(), ends.ToArray());
    }
}
