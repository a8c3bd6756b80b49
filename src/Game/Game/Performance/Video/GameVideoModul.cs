using Gymnast.GameFramework;

namespace Gymnast.Game.Performance;

/// <summary>The performance records' module, added while the map is loaded: binds the video record model.</summary>
public class GameVideoModul : ZuvoModuleBase
{
    public override void InitDatas()
    {
        base.InitDatas();
        Bind<GameVideoRecordModel>();
    }

    public override void CleanDatas()
    {
        Unbind<GameVideoRecordModel>();
        base.CleanDatas();
    }
}
