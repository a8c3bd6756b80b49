using Gymnast.Engine.UI;

namespace Gymnast.Engine.RaylibBackend.Demo;

/// <summary>
/// Now and then draws a disabled camera into its texture on demand, copies that texture into a CPU texture and shows
/// the copy: a visible check of drawing on demand and of read-back.
/// </summary>
internal sealed class DemoReadBack : Behaviour
{
    public Camera? Camera { get; set; }

    public RawImage? Shown { get; set; }

    private Texture2D? copy;

    protected internal override void LateUpdate()
    {
        if (Camera?.TargetTexture is not { } target || Shown is null || Time.FrameCount % 15 != 2) return;
        Camera.Render();
        copy ??= new Texture2D(target.Width, target.Height) { Name = "ReadBack" };
        var before = RenderTexture.Active;
        RenderTexture.Active = target;
        copy.ReadPixels(new Rect(0, 0, target.Width, target.Height), 0, 0);
        RenderTexture.Active = before;
        copy.Apply();
        Shown.Texture = copy;
    }
}
