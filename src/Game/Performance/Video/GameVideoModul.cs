using Gymnast.Engine;
using Gymnast.GameFramework;

namespace Gymnast.Performance;

/// <summary>The replay's module while the map is loaded: makes the replay director and binds it for the gallery and the ranking.</summary>
public class GameVideoModul : ZuvoModuleBase
{
#pragma warning disable IDE1006
    public GameRecordManage? recordManager;
#pragma warning restore IDE1006

    public override void InitObjects()
    {
        base.InitObjects();
        recordManager = ZuvoLoad.InstantiateOrCreate<GameRecordManage>(GameRecordManage.TemplatePath, Transform, ZuvoLoad.TransStayOption.Non);
        BindValue(recordManager);
    }

    public override void CleanObjects()
    {
        Unbind<GameRecordManage>();
        if (recordManager is not null && IsAlive(recordManager))
        {
            if (recordManager.m_IsVideoing) recordManager.CleanVideo();
            Destroy(recordManager.SceneObject);
        }
        recordManager = null;
        base.CleanObjects();
    }
}
