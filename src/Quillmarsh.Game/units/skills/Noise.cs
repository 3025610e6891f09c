namespace Quillmarsh.Game;

/// <summary>A sound the AI can hear: listed with the match while it is out of its pool.</summary>
public partial class Noise : PoolUnitBase
{
    public override void OnNewObject() => Listed();
    public override void OnPop() => Listed();

    void Listed()
    {
        var match = Match.Instance;
        if (match != null && !match.m_pAllNoiseList.Contains(this)) match.m_pAllNoiseList.Add(this);
    }

    public override void OnPush()
    {
        var match = Match.Instance;
        if (match != null) match.m_pAllNoiseList.Remove(this);
    }
}
