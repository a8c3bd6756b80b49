namespace Gymnast.Data;

/// <summary>Turns JSON text into a data tree.</summary>
public interface IJsonParser
{
    /// <summary>The tree of the text's first value, or null when that value is a JSON null.</summary>
    DataElement? Parse(string json);
}
