using System.Text;

namespace Gymnast.Engine.Tests.Bundles;

/// <summary>Small bundle files made in memory, and a frame loop that waits for work done off the main thread.</summary>
internal static class BundleFixtures
{
    /// <summary>A 2 x 1 picture: red, then green.</summary>
    public static byte[] Png()
    {
        var t = new Texture2D(2, 1);
        t.SetPixel(0, 0, new Color32(255, 0, 0, 255));
        t.SetPixel(1, 0, new Color32(0, 255, 0, 255));
        return t.EncodeToPNG();
    }

    /// <summary>"ui", depending on "base", with a text, a picture, raw bytes and a name shared by two kinds.</summary>
    public static byte[] Ui() => AssetBundleBuilder.Pack("ui", new[] { "base" }, new (string, string, byte[])[]
    {
        ("tips", "text/tips.json", Encoding.UTF8.GetBytes("{\"tip\":1}")),
        ("panel", "textures/panel.png", Png()),
        ("panel", "text/panel.txt", Encoding.UTF8.GetBytes("panel notes")),
        ("blob", "data/blob.bin", new byte[] { 1, 2, 3 }),
    });

    public static byte[] Text(string bundle, string asset, string text, params string[] dependencies) =>
        AssetBundleBuilder.Pack(bundle, dependencies, new[] { (asset, asset + ".txt", Encoding.UTF8.GetBytes(text)) });

    /// <summary>Runs frames until <paramref name="done"/> holds, for at most a few seconds of real time.</summary>
    public static void StepUntil(World world, Func<bool> done, double seconds = 10)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (!done() && DateTime.UtcNow < until)
        {
            world.Step();
            Thread.Sleep(1);
        }
        Assert.True(done(), "the work did not complete in time");
    }
}
