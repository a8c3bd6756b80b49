using System.Text;
using Gymnast.Presentation;

namespace Gymnast.Game.Tests.Presentation.Assets;

/// <summary>Bundle archives for the tests: text files by path.</summary>
internal static class BundleFiles
{
    public static byte[] Of(params (string Path, string Text)[] files)
        => AssetBundle.Pack(files.Select(f => new KeyValuePair<string, byte[]>(f.Path, Encoding.UTF8.GetBytes(f.Text))));
}
