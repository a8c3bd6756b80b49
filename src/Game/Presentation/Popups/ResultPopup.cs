using System.Collections;
using Gymnast.Engine;
using Gymnast.GameFramework;

namespace Gymnast.Presentation;

/// <summary>A result popup that shows its mask button 0.8 s after it has shown and closes itself after its delay, in game time.</summary>
public class ResultPopup : ZuvoGenericPopupBase
{
    private const float MaskDelay = 0.8f;

    public float _delayTime;
    public SceneObject? _maskButton;

    protected override void Start()
    {
        base.Start();
        _maskButton?.SetActive(false);
    }

    public override void OnShowFinished()
    {
        base.OnShowFinished();
        StartRoutine(AutoClose());
    }

    private IEnumerator AutoClose()
    {
        yield return new WaitForSeconds(MaskDelay);
        _maskButton?.SetActive(true);
        yield return new WaitForSeconds(_delayTime - MaskDelay);
        CloseBtnClick();
    }
}
