using System.Numerics;
using Gymnast.Core.Injection;
using Gymnast.Engine;
using Gymnast.GameFramework;
using Gymnast.Presentation;
using Gymnast.Tweening;

namespace Gymnast.Salon;

/// <summary>
/// The X-ray's bone game: scales in with the pieces shuffled; won, it waits half a second and scales out, marking the
/// X-ray done; closed early it only lets the tools be dragged again.
/// </summary>
public class BoneGamePopup : GameView
{
    public const float ScaleSeconds = 0.5f;
    public const float WonPause = 0.5f;

#pragma warning disable IDE1006
    public SceneObject? mainPanel;
    public ClinicCloseBoneGameView? closeButton;
    public ClinicBoneControl? boneControl;
    [Inject] public ClinicData? clinicData { get; set; }
    [Inject] public ClinicItemDragSignal? itemDragSignal { get; set; }
#pragma warning restore IDE1006

    private bool closing;

    public override void OnRegister()
    {
        clinicData ??= ZuvoRoot.TryGetInstance<ClinicData>();
        itemDragSignal ??= ZuvoRoot.TryGetInstance<ClinicItemDragSignal>();
        base.OnRegister();
    }

    protected override void Awake()
    {
        base.Awake();
        boneControl?.Bind(DelayClose);
        if (closeButton is not null) closeButton.OnCloseButtonClick = HidePopup;
    }

    public void ShowPopup()
    {
        closing = false;
        SceneObject.SetActive(true);
        if (mainPanel is not null)
        {
            mainPanel.Transform.LocalScale = Vector3.Zero;
            Tween.Scale(mainPanel, Vector3.One, ScaleSeconds);
        }
        boneControl?.InitItem();
    }

    public void DelayClose() => Invoke(HidePopup, WonPause);

    public void HidePopup()
    {
        if (closing) return;
        closing = true;
        void Closed()
        {
            SceneObject.SetActive(false);
            EngineConsole.Log(boneControl?.gameSuccess == true ? "clinic: the bone game is won" : "clinic: the bone game is closed");
            // The tools are freed whatever the reward does; left locked, the clinic could not be played on.
            try
            {
                if (boneControl?.gameSuccess == true) clinicData?.SetClinicItemState(GameClinicItemId.Perspective, true);
            }
            finally { itemDragSignal?.Dispatch(true); }
        }
        if (mainPanel is null) Closed();
        else Tween.Scale(mainPanel, Vector3.Zero, ScaleSeconds).SetOnComplete(Closed);
    }
}
