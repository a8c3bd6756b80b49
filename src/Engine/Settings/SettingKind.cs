namespace Gymnast.Engine;

/// <summary>The three kinds of stored setting.</summary>
internal enum SettingKind { Int, Float, Text }
