namespace Gymnast.Performance;

/// <summary>The fans of a performance record: at saving time, their growth factor, and when it was saved.</summary>
public class LikesBase
{
#pragma warning disable IDE1006
    public int baseLikeNum;
    public int baseFactore;
    public string? savetime;
#pragma warning restore IDE1006

    public LikesBase() { }

    public LikesBase(int likenum, int factore, string? time)
    {
        baseLikeNum = likenum;
        baseFactore = factore;
        savetime = time;
    }
}
