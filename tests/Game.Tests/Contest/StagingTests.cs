/*
 * Checks how gymnasts are created, posed, moved and returned during a contest, working on the
 * ContestSceneManager and its choreography. The nested Stage enters the scene, supplies bare
 * teammates and runs staging routines to their end by stepping the game. Tests that need an order
 * of events read it from the game's log, starting at the line count taken just before the routine.
 * Others compare transforms, bones and renderers after the routine or scene change.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Contest;
using Gymnast.Performance;
using Gymnast.Styling;
using Gymnast.Game.Tests.GameFramework;
using Gymnast.GameFramework;

namespace Gymnast.Game.Tests.Contest;

public class StagingTests
{
    /// <summary>The contest scene entered by a returning player, with its controller.</summary>
    private sealed class Stage
    {
        public readonly FrameworkGame Game = ContestWorld.EnterAsReturningPlayer();
        public readonly ContestSceneManager Manager = SceneObject.FindFirst<ContestSceneManager>()!;

        /// <summary>Four teammates without characters, hidden under the teammates' parent.</summary>
        public DummyGymnastControl[] Team()
        {
            // The mates have no character of their own, and are hidden last, so a test can tell
            // whether a routine showed them or put them away again.
            var team = new DummyGymnastControl[4];
            for (int i = 0; i < team.Length; i++)
            {
                var obj = new SceneObject("mate_" + i);
                obj.Transform.SetParent(Manager.teammateParent!.Transform, false);
                team[i] = obj.AddComponent<DummyGymnastControl>();
                obj.SetActive(false);
            }
            return team;
        }

        /// <summary>
        /// Starts the routine on the manager and steps the game until it reports that it has
        /// finished, so checks after this call see the end state.
        /// </summary>
        public void Run(System.Collections.IEnumerator routine, string what)
        {
            var running = Manager.StartStaging(routine);
            Game.StepUntil(() => running.IsFinished, what);
        }
    }

    // Short skills the dance tables do not know, so each lasts its own time.
    private static List<GameSkillsData?> Skills(int count) =>
        Enumerable.Range(0, count).Select(i => (GameSkillsData?)new GameSkillsData { m_Index = 900 + i, m_AniTime = 0.2f, cheerTime = 0.1f }).ToList();

    /// <summary>
    /// The group routine comes at the halfway point: after skill 1 of 0 to 3, and after skill 0 of
    /// 0 to 2. The rows fit count / 2 - 1 in whole numbers, which gives -1, meaning no group
    /// routine, for a single skill.
    /// </summary>
    [Theory]
    [InlineData(4, 1)]
    [InlineData(3, 0)]
    [InlineData(1, -1)]
    public void HerTeamsGroupRoutineFollowsTheMiddleSkill(int skills, int groupAfter)
    {
        var s = new Stage();
        var team = s.Team();
        // Marks the end of the log so far, so lines written while entering the scene are not
        // counted.
        int from = s.Game.W.Lines.Count;

        s.Run(s.Manager.Choreography.ShowSlectAnim(Skills(skills), team, s.Manager._mainGymnastControl!), "her skills");

        var order = s.Game.W.Lines.Skip(from).Select(l => l.Text)
            .Where(m => m.Contains("ContestSceneManager: skill") || m.Contains("group routine")).ToList();
        int group = order.FindIndex(m => m.Contains("group routine"));
        // The entry just before the group routine must be the expected skill. The space after the
        // number keeps "skill 1 " from matching a longer number. A missing group routine makes the
        // index negative and fails the test too.
        if (groupAfter < 0) Assert.Equal(-1, group);
        else Assert.Contains("skill " + groupAfter + " ", order[group - 1]);
        Assert.All(team, mate => Assert.False(mate.SceneObject.ActiveSelf));
    }

    [Fact]
    public void TheRivalsSkillsNeverBringAGroupRoutine()
    {
        var s = new Stage();
        // Uses the same four skills that do bring a group routine for the player, so only the
        // performer differs.
        var rival = new SceneObject("rival").AddComponent<MainGymnastControl>();
        rival.Init(null, PropType.Ribbon, 1);
        int from = s.Game.W.Lines.Count;

        s.Run(s.Manager.Choreography.ShowSlectAnim(Skills(4), s.Team(), rival), "the rival's skills");

        Assert.DoesNotContain(s.Game.W.Lines.Skip(from), l => l.Text.Contains("group routine"));
    }

    /// <summary>
    /// The angles turn from +Z towards +X. They match a point at (-2, 5.5) for the first two rows
    /// and (2, 5.5) for the third: from (1, 0) the offset is (-3, 5.5), whose angle is -28.6, or
    /// 331.4 after wrapping.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 331.4f)]
    [InlineData(0f, 1f, 336.0f)]
    [InlineData(-2f, -1f, 31.6f)]
    public void SheTurnsTowardsTheFarthestBorderPoint(float x, float z, float expectedY)
    {
        var s = new Stage();
        var target = new SceneObject("target").Transform;
        target.Position = new Vector3(x, 0, z);

        var angles = s.Manager.Choreography.GetEnsureDir(target);

        // Folds a negative angle into 0 to 360 before comparing to one decimal, so -28.6 and 331.4
        // count as the same heading.
        Assert.Equal(expectedY, (angles.Y + 360f) % 360f, 1);
    }

    [Fact]
    public void InTheLineUpTeammatesStandPointFourApartOnBothSidesOfTheirLeader()
    {
        var s = new Stage();
        var m = s.Manager;
        m._myTeammateRoles = s.Team();
        m._opponentTeammateRoles = s.Team();
        m._opponentGymnast = new SceneObject("rival").AddComponent<MainGymnastControl>();
        m._opponentGymnast.Init(null, PropType.Ribbon, 1);

        m.ShowSoreViewPos();

        // The cast gives both leads the common base type, so the player's side and the rival's fit
        // in one array.
        foreach (var (lead, team) in new[] { ((DummyGymnastControl)m._mainGymnastControl!, m._myTeammateRoles), (m._opponentGymnast, m._opponentTeammateRoles) })
        {
            // X is rounded to two decimals so that float noise cannot make equal spots look
            // distinct. A leader at 1.0 gives 0.2, 0.6, 1.0, 1.4 and 1.8, and the leader's spot is
            // index 2, the middle of five.
            var spots = team.Select(t => t.Transform.LocalPosition).Append(lead.Transform.LocalPosition).Select(p => MathF.Round(p.X, 2)).Order().ToList();
            Assert.Equal(5, spots.Distinct().Count());
            Assert.All(spots.Zip(spots.Skip(1)), pair => Assert.Equal(0.4f, pair.Second - pair.First, 3));
            Assert.Equal(MathF.Round(lead.Transform.LocalPosition.X, 2), spots[2]);
            Assert.All(team, t => Assert.True(t.SceneObject.ActiveSelf));
        }
    }

    [Fact]
    public void LeavingMidPerformanceGivesHerCharacterBackWhereItWas()
    {
        var s = new Stage();
        var m = s.Manager;
        var role = m.PlayerRole;
        Assert.NotNull(role);
        // Read while the contest is still running, since the character must be back under this
        // parent once the scene is left.
        var parent = m.originParent;
        Assert.Same(m._mainGymnastControl!.Transform, role.Transform.Parent?.Parent);
        // Started directly and not through Run, because the scene has to be left while the routine
        // is still going.
        m.StartStaging(m.ShowSkillDanceAni(ZuvoRoot.GetInstance<Gymnast.Shell.GameGlobalData>().ContestSkillItemList[0]));
        s.Game.Steps(20);
        role.Transform.LocalPosition = new Vector3(1, 0, 2);

        s.Game.Enter(ZuvoSceneID.Map);

        Assert.Same(parent, role.Transform.Parent);
        Assert.Null(m._mainGymnastControl);
        // Her ribbon stays in the contest.
        Assert.DoesNotContain(role.Dress!.GetBone(DummyGymnastControl.RibbonHand)!.Children, c => c.SceneObject.Name.StartsWith("ribbon_", StringComparison.Ordinal) && SceneObject.IsAlive(c.SceneObject));
        // Passes only if no jacket set is left switched off.
        Assert.DoesNotContain(role.Dress!.GetDressItemsByCategory("jacket"), set => !set.IsActive);
    }

    [Fact]
    public void EveryGymnastMadeForTheMatchWearsHerItemsOnHerOwnSkeleton()
    {
        var s = new Stage();
        var m = s.Manager;
        // The team is chosen before CreateTempRole, whose routine builds the gymnasts.
        m.contestData.SelectTeamIndex = 2;
        s.Run(m.CreateTempRole(), "the match's gymnasts");
        s.Game.Steps(1);

        // The type argument lets the rival, a MainGymnastControl, join a sequence of the base
        // type.
        var made = m._myTeammateRoles!.Concat(m._opponentTeammateRoles!).Append<DummyGymnastControl>(m._opponentGymnast!).ToList();
        Assert.All(made, gymnast =>
        {
            Assert.False(gymnast.SceneObject.ActiveSelf);
            var dress = gymnast.Role!.Dress!;
            Assert.True(dress.ItemIsDressed("flag_001"));
            var renderers = dress.GetAllDressItems().SelectMany(set => set.ItemRenderers!).ToList();
            var root = renderers[0].Transform.Parent!;
            // Comparing by reference matters: an item may bring a bone of the same name, and only
            // the one the dress itself returns is her skeleton.
            Assert.Same(dress.GetBone(root.SceneObject.Name), root);
            foreach (var smr in renderers)
            {
                Assert.Same(root, smr.Transform.Parent);
                // Empty bone slots are accepted; a filled one must be the very transform that her
                // dress returns for that name.
                Assert.All(smr.Bones, b => Assert.True(b is null || dress.GetBone(b.SceneObject.Name) == b, $"{smr.SceneObject.Name} follows a bone of its own"));
            }
        });
        Assert.All(m._myTeammateRoles!, mate => Assert.NotEmpty(mate.Role!.Dress!.GetDressIdsByCategory("hair")));
        Assert.Equal(0, s.Game.W.Count("RebindModelBone: missing smrs"));
    }

    // The lead and her rival carry ribbons; the teams carry the ribbons, balls or rings of their looks.
    [Theory]
    [InlineData(true, PropType.Ribbon)]
    [InlineData(false, PropType.Ribbon)]
    [InlineData(false, PropType.Ball)]
    [InlineData(false, PropType.Ring)]
    public void EveryPropIsHeldInHerLeftHandAndMovesWithIt(bool lead, PropType type)
    {
        var s = new Stage();
        var parent = s.Manager.teammateParent!.Transform;
        var tool = PlayDanceCommonTool.Instance;
        // The two kinds differ in control type and animator but are checked alike, so both are
        // held as the base type.
        DummyGymnastControl gymnast = lead
            ? tool.CreateTempCharacter<MainGymnastControl>(parent, "contest_animator", null, 4, null, type)
            : tool.CreateTempCharacter<DummyGymnastControl>(parent, "teammate_animator", null, 4, null, type);
        s.Game.Steps(2);

        var hand = gymnast.Role!.Dress!.GetBone(DummyGymnastControl.RibbonHand)!;
        Assert.Same(hand, gymnast.Prop!.Transform.Parent);
        // Near her hand, wherever the hand is: never over her face or on the floor.
        gymnast.Role.Animation!.Play(new ZVAnimationData("ribbon_dance03", "", WrapMode.Once));
        // Lets the dance carry the hand away from its first pose, so a prop that is parented but
        // badly offset shows up.
        s.Game.Steps(40);
        var head = gymnast.Role.Dress.GetBone("Bip001 Head")!.Position;
        foreach (var part in gymnast.Prop.GetComponentsInChildren<Renderer>())
        {
            // Measures from the centre of the drawn bounds and not the transform, since a model
            // may be drawn far from its pivot.
            var at = part.Bounds.Center;
            Assert.True(Vector3.Distance(at, hand.Position) < 0.6f, $"{part.SceneObject.Name} is {Vector3.Distance(at, hand.Position)} from her hand");
            Assert.True(Vector3.Distance(at, head) > 0.15f, $"{part.SceneObject.Name} sits over her face");
        }
    }

    [Fact]
    public void TheIdleCyclesAlternateAsTheirTablesSay()
    {
        // Both cycles read the same table object, so the names below can be compared with what
        // they return.
        var dressup = new ZuvoDressupData();
        var poses = new ContestPoseAnimData(dressup);
        var winner = new ContestWinerAnimData(dressup);

        var posed = Enumerable.Range(0, 12).Select(_ => poses.GetNextAnimData()!.AnimName).ToList();
        var won = Enumerable.Range(0, 6).Select(_ => winner.GetNextAnimData()!.AnimName).ToList();

        string standby = dressup.CA_Dressup_Standby.AnimName, third = dressup.CA_Dressup_Pose3.AnimName;
        // Even picks are the standby and odd picks the poses between them, which must not include
        // the standby nor repeat the pose shown just before.
        Assert.All(posed.Where((_, i) => i % 2 == 0), a => Assert.Equal(standby, a));
        var shown = posed.Where((_, i) => i % 2 == 1).ToList();
        Assert.DoesNotContain(standby, shown);
        Assert.All(shown.Zip(shown.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
        // The winner's cycle has three picks, the third pose followed by two standbys, so six
        // picks show it starting over.
        Assert.Equal(new[] { third, standby, standby, third, standby, standby }, won);
    }
}
