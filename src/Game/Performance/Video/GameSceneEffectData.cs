using Gymnast.Contest;

namespace Gymnast.Performance;

/// <summary>One stage effect fired during a routine: the frame it fired at, its kind and its item number (from 1).</summary>
public class GameSceneEffectData
{
#pragma warning disable IDE1006
    public int m_Time;
    public ContestCategory m_EffectCategory;
    public int m_Index;
#pragma warning restore IDE1006

    public GameSceneEffectData() { }

    public GameSceneEffectData(int time, ContestCategory category, int index)
    {
        m_Time = time;
        m_EffectCategory = category;
        m_Index = index;
    }
}
