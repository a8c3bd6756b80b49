namespace Gymnast.GameFramework;

/// <summary>Dictionary look-ups that tolerate a missing dictionary, and text-to-enumeration parsing.</summary>
public static class ZuvoDataExtensions
{
    public static TValue? GetValue<TKey, TValue>(this IDictionary<TKey, TValue>? dic, TKey key)
        => dic is not null && dic.TryGetValue(key, out var v) ? v : default;

    /// <summary>The key's value, or a new one added under the key.</summary>
    public static TValue? GetOrAddNewValue<TKey, TValue>(this IDictionary<TKey, TValue>? dic, TKey key) where TValue : new()
    {
        if (dic is null) return default;
        if (!dic.TryGetValue(key, out var v)) dic[key] = v = new TValue();
        return v;
    }

    /// <summary>The key's value, or default added under the key.</summary>
    public static TValue? GetOrAddDefaultValue<TKey, TValue>(this IDictionary<TKey, TValue?>? dic, TKey key)
    {
        if (dic is null) return default;
        if (!dic.TryGetValue(key, out var v)) dic[key] = v = default;
        return v;
    }

    public static void ForEach<TKey, TValue>(this IDictionary<TKey, TValue>? dic, Action<TValue>? action)
    {
        if (dic is null || action is null) return;
        foreach (var v in dic.Values) action(v);
    }

    public static void ForEach<TKey, TValue>(this IDictionary<TKey, TValue>? dic, Action<TKey, TValue>? action)
    {
        if (dic is null || action is null) return;
        foreach (var (k, v) in dic) action(k, v);
    }

    /// <summary>True with the value for an enumerator name (case-sensitive), names joined by commas, or a decimal number.</summary>
    public static bool ToEnum<T>(this string? text, out T result) where T : struct, Enum
    {
        result = default;
        if (string.IsNullOrEmpty(text)) return false;
        if (long.TryParse(text, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out _))
            return Enum.TryParse(text, ignoreCase: false, out result);
        foreach (var part in text.Split(','))
            if (!Enum.IsDefined(typeof(T), part.Trim()))
                return false;
        if (Enum.TryParse(text, ignoreCase: false, out result)) return true;
        result = default;
        return false;
    }
}
