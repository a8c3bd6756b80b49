using Gymnast.Presentation;

namespace Gymnast.Performance;

/// <summary>The stage and routine of one side of a performance record.</summary>
public class GameSceneVideoData
{
#pragma warning disable IDE1006
    public string[]? m_CurDanceStageData;
    public List<GameSkillsData>? m_CurPlayerSkillData;
    public List<GameSceneEffectData>? m_CurPlayerEffectData;
    public bool m_havePickedSong;
    public MusicSongInfo? m_PickedSongInfo;
    public int SelectRibbonIndex;
    public int SelectTeamIndex;
#pragma warning restore IDE1006
}
