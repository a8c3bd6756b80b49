using System.Collections;
using Gymnast.Core.Injection;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;
using Gymnast.Presentation;

namespace Gymnast.Game.Salon;

/// <summary>A spot on her that a tool must reach; while the tool is held its circle blinks.</summary>
public class ClinicSickItemView : GameView
{
#pragma warning disable IDE1006
    public GameClinicItemId itemId;
    /// <summary>For the cotton and the spray, the wound whose alpha fades as it is rubbed.</summary>
    public Image? woundObj;
    public SceneObject? circleTrans;
    public float time = 0.5f;
    [Inject] public ClinicTipsSignal? clinicTipsSignal { get; set; }
#pragma warning restore IDE1006

    private Routine? tip;

    public override void OnRegister()
    {
        clinicTipsSignal ??= ZuvoRoot.TryGetInstance<ClinicTipsSignal>();
        base.OnRegister();
    }

    public override void AddListeners()
    {
        base.AddListeners();
        clinicTipsSignal?.AddListener(SetTipState);
    }

    public override void RemoveListeners()
    {
        clinicTipsSignal?.RemoveListener(SetTipState);
        base.RemoveListeners();
    }

    public void SetTipState(GameClinicItemId id, bool show)
    {
        if (id != itemId) return;
        StopRoutine(tip);
        tip = null;
        if (show && circleTrans is not null) tip = StartRoutine(StartTip(circleTrans));
        else circleTrans?.SetActive(false);
    }

    /// <summary>Three blinks of the circle.</summary>
    private IEnumerator StartTip(SceneObject circle)
    {
        yield return new WaitForSeconds(time * 0.5f);
        for (int i = 0; i < 5; i++)
        {
            circle.SetActive(i % 2 == 0);
            yield return new WaitForSeconds(time);
        }
        circle.SetActive(false);
    }
}
