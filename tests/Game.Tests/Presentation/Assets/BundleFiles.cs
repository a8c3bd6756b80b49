using System.Text;
using Gymnast.Engine;

namespace Gymnast.Game.Tests.Presentation.Assets;

/// <summary>Bundle archives for the tests: text assets by name.</summary>
internal static class BundleFiles
{
    public static byte[] Of(string bundleName, params (string Asset, string Text)[] assets)
        => AssetBundleBuilder.Pack(bundleName, Array.Empty<string>(), assets.Select(a => (a.Asset, a.Asset + ".txt", Encoding.UTF8.GetBytes(a.Text))));
}
