namespace Gymnast.Engine.RaylibBackend.Demo;

/// <summary>
/// Puts two image effects on its camera, so the window shows a chain at work: a blend from another picture to the
/// camera's own image that swings back and forth, then a grey-scale copy of the result.
/// </summary>
internal sealed class DemoEffects : Behaviour
{
    private const float Swing = 3f;
    private Material? blend;

    /// <summary>The picture the blend starts from.</summary>
    public Texture? From { get; set; }

    protected internal override void Start()
    {
        blend = new Material("Transitions/Blend");
        blend.SetTexture("_tex1", From);
        blend.SetFloat("_startTime", 0f);
        blend.SetFloat("_endTime", Swing);
        SceneObject.AddComponent<ImageEffect>().Material = blend;
        SceneObject.AddComponent<ImageEffect>().Material = new Material(EffectShaderCode.Greyscale);
    }

    protected internal override void Update()
    {
        float t = Time.TimeSinceLevelLoad % (2 * Swing);
        blend?.SetFloat("_now", t < Swing ? t : 2 * Swing - t);
    }
}
