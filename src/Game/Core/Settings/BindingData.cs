using Gymnast.Util.Collections;

namespace Gymnast.Core;

/// <summary>One configured binding: the key type's name, the bound type's name and the binding options.</summary>
public sealed class BindingData
{
    public string Bind { get; set; } = "";
    public string To { get; set; } = "";
    public List<string> Options { get; set; } = new();

    public BindingData Clone() => new() { Bind = Bind, To = To, Options = new List<string>(Options) };

    public override string ToString() => "{ Bind:" + Bind + ", To:" + To + ", Options:" + Options.ArrayString() + " }";
}
