namespace Gymnast.Engine;

/// <summary>Draws a sprite as a quad in the object's XY plane, facing −Z, tinted by <see cref="Color"/>.</summary>
public sealed class SpriteRenderer : Renderer
{
    private static readonly WorldLocal<DefaultMaterial> defaultMaterial = new();

    public SpriteRenderer() => SharedMaterial = defaultMaterial.Value.Material;

    /// <summary>The sprite drawn, or null for nothing.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Tint multiplied into the sprite's pixels.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Mirror left to right about the pivot.</summary>
    public bool FlipX { get; set; }

    /// <summary>Mirror top to bottom about the pivot.</summary>
    public bool FlipY { get; set; }

    internal override Mesh? DrawMesh => IsAlive(Sprite) ? Sprite.GetMesh(FlipX, FlipY) : null;

    internal override Color Tint => Color;

    internal override Texture? MainTextureOverride => IsAlive(Sprite) ? Sprite.Texture : null;

    /// <summary>The blended material sprite renderers start with, one per world.</summary>
    private sealed class DefaultMaterial
    {
        public readonly Material Material = new(Shader.Transparent) { Name = "Sprite" };
    }
}
