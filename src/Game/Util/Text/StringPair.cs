namespace Gymnast.Util.Text;

/// <summary>Two texts kept together, such as a scene name and its mapped name. Equality is identity.</summary>
[Serializable]
public class StringPair
{
    public string First = null!;
    public string Second = null!;

    public StringPair() { }

    public StringPair(string first, string second)
    {
        First = first;
        Second = second;
    }

    public override int GetHashCode() => First.GetHashCode() ^ Second.GetHashCode();
}
