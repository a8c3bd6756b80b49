namespace Gymnast.Engine;

/// <summary>
/// A named shader: its default render queue, its blending and the properties it declares. The built-in set is
/// "Unlit/Color", "Unlit/Texture", "Lit", "Transparent" and "Additive", besides "Toon" and "Dissolve"; other names
/// are found as custom shaders, and a custom shader defined to be drawn as one of these is drawn as that one.
/// </summary>
public sealed class Shader : EngineObject
{
    /// <summary>Queue of opaque geometry.</summary>
    public const int GeometryQueue = 2000;
    /// <summary>Queue of alpha-tested geometry.</summary>
    public const int AlphaTestQueue = 2450;
    /// <summary>Queue of blended geometry, drawn back to front after everything opaque.</summary>
    public const int TransparentQueue = 3000;

    public const string UnlitColor = "Unlit/Color";
    public const string UnlitTexture = "Unlit/Texture";
    public const string Lit = "Lit";
    public const string Transparent = "Transparent";
    public const string Additive = "Additive";

    /// <summary>
    /// A lit shader that dissolves its surface through noise: "_Cutoff" is the threshold (1 nothing shows, 0 all
    /// shows) and "_Revert" 1 turns that round; the backend draws a bright rim along the dissolving edge.
    /// </summary>
    public const string Dissolve = "Dissolve";

    /// <summary>A lit shader for characters' skin and clothes.</summary>
    public const string Toon = "Toon";

    private static readonly Dictionary<string, Shader> shaders = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, int> propertyIds = new(StringComparer.Ordinal);
    private static readonly List<string> propertyNames = new();
    private readonly HashSet<int> declared;

    static Shader()
    {
        Define(UnlitColor, GeometryQueue, BlendMode.Opaque, "_Color");
        Define(UnlitTexture, GeometryQueue, BlendMode.Opaque, "_MainTex", "_Color");
        Define(Lit, GeometryQueue, BlendMode.Opaque, "_MainTex", "_Color");
        Define(Transparent, TransparentQueue, BlendMode.Transparent, "_MainTex", "_Color");
        Define(Additive, TransparentQueue, BlendMode.Additive, "_MainTex", "_Color");
        Define(Dissolve, GeometryQueue, BlendMode.Opaque, "_MainTex", "_Color", "_Cutoff", "_Revert");
        Define(Toon, GeometryQueue, BlendMode.Opaque, "_MainTex", "_Color");
    }

    private Shader(string name, string drawnAs, int renderQueue, BlendMode blend, IEnumerable<string> properties)
    {
        Name = name;
        DrawnAs = drawnAs;
        RenderQueue = renderQueue;
        Blend = blend;
        declared = properties.Select(PropertyToID).ToHashSet();
    }

    /// <summary>The shader the backend draws this one as: its own name unless it was defined as another.</summary>
    public string DrawnAs { get; }

    /// <summary>The queue materials of this shader draw in unless they set their own.</summary>
    public int RenderQueue { get; }

    /// <summary>The blending materials of this shader use unless their keywords or blend factors say otherwise.</summary>
    public BlendMode Blend { get; }

    /// <summary>True for the five shaders every backend draws.</summary>
    public bool IsBuiltin => Name is UnlitColor or UnlitTexture or Lit or Transparent or Additive;

    /// <summary>True when the shader declares the property.</summary>
    public bool Declares(int propertyId) => declared.Contains(propertyId);

    /// <summary>The shader of that name: a built-in or defined one, else a new custom opaque shader declaring nothing.</summary>
    public static Shader Find(string name)
    {
        lock (shaders)
        {
            if (!shaders.TryGetValue(name, out var shader)) shaders[name] = shader = new Shader(name, name, GeometryQueue, BlendMode.Opaque, []);
            return shader;
        }
    }

    /// <summary>Defines (or redefines) a custom shader with its queue, blending and declared properties.</summary>
    public static Shader Define(string name, int renderQueue, BlendMode blend, params string[] properties)
        => Define(name, name, renderQueue, blend, properties);

    /// <summary>Defines (or redefines) a custom shader that the backend draws as the shader <paramref name="drawnAs"/>.</summary>
    public static Shader Define(string name, string drawnAs, int renderQueue, BlendMode blend, params string[] properties)
    {
        var shader = new Shader(name, drawnAs, renderQueue, blend, properties);
        lock (shaders) shaders[name] = shader;
        return shader;
    }

    /// <summary>The number standing for a property name; the same name always gives the same number.</summary>
    public static int PropertyToID(string name)
    {
        lock (propertyIds)
        {
            if (!propertyIds.TryGetValue(name, out int id))
            {
                id = propertyNames.Count;
                propertyIds[name] = id;
                propertyNames.Add(name);
            }
            return id;
        }
    }

    /// <summary>The name behind a property number.</summary>
    public static string PropertyName(int id)
    {
        lock (propertyIds) return (uint)id < (uint)propertyNames.Count ? propertyNames[id] : "";
    }
}
