using System.Numerics;
using Gymnast.Core;
using Gymnast.Core.Injection;
using Gymnast.Data;
using Gymnast.Engine;
using Gymnast.Contest;
using Gymnast.Performance;
using Gymnast.Shell;
using Gymnast.Game.Tests.Core;
using Gymnast.Presentation;

namespace Gymnast.Game.Tests.Performance.Routine;

/// <summary>The routine panel as the contest lays it out, under a bare context holding what the panel is given.</summary>
internal sealed class RoutineWorld
{
    public readonly CoreWorld W = new();
    public readonly GameDanceSkillItemBtnClickSignal Click = new();
    public readonly ContestStepControlSignal Step = new();
    public readonly GameGlobalData Global = new();
    public readonly ContestData Contest;
    public readonly GameDanceSelectDanceUIControl Panel;
    public readonly List<GameSkillsData> Previewed = [];

    public RoutineWorld(int completedShows = 0, bool firstTimeFlowOver = true)
    {
        RoutinePanelTemplate.Register();
        Contest = new ContestData { FirstTimeFlowFinished = firstTimeFlowOver };
        var record = new RecordOf(completedShows);

        var (contextView, b) = ViewContext.Create("routine context");
        b.Bind<GameDanceSkillItemBtnClickSignal>().ToValue(Click);
        b.Bind<ContestStepControlSignal>().ToValue(Step);
        b.Bind<GameGlobalData>().ToValue(Global);
        b.Bind<ContestData>().ToValue(Contest);
        b.Bind<GameRecordStateModel>().ToValue(record);
        var canvas = new SceneObject("Canvas", rectTransform: true);
        canvas.AddComponent<Engine.UI.Canvas>();
        canvas.Transform.SetParent(contextView.Transform, false);
        Panel = RoutinePanelTemplate.Build(canvas.Transform);
        Panel.ShowSkillOnGymnast = Previewed.Add;
        W.Step();
        W.Step();
    }

    public GameDanceSelectSkillItemButton[] Slots => Panel.m_SelectSkills!;

    public GameDanceSkillListItemButton Item(int index) => Panel.m_ButtonList[index];

    public void Wait(double seconds) => W.Steps((int)Math.Ceiling(seconds * 30 - 1e-6));

    /// <summary>Taps a skill of the list and lets its fly into the slot finish.</summary>
    public void Tap(int index)
    {
        Item(index).OnClick();
        Wait(0.3);
    }

    /// <summary>Drops a skill of the list on the slot, as a finished drag does.</summary>
    public void Drop(int index, int slot)
    {
        Click.Dispatch(Item(index), Slots[slot]);
        Wait(0.3);
    }

    /// <summary>Drags a slot's icon by the offset in UI units and lets go.</summary>
    public void DragIcon(int slot, float dx, float dy)
    {
        var s = Slots[slot];
        s.OnBeginDrag(null);
        s.m_DragTrans!.Position = s.m_StartPos + new Vector3(dx, dy, 0) * GameDanceSelectDanceUIControl.UiUnit;
        s.OnEndDrag(null);
    }

    /// <summary>A game record held in memory only, with the number of completed shows.</summary>
    private sealed class RecordOf : GameRecordStateModel
    {
        public RecordOf(int shows) => _data = new GameRecordData { showCompleteTimes = shows };
    }

    /// <summary>The list position of each slot's skill, -1 for an empty slot.</summary>
    public int[] SlotSkills => Slots.Select(s => s.SkillData is { } k ? Global.ContestSkillItemList.IndexOf(k) : -1).ToArray();

    public int[] Positions(IEnumerable<GameSkillsData> skills) => skills.Select(k => Global.ContestSkillItemList.IndexOf(k)).ToArray();
}
