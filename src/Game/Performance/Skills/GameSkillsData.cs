using Gymnast.Data;
using Gymnast.Shell;
using Gymnast.GameFramework;

namespace Gymnast.Performance;

/// <summary>One dance skill: its index and icon, how it is unlocked, how long it plays, its camera clip and when the crowd cheers.</summary>
public class GameSkillsData
{
#pragma warning disable IDE1006
    public int m_Index;
    public string m_IconPath = "";
    public ZuvoLockType m_LockType;
    public float m_AniTime;
    public string m_AniCameraPath = "";
    public ZVAnimationData? animData;
    public SkillMoveType m_moveType;
    public float cheerTime;
#pragma warning restore IDE1006
}
