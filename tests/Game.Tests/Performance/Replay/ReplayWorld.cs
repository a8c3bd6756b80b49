/*
 * Builds a replay director in a fresh world for tests, supplies sample recordings and advances
 * time at 30 steps to the second. The constructor sets the static state and registers the
 * templates before it builds the director, then runs one step. Dispose puts back the device flag
 * and the time scale, which outlive the object, so tests hold it in a using.
 */
using Gymnast.Engine;
using Gymnast.Contest;
using Gymnast.Performance;
using Gymnast.Game.Tests.Core;

namespace Gymnast.Game.Tests.Performance.Replay;

/// <summary>The replay director as its module makes it, over a bare world: no character assets, so the gymnasts carry only their props.</summary>
internal sealed class ReplayWorld : IDisposable
{
    public readonly CoreWorld W = new();
    public readonly GameRecordManage Director;

    public ReplayWorld(bool lowDevice = false)
    {
        // Set before the director is built and first stepped, so neither sees a value left by an
        // earlier test.
        GameRecordManage.ForceLowDevice = lowDevice;
        GameCameraAniControl.ResetStatics();
        PlayDanceCommonTool.ResetStatics();
        CameraClipTemplates.Register();
        PropTemplates.Register();
        Director = RecordVideoModuleTemplate.Build().GetComponent<GameRecordManage>()!;
        Director.contestData = new ContestData();
        W.Step();
    }

    public static GameVideoData Record(int formation = 1, int skills = 4, List<GameSceneEffectData>? effects = null) => new()
    {
        m_CurCharacterData = new Gymnast.Shell.GameCharacterVideoData { CountryCode = "FR" },
        OpponentCharacterData = new Gymnast.Shell.GameCharacterVideoData { CountryCode = "JP" },
        m_CurSceneData = new GameSceneVideoData
        {
            m_CurPlayerSkillData = Enumerable.Range(0, skills).Select(i => new GameSkillsData { m_Index = i, m_AniTime = 2f, cheerTime = 1f, m_AniCameraPath = "CameraAnim/camera@ribbon_dance0" + (i + 1) }).ToList(),
            m_CurPlayerEffectData = effects,
            SelectRibbonIndex = 3,
            SelectTeamIndex = formation,
        },
        OpponentSceneData = new GameSceneVideoData { SelectRibbonIndex = 5, SelectTeamIndex = 2 },
        RoundNum = 2,
    };

    /// <summary>
    /// Rounds up to whole steps, so 0.5 seconds gives 15. The tiny subtraction keeps a product a
    /// hair above a whole number from adding a step.
    /// </summary>
    public void Wait(double seconds) => W.Steps((int)Math.Ceiling(seconds * 30 - 1e-6));

    /// <summary>Plays until the replay has cleaned up, at most the given game seconds.</summary>
    public void PlayOut(double seconds = 200)
    {
        // Reaching the limit, 6000 steps by default, also returns quietly, so a caller that needs
        // the end must check m_IsVideoing.
        for (int i = 0; i < seconds * 30 && Director.m_IsVideoing; i++) W.Step();
    }

    public void Dispose()
    {
        GameRecordManage.ForceLowDevice = false;
        Time.TimeScale = 1f;
    }
}
