namespace Gymnast.Engine;

/// <summary>One stored setting: exactly one of an integer, a float or a text.</summary>
internal readonly record struct SettingValue(SettingKind Kind, int Int, float Float, string? Text)
{
    internal static SettingValue Of(int v) => new(SettingKind.Int, v, 0f, null);
    internal static SettingValue Of(float v) => new(SettingKind.Float, 0, v, null);
    internal static SettingValue Of(string v) => new(SettingKind.Text, 0, 0f, v);
}
