using Gymnast.Core.Injection;
using Gymnast.Engine;
using Gymnast.Shell;
using Gymnast.GameFramework;

namespace Gymnast.Salon;

/// <summary>
/// The clinic visit's record of the eight tools: which are done, which have paid, the tool buttons' objects and her
/// reaction to each tool.
/// </summary>
public class ClinicData
{
    public const int AwardCount = 5;
    public const int AwardValue = 13;

#pragma warning disable IDE1006
    [Inject] public GenerateStarSingal? generateStarSingal { get; set; }

    public readonly Dictionary<GameClinicItemId, bool> mItemIsCompleted = new()
    {
        [GameClinicItemId.Injector] = false, [GameClinicItemId.Cotton] = false, [GameClinicItemId.IceBag] = false,
        [GameClinicItemId.Perspective] = false, [GameClinicItemId.Pill] = false, [GameClinicItemId.Spray] = false,
        [GameClinicItemId.Stethoscope] = false, [GameClinicItemId.Thermometer] = false,
    };

    public int completeCount;
    public bool isAllComplete;
    public readonly Dictionary<GameClinicItemId, SceneObject> treatItemsDic = new();
    public readonly List<GameClinicItemId> userItemList = new();

    public readonly Dictionary<GameClinicItemId, ZVAnimationData> ClinicAnimations = new()
    {
        [GameClinicItemId.Injector] = new("clinic_injection", "voice/player@clinic_injection", WrapMode.Once),
        [GameClinicItemId.Cotton] = new("clinic_spray", "", WrapMode.Once),
        [GameClinicItemId.Spray] = new("clinic_spray", "", WrapMode.Once),
        [GameClinicItemId.IceBag] = new("clinic_icebag", "voice/player@clinic_icebag", WrapMode.Once),
        [GameClinicItemId.Thermometer] = new("clinic_thermometer", "", WrapMode.Once),
        [GameClinicItemId.Pill] = new("clinic_takemedicine", "", WrapMode.Once),
        [GameClinicItemId.Stethoscope] = new("clinic_echometer", "", WrapMode.Once),
    };

    public readonly ZVAnimationData ClinicStandBy = new("clinic_standby", "", WrapMode.Once);
    public readonly ZVAnimationData ClinicWin = new("clinic_win", "voice/player@clinic_win", WrapMode.Once);
#pragma warning restore IDE1006

    public bool GetClinicItemState(GameClinicItemId id) => mItemIsCompleted.GetValueOrDefault(id);

    /// <summary>Marks a tool; the first time it turns done it counts toward all eight, and every done mark asks for its pay.</summary>
    public void SetClinicItemState(GameClinicItemId id, bool state)
    {
        if (mItemIsCompleted.TryGetValue(id, out bool was) && !was && state)
        {
            completeCount++;
            if (completeCount == mItemIsCompleted.Count) isAllComplete = true;
        }
        if (mItemIsCompleted.ContainsKey(id)) mItemIsCompleted[id] = state;
        if (state) StarScore(id);
    }

    /// <summary>A tool pays its 13 gold, in five coins, once a visit.</summary>
    public void StarScore(GameClinicItemId id)
    {
        if (userItemList.Contains(id)) return;
        userItemList.Add(id);
        (generateStarSingal ??= ZuvoRoot.TryGetInstance<GenerateStarSingal>())?.Dispatch(AwardCount, AwardValue);
    }

    public void AddTreatItems(GameClinicItemId id, SceneObject obj) => treatItemsDic.TryAdd(id, obj);

    public SceneObject? GetTreatItem(GameClinicItemId id) => treatItemsDic.GetValueOrDefault(id);

    public ZVAnimationData? GetItemAnim(GameClinicItemId id) => ClinicAnimations.GetValueOrDefault(id);

    /// <summary>Forgets the visit and destroys the tool objects still alive.</summary>
    public void Clean()
    {
        mItemIsCompleted.Clear();
        foreach (var obj in treatItemsDic.Values)
            if (EngineObject.IsAlive(obj)) EngineObject.Destroy(obj);
        treatItemsDic.Clear();
        ClinicAnimations.Clear();
    }

    /// <summary>Whether every one of the tools is done.</summary>
    public bool AllDone(params GameClinicItemId[] ids) => ids.All(GetClinicItemState);
}
