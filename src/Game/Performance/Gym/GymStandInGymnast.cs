using Gymnast.Character;
using Gymnast.Engine;
using Gymnast.GameFramework;

namespace Gymnast.Performance;

/// <summary>
/// Dresses a gymnast of the cast for the gym from the character configuration, until the player's own dressed role
/// is offered by the role control.
/// </summary>
public class GymStandInGymnast : Behaviour
{
    private static readonly string[] Items = ["player", "head", "body", "hair_004_001", "leotards_009_004", "tights_001_001", "jacket_002_001"];

    /// <summary>Told each model as it is put on the skeleton (so a jacket can be hidden).</summary>
    public Action<SceneObject>? Dressed;

    private ZuvoAssetControl? control;

    /// <summary>
    /// Starts parsing a stand-in's model files on workers (see <see cref="ZuvoDressItemHolder.ReadAheadModels"/>), for
    /// one about to be made; she is dressed from them at her Start.
    /// </summary>
    public static void ReadAhead(ZuvoAssetConfigHolder config)
    {
        foreach (var id in Items) config.GetItemHolder(id)?.ReadAheadModels();
    }

    protected override void Awake()
    {
        if (ZuvoRoot.TryGetInstance<ZuvoAssetControl>()?.ConfigHolder is { } config) ReadAhead(config);
    }

    protected override void Start()
    {
        control = ZuvoRoot.TryGetInstance<ZuvoAssetControl>();
        if (control is null) return;
        if (control.ConfigHolder is not null) Dress();
        else
        {
            control.dressLoadConfigHolderFinishSignal.AddOnce(ok => { if (ok) Dress(); });
            control.dressLoadConfigHolderSignal.Dispatch("");
        }
    }

    private void Dress()
    {
        var loader = SceneObject.AddComponent<ZuvoDressItemLoader>();
        loader.dressHolderControl = control;
        loader.LoadItemDict([.. Items], result =>
        {
            var models = result.Values.SelectMany(m => m).ToList();
            var skeleton = models.FirstOrDefault(m => m.Name == "player_0");
            if (skeleton is null) return;
            foreach (var model in models)
                if (model != skeleton) DemoDressing.MoveOntoSkeleton(model, skeleton);
            foreach (var model in models) Dressed?.Invoke(model);
            // The animator arrived with the skeleton: hand the gym's controller to it.
            GetComponent<ZVCharacterAnimation>()?.SetAnimatorController(GymCharacterController.AnimatorControllerName);
            GetComponent<ZVCharacterAnimation>()?.animator?.Play("gym_idle", 0, 0f);
        });
    }
}
