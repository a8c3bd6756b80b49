using Gymnast.Presentation;

namespace Gymnast.Game.Performance;

/// <summary>The replay director: turns a performance record back into a show over the map.</summary>
public class GameRecordManage : GameView
{
#pragma warning disable IDE1006
    public GameVideoData? recordVideoData;
    public string clipname = "";
    public bool m_IsVideoing;
    public bool m_IsPopup;
#pragma warning restore IDE1006

    public string ClipName => clipname;

    public void ShowVideo(GameVideoData? record, string name, bool isPop)
    {
        if (record is null || m_IsVideoing) return;
        clipname = name;
        m_IsPopup = isPop;
        recordVideoData = record;
    }
}
