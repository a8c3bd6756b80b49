using Gymnast.Engine;

namespace Gymnast.Util.Collections;

/// <summary>In-place list shuffling.</summary>
public static class ListUtils
{
    /// <summary>Fisher–Yates shuffle from the end, with a generator seeded by the millisecond tick of the engine's real-time clock.</summary>
    public static void Shuffle<T>(IList<T> list)
    {
        var rng = new System.Random(unchecked((int)(long)(Time.RealtimeSinceStartup * 1000.0)));
        int n = list.Count;
        while (n > 1)
        {
            int k = rng.Next(n);
            n--;
            (list[k], list[n]) = (list[n], list[k]);
        }
    }
}
