using System.Globalization;
using Gymnast.Online;

namespace Gymnast.Data;

/// <summary>Reads the date texts that records store, without raising on a text that is not a date.</summary>
public static class StoredDates
{
    /// <summary>
    /// The time a stored date text names, as the server clock reads it (local time, whole seconds); false, with the
    /// minimum date, when the text is not a date.
    /// </summary>
    public static bool TryRead(this ServerTime serverTime, string? text, out DateTime local)
    {
        if (DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var universal))
        {
            local = serverTime.ToLocal(universal.ToLocalTime());
            return true;
        }
        local = DateTime.MinValue;
        return false;
    }
}
