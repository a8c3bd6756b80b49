using Gymnast.GameFramework;

namespace Gymnast.Shell;

/// <summary>
/// The first-time guide's step, kept in the game record under "CurrentGuideIndex" (steps 0 to 3 are the guide;
/// anything above 3 ends the first-time flow), and the count of photo-studio guides shown.
/// </summary>
public class GuideData
{
    private static GuideData? s_instance;

#pragma warning disable IDE1006
    public readonly string RecordCurGuideKey = "CurrentGuideIndex";
    public readonly string RecordPhotoSutdioTime = "GuidePhotoStudio";
    public int curGuide = -1;
    public int curGuideTimes = -1;
#pragma warning restore IDE1006

    /// <summary>A guide already runs in this game.</summary>
    public bool CurGameHaveGuide;

    private readonly GameRecordStateModel _record;

    private GuideData(GameRecordStateModel record) => _record = record;

    /// <summary>The one guide data, made on first use from the game record (and again for a new game's record).</summary>
    public static GuideData Instance
    {
        get
        {
            var record = ZuvoRoot.GetInstance<GameRecordStateModel>();
            if (s_instance is null || !ReferenceEquals(s_instance._record, record)) s_instance = new GuideData(record);
            return s_instance;
        }
    }

    public int CurGuide
    {
        get => Read(ref curGuide, RecordCurGuideKey);
        set
        {
            curGuide = value;
            _record.SetData(RecordCurGuideKey, value);
            if (value <= 3) return;
            if (ZuvoRoot.TryGetInstance<ZuvoGlobalRecordModel>() is { } global) global.FirstTimeFlowOver = true;
            ZuvoMainController.PluginManager?.RegisterNotifications();
            NotificationsAsked++;
        }
    }

    /// <summary>How many times passing the guide asked for the notifications.</summary>
    public int NotificationsAsked { get; private set; }

    public bool GuideOver => CurGuide > 3;

    public int CurGuideTimes
    {
        get => Read(ref curGuideTimes, RecordPhotoSutdioTime);
        set
        {
            curGuideTimes = value;
            _record.SetData(RecordPhotoSutdioTime, value);
        }
    }

    public bool CanGuidePhoto => CurGuide >= 4 && CurGuideTimes <= 2 && !CurGameHaveGuide;

    private int Read(ref int cache, string key)
    {
        if (cache >= 0) return cache;
        if (!_record.HasKey(key)) _record.SetData(key, 0);
        return cache = _record.GetInt(key);
    }
}
