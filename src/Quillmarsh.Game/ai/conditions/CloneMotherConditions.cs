using Quillmarsh.Engine.BehaviorTrees;

namespace Quillmarsh.Game;

// What the character this role is a clone of is doing, so the clone can do the same.

public class IsCloneMotherPressA : BaseConditional
{
    public override TreeStatus OnUpdate()
    {
        var mother = m_pRole != null ? m_pRole.m_pCloneMother : null;
        return Sense.Of(mother != null && mother.m_bPressA);
    }
}

/// <summary>The mother's held item is reloading.</summary>
public class IsCloneMotherReload : BaseConditional
{
    public override TreeStatus OnUpdate()
    {
        var mother = m_pRole != null ? m_pRole.m_pCloneMother : null;
        var item = mother != null ? mother.m_pAcitveItem : null;
        return Sense.Of(item != null && item.m_pCurrentData.m_fReloadTime > 0f);
    }
}
