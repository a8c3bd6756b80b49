using Gymnast.Engine;

namespace Gymnast.Performance;

/// <summary>The templates and the debug stage of the dance routines and performances, registered once before the first scene loads.</summary>
public static class PerformanceRegistry
{
    public static void RegisterAll(World world)
    {
        RoutineStageScene.ResetStatics();
        GameMusicControl.ResetStatics();
        GameRecordManage.ResetStatics();
        GameCameraAniControl.ResetStatics();
        PlayDanceCommonTool.ResetStatics();
        GameMusicData.ResetStatics();
        RoutinePanelTemplate.Register();
        SaveVideoPopupTemplate.Register();
        MapVideoTemplates.Register();
        RecordVideoModuleTemplate.Register();
        CameraClipTemplates.Register();
        JumpSoundTemplate.Register();
        PropTemplates.Register();
        PerformanceAnimators.Register();
        VotePopupTemplate.Register();
        MusicPopupTemplates.Register();
        RoutineStageScene.RegisterEntry(world);
    }
}
