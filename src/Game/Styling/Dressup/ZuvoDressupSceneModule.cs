using Gymnast.Data;
using Gymnast.GameFramework;

namespace Gymnast.Styling;

/// <summary>The module of the dress-up scene: the content table and the menus' signals, for the scene's lifetime.</summary>
public class ZuvoDressupSceneModule : ZuvoSceneModuleBase
{
    private bool ownRvState;
    private bool ownRewards;

    public override void InitSignals()
    {
        base.InitSignals();
        Bind<ZuvoDressupCategoryBtnClickSignal>().ToSingleton();
        Bind<ZuvoDressupItemBtnClickSignal>().ToSingleton();
    }

    public override void CleanSignals()
    {
        Unbind<ZuvoDressupCategoryBtnClickSignal>();
        Unbind<ZuvoDressupItemBtnClickSignal>();
        base.CleanSignals();
    }

    public override void InitDatas()
    {
        base.InitDatas();
        Bind<ZuvoDressupData>().ToSingleton();
        // The run binds these once the achievements and the video unlocks have their owners; until then the scene keeps its own.
        ownRvState = ZuvoRoot.TryGetInstance<CategoryRVStateModel>() is null;
        if (ownRvState) Bind<CategoryRVStateModel>().ToSingleton();
        ownRewards = ZuvoRoot.TryGetInstance<SuitRewardRecord>() is null;
        if (ownRewards) Bind<SuitRewardRecord>().ToSingleton();
    }

    public override void CleanDatas()
    {
        if (ownRewards) Unbind<SuitRewardRecord>();
        if (ownRvState) Unbind<CategoryRVStateModel>();
        Unbind<ZuvoDressupData>();
        base.CleanDatas();
    }
}
