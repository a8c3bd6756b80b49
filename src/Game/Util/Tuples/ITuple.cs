namespace Gymnast.Util.Tuples;

/// <summary>A tuple's elements as text, without the surrounding brackets.</summary>
public interface ITuple
{
    string ToString();
}
