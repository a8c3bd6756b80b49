using Gymnast.Engine.UI;

namespace Gymnast.Engine.RaylibBackend.Demo;

/// <summary>Copies a render texture into a CPU texture now and then, and shows the copy: a visible check of read-back.</summary>
internal sealed class DemoReadBack : Behaviour
{
    public RenderTexture? Source { get; set; }

    public RawImage? Shown { get; set; }

    private Texture2D? copy;

    protected internal override void LateUpdate()
    {
        if (Source is null || Shown is null || Time.FrameCount % 15 != 2) return;
        copy ??= new Texture2D(Source.Width, Source.Height) { Name = "ReadBack" };
        var before = RenderTexture.Active;
        RenderTexture.Active = Source;
        copy.ReadPixels(new Rect(0, 0, Source.Width, Source.Height), 0, 0);
        RenderTexture.Active = before;
        copy.Apply();
        Shown.Texture = copy;
    }
}
