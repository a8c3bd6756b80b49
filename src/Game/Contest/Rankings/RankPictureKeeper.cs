using Gymnast.Engine;
using Gymnast.GameFramework;
using Gymnast.Performance;
using Gymnast.Shell;

namespace Gymnast.Contest;

/// <summary>
/// Loads the pictures the ranking's rows show (flags, portraits, medals) ahead, a few a frame, and holds them, so that
/// the frames the ranking opens in make rows without decoding a picture, at the first opening and every one after,
/// even once the resource cache has let go of what nothing holds. It lives with the map: set up under the map's
/// loading screen, it does most of its work there. When her country changes the rivals are drawn again, and their
/// pictures are loaded in turn; the old ones are let go once the new ones are in.
/// </summary>
public sealed class RankPictureKeeper : Behaviour
{
    /// <summary>Pictures loaded a frame while a loading screen covers the scene.</summary>
    public const int PerLoadingFrame = 8;

    /// <summary>Pictures loaded a frame once the scene shows (a picture is a few tenths of a millisecond).</summary>
    public const int PerFrame = 2;

    private readonly List<string> wanted = new();
    private readonly List<Sprite> kept = new();
    private GameRecordStateModel? record;
    private List<RankCharacterData>? keptFor;
    private string keptFlag = "";
    private int next;
    private int leaving;
    private bool recordReaderWarmed;

    /// <summary>True once every picture of the ranking as it stands is loaded.</summary>
    public bool Ready => keptFor is not null && ReferenceEquals(keptFor, record?.RankItemDataList) && next >= wanted.Count;

    /// <summary>The pictures held, for the views and tests that check them.</summary>
    public IReadOnlyList<Sprite> Kept => kept;

    /// <summary>Adds a keeper to the object (one only) and returns it.</summary>
    public static RankPictureKeeper On(SceneObject obj) => obj.GetComponent<RankPictureKeeper>() ?? obj.AddComponent<RankPictureKeeper>();

    protected override void Update()
    {
        record ??= ZuvoRoot.TryGetInstance<GameRecordStateModel>();
        if (record is null) return;
        var rivals = record.RankItemDataList;
        string flag = CountryJsonData.Instance.GetRecordCountryIcon();
        if (!ReferenceEquals(rivals, keptFor) || flag != keptFlag) Want(rivals, flag);
        if (next < wanted.Count)
        {
            int budget = ZuvoMainController.sceneSwitchControl is null ? PerFrame : PerLoadingFrame;
            for (int n = 0; n < budget && next < wanted.Count; n++)
                if (Resources.Load<Sprite>(wanted[next++]) is { } sprite) kept.Add(sprite);
            if (next < wanted.Count) return;
            kept.RemoveRange(0, leaving);
            leaving = 0;
            return;
        }
        // In a frame of its own once the pictures are in: on a first start they come in on the map itself, while
        // the country list that made the rivals flies away.
        WarmRecordReader();
    }

    private void Want(List<RankCharacterData> rivals, string flag)
    {
        keptFor = rivals;
        keptFlag = flag;
        wanted.Clear();
        RankItemButton.PicturePaths(rivals, flag, wanted);
        next = 0;
        // What is held now stays until the new set is in, so the pictures both share are not loaded twice.
        leaving = kept.Count;
    }

    /// <summary>
    /// Reads one rival's performance record: the first read of the kind sets up the reader, which costs a frame's worth
    /// of time, and each ranking row reads one.
    /// </summary>
    private void WarmRecordReader()
    {
        if (recordReaderWarmed) return;
        // Before her first country choice there are no rivals, and so no records yet.
        if (ZuvoRoot.TryGetInstance<GameVideoRecordModel>()?.RankVideoList is not { Count: > 0 } records) return;
        recordReaderWarmed = true;
        VideoRecordText.Parse(records[0]);
    }
}
