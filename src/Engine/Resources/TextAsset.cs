namespace Gymnast.Engine;

/// <summary>A text or binary file from the assets folder.</summary>
public sealed class TextAsset : EngineObject
{
    private readonly byte[] bytes;

    public TextAsset(string name, byte[] bytes)
    {
        Name = name;
        this.bytes = bytes;
    }

    public TextAsset(string name, string text) : this(name, System.Text.Encoding.UTF8.GetBytes(text)) { }

    /// <summary>The content as UTF-8 text (a byte-order mark is dropped).</summary>
    public string Text
    {
        get
        {
            var s = System.Text.Encoding.UTF8.GetString(bytes);
            return s.Length > 0 && s[0] == '\uFEFF' ? s[1..] : s;
        }
    }

    /// <summary>The raw content.</summary>
    public ReadOnlySpan<byte> Bytes => bytes;
}
