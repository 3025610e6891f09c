using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>The marker on a prop's visible model: the prop's kind by name and its reach.
/// Chairs and houses carry kinds of it too.</summary>
public partial class PropTag : Behaviour
{
    /// <summary>The name of an <see cref="EPropType"/>.</summary>
    public string m_sPropType = "";
    public Prop? m_pProp;
    /// <summary>A radius in metres, squared by its owner at start.</summary>
    public float m_fSqrRadius;
}

/// <summary>Marks a model the player can push about.</summary>
public class PropTagPushable : PropTag { }

/// <summary>Marks a model that falls over when destroyed.</summary>
public class PropTagAddRigidbody : PropTag { }

/// <summary>Marks a model that blows up when destroyed.</summary>
public class PropTagExplosion : PropTag { }

/// <summary>A rock of one mineral that can be mined by hand or by a mining machine.</summary>
public partial class Quarry : Prop
{
    bool m_bListed;

    /// <summary>Its model joins the match's quarry objects, merged once the round starts.</summary>
    public override void Awake()
    {
        base.Awake();
        ListModel();
    }

    public override void Start()
    {
        ListModel();
        base.Start();
    }

    void ListModel()
    {
        if (m_bListed) return;
        var match = Match.Instance;
        if (match == null || transform.childCount == 0) return;
        m_bListed = true;
        match.m_pQuarryGoList.Add(transform.GetChild(0).gameObject);
    }
}

/// <summary>A prop the rival side is sent to destroy: it stands in the match's list of destroy targets while enabled.</summary>
public class DestroyProp : Prop
{
    public override void Start()
    {
        base.Start();
        var match = Match.Instance;
        if (match != null && !match.m_pAllDestroyUnitList.Contains(this)) match.m_pAllDestroyUnitList.Add(this);
    }

    public override void OnDisable()
    {
        var match = Match.Instance;
        if (match != null) match.m_pAllDestroyUnitList.Remove(this);
    }
}

/// <summary>A chest smashed open for its goods.</summary>
public class TreasureChest : Prop { }

/// <summary>A chest of coins smashed open for its goods.</summary>
public class CoinChest : Prop { }
