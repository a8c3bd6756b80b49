using Gymnast.GameFramework;

namespace Gymnast.Character;

/// <summary>
/// The character asset module: binds the configuration and dress request signals (one shared instance each), the
/// dress record, and the asset control on the module's own object, handing the control the shared signals.
/// </summary>
public class ZuvoAssetModule : ZuvoModuleBase
{
    /// <summary>The asset control on the module's object, once the module's objects are in.</summary>
    public ZuvoAssetControl? AssetControl { get; private set; }

    public override void InitSignals()
    {
        base.InitSignals();
        Bind<ZuvoAssetLoadConfigHolderSignal>();
        Bind<ZuvoAssetLoadConfigHolderFinishSignal>();
        Bind<ZuvoAssetRequestDressItemHolderSignal>();
        Bind<ZuvoAssetRequestDressItemHolderFinishSignal>();
    }

    public override void InitDatas()
    {
        base.InitDatas();
        Bind<ZuvoDressStateModel>();
    }

    public override void InitObjects()
    {
        base.InitObjects();
        var control = AssetControl = ZuvoLoad.GetOrAddComponent<ZuvoAssetControl>(SceneObject);
        control.dressLoadConfigHolderSignal = ZuvoRoot.GetInstance<ZuvoAssetLoadConfigHolderSignal>(m_ID);
        control.dressLoadConfigHolderFinishSignal = ZuvoRoot.GetInstance<ZuvoAssetLoadConfigHolderFinishSignal>(m_ID);
        control.dressRequestItemHolderSignal = ZuvoRoot.GetInstance<ZuvoAssetRequestDressItemHolderSignal>(m_ID);
        control.dressRequestItemHolderFinishSignal = ZuvoRoot.GetInstance<ZuvoAssetRequestDressItemHolderFinishSignal>(m_ID);
        BindValue(control);
    }

    public override void CleanObjects()
    {
        Unbind<ZuvoAssetControl>();
        base.CleanObjects();
    }

    public override void CleanDatas()
    {
        Unbind<ZuvoDressStateModel>();
        base.CleanDatas();
    }

    public override void CleanSignals()
    {
        Unbind<ZuvoAssetLoadConfigHolderSignal>();
        Unbind<ZuvoAssetLoadConfigHolderFinishSignal>();
        Unbind<ZuvoAssetRequestDressItemHolderSignal>();
        Unbind<ZuvoAssetRequestDressItemHolderFinishSignal>();
        base.CleanSignals();
    }
}
