namespace Brimvale.Engine;

/// <summary>What rows and columns share: dividing a length among the children.</summary>
public abstract class LineLayout : LayoutGroup
{
    /// <summary>
    /// Weighted children share what the others leave. When there is too little room, the children that are sized by
    /// their content give way, the longest first, so that a long text shrinks and a short one beside it does not.
    /// </summary>
    private protected float[] Divide(Node[] members, float length, Func<Node, float?> fixedLength, Func<int, float> measure)
    {
        var bounded = float.IsFinite(length);
        var lengths = new float[members.Length];
        var room = length - Gaps(members.Length);
        var totalWeight = 0f;
        var yielding = new List<int>();
        for (var i = 0; i < members.Length; i++)
        {
            if (bounded && members[i].Weight > 0)
            {
                totalWeight += members[i].Weight;
            }
            else if (fixedLength(members[i]) is { } set)
            {
                room -= lengths[i] = set;
            }
            else
            {
                lengths[i] = measure(i);
                yielding.Add(i);
            }
        }

        yielding.Sort((a, b) => lengths[a].CompareTo(lengths[b]));
        var rest = yielding.Sum(i => lengths[i]);
        for (var n = 0; n < yielding.Count; n++)
        {
            var wanted = lengths[yielding[n]];
            var given = rest <= room + Tolerance ? wanted : Math.Clamp(room / (yielding.Count - n), 0, wanted);
            lengths[yielding[n]] = given;
            rest -= wanted;
            room -= given;
        }

        for (var i = 0; i < members.Length; i++)
        {
            if (bounded && members[i].Weight > 0)
                lengths[i] = Math.Max(0, room) * members[i].Weight / totalWeight;
        }

        return lengths;
    }
}
