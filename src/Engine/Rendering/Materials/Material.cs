using System.Numerics;

namespace Gymnast.Engine;

/// <summary>
/// What a renderer draws with: a shader and named properties (colours, floats, vectors, textures), keywords,
/// a render queue and override tags. Renderers hand out instance copies through <c>Material</c> and the
/// shared original through <c>SharedMaterial</c>.
/// </summary>
public sealed class Material : EngineObject
{
    public static readonly int ColorId = Shader.PropertyToID("_Color");
    public static readonly int MainTexId = Shader.PropertyToID("_MainTex");
    private static readonly int srcBlendId = Shader.PropertyToID("_SrcBlend");
    private static readonly int dstBlendId = Shader.PropertyToID("_DstBlend");

    private readonly Dictionary<int, Color> colors = new();
    private readonly Dictionary<int, float> floats = new();
    private readonly Dictionary<int, Vector4> vectors = new();
    private readonly Dictionary<int, Texture?> textures = new();
    private readonly List<string> keywords = new();
    private readonly Dictionary<string, string> tags = new(StringComparer.Ordinal);
    private int renderQueue = -1;

    public Material(Shader shader)
    {
        Shader = shader;
        Name = shader.Name;
    }

    public Material(string shaderName) : this(Shader.Find(shaderName)) { }

    /// <summary>A copy of another material: shader, properties, keywords, queue, tags and name.</summary>
    public Material(Material source) : this(source.Shader)
    {
        Name = source.Name;
        CopyPropertiesFromMaterial(source);
    }

    public Shader Shader { get; set; }

    /// <summary>The main colour ("_Color"; white until set).</summary>
    public Color Color { get => GetColor(ColorId); set => SetColor(ColorId, value); }

    /// <summary>The main texture ("_MainTex").</summary>
    public Texture? MainTexture { get => GetTexture(MainTexId); set => SetTexture(MainTexId, value); }

    /// <summary>The queue this material draws in: its own when set, else the shader's. Setting a negative value returns to the shader's.</summary>
    public int RenderQueue
    {
        get => renderQueue >= 0 ? renderQueue : Shader.RenderQueue;
        set => renderQueue = value < 0 ? -1 : value;
    }

    /// <summary>
    /// The blending the backend uses: the "_SrcBlend"/"_DstBlend" factors when both are set (1/0 opaque,
    /// 5/10 transparent, x/1 additive), else the keywords "_ALPHABLEND_ON" or "_ALPHATEST_ON", else the shader's.
    /// </summary>
    public BlendMode BlendMode
    {
        get
        {
            if (floats.TryGetValue(srcBlendId, out var src) && floats.TryGetValue(dstBlendId, out var dst))
            {
                if ((int)dst == 1) return BlendMode.Additive;
                if ((int)src == 5 && (int)dst == 10) return BlendMode.Transparent;
                return IsKeywordEnabled("_ALPHATEST_ON") ? BlendMode.Cutout : BlendMode.Opaque;
            }
            if (IsKeywordEnabled("_ALPHABLEND_ON")) return BlendMode.Transparent;
            if (IsKeywordEnabled("_ALPHATEST_ON")) return BlendMode.Cutout;
            return Shader.Blend;
        }
    }

    /// <summary>True when the shader declares the property or it has been set on this material.</summary>
    public bool HasProperty(string name) => HasProperty(Shader.PropertyToID(name));

    public bool HasProperty(int id) => Shader.Declares(id) || colors.ContainsKey(id) || floats.ContainsKey(id) || vectors.ContainsKey(id) || textures.ContainsKey(id);

    public void SetColor(string name, Color value) => SetColor(Shader.PropertyToID(name), value);
    public void SetColor(int id, Color value) => colors[id] = value;
    public Color GetColor(string name) => GetColor(Shader.PropertyToID(name));

    /// <summary>The colour property; unset, white for "_Color" and transparent black otherwise.</summary>
    public Color GetColor(int id) => colors.TryGetValue(id, out var c) ? c : id == ColorId ? Color.White : Color.Clear;

    public void SetFloat(string name, float value) => SetFloat(Shader.PropertyToID(name), value);
    public void SetFloat(int id, float value) => floats[id] = value;
    public float GetFloat(string name) => GetFloat(Shader.PropertyToID(name));
    public float GetFloat(int id) => floats.GetValueOrDefault(id);

    /// <summary>Integer properties are floats holding whole numbers, as shaders see them.</summary>
    public void SetInt(string name, int value) => SetFloat(name, value);
    public void SetInt(int id, int value) => SetFloat(id, value);
    public int GetInt(string name) => (int)MathF.Round(GetFloat(name));
    public int GetInt(int id) => (int)MathF.Round(GetFloat(id));

    public void SetVector(string name, Vector4 value) => SetVector(Shader.PropertyToID(name), value);
    public void SetVector(int id, Vector4 value) => vectors[id] = value;
    public Vector4 GetVector(string name) => GetVector(Shader.PropertyToID(name));
    public Vector4 GetVector(int id) => vectors.GetValueOrDefault(id);

    public void SetTexture(string name, Texture? value) => SetTexture(Shader.PropertyToID(name), value);
    public void SetTexture(int id, Texture? value) => textures[id] = value;
    public Texture? GetTexture(string name) => GetTexture(Shader.PropertyToID(name));

    /// <summary>The texture property, or null when unset or destroyed.</summary>
    public Texture? GetTexture(int id) => textures.TryGetValue(id, out var t) && IsAlive(t) ? t : null;

    /// <summary>Names of the texture properties set on this material.</summary>
    public IEnumerable<string> TexturePropertyNames => textures.Keys.Select(Shader.PropertyName);

    /// <summary>Hands every float, colour, vector and texture property set on this material to <paramref name="visitor"/>.</summary>
    internal void VisitProperties(IMaterialPropertyVisitor visitor)
    {
        foreach (var (id, v) in floats) visitor.Float(id, v);
        foreach (var (id, c) in colors) visitor.Color(id, c);
        foreach (var (id, v) in vectors) visitor.Vector(id, v);
        foreach (var id in textures.Keys) visitor.Texture(id, GetTexture(id));
    }

    /// <summary>Adds the shader, the queue and every property (textures by identity and version) to a picture's signature.</summary>
    internal void AddTo(ref PictureSignature signature)
    {
        signature.AddObject(Shader);
        signature.Add(RenderQueue);
        foreach (var (id, v) in floats) { signature.Add(id); signature.Add(v); }
        foreach (var (id, c) in colors) { signature.Add(id); signature.Add(c); }
        foreach (var (id, v) in vectors) { signature.Add(id); signature.Add(v); }
        foreach (var id in textures.Keys) { signature.Add(id); signature.Add(GetTexture(id)); }
        foreach (var k in keywords) signature.AddObject(k);
    }

    /// <summary>Keywords in the order they were enabled.</summary>
    public string[] ShaderKeywords
    {
        get => keywords.ToArray();
        set
        {
            keywords.Clear();
            foreach (var k in value) EnableKeyword(k);
        }
    }

    public void EnableKeyword(string keyword)
    {
        if (!keywords.Contains(keyword)) keywords.Add(keyword);
    }

    public void DisableKeyword(string keyword) => keywords.Remove(keyword);

    public bool IsKeywordEnabled(string keyword) => keywords.Contains(keyword);

    /// <summary>Sets a tag (such as "RenderType") for this material; an empty value removes it.</summary>
    public void SetOverrideTag(string tag, string value)
    {
        if (string.IsNullOrEmpty(value)) tags.Remove(tag);
        else tags[tag] = value;
    }

    /// <summary>The material's tag, or <paramref name="defaultValue"/> when it has none.</summary>
    public string GetTag(string tag, bool searchFallbacks = false, string defaultValue = "") => tags.GetValueOrDefault(tag, defaultValue);

    /// <summary>Takes over every property, keyword, tag and the queue of another material (the shader stays).</summary>
    public void CopyPropertiesFromMaterial(Material other)
    {
        Copy(other.colors, colors);
        Copy(other.floats, floats);
        Copy(other.vectors, vectors);
        Copy(other.textures, textures);
        Copy(other.tags, tags);
        keywords.Clear();
        keywords.AddRange(other.keywords);
        renderQueue = other.renderQueue;
    }

    private static void Copy<TKey, TValue>(Dictionary<TKey, TValue> from, Dictionary<TKey, TValue> to) where TKey : notnull
    {
        to.Clear();
        foreach (var (k, v) in from) to[k] = v;
    }
}
