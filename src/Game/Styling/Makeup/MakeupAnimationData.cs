using Gymnast.Engine;
using Gymnast.GameFramework;

namespace Gymnast.Styling;

/// <summary>
/// The idle face animations of a made-up gymnast: standby twice, then a random pose (never the same pose twice in a
/// row) with its voice; while switching is off she only stands by.
/// </summary>
public sealed class MakeupAnimationData : ISceneAnimationData
{
    public const string Standby = "face_standby";

    /// <summary>The poses in list order with their voices.</summary>
    public static readonly (string State, string Sound)[] Poses =
    [
        ("face_blink", ""), ("face_see", ""),
        ("face_hi", "voice/player@face_hi"), ("face_sing", "voice/player@face_sing"),
        ("face_happylook", "voice/player@face_happylook"), ("face_nod", "voice/player@face_nod"),
        ("face_no", "voice/player@face_no"), ("face_look", "voice/player@face_look"),
    ];

#pragma warning disable IDE1006
    public readonly ZVAnimationData m_StandbyData = new(Standby, "", WrapMode.Once);
    public readonly List<ZVAnimationData> m_PoseData = Poses.Select(p => new ZVAnimationData(p.State, p.Sound, WrapMode.Once)).ToList();
    public int PlaysNum = 2;
    public bool back;
    public int oldIndex = -1;
#pragma warning restore IDE1006

    // Her voices are made as she sits down, not the first time a pose speaks.
    private readonly List<AudioClip> voices;

    public MakeupAnimationData() => voices = ZuvoAudio.Preload(m_PoseData);

    public ZVAnimationData? GetNextAnimData()
    {
        if (back) return m_StandbyData;
        if (PlaysNum >= 1)
        {
            PlaysNum--;
            return m_StandbyData;
        }
        PlaysNum = 2;
        int index;
        do index = RandomSource.Range(0, m_PoseData.Count);
        while (index == oldIndex && m_PoseData.Count > 1);
        oldIndex = index;
        return m_PoseData[index];
    }

    /// <summary>Idle poses on or off; off leaves her standing by.</summary>
    public void SetEnableSwitch(bool OnOff) => back = !OnOff;
}
