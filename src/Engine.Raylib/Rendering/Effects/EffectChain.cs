namespace Gymnast.Engine.RaylibBackend;

/// <summary>
/// The passes of a camera with image effects: the camera draws into <see cref="EffectImage.First"/>, then each effect
/// in order reads the last image and writes the other offscreen one, the last effect writing the camera's target.
/// Two offscreen images suffice for any number of effects.
/// </summary>
public static class EffectChain
{
    /// <summary>The image the camera's own drawing goes into.</summary>
    public const EffectImage SceneImage = EffectImage.First;

    /// <summary>The steps for the effects in order, filled into <paramref name="steps"/> (cleared first).</summary>
    public static void Plan(IReadOnlyList<ImageEffect> effects, List<EffectStep> steps)
    {
        steps.Clear();
        var source = SceneImage;
        for (int i = 0; i < effects.Count; i++)
        {
            var destination = i == effects.Count - 1 ? EffectImage.Target : Other(source);
            steps.Add(new EffectStep(effects[i].Material!, source, destination));
            source = destination;
        }
    }

    private static EffectImage Other(EffectImage image) => image == EffectImage.First ? EffectImage.Second : EffectImage.First;
}
