namespace Quillmarsh.Game;

/// <summary>A thing dropped into the world: it is in the match's set while it is out of its pool.</summary>
public partial class DropThing : PoolUnitBase
{
    public override void OnNewObject() => Listed();
    public override void OnPop() => Listed();

    void Listed()
    {
        var set = Match.m_pAllDropThingList;
        if (set != null) set.Add(this);
    }

    public override void OnPush()
    {
        var set = Match.m_pAllDropThingList;
        if (set != null) set.Remove(this);
    }
}
