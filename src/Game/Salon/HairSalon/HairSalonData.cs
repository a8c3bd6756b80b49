using Gymnast.Engine;
using Gymnast.GameFramework;

namespace Gymnast.Salon;

/// <summary>The hair salon's steps of animation, its washing progress and its table of hair colours; one for the run.</summary>
public sealed class HairSalonData
{
    private static HairSalonData? s_instance;

    public static HairSalonData Instance => s_instance ??= new HairSalonData();

    public static void ResetStatics() => s_instance = null;

    private static readonly string[] Colors =
    [
        "FFFFFFFF", "222032FF", "FFC46CFF", "FDC718FF", "FF930BFF", "AE5600FF", "EE4F2BFF", "723224FF", "90583AFF", "C6474AFF", "C32715FF",
        "F03434FF", "F03486FF", "F74EF9FF", "9912E1FF", "672DE2FF", "2972EAFF", "26BEF0FF", "36EEC8FF", "45D746FF", "9FD745FF",
    ];

#pragma warning disable IDE1006
    public readonly ZVAnimationData CA_Salon_Standby01 = new("salon_standby_01", "", WrapMode.Loop);
    public readonly ZVAnimationData CA_Salon_Standby01_Noloop = new("salon_standby_01", "", WrapMode.Once);
    public readonly ZVAnimationData CA_Salon_Standby02 = new("salon_standby_02", "voice/player@salon_standby_02", WrapMode.Once);
    public readonly ZVAnimationData CA_Salon_Smile = new("salon_smile", "voice/player@salon_smile", WrapMode.Once);
    public readonly ZVAnimationData CA_Salon_Mirror01 = new("salon_mirror_01", "voice/player@salon_mirror_01", WrapMode.Once);
    public readonly ZVAnimationData CA_Salon_Mirror02 = new("salon_mirror_02", "voice/player@salon_mirror_02", WrapMode.Once);
    public readonly ZVAnimationData CA_Salon_Look = new("salon_look", "", WrapMode.Once);
    public readonly ZVAnimationData CA_Salon_Win = new("salon_win", "voice/player@salon_win", WrapMode.Once);

    /// <summary>Steps whose completion sparkle has played this visit.</summary>
    public List<HairsalonCategory> completeStepList = new();
    public int shampooCount;
    public bool shampooWorked;
#pragma warning restore IDE1006

    /// <summary>Starts a visit's washing afresh.</summary>
    public void Init()
    {
        completeStepList = new List<HairsalonCategory>();
        shampooCount = 0;
        shampooWorked = false;
    }

    public void AddFinishedCategory(HairsalonCategory category)
    {
        if (!completeStepList.Contains(category)) completeStepList.Add(category);
    }

    /// <summary>The colour of a place 1 to 21 of the colour table; white outside it.</summary>
    public Color GetChangeColorByIndex(int index) =>
        index is >= 1 and <= 21 && ColorUtility.TryParseHtmlString("#" + Colors[index - 1], out var c) ? c : Color.White;

    public Color GetRandomHairColor() => GetChangeColorByIndex(RandomSource.Range(1, 22));

    public static string GetRandomHairID() => string.Format("hair_{0:D3}_001", RandomSource.Range(1, 10));

    /// <summary>Tints the first skinned mesh found in the object or under it.</summary>
    public static void ChangeHairColor(SceneObject obj, Color color)
    {
        if (obj.GetComponentInChildren<SkinnedMeshRenderer>(includeInactive: true) is { } r) r.Material.SetColor("_Graycolor", color);
    }
}
