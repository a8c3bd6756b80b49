using System.Collections;
using Gymnast.Core.Injection;
using Gymnast.Engine;
using Gymnast.Shell;
using Gymnast.GameFramework;
using Gymnast.Presentation;

namespace Gymnast.Character;

/// <summary>Restarts a dress's cloth from the current pose when enabled and whenever the hub's cloth signal comes.</summary>
public class DressClothControl : GameView
{
    private GameGlobalData? listeningTo;

#pragma warning disable IDE1006
    public Cloth? dressCloth { get; set; }

    [Inject] public GameGlobalData? gameGlobalData { get; set; }
#pragma warning restore IDE1006

    protected override void Awake()
    {
        base.Awake();
        Listen();
    }

    public override void AddListeners()
    {
        base.AddListeners();
        Listen();
    }

    public override void RemoveListeners()
    {
        listeningTo?.DressClothStateSignal.RemoveListener(ResetDressCloth);
        listeningTo = null;
        base.RemoveListeners();
    }

    private void Listen()
    {
        var hub = gameGlobalData ??= ZuvoRoot.TryGetInstance<GameGlobalData>();
        if (hub is null || ReferenceEquals(hub, listeningTo)) return;
        listeningTo?.DressClothStateSignal.RemoveListener(ResetDressCloth);
        hub.DressClothStateSignal.AddListener(ResetDressCloth);
        listeningTo = hub;
    }

    protected override void OnEnable() => ResetDressCloth();

    protected override void Start()
    {
        base.Start();
        dressCloth ??= SceneObject.GetComponent<Cloth>();
    }

    protected override void OnDestroy()
    {
        RemoveListeners();
        base.OnDestroy();
    }

    /// <summary>Toggles the cloth off and on at once, which restarts it; nothing while its object is inactive.</summary>
    public void ResetDressCloth()
    {
        var cloth = dressCloth ??= SceneObject.GetComponent<Cloth>();
        if (cloth is null || !cloth.SceneObject.ActiveInHierarchy) return;
        cloth.Enabled = false;
        cloth.Enabled = true;
    }

    /// <summary>A routine that restarts the cloth over one frame end.</summary>
    public IEnumerator ResetCloth()
    {
        var cloth = dressCloth ??= SceneObject.GetComponent<Cloth>();
        if (cloth is null || !cloth.SceneObject.ActiveSelf) yield break;
        cloth.Enabled = false;
        yield return WaitForEndOfFrame.Instance;
        cloth.Enabled = true;
    }
}
