namespace Gymnast.Util;

/// <summary>A key to a list of values; each list is made on first use.</summary>
public class Index<TKey, TValue> : AutoDictionary<TKey, List<TValue>> where TKey : notnull
{
    public Index() : base(_ => new List<TValue>()) { }
}
