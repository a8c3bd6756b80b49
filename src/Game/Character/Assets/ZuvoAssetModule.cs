using Gymnast.GameFramework;

namespace Gymnast.Character;

/// <summary>
/// The character asset module: binds the configuration and dress request signals (one shared instance each), the
/// dress record, the asset control on the module's own object, handing the control the shared signals, and the role
/// control that makes the characters.
/// </summary>
public class ZuvoAssetModule : ZuvoModuleBase
{
    /// <summary>The asset control on the module's object, once the module's objects are in.</summary>
    public ZuvoAssetControl? AssetControl { get; private set; }

    /// <summary>The role control on the module's object, which makes and keeps the characters.</summary>
    public ZuvoRoleControl? RoleControl { get; private set; }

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
        var roles = RoleControl = ZuvoLoad.GetOrAddComponent<ZuvoRoleControl>(SceneObject);
        roles.assetControl = control;
        roles.DressStateModel = ZuvoRoot.GetInstance<ZuvoDressStateModel>(m_ID);
        BindValue(roles);
    }

    public override void CleanObjects()
    {
        Unbind<ZuvoRoleControl>();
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
