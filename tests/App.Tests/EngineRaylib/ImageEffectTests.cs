/*
 * Checks how a camera's image effects become a list of drawing steps, at what reduced size they
 * may run, and how material properties reach shader uniforms. Effect adds components to a camera,
 * EffectChain.Plan fills a caller's list with steps, and EffectChain.Reduction works out the
 * divisor for the same effects. Steps alternate between two images until the last one writes the
 * target. EffectUniformMapping is tested apart from this, against a recorder instead of a GPU.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.RaylibBackend;

namespace Gymnast.App.Tests.EngineRaylib;

public class ImageEffectTests
{
    public ImageEffectTests() => World.Reset(new ManualClock());

    /// <summary>
    /// Each call adds one more component to the same object, so the order of calls is the order of
    /// the chain.
    /// </summary>
    private static Material Effect(Camera camera, string name, bool enabled = true)
    {
        var material = new Material(name);
        var effect = camera.SceneObject.AddComponent<ImageEffect>();
        effect.Material = material;
        effect.Enabled = enabled;
        return material;
    }

    /// <summary>
    /// A step cannot read the image it is writing, so the two images swap roles. With three effects
    /// the second step writes back into First, which the third then reads.
    /// </summary>
    public static TheoryData<int, string> Chains => new()
    {
        { 1, "First>Target" },
        { 2, "First>Second Second>Target" },
        { 3, "First>Second Second>First First>Target" },
    };

    [Theory]
    [MemberData(nameof(Chains))]
    public void EachEffectReadsWhatThePreviousOneWroteAndTheLastWritesTheTarget(int count, string expected)
    {
        var camera = new SceneObject("cam").AddComponent<Camera>();
        var materials = Enumerable.Range(0, count).Select(i => Effect(camera, "fx" + i)).ToList();
        var steps = new List<EffectStep>();

        EffectChain.Plan(camera.ImageEffects, steps);

        Assert.Equal(expected, string.Join(" ", steps.Select(s => $"{s.Source}>{s.Destination}")));
        Assert.Equal(materials, steps.Select(s => s.Material));
        // The scene has to be drawn into the image that the first step reads.
        Assert.Equal(EffectChain.SceneImage, steps[0].Source);
    }

    [Fact]
    public void DisabledEffectsAndEffectsWithoutAMaterialAreLeftOutOfTheChain()
    {
        var camera = new SceneObject("cam").AddComponent<Camera>();
        var first = Effect(camera, "a");
        Effect(camera, "off", enabled: false);
        // This effect has no material and must be skipped without breaking the alternation: b
        // still reads Second, which a wrote.
        camera.SceneObject.AddComponent<ImageEffect>();
        var last = Effect(camera, "b");
        // The list is reused between cameras, so Plan has to discard what it holds; otherwise
        // three steps would come out here.
        var steps = new List<EffectStep> { new(first, EffectImage.Second, EffectImage.First) }; // stale entry from a previous camera

        EffectChain.Plan(camera.ImageEffects, steps);

        Assert.Equal([(first, EffectImage.First, EffectImage.Second), (last, EffectImage.Second, EffectImage.Target)],
            steps.Select(s => (s.Material, s.Source, s.Destination)));
    }

    /// <summary>
    /// The chain takes the smallest reduction among its effects: blurs of 3 and 1 give 1, and an
    /// effect that is not a blur counts as 1. A request of 9 is capped at MaxReduction.
    /// </summary>
    public static TheoryData<string[], float?[], int> Reductions => new()
    {
        { [EffectShaderCode.BlurShader], [2f], 2 },
        { [EffectShaderCode.BlurShader], [null], 2 },     // the blur's own default down-sample
        { [EffectShaderCode.BlurShader], [9f], EffectChain.MaxReduction },
        { [EffectShaderCode.BlurShader, EffectShaderCode.BlurShader], [3f, 1f], 1 },
        { [EffectShaderCode.BlurShader, "Transitions/Blend"], [2f, null], 1 }, // a blend shows every pixel: full size
        { [EffectShaderCode.Greyscale], [2f], 1 },
    };

    [Theory]
    [MemberData(nameof(Reductions))]
    public void OnlyAChainThatSoftensThePictureRunsSmaller(string[] shaders, float?[] downSamples, int expected)
    {
        var camera = new SceneObject("cam").AddComponent<Camera>();
        for (int i = 0; i < shaders.Length; i++)
        {
            var m = Effect(camera, "fx" + i);
            m.Shader = Shader.Find(shaders[i])!;
            // Null leaves the property unset, so the reduction has to come from a default.
            if (downSamples[i] is { } d) m.SetFloat("_DownSample", d);
        }
        Assert.Equal(expected, EffectChain.Reduction(camera.ImageEffects));
    }

    [Fact]
    public void ASmallerChainEndsWithACopyOntoTheTarget()
    {
        var camera = new SceneObject("cam").AddComponent<Camera>();
        var blur = Effect(camera, EffectShaderCode.BlurShader);
        var steps = new List<EffectStep>();

        // With scaleUp the blur may not write the target itself. It writes Second, and an added
        // step with a null material copies that to the target.
        EffectChain.Plan(camera.ImageEffects, steps, scaleUp: true);

        Assert.Equal([(blur, EffectImage.First, EffectImage.Second), (null, EffectImage.Second, EffectImage.Target)],
            steps.Select(s => (s.Material, s.Source, s.Destination)));
    }

    private sealed class Recorder : IEffectUniforms
    {
        public readonly Dictionary<string, object?> Set = new();
        /// <summary>
        /// Ids are turned back into names so the expected dictionary is readable; writing the same
        /// name again replaces the earlier value.
        /// </summary>
        public void SetFloat(int id, float value) => Set[Shader.PropertyName(id)] = value;
        public void SetVector(int id, Vector4 value) => Set[Shader.PropertyName(id)] = value;
        public void SetTexture(int id, Texture? value) => Set[Shader.PropertyName(id)] = value;
    }

    [Fact]
    public void MaterialPropertiesReachTheUniformsOfTheirNamesWithTheImageKeepingMainTex()
    {
        var old = new RenderTexture(8, 8);
        var gone = new Texture2D(2, 2);
        var material = new Material("Transitions/Blend") { Color = new Color(0.1f, 0.2f, 0.3f, 0.4f), MainTexture = new Texture2D(4, 4) };
        material.SetTexture("_tex1", old);
        material.SetTexture("_mask", gone);
        material.SetFloat("_now", 0.25f);
        material.SetInt("_steps", 3);
        material.SetVector("_offset", new Vector4(1, 2, 3, 4));
        // Destroyed while the material still refers to it, so Apply has to pass null for _mask and
        // not the dead texture.
        EngineObject.DestroyImmediate(gone);
        var uniforms = new Recorder();

        new EffectUniformMapping().Apply(material, uniforms);

        // The dictionary must match exactly, so an entry for the material's MainTexture would fail
        // the test: that slot belongs to the image being processed. The integer 3 arrives as the
        // float 3.
        Assert.Equal(new Dictionary<string, object?>
        {
            ["_Color"] = new Vector4(0.1f, 0.2f, 0.3f, 0.4f),
            ["_tex1"] = old,
            ["_mask"] = null,
            ["_now"] = 0.25f,
            ["_steps"] = 3f,
            ["_offset"] = new Vector4(1, 2, 3, 4),
        }, uniforms.Set);
    }
}
