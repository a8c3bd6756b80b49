namespace Gymnast.Data;

/// <summary>A holder of one Base64-encoded text.</summary>
public sealed class Base64Data
{
#pragma warning disable IDE1006
    public string data = "";
#pragma warning restore IDE1006
}
