using Gymnast.Core.Injection;
using Gymnast.Engine;

namespace Gymnast.Contest;

/// <summary>A skill of the routine panel was tapped: the list button and the slot button it went to.</summary>
public sealed class GameDanceSkillItemBtnClickSignal : Signal<Component?, Component?> { }
