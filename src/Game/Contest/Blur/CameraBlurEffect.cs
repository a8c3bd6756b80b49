using Gymnast.Core.Injection;
using Gymnast.Engine;
using Gymnast.Presentation;

namespace Gymnast.Contest;

/// <summary>
/// Softens its camera's picture while a show names its render name, until a cancel names it; there is no counting.
/// The blur is an image effect on the camera built from the down-sample, iterations and spread settings.
/// </summary>
public class CameraBlurEffect : GameView
{
    public const string BlurShaderName = "Effects/Blur";

#pragma warning disable IDE1006
    [Inject] public ShowCameraEffectSignal showCameraEffectSignal { get; set; } = null!;
    [Inject] public CancleCameraEffectSignal cancleCameraEffectSignal { get; set; } = null!;

    /// <summary>The blur material; made from the blur shader when none is set.</summary>
    public Material? _Material;
    public string renderName = "";
    public int m_downSample = 2;
    public int m_iterations = 3;
    public float m_blurSpread = 0.6f;

    /// <summary>Whether the effect is on.</summary>
    public bool FXexecture { get; private set; }
#pragma warning restore IDE1006

    private ImageEffect? effect;

    public override void AddListeners()
    {
        base.AddListeners();
        showCameraEffectSignal.AddListener(ShowEffect);
        cancleCameraEffectSignal.AddListener(HideEffect);
    }

    public override void RemoveListeners()
    {
        base.RemoveListeners();
        showCameraEffectSignal?.RemoveListener(ShowEffect);
        cancleCameraEffectSignal?.RemoveListener(HideEffect);
    }

    public void ShowEffect(List<string> renderNames)
    {
        if (renderNames.Contains(renderName)) SetActive(true);
    }

    public void HideEffect(List<string> renderNames)
    {
        if (renderNames.Contains(renderName)) SetActive(false);
    }

    private void SetActive(bool on)
    {
        FXexecture = on;
        if (on && effect is null)
        {
            _Material ??= new Material(Shader.Find(BlurShaderName));
            effect = SceneObject.AddComponent<ImageEffect>();
            effect.Material = _Material;
        }
        if (_Material is not null)
        {
            _Material.SetFloat("_DownSample", m_downSample);
            _Material.SetFloat("_Iterations", m_iterations);
            _Material.SetFloat("_BlurSpread", m_blurSpread);
        }
        if (effect is not null) effect.Enabled = on;
    }
}
