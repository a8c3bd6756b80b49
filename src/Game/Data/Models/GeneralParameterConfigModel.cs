using System.Globalization;
using Gymnast.Core;

namespace Gymnast.Data;

/// <summary>
/// Typed reads of the general parameters, each with the caller's default: a missing parameter or one of another
/// type warns and gives the default; a value that does not parse gives the default quietly.
/// </summary>
public class GeneralParameterConfigModel : ConfigModel<GeneralParameterConfigData>
{
    public string GetString(string id, string defaultValue) => Get(id, "string", nameof(GetString), defaultValue, static v => (true, v));

    public int GetInt(string id, int defaultValue)
        => Get(id, "int", nameof(GetInt), defaultValue, static v => (int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out int i), i));

    public float GetFloat(string id, float defaultValue)
        => Get(id, "float", nameof(GetFloat), defaultValue, static v => (float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out float f), f));

    public bool GetBool(string id, bool defaultValue) => Get(id, "bool", nameof(GetBool), defaultValue, static v => (bool.TryParse(v, out bool b), b));

    private T Get<T>(string id, string type, string getter, T defaultValue, Func<string, (bool Ok, T Value)> parse)
    {
        var row = _configs.Find(c => string.Equals(c.id, id, StringComparison.Ordinal));
        if (row is null)
        {
            CoreLogger.LogWarning(_loggerModule, getter + ": id=\"" + id + "\" not found. Returning default value.");
            return defaultValue;
        }
        if (!string.Equals(row.type, type, StringComparison.Ordinal))
        {
            CoreLogger.LogWarning(_loggerModule, getter + ": called for id=\"" + id + "\" that stored as type=" + row.type + ". Returning default value.");
            return defaultValue;
        }
        var (ok, value) = parse(row.value ?? "");
        return ok ? value : defaultValue;
    }
}
