using System.Numerics;
using Gymnast.Tools.ModelTool;

namespace Gymnast.Tools.TextureTool;

/// <summary>A model drawn over a canvas, as <see cref="ModelRaster"/> pictures it.</summary>
public static class ModelPicture
{
    /// <summary>
    /// Paints the model over the canvas, looked at from the direction <paramref name="toCamera"/> (model space) with
    /// <paramref name="up"/> as the picture's up, filling <paramref name="fill"/> of the canvas round <paramref name="centre"/>.
    /// </summary>
    public static void Draw(Canvas canvas, ModelBlueprint model, Vector3 toCamera, Vector3 up, float fill, Vector2 centre)
    {
        var small = ModelRaster.Draw(model, canvas.Width, canvas.Height, toCamera, up, fill, centre);
        canvas.Paint(uv =>
        {
            var p = small[Math.Min((int)(uv.Y * canvas.Height), canvas.Height - 1) * canvas.Width + Math.Min((int)(uv.X * canvas.Width), canvas.Width - 1)];
            return (p with { W = 1 }, p.W);
        });
    }
}
