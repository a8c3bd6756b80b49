namespace Gymnast.Engine.RaylibBackend;

/// <summary>
/// The passes of a camera with image effects: the camera draws into <see cref="EffectImage.First"/>, then each effect
/// in order reads the last image and writes the other offscreen one, the last effect writing the camera's target.
/// Two offscreen images suffice for any number of effects. A chain of effects that only soften the picture (a blur)
/// runs on images a fraction of the target's size, which its look does not show, and ends with a copy that scales
/// the result up onto the target.
/// </summary>
public static class EffectChain
{
    /// <summary>The image the camera's own drawing goes into.</summary>
    public const EffectImage SceneImage = EffectImage.First;

    /// <summary>Largest factor the offscreen images are made smaller by, each way.</summary>
    public const int MaxReduction = 4;

    private static readonly int downSampleId = Shader.PropertyToID("_DownSample");

    /// <summary>
    /// How many times smaller each way the offscreen images of these effects can be: the smallest down-sample any of
    /// them asks for ("_DownSample", 2 when unset) when every one only softens the picture, else 1.
    /// </summary>
    public static int Reduction(IReadOnlyList<ImageEffect> effects)
    {
        int reduction = MaxReduction;
        for (int i = 0; i < effects.Count; i++)
        {
            var material = effects[i].Material!;
            if (!EffectShaderCode.Softens(material.Shader.Name)) return 1;
            float asked = material.HasProperty(downSampleId) ? material.GetFloat(downSampleId) : 2f;
            reduction = Math.Min(reduction, Math.Clamp((int)asked, 1, MaxReduction));
        }
        return effects.Count == 0 ? 1 : reduction;
    }

    /// <summary>
    /// The steps for the effects in order, filled into <paramref name="steps"/> (cleared first); with
    /// <paramref name="scaleUp"/> the last effect writes an offscreen image too and a copy writes the target.
    /// </summary>
    public static void Plan(IReadOnlyList<ImageEffect> effects, List<EffectStep> steps, bool scaleUp = false)
    {
        steps.Clear();
        var source = SceneImage;
        for (int i = 0; i < effects.Count; i++)
        {
            var destination = i == effects.Count - 1 && !scaleUp ? EffectImage.Target : Other(source);
            steps.Add(new EffectStep(effects[i].Material!, source, destination));
            source = destination;
        }
        if (scaleUp && effects.Count > 0) steps.Add(new EffectStep(null, source, EffectImage.Target));
    }

    private static EffectImage Other(EffectImage image) => image == EffectImage.First ? EffectImage.Second : EffectImage.First;
}
