using System.Numerics;
using Raylib_cs;
using RlShader = Raylib_cs.Shader;

namespace Gymnast.Engine.RaylibBackend;

/// <summary>
/// One compiled effect shader with its uniform locations looked up once per property. Between <see cref="Begin"/>
/// and the quad's flush it takes uniforms; textures go to rlgl's extra texture units, the image to unit 0.
/// </summary>
internal sealed unsafe class EffectShader : IEffectUniforms, IDisposable
{
    private readonly RlShader shader;
    private readonly bool owned;
    private readonly Dictionary<int, int> locations = new();
    private readonly GpuResources gpu;

    public EffectShader(GpuResources gpu, string fragment)
    {
        this.gpu = gpu;
        shader = Raylib.LoadShaderFromMemory(EffectShaderCode.Vertex, fragment);
        owned = Raylib.IsShaderValid(shader);
        if (!owned) shader = new RlShader { Id = Rlgl.GetShaderIdDefault(), Locs = Rlgl.GetShaderLocsDefault() };
        else shader.Locs[(int)ShaderLocationIndex.MapAlbedo] = Raylib.GetShaderLocation(shader, "_MainTex");
    }

    /// <summary>False when the driver refused the code and raylib's default shader stands in.</summary>
    public bool IsValid => owned;

    /// <summary>Makes this the shader of rlgl's batch and of the uniforms set next. Flush the batch first.</summary>
    public void Begin()
    {
        Rlgl.SetShader(shader.Id, shader.Locs);
        Rlgl.EnableShader(shader.Id);
    }

    public void SetFloat(int id, float value)
    {
        int at = Location(id);
        if (at >= 0) Rlgl.SetUniform(at, &value, (int)ShaderUniformDataType.Float, 1);
    }

    public void SetVector(int id, Vector4 value)
    {
        int at = Location(id);
        if (at >= 0) Rlgl.SetUniform(at, &value, (int)ShaderUniformDataType.Vec4, 1);
    }

    public void SetTexture(int id, Texture? value)
    {
        int at = Location(id);
        if (at >= 0) Rlgl.SetUniformSampler(at, gpu.TextureId(value));
    }

    public void Dispose()
    {
        if (owned) Raylib.UnloadShader(shader);
    }

    private int Location(int id)
    {
        if (!owned) return -1;
        if (!locations.TryGetValue(id, out int at)) locations[id] = at = Raylib.GetShaderLocation(shader, Shader.PropertyName(id));
        return at;
    }
}
