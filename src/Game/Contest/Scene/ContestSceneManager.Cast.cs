using System.Collections;
using System.Numerics;
using Gymnast.Character;
using Gymnast.Engine;
using Gymnast.Performance;
using Gymnast.Shell;
using Gymnast.GameFramework;

namespace Gymnast.Contest;

// The gymnasts on the contest's stage: her own character borrowed for the visit, the teammates and the rival with
// hers, each dressed in her country's colours, and the arena's flags of the match's two countries.
public partial class ContestSceneManager
{
    public const string BaseAnimator = "contest_base_animator";
    public const string LeadObjectName = "MainGymnast";
    public static readonly string[] HiddenCategories = ["jacket"];

#pragma warning disable IDE1006
    public MainGymnastControl? _mainGymnastControl;
    public DummyGymnastControl[]? _myTeammateRoles;
    public MainGymnastControl? _opponentGymnast;
    public DummyGymnastControl[]? _opponentTeammateRoles;
    public Transform? originParent;
    public Vector3 originPos;
    public List<ZuvoDressItemModelSet>? needHideDress;
    public Animation? walkInAnim1;
    public Animation? walkInAnim2;
    public SceneObject? cup;
    public SceneObject? shadowEffect;
#pragma warning restore IDE1006

    private readonly List<Routine> stagingRoutines = [];

    /// <summary>The player's role in the contest, or none where the game has no characters (bare tests).</summary>
    public ZuvoRoleEntity? PlayerRole => _mainGymnastControl?.Role;

    /// <summary>Starts a routine that <see cref="cleanCharacter"/> stops when the scene is left.</summary>
    public Routine StartStaging(IEnumerator routine)
    {
        stagingRoutines.RemoveAll(r => r.IsFinished);
        var started = StartRoutine(routine);
        stagingRoutines.Add(started);
        return started;
    }

    /// <summary>Borrows her own character for the visit: the contest's animator, the lead with ribbon 1 under the teammates' parent, jackets hidden.</summary>
    public override void initCharacter()
    {
        base.initCharacter();
        var role = CurRole;
        if (role is not null)
        {
            role.Animation?.SetAnimatorController(BaseAnimator);
            role.Animation?.SetAutoSwithEnable(false);
            role.Animation?.SetSoundEnable(false);
            originParent = role.Transform.Parent;
            originPos = role.Transform.Position;
        }
        var lead = new SceneObject(LeadObjectName);
        lead.Transform.SetParent(teammateParent?.Transform, false);
        _mainGymnastControl = lead.AddComponent<MainGymnastControl>();
        _mainGymnastControl.Init(role, PropType.Ribbon, 1);
        _mainGymnastControl.AddPropCollider(stageCollider);
        if (role is not null)
        {
            role.SceneObject.SetActive(true);
            role.Transform.LocalPosition = Vector3.Zero;
            role.Transform.LocalRotation = Quaternion.Identity;
            role.Shadow?.SceneObject.SetActive(true);
        }
        HideSomeDress(role);
        GameCameraAniControl.mainCamera = mainCamera ?? Camera.Main;
    }

    /// <summary>Gives her character back where it was, with her jacket, and removes every gymnast the visit made.</summary>
    public override void cleanCharacter()
    {
        foreach (var routine in stagingRoutines) StopRoutine(routine);
        stagingRoutines.Clear();
        choreography?.Stop();
        if (previewRoutine is not null) StopRoutine(previewRoutine);
        previewRoutine = null;
        // Her ribbon is in her own hand: it stays in the contest.
        if (_mainGymnastControl?.Prop is { } ribbon && IsAlive(ribbon))
        {
            ribbon.SetActive(false);
            Destroy(ribbon);
        }
        if (PlayerRole is { } role && IsAlive(role))
        {
            role.Transform.SetParent(originParent, true);
            role.Shadow?.SceneObject.SetActive(true);
            role.Transform.LocalEulerAngles = originRotate;
            role.Transform.Position = originPos;
        }
        GameCameraAniControl.ClearCameraAnim();
        if (_mainGymnastControl is not null && IsAlive(_mainGymnastControl)) Destroy(_mainGymnastControl.SceneObject);
        _mainGymnastControl = null;
        foreach (var mate in (_myTeammateRoles ?? []).Concat(_opponentTeammateRoles ?? []))
            if (mate is not null && IsAlive(mate)) Destroy(mate.SceneObject);
        _myTeammateRoles = null;
        _opponentTeammateRoles = null;
        foreach (var obj in new[] { _opponentGymnast?.SceneObject, cup, shadowEffect })
            if (obj is not null && IsAlive(obj)) Destroy(obj);
        _opponentGymnast = null;
        cup = null;
        shadowEffect = null;
        ResumeSomeDress();
        base.cleanCharacter();
    }

    /// <summary>Hides every dressed item set of the hidden categories, remembering them.</summary>
    public void HideSomeDress(ZuvoRoleEntity? role)
    {
        needHideDress = [];
        if (role?.Dress is not { } dress) return;
        foreach (var category in HiddenCategories)
            foreach (var set in dress.GetDressItemsByCategory(category))
            {
                set.IsActive = false;
                needHideDress.Add(set);
            }
    }

    public void ResumeSomeDress()
    {
        foreach (var set in needHideDress ?? []) set.IsActive = true;
        needHideDress = null;
    }

    /// <summary>
    /// Makes her teammates, the rival and the rival's teammates, each hidden at once, one a frame; a small device
    /// gets the rival alone. Each is dressed before she is hidden: items put on a hidden role find no meshes to
    /// bind to her skeleton and would be drawn on their own bones, at their own size.
    /// </summary>
    public IEnumerator CreateTempRole()
    {
        yield return MakeCast();
        // The whole cast changes clip at the same moments (the group routine's steps): their room is made now.
        int cast = 1 + (_myTeammateRoles?.Length ?? 0) + (_opponentGymnast is null ? 0 : 1) + (_opponentTeammateRoles?.Length ?? 0);
        ZVCharacterAnimation.MakeRoomForClipChanges(cast);
    }

    private IEnumerator MakeCast()
    {
        var tool = PlayDanceCommonTool.Instance;
        var parent = teammateParent?.Transform;
        if (parent is null) yield break;
        var global = ContestLocator.Find<GameGlobalData>();
        var shaping = shapingRoleData ?? ContestLocator.Find<ShapingRoleData>();
        if (!IsLowDevice && _myTeammateRoles is null && contestData.GetGroupTypes(contestData.SelectTeamIndex) is { } looks)
        {
            var dress = (PlayerRole?.Dress?.GetAllDressIds() ?? []).Where(id => !id.Contains("jacket", StringComparison.Ordinal)).ToList();
            _myTeammateRoles = new DummyGymnastControl[looks.Count];
            for (int i = 0; i < looks.Count; i++)
            {
                var mate = tool.CreateTempCharacter<DummyGymnastControl>(parent, "teammate_animator", dress, contestData.MainRoleSelectRibbonIndex, stageCollider, looks[i].PropType);
                Dress(mate.Role, looks[i], CountryJsonData.Instance.GetRecordCountryIcon(), shaping);
                // Her ribbon first swings in the middle of the show: its room is made now.
                foreach (var bone in mate.propBone) bone.Prepare();
                mate.SceneObject.SetActive(false);
                _myTeammateRoles[i] = mate;
                yield return WaitForEndOfFrame.Instance;
            }
        }
        string rivalFlag = CountryJsonData.Instance.GetCountryIcon(contestData.CurrentRaceInfo?.country2?.countryCode);
        if (_opponentGymnast is null)
        {
            contestData.OpponentDressData = global?.GetRandomDressData() ?? [];
            contestData.OpponentRoledata = GameRoleDB.RandomRoleDB();
            contestData.oppnentRibbonIndex = RandomSource.Range(1, ContestCategory.Ribbon.GetCount());
            _opponentGymnast = tool.CreateTempCharacter<MainGymnastControl>(parent, IsLowDevice ? "contest_animator_low" : "contest_animator",
                contestData.OpponentDressData, contestData.oppnentRibbonIndex, stageCollider, PropType.Ribbon);
            if (_opponentGymnast.Role is { } rival)
            {
                rival.Dress?.AddDressItem("flag_001", null);
                shaping?.SetRoleData(new ZuvoRoleShapingTarget(rival), contestData.OpponentRoledata, false);
                shaping?.SetCountryFlag(rival, rivalFlag);
            }
            _opponentGymnast.SceneObject.SetActive(false);
            yield return WaitForEndOfFrame.Instance;
        }
        if (IsLowDevice || _opponentTeammateRoles is not null) yield break;
        contestData.oppnentTeammateIndex = RandomSource.Range(1, 4);
        if (contestData.GetGroupTypes(contestData.oppnentTeammateIndex) is not { } theirs) yield break;
        _opponentTeammateRoles = new DummyGymnastControl[theirs.Count];
        for (int i = 0; i < theirs.Count; i++)
        {
            var mate = tool.CreateTempCharacter<DummyGymnastControl>(parent, "teammate_animator", contestData.OpponentDressData, contestData.oppnentRibbonIndex, stageCollider, theirs[i].PropType);
            Dress(mate.Role, theirs[i], rivalFlag, shaping);
            mate.SceneObject.SetActive(false);
            _opponentTeammateRoles[i] = mate;
            yield return WaitForEndOfFrame.Instance;
        }
    }

    /// <summary>A teammate's own look over the team's dress: the flag item with the country's flag, her hair, skin tone and hair colour.</summary>
    internal static void Dress(ZuvoRoleEntity? role, TeammateInfo look, string flag, ShapingRoleData? shaping)
    {
        if (role?.Dress is not { } dress) return;
        dress.AddDressItem("flag_001", null);
        shaping?.SetCountryFlag(role, flag);
        if (!string.IsNullOrEmpty(look.HairName)) dress.AddDressItem(look.HairName, null);
        shaping?.SetSkinColor(new ZuvoRoleShapingTarget(role), look.SkinColorIndex, false);
        shaping?.SetHairColor(role, look.HairColor);
    }

    /// <summary>Each arena flag shows one of the match's two countries at random and waves at a speed of its own.</summary>
    public void InitFlags()
    {
        if (flagsPanel is null || contestData.CurrentRaceInfo is not { } race) return;
        foreach (var pole in flagsPanel.Transform.Children)
        {
            if (pole.Find("flag_001") is not { } cloth) continue;
            if (cloth.SceneObject.GetComponent<Renderer>()?.Material is not { } material) continue;
            var country = ZVRandom.Bool() ? race.country1 : race.country2;
            if (Resources.Load<Texture2D>(CountryJsonData.Instance.GetCountryIcon(country?.countryCode)) is { } flag) material.MainTexture = flag;
        }
        foreach (var animation in flagsPanel.GetComponentsInChildren<Animation>())
            if (animation["flag"] is { } state)
            {
                state.Speed = RandomSource.Range(0.5f, 1.2f);
                animation.Play("flag");
            }
    }
}
