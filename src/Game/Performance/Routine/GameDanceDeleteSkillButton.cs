using Gymnast.GameFramework;

namespace Gymnast.Performance;

/// <summary>The small cross on a routine slot: empties its slot, without the click signal of other buttons.</summary>
public class GameDanceDeleteSkillButton : ZuvoUINormalButton
{
#pragma warning disable IDE1006
    public GameDanceSelectSkillItemButton? m_SkillItemButton;
#pragma warning restore IDE1006

    public override void OnClick()
    {
        m_SkillItemButton ??= SceneObject.Transform.Parent?.SceneObject.GetComponentInParent<GameDanceSelectSkillItemButton>(includeInactive: true);
        m_SkillItemButton?.RemoveSkill();
    }
}
