using System.Numerics;

namespace Gymnast.Engine;

/// <summary>Kinds of light; the scene is lit by one directional light.</summary>
public enum LightType { Directional }

/// <summary>A light shining along its transform's +Z.</summary>
public sealed class Light : Behaviour
{
    public LightType Type { get; set; } = LightType.Directional;

    public Color Color { get; set; } = Color.White;

    /// <summary>Brightness multiplier of <see cref="Color"/>.</summary>
    public float Intensity { get; set; } = 1f;

    /// <summary>The direction the light travels, in world space.</summary>
    public Vector3 Direction => Transform.Forward;

    protected internal override void OnEnable() => RenderState.Current.Lights.Add(this);

    protected internal override void OnDisable() => RenderState.Current.Lights.Remove(this);

    /// <summary>The light that lights the scene: the first enabled directional light, or null for none.</summary>
    public static Light? Main
    {
        get
        {
            // Asked by every camera every frame: a plain loop, no enumerator.
            var all = RenderState.Current.Lights.Items;
            for (int i = 0; i < all.Count; i++)
                if (all[i].Type == LightType.Directional) return all[i];
            return null;
        }
    }
}
