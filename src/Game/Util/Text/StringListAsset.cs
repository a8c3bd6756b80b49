using Gymnast.Engine;

namespace Gymnast.Util.Text;

/// <summary>A data asset holding an ordered list of texts (resource and bundle lists).</summary>
public class StringListAsset : EngineObject
{
    public string[] strings = Array.Empty<string>();
}
