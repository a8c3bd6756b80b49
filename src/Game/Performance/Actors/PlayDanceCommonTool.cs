using Gymnast.Character;
using Gymnast.Engine;
using Gymnast.Contest;
using Gymnast.Shell;
using Gymnast.GameFramework;

namespace Gymnast.Performance;

/// <summary>Makes the performance's gymnasts and plays their reactions to a score; one per scene, made on first use.</summary>
public class PlayDanceCommonTool : Behaviour
{
    public static readonly string[] WinStates = ["score_win01", "score_win02", "score_win03", "score_win04", "score_win05"];
    public static readonly string[] FailStates = ["score_fail01", "score_fail02", "score_fail01", "score_fail03", "score_fail04"];

#pragma warning disable IDE1006
    private static PlayDanceCommonTool? _instance;
    public ZuvoRoleControl? _roleControl;
    public GameGlobalData? _gameGlobalData;
#pragma warning restore IDE1006

    internal static void ResetStatics() => _instance = null;

    public static PlayDanceCommonTool Instance
    {
        get
        {
            if (_instance is not null && IsAlive(_instance)) return _instance;
            return _instance = new SceneObject(nameof(PlayDanceCommonTool)).AddComponent<PlayDanceCommonTool>();
        }
    }

    protected override void Awake()
    {
        _instance = this;
        _roleControl = ZuvoRoot.TryGetInstance<ZuvoRoleControl>();
        _gameGlobalData = ZuvoRoot.TryGetInstance<GameGlobalData>();
    }

    /// <summary>
    /// A new gymnast under the parent: the player's character dressed in the items, with the animator controller
    /// and the prop. Without the character assets the actor holds no role and shows only its prop.
    /// </summary>
    public T CreateTempCharacter<T>(Transform parent, string animatorController, IEnumerable<string>? dressIds, int ribbonIndex, PropType type)
        where T : DummyGymnastControl, new() => CreateTempCharacter<T>(parent, animatorController, dressIds, ribbonIndex, null, type);

    /// <summary>A new gymnast as above whose prop's spring bones are kept out of the collider (the stage floor).</summary>
    public T CreateTempCharacter<T>(Transform parent, string animatorController, IEnumerable<string>? dressIds, int ribbonIndex, SceneObject? collider, PropType type)
        where T : DummyGymnastControl, new()
    {
        var obj = new SceneObject("DummyGymnast");
        obj.Transform.SetParent(parent, false);
        var actor = obj.AddComponent<T>();
        ZuvoRoleEntity? role = null;
        if (_roleControl is { } roles && _gameGlobalData?.GetRoleConfigID(GameRoleID.Zuvo) is { } id)
        {
            if (roles.assetControl is { ConfigIsReady: false } assets) assets.dressLoadConfigHolderSignal.Dispatch("");
            role = roles.CreateTempRole(id, "temp", obj.Transform, false);
        }
        if (role is not null)
        {
            role.Animation?.SetAnimatorController(animatorController);
            role.Animation?.SetAutoSwithEnable(false);
            foreach (var item in dressIds ?? []) role.Dress?.AddDressItem(item, null);
            if (_gameGlobalData is not null) StartRoutine(_gameGlobalData.AddCloth(role));
        }
        actor.Init(role, type, ribbonIndex);
        actor.AddPropCollider(collider);
        return actor;
    }

    public void PlayWinAnim(MainGymnastControl? lead, DummyGymnastControl[]? team) => React(lead, team, WinStates);

    public void PlayFailAnim(MainGymnastControl? lead, DummyGymnastControl[]? team) => React(lead, team, FailStates);

    private static void React(MainGymnastControl? lead, DummyGymnastControl[]? team, string[] states)
    {
        lead?.Role?.Animation?.Play(states[0]);
        if (team is null) return;
        for (int k = 0; k < team.Length && k < states.Length; k++)
            team[k]?.Role?.Animation?.Play(new ZVAnimationData(states[k], "", WrapMode.Loop));
    }
}
