namespace Gymnast.Publishing;

/// <summary>Internal SDK settings (the settings asset "HarbexInternalSettingsData").</summary>
public sealed class HarbexInternalSettingsData
{
    public const string AssetName = "HarbexInternalSettingsData";
    public const string ASSET_PATH = "Orvane/HARBEX/Resources/HarbexInternalSettingsData.asset";

    private static HarbexInternalSettingsData? s_instance;

#pragma warning disable IDE1006
    public bool socialGamePackage;
#pragma warning restore IDE1006

    /// <summary>The shipped record, or an empty one when the build has none.</summary>
    public static HarbexInternalSettingsData Instance
        => s_instance ??= HarbexSettingsAsset.Load<HarbexInternalSettingsData>(AssetName) ?? new HarbexInternalSettingsData();

    public override string ToString() => "socialGamePackage:" + (socialGamePackage ? "True" : "False");

    internal static void ResetInstance() => s_instance = null;
}
