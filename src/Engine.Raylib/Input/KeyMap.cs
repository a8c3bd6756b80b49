/*
 * Translates engine keys to raylib keys through an array indexed by the engine key's number. Build
 * fills the array once, when the class is initialised, by asking Of about each engine key; after
 * that, Pairs and ToRaylib only read it. To support another key, add a case to Of.
 */
using Raylib_cs;

namespace Gymnast.Engine.RaylibBackend;

/// <summary>Which raylib key each engine <see cref="Key"/> is read from.</summary>
public static class KeyMap
{
    /// <summary>
    /// Indexed by the numeric value of Key; not written to after Build returns.
    /// </summary>
    private static readonly KeyboardKey[] table = Build();

    /// <summary>Every engine key with its raylib key, <see cref="Key.None"/> left out.</summary>
    public static IEnumerable<(Key Key, KeyboardKey Raylib)> Pairs
    {
        get
        {
            // Starts at 1 to skip Key.None. Keys without a raylib counterpart are still returned,
            // paired with KeyboardKey.Null.
            for (int k = 1; k < table.Length; k++) yield return ((Key)k, table[k]);
        }
    }

    /// <summary>The raylib key an engine key is read from (<see cref="KeyboardKey.Null"/> for <see cref="Key.None"/>).</summary>
    public static KeyboardKey ToRaylib(Key key) => (uint)key < (uint)table.Length ? table[(int)key] : KeyboardKey.Null;

    private static KeyboardKey[] Build()
    {
        var keys = Enum.GetValues<Key>();
        // Sized by the highest key value, not the number of keys, so gaps in the numbering cannot
        // overflow it. Unfilled slots keep the default 0, which is KeyboardKey.Null.
        var map = new KeyboardKey[keys.Max(k => (int)k) + 1];
        foreach (var key in keys) map[(int)key] = Of(key);
        return map;
    }

    /// <summary>
    /// The range cases carry the offset across, so Key.C, two after Key.A, becomes KeyboardKey.A +
    /// 2. This holds only while both enums number those runs consecutively and in the same order. A
    /// key without a case falls through to Null.
    /// </summary>
    private static KeyboardKey Of(Key key) => key switch
    {
        >= Key.A and <= Key.Z => KeyboardKey.A + (key - Key.A),
        >= Key.Digit0 and <= Key.Digit9 => KeyboardKey.Zero + (key - Key.Digit0),
        >= Key.F1 and <= Key.F12 => KeyboardKey.F1 + (key - Key.F1),
        >= Key.Keypad0 and <= Key.Keypad9 => KeyboardKey.Kp0 + (key - Key.Keypad0),
        Key.Space => KeyboardKey.Space,
        Key.Return => KeyboardKey.Enter,
        Key.Escape => KeyboardKey.Escape,
        Key.Backspace => KeyboardKey.Backspace,
        Key.Tab => KeyboardKey.Tab,
        Key.Delete => KeyboardKey.Delete,
        Key.Insert => KeyboardKey.Insert,
        Key.Home => KeyboardKey.Home,
        Key.End => KeyboardKey.End,
        Key.PageUp => KeyboardKey.PageUp,
        Key.PageDown => KeyboardKey.PageDown,
        Key.Up => KeyboardKey.Up,
        Key.Down => KeyboardKey.Down,
        Key.Left => KeyboardKey.Left,
        Key.Right => KeyboardKey.Right,
        Key.LeftShift => KeyboardKey.LeftShift,
        Key.RightShift => KeyboardKey.RightShift,
        Key.LeftControl => KeyboardKey.LeftControl,
        Key.RightControl => KeyboardKey.RightControl,
        Key.LeftAlt => KeyboardKey.LeftAlt,
        Key.RightAlt => KeyboardKey.RightAlt,
        Key.Minus => KeyboardKey.Minus,
        Key.Equals => KeyboardKey.Equal,
        Key.Comma => KeyboardKey.Comma,
        Key.Period => KeyboardKey.Period,
        Key.Slash => KeyboardKey.Slash,
        Key.Backslash => KeyboardKey.Backslash,
        Key.Semicolon => KeyboardKey.Semicolon,
        Key.Quote => KeyboardKey.Apostrophe,
        Key.BackQuote => KeyboardKey.Grave,
        Key.LeftBracket => KeyboardKey.LeftBracket,
        Key.RightBracket => KeyboardKey.RightBracket,
        Key.KeypadEnter => KeyboardKey.KpEnter,
        Key.KeypadPlus => KeyboardKey.KpAdd,
        Key.KeypadMinus => KeyboardKey.KpSubtract,
        Key.KeypadMultiply => KeyboardKey.KpMultiply,
        Key.KeypadDivide => KeyboardKey.KpDivide,
        Key.KeypadPeriod => KeyboardKey.KpDecimal,
        _ => KeyboardKey.Null,
    };
}
