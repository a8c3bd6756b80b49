namespace Gymnast.Contest;

/// <summary>The ranking list's arithmetic: where the list stops for a place, how long a climb runs, which rows shift.</summary>
public static class RankListMath
{
    /// <summary>Seconds a move over that many places takes: 0.1 s a place up to 20, 0.05 s up to 50, 0.02 s beyond.</summary>
    public static float ClimbSeconds(int places)
    {
        int n = Math.Abs(places);
        return n <= 20 ? n * 0.1f : n <= 50 ? n * 0.05f : n * 0.02f;
    }

    /// <summary>The content offset that centres the row of that place, kept inside the list's ends.</summary>
    public static float CentreOn(int place, float cellHeight, float spacing, float minY, float maxY) =>
        Math.Clamp((cellHeight + spacing) * (place - 1) + cellHeight * 0.5f, minY, Math.Max(minY, maxY));

    /// <summary>
    /// The new place of every row touched by a move from place last to place cur: the mover takes cur, and each row
    /// between steps one place away from where the mover came from (down after a climb, up after a fall).
    /// The key is the row's list index, counted from 0.
    /// </summary>
    public static Dictionary<int, int> NewPlaces(int last, int cur, int rowCount)
    {
        var moved = new Dictionary<int, int> { [last - 1] = cur };
        int d = cur < last ? 1 : -1;
        int low = Math.Min(cur, last), high = Math.Max(cur, last);
        for (int r = Math.Max(1, low); r <= Math.Min(rowCount, high); r++)
            if (r != last) moved[r - 1] = r + d;
        return moved;
    }
}
