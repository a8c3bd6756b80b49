using Gymnast.Shell;

namespace Gymnast.Performance;

/// <summary>One saved performance: who danced, on which stage, with what, in which round, and its fans. Stored as one JSON text.</summary>
public class GameVideoData
{
#pragma warning disable IDE1006
    public bool m_NewVideo = true;
    public string? m_VideoImagePath = "";
    public GameCharacterVideoData? m_CurCharacterData;
    public GameCharacterVideoData? OpponentCharacterData;
    public GameSceneVideoData? m_CurSceneData;
    public GameSceneVideoData? OpponentSceneData;
    public LikesBase? likeBase;
    public string? countryFlagImage;
    public int RoundNum;
#pragma warning restore IDE1006
}
