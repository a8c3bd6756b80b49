/*
 * Runs the award and the animation at the end of a scene. OnRegister grants the star, Start finds
 * the outside objects and launches ProcessEffect, and that routine stores the skill raise before
 * it moves anything. ProcessEffect plays the star part or the shorter contest part, hands over to
 * SkillSteps and ends in Finish, which closes the window and dispatches the completion signal.
 * EndSceneSignal can cut this short at any moment, and OnEnable replays it after an interruption.
 * The private flags keep a replay from raising the skill twice and the end from being reported
 * twice.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Gymnast.Core.Injection;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;
using Gymnast.Presentation;
using Gymnast.Publishing;
using Gymnast.Tweening;

namespace Gymnast.Shell;

/// <summary>
/// The finished-star window ("FinishedStarPrefab"): awards the scene's star when it opens (not in the contest), then
/// plays its sequence: the star falls, glows and flies into the star bar, which fills to the new count; the raised
/// skill's icon flies into the profile panel and its bar fills, ticking the level over. About 4.5 s later the
/// window closes itself and reports <see cref="FinishedStarCompleteSignal"/>. Star and skill are saved at once.
/// </summary>
public class GameFinishedStarView : BaseModalView
{
    public const string TemplatePath = "FinishedStarPrefab";
    public const string DialogCameraName = "DialogCanvas Camera";

    /// <summary>The three skills, in the order of the profile panel.</summary>
    public static readonly string[] SkillNames = ["Style", "Fitness", "Dance"];

#pragma warning disable IDE1006
    [Inject] public GameRecordStateModel recordStateModel { get; set; } = null!;
    [Inject] public EndSceneSignal endSceneSignal { get; set; } = null!;
    [Inject] public FinishedStarCompleteSignal finishedStarCompleteSignal { get; set; } = null!;
    [Inject] public ProgressData progressData { get; set; } = null!;

    /// <summary>
    /// Found by name in Start and not part of this window, so it can be missing or destroyed while
    /// the sequence runs. Later uses of its position check IsAlive.
    /// </summary>
    public SceneObject? starUI;
    public Camera? uiCamera;
    public Camera? popupUICamera;
    public SceneObject? flyStarUI;
    public SceneObject? progressBarUI;
    public SceneObject? profileUI;
    public float timeCount;
    /// <summary>
    /// The status icon's scale as Start found it, needed because the contest branch shrinks the
    /// icon to zero.
    /// </summary>
    public Vector3 recordScale = Vector3.One;
    /// <summary>
    /// The arrays of three are indexed by skill number, as in SkillNames.
    /// </summary>
    public SceneObject?[] profileIcons = new SceneObject?[3];
    public Image?[] profileFillUIs = new Image?[3];
    public ParticleSystem?[] profileParticles = new ParticleSystem?[2];
    public SceneObject?[] flyIconUIs = new SceneObject?[3];
    public SceneObject? flyIconUI;
    public Text?[] levelTexts = new Text?[3];
    public Color changeColor = new(0.72f, 0.72f, 0.76f, 1f);

    /// <summary>The level of a skill this scene does not raise.</summary>
    public static readonly Color DimmedText = new(0.42f, 0.42f, 0.46f);
    public SceneObject? shiledImage;
    /// <summary>
    /// The count being shown, which is not the stored one: the record already holds the new star
    /// while this still starts from the old count.
    /// </summary>
    public int curStarNum;
    public Routine? effectCoro;
#pragma warning restore IDE1006

    /// <summary>The skill the sequence raised (-1 for none), its old level and progress, and the progress it reaches.</summary>
    public int RaisedSkill { get; private set; } = -1;
    private int oldLevel;
    /// <summary>
    /// The reached value is not wrapped at 1. Its whole part tells FillSkill how many levels to
    /// add, so 1.3 means one level up and a bar at 0.3.
    /// </summary>
    private float oldProgress, reached;

    /// <summary>
    /// Set once by Finish, and from then on the window neither restarts nor reports again.
    /// </summary>
    private bool _completed;
    /// <summary>
    /// Keeps the first OnEnable from launching the sequence before Start has looked up its objects.
    /// </summary>
    private bool _started;
    private bool _raiseApplied;
    /// <summary>
    /// The star count before the award, kept so that a replay can show the same step again.
    /// </summary>
    private int _starsBefore;

    private ZuvoSceneID Scene => (ZuvoRoot.TryGetInstance<ZuvoGlobalData>()?.CurSceneID) ?? ZuvoSceneID.None;

    /// <summary>The skill a scene raises: 0 Style, 1 Fitness, 2 Dance, -1 none.</summary>
    public static int SkillIndexOf(ZuvoSceneID scene) => scene switch
    {
        ZuvoSceneID.Dressup or ZuvoSceneID.Makeup or ZuvoSceneID.Spa or ZuvoSceneID.NailSalon or ZuvoSceneID.HairSalon => 0,
        ZuvoSceneID.Clinic or ZuvoSceneID.Gym => 1,
        ZuvoSceneID.Contest => 2,
        _ => -1,
    };

    /// <summary>The key of the "Skills_Progress" event: the fitness scenes report "Skills", as the reports expect.</summary>
    public static string? AnalyticsKeyOf(int skill) => skill switch { 0 => "Style", 1 => "Skills", 2 => "Dance", _ => null };

    /// <summary>A skill's name for display.</summary>
    public static string SkillOf(ZuvoSceneID scene) => SkillIndexOf(scene) is var i and >= 0 ? SkillNames[i] : "";

    /// <summary>How much one raise adds: 0.5 at level 1, 0.05 less per level, never below 0.15.</summary>
    public static float Increment(int level) => MathF.Max(0.5f - 0.05f * (level - 1), 0.15f);

    /// <summary>Level and progress after one raise: the progress carries over into the next level.</summary>
    public static (int Level, float Progress) Raise(int level, float progress)
    {
        // At level 1 with progress 0.8 the total is 0.8 + 0.5 = 1.3, giving level 2 and progress
        // 0.3. A total of exactly 1 gives the next level with an empty bar. With progress below 1
        // a raise gains at most one level, since the increment is at most 0.5 from level 1 on.
        float total = progress + Increment(level);
        return (level + (int)MathF.Floor(total), total % 1f);
    }

    /// <summary>The value of the "Skills_Progress" event: "Level_2_Skill_40".</summary>
    public static string ProgressValue(int level, float progress) =>
        "Level_" + level + "_Skill_" + ((int)Math.Round(progress * 100f, MidpointRounding.ToEven)).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The award is made here and not in the animation, so skipping or replaying the sequence
    /// cannot lose the star or grant it twice.
    /// </summary>
    public override void OnRegister()
    {
        base.OnRegister();
        foreach (var icon in flyIconUIs) if (icon is not null) icon.Transform.LocalPosition = new Vector3(0, 1000, 0);
        endSceneSignal?.AddListener(onEndSceneEvent);
        shiledImage?.SetActive(false);
        if (recordStateModel is null) return;
        // Must be read before the award below, because the sequence counts up from the old number.
        curStarNum = _starsBefore = recordStateModel.currentStar;
        // The contest gives no star and no scene-finish entry. Its skill raise still happens in
        // ProcessEffect.
        if (Scene == ZuvoSceneID.Contest) return;
        // The count stops at maxStar: a full record stays full and the sequence then shows no
        // increase.
        recordStateModel.currentStar = Math.Max(0, Math.Min(recordStateModel.currentStar + 1, recordStateModel.maxStar));
        progressData?.AddSceneFinishStar(Scene);
    }

    public override void OnUnRegister()
    {
        endSceneSignal?.RemoveListener(onEndSceneEvent);
        base.OnUnRegister();
    }

    /// <summary>
    /// The scale is recorded before the sequence starts, since the sequence may overwrite it.
    /// </summary>
    protected override void Start()
    {
        base.Start();
        starUI = SceneObject.Find(GameGoldMoveView.TargetName);
        if (starUI is not null) recordScale = starUI.Transform.LocalScale;
        popupUICamera = SceneObject.Find(DialogCameraName)?.GetComponent<Camera>();
        ShowStarEffect();
    }

    /// <summary>
    /// Stops a running sequence first, so that two routines never move the same pieces.
    /// </summary>
    public void ShowStarEffect()
    {
        StopRoutine(effectCoro);
        _started = true;
        effectCoro = StartRoutine(ProcessEffect());
    }

    /// <summary>
    /// A popup opened over the star (a locked item tapped meanwhile) hides this window, which stops its sequence;
    /// when the window comes back the sequence plays again from the start, so it still ends and reports.
    /// </summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        // Nothing to replay before the first start or after the end.
        if (!_started || _completed) return;
        foreach (var piece in new[] { flyStarUI, flyIconUI, progressBarUI, profileUI, Child(flyStarUI, "GiftLighting"), Child(flyIconUI, "GiftLighting"), Child(flyStarUI, "Image_Star") })
            Tween.Cancel(piece);
        // Tweens run apart from the routine, so stopping the routine does not end them. Leftovers
        // would pull the pieces away from the positions the replay sets.
        foreach (var fill in profileFillUIs) Tween.Cancel(fill?.SceneObject);
        if (starUI is not null && IsAlive(starUI)) Tween.Cancel(starUI);
        ShowStarEffect();
    }

    /// <summary>
    /// Removing the button makes the star react to one click only.
    /// </summary>
    public void onStarClicked()
    {
        if (flyStarUI?.GetComponent<Button>() is { } button) Destroy(button);
        timeCount = 0;
    }

    /// <summary>
    /// The scene argument is not compared, so the signal ends this window whatever scene it names.
    /// The routine is stopped before Finish so that it cannot go on moving pieces of a closing
    /// window.
    /// </summary>
    public void onEndSceneEvent(ZuvoSceneID scene)
    {
        endSceneSignal?.RemoveListener(onEndSceneEvent);
        StopRoutine(effectCoro);
        Finish();
    }

    /// <summary>The back key waits for the sequence.</summary>
    public override bool HandleBackButtonPress() => true;

    private void Finish()
    {
        if (_completed) return;
        // Set before closing, so that anything the close or the signal triggers finds the window
        // already completed. Listeners hear of the completion after the close has been requested.
        _completed = true;
        CloseModalView();
        finishedStarCompleteSignal?.Dispatch();
    }

    /// <summary>
    /// Chooses how far the star bar and the panel slide in: 230 and 100 when true, about 127 and 0
    /// otherwise.
    /// </summary>
    private static bool Wide => GameGlobalData.IsIphoneX;

    /// <summary>Where the status icon is seen; without one, where the gold bar is, or else the middle of the window.</summary>
    private Vector3 StarUIPosition =>
        starUI is not null && IsAlive(starUI) ? starUI.Transform.Position
        : SceneObject.FindFirst<GoldScoreBarView>() is { } bar ? bar.Transform.Position
        : Transform.Position;

    /// <summary>
    /// The waits outlast the tweens they cover, so a step that reads a position finds the piece at
    /// rest. The star branch waits 2.11 s and the skill steps 2.4 s, about 4.5 s in all. The
    /// contest branch waits 0.81 s before the same steps, about 3.2 s. When no skill is raised, the
    /// 0.7 s for the fill is left out.
    /// </summary>
    private IEnumerator ProcessEffect()
    {
        var record = recordStateModel;
        var scene = Scene;
        int skill = SkillIndexOf(scene);
        // The raise is taken once; a sequence played again shows it again from the old level.
        if (!_raiseApplied && skill >= 0 && record is not null)
        {
            // The old values are read before SetSkill overwrites them. They and the reached value
            // stay in fields because a replay skips this block but still needs them.
            _raiseApplied = true;
            RaisedSkill = skill;
            (oldLevel, oldProgress) = (SkillLevel(skill), SkillProgress(skill));
            reached = oldProgress + Increment(oldLevel);
            var (level, progress) = Raise(oldLevel, oldProgress);
            SetSkill(skill, level, progress);
            // Reports the level and progress after the raise.
            if (AnalyticsKeyOf(skill) is { } key) ZuvoFlurry.LogEvent("Skills_Progress", key, ProgressValue(level, progress));
        }
        // The record already holds the new values, so the raised skill is drawn from the saved old
        // ones. The other two come straight from the record.
        for (int i = 0; i < 3; i++)
            if (i == RaisedSkill) ShowSkill(i, oldProgress, oldLevel);
            else ShowSkill(i, SkillProgress(i), SkillLevel(i));
        if (progressBarUI is not null) SetLocalX(progressBarUI, -110);
        curStarNum = _starsBefore;

        SceneObject? target = null;
        Image? fill = null;
        Text? label = null;
        if (RaisedSkill >= 0)
        {
            (target, fill, label) = (profileIcons[RaisedSkill], profileFillUIs[RaisedSkill], levelTexts[RaisedSkill]);
            // An earlier run may have hidden this icon on arrival, so it is switched on again.
            flyIconUI = flyIconUIs[RaisedSkill] ?? flyIconUI;
            flyIconUI?.SetActive(true);
        }
        // With no skill to raise, the index is -1 and all three rows turn grey.
        for (int i = 0; i < 3; i++) if (i != skill) Tint(i);

        var starGlow = Child(flyStarUI, "GiftLighting");
        var iconGlow = Child(flyIconUI, "GiftLighting");
        if (scene != ZuvoSceneID.Contest)
        {
            if (profileUI is not null) SetLocalX(profileUI, -400);
            var bar = progressBarUI?.GetComponent<ProgressBarControl>();
            int max = record?.maxStar ?? 0;
            // Shows the old count first. The new one is computed here but reaches the bar when the
            // star lands.
            bar?.updateStatus(curStarNum, max);
            curStarNum = Math.Max(0, Math.Min(curStarNum + 1, max));
            if (starUI is not null) starUI.Transform.LocalScale = recordScale;
            flyStarUI?.SetActive(true);
            // Star and icon start from the same point, and the fall then spreads them apart.
            var from = StarUIPosition;
            if (flyStarUI is not null) flyStarUI.Transform.Position = from;
            if (flyIconUI is not null) flyIconUI.Transform.Position = from;
            Child(flyStarUI, "Particle System - Star")?.GetComponent<ParticleSystem>()?.Play();
            Glow(starGlow, 0f);
            Glow(iconGlow, 0f);
            FallIcon();
            if (flyStarUI is not null)
            {
                // The turn direction depends on the side the star starts from: counter-clockwise
                // right of x -100, clockwise otherwise.
                if (Child(flyStarUI, "Image_Star") is { } picture) Tween.RotateLocal(picture, new Vector3(0, 0, flyStarUI.Transform.LocalPosition.X > -100 ? 144 : -144), 1f);
                // The fall lasts 1 s and the flight begins after waits of 1.16 s, so the two never
                // move the star together.
                Tween.MoveLocalY(flyStarUI, 0, 1f).SetEase(EaseType.easeOutBounce).SetOnUpdate(onStarFallUpdate);
                Tween.MoveLocalX(flyStarUI, -30, 1f);
                Tween.Scale(flyStarUI, Vector3.One * 1.5f, 0.66f);
            }
            yield return Wait(0.1f);

            if (starGlow is not null) Tween.Scale(starGlow, Vector3.One, 0.3f);
            if (iconGlow is not null) Tween.Scale(iconGlow, Vector3.One, 0.3f);
            yield return Wait(0.7f);
            if (progressBarUI is not null) Tween.MoveLocalX(progressBarUI, Wide ? 230 : 126.7324f, 0.3f).SetEase(EaseType.easeOutBack);
            yield return Wait(0.35f);
            Child(flyStarUI, "Particle System - Star")?.GetComponent<ParticleSystem>()?.Play();
            yield return Wait(0.01f);
            if (flyStarUI is not null)
            {
                // The glow is gone at 0.52 s, before the 0.65 s flight ends.
                if (starGlow is not null) Tween.Scale(starGlow, Vector3.Zero, 0.52f);
                if (Child(flyStarUI, "Image_Star") is { } picture) Tween.RotateLocal(picture, picture.Transform.LocalEulerAngles + new Vector3(0, 0, 144), 0.65f);
                Tween.Scale(flyStarUI, Vector3.One * 0.5f, 0.65f);
                var s = flyStarUI.Transform.Position;
                // The bar's 0.3 s slide is over by now, so this is its resting place. If the child
                // is missing, the star stays where it is.
                var e = Child(progressBarUI, "star")?.Transform.Position ?? s;
                // The guides move toward the target in x but away from it in y, so the star dips
                // before it climbs. From (0, 0) to (-100, 100) they are (-33, -40) and (-66, -30).
                var c1 = new Vector3(s.X + 0.33f * (e.X - s.X), s.Y - 0.4f * (e.Y - s.Y), s.Z);
                var c2 = new Vector3(s.X + 0.66f * (e.X - s.X), s.Y - 0.3f * (e.Y - s.Y), s.Z);
                // The local keeps the tween on this object even if the field is changed during the
                // flight.
                var star = flyStarUI;
                Tween.Value(flyStarUI, 0f, 1f, 0.65f, t => star.Transform.Position = CatmullRom(s, c1, c2, e, t));
            }
            yield return Wait(0.65f);
            flyStarUI?.SetActive(false);
            progressBarUI?.GetComponentInChildren<ParticleSystem>()?.Play();
            progressBarUI?.GetComponentInChildren<Animation>()?.Play();
            ZuvoAudio.PlaySound(ZuvoAudioID.Button_Click_04, false);
            bar?.setProgressPrecent(curStarNum, max);
            yield return Wait(0.3f);
            yield return SkillSteps(target, iconGlow, fill, label, withBar: true);
        }
        else
        {
            // In the contest no star is awarded, so the star bar, the flying star and the status
            // icon are hidden and just the skill icon falls.
            if (profileUI is not null) SetLocalX(profileUI, -400);
            progressBarUI?.SetActive(false);
            if (starUI is not null) starUI.Transform.LocalScale = Vector3.Zero;
            if (flyIconUI is not null) flyIconUI.Transform.Position = StarUIPosition;
            flyStarUI?.SetActive(false);
            Glow(iconGlow, 0f);
            FallIcon();
            yield return Wait(0.1f);
            if (iconGlow is not null) Tween.Scale(iconGlow, Vector3.One, 0.3f);
            // Together with the panel's 0.35 s wait this puts the icon's flight at 1.16 s, after
            // its 1 s fall.
            yield return Wait(0.71f);
            yield return SkillSteps(target, iconGlow, fill, label, withBar: false);
        }
        Finish();
    }

    /// <summary>The panel slides in, the icon flies to its skill, the bar fills, and the panel (and the star bar) slide out.</summary>
    private IEnumerator SkillSteps(SceneObject? target, SceneObject? iconGlow, Image? fill, Text? label, bool withBar)
    {
        ShowProfile();
        // Longer than the 0.3 s slide, because IconFlight reads the target's position once and
        // would aim at a moving panel otherwise.
        yield return Wait(0.35f);
        IconFlight(target, iconGlow);
        yield return Wait(0.65f);
        IconArrival(target);
        yield return Wait(0.4f);
        // Null when no skill was raised; the panel then slides out without a fill. The wait below
        // covers the 0.6 s fill.
        if (fill is not null)
        {
            FillSkill(fill, label);
            yield return Wait(0.7f);
        }
        if (profileUI is not null) Tween.MoveLocalX(profileUI, -400, 0.3f).SetEase(EaseType.easeInBack);
        if (withBar && progressBarUI is not null) Tween.MoveLocalX(progressBarUI, -110, 0.3f).SetEase(EaseType.easeInBack);
        yield return Wait(0.3f);
    }

    private static IEnumerator Wait(float seconds) { yield return new WaitForSeconds(seconds); }

    private void FallIcon()
    {
        if (flyIconUI is null) return;
        // The icon lands at about (100, -28) and the star at (-30, 0), so they come to rest side
        // by side.
        Tween.MoveLocalY(flyIconUI, -28, 1f).SetEase(EaseType.easeOutBounce).SetOnUpdate(onIconFallUpdate);
        Tween.MoveLocalX(flyIconUI, 100, 1f);
    }

    private void ShowProfile()
    {
        if (profileUI is not null) Tween.MoveLocalX(profileUI, Wide ? 100 : 0, 0.3f).SetEase(EaseType.easeOutBack);
    }

    private void IconFlight(SceneObject? target, SceneObject? glow)
    {
        // Without a raised skill there is no target, and the icon stays where it fell until
        // IconArrival hides it.
        if (target is null || flyIconUI is null) return;
        const float d = 0.65f;
        if (profileParticles[0] is { } trail)
        {
            trail.Transform.Position = flyIconUI.Transform.Position;
            trail.Play();
            // The trail takes the same start, target and duration as the icon, which keeps it on
            // the icon.
            Tween.Move(trail.SceneObject, target.Transform.Position, d);
        }
        if (glow is not null) Tween.Scale(glow, Vector3.Zero, 0.8f * d);
        Tween.Move(flyIconUI, target.Transform.Position, d);
        Tween.Scale(flyIconUI, Vector3.One * 0.55f, d);
    }

    private void IconArrival(SceneObject? target)
    {
        // Sound and hiding come before the target check, so they also happen when no skill was
        // raised.
        ZuvoAudio.PlaySound(ZuvoAudioID.Button_Click_03, false);
        flyIconUI?.SetActive(false);
        profileParticles[0]?.Stop();
        if (target is null) return;
        if (profileParticles[1] is { } burst)
        {
            burst.Transform.Position = target.Transform.Position;
            burst.Play();
        }
        target.GetComponent<Animation>()?.Play();
    }

    private void FillSkill(Image fill, Text? label)
    {
        int level = oldLevel;
        // The tween runs past 1 on a level-up, and the remainder is shown. From 0.8 to 1.3 at
        // level 1 the bar fills to the end, restarts at 0 and stops at 0.3, and the label changes
        // to LV.2 as the value crosses 1.
        Tween.Value(fill.SceneObject, oldProgress, reached, 0.6f, v =>
        {
            fill.FillAmount = v % 1f;
            if (label is not null) label.Value = "LV." + (level + (int)MathF.Floor(v));
        });
    }

    public void onStarFallUpdate(float value)
    {
        // The tween's value is ignored; what counts is the local height, with the star's landing
        // point at 0.
        if (flyStarUI is not null && flyStarUI.Transform.LocalPosition.Y <= 5) ZuvoAudio.PlaySound(ZuvoAudioID.Button_Click_01, false);
    }

    public void onIconFallUpdate(float value)
    {
        if (flyIconUI is not null && flyIconUI.Transform.LocalPosition.Y <= 5) ZuvoAudio.PlaySound(ZuvoAudioID.Button_Click_01, false);
    }

    /// <summary>
    /// Without a record a skill counts as level 1 with no progress. Indices other than 0 and 1 read
    /// the dance skill, so callers must pass 0 to 2.
    /// </summary>
    private int SkillLevel(int i) => recordStateModel is not { } r ? 1 : i switch { 0 => r.styleLevel, 1 => r.fitnessLevel, _ => r.danceLevel };

    private float SkillProgress(int i) => recordStateModel is not { } r ? 0f : i switch { 0 => r.styleProgress, 1 => r.fitnessProgress, _ => r.danceProgress };

    private void SetSkill(int i, int level, float progress)
    {
        // The record must not be null here; ProcessEffect checks it before calling.
        var r = recordStateModel;
        switch (i)
        {
            case 0: (r.styleProgress, r.styleLevel) = (progress, level); break;
            case 1: (r.fitnessProgress, r.fitnessLevel) = (progress, level); break;
            default: (r.danceProgress, r.danceLevel) = (progress, level); break;
        }
    }

    private void ShowSkill(int i, float progress, int level)
    {
        if (profileFillUIs[i] is { } fill) fill.FillAmount = progress;
        // A stored level below 1 is displayed as LV.1, while the record stays unchanged.
        if (levelTexts[i] is { } text) text.Value = "LV." + Math.Max(1, level);
    }

    /// <summary>Greys out a skill that this scene does not raise.</summary>
    private void Tint(int i)
    {
        if (profileFillUIs[i] is { } fill)
        {
            fill.Color = changeColor;
            // The fill's parent is its track, which is greyed too so that the whole bar looks
            // inactive.
            if (fill.Transform.Parent?.SceneObject.GetComponent<Image>() is { } back) back.Color = changeColor;
        }
        if (profileIcons[i]?.GetComponentInChildren<Image>() is { } icon) icon.Color = changeColor;
        // The bars and icons take the pale grey; the level's text a grey deep enough to read on the white panel.
        if (levelTexts[i] is { } text) text.Color = DimmedText;
    }

    private static void Glow(SceneObject? glow, float scale)
    {
        if (glow is not null) glow.Transform.LocalScale = Vector3.One * scale;
    }

    private static SceneObject? Child(SceneObject? parent, string name) => parent?.Transform.Find(name)?.SceneObject;

    /// <summary>
    /// Changes x alone, so a piece keeps the row height and depth given by the template.
    /// </summary>
    private static void SetLocalX(SceneObject obj, float x)
    {
        var p = obj.Transform.LocalPosition;
        obj.Transform.LocalPosition = new Vector3(x, p.Y, p.Z);
    }

    /// <summary>A point of the Catmull-Rom path through s, c1, c2 and e (the end points doubled as their own guides).</summary>
    public static Vector3 CatmullRom(Vector3 s, Vector3 c1, Vector3 c2, Vector3 e, float t)
    {
        Vector3[] p = [s, s, c1, c2, e, e];
        // Splits t into three equal segments: 0.5 becomes 1.5, which is halfway between c1 and c2.
        float scaled = Math.Clamp(t, 0f, 1f) * 3f;
        // The cap matters at t = 1, where the segment would be 3 and the reads below would leave
        // the array. Segment 2 with u = 1 ends exactly on e.
        int seg = Math.Min((int)scaled, 2);
        float u = scaled - seg;
        var (p0, p1, p2, p3) = (p[seg], p[seg + 1], p[seg + 2], p[seg + 3]);
        // Gives p1 at u = 0 and p2 at u = 1, so neighbouring segments join and the path passes
        // through both guides.
        return 0.5f * (2f * p1 + (-p0 + p2) * u + (2f * p0 - 5f * p1 + 4f * p2 - p3) * u * u + (-p0 + 3f * p1 - 3f * p2 + p3) * u * u * u);
    }
}
