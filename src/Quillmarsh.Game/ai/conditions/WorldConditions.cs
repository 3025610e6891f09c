using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Engine.BehaviorTrees;

namespace Quillmarsh.Game;

// What the role drives, rides, sits or stands in, flags guarded, and props it may gather.

public class IsDrive : BaseConditional
{
    public override TreeStatus OnUpdate() => Sense.Of(m_pRole != null && m_pRole.m_pDrivable != null);
}

public class IsDriveVehicle : BaseConditional
{
    public EVehicleType m_eVehicleType;

    public override TreeStatus OnUpdate() => Sense.Of(m_pRole != null && m_pRole.m_pDrivable is Vehicle v && v != null && v.m_eVehicleType == m_eVehicleType);
}

public class IsDriveAnimalDrivable : BaseConditional
{
    public override TreeStatus OnUpdate() => Sense.Of(m_pRole != null && m_pRole.m_pDrivable is AnimalDrivable a && a != null);
}

public class IsSitChair : BaseConditional
{
    public override TreeStatus OnUpdate() => Sense.Of(m_pRole != null && m_pRole.m_pDrivable is Chair c && c != null);
}

/// <summary>The role is inside a house: what it uses is the house's entrance.</summary>
public class IsInHouse : BaseConditional
{
    public override TreeStatus OnUpdate() => Sense.Of(m_pRole != null && m_pRole.m_pDrivable is HouseEntrance h && h != null);
}

/// <summary>The role's kind owns a house in this scene.</summary>
public class IsHaveHouse : BaseConditional
{
    public override TreeStatus OnUpdate()
    {
        var match = Match.Instance;
        return Sense.Of(m_pRole != null && match != null && match.m_pAllHouseOwnerHashSet.Contains(m_pRole.m_eCharacterType));
    }
}

public class IsInConsole : BaseConditional
{
    public override TreeStatus OnUpdate() => Sense.Of(m_pRole != null && m_pRole.m_bIsInConsole);
}

public class IsInWaitTrigger : BaseConditional
{
    public override TreeStatus OnUpdate() => Sense.Of(m_pRole != null && m_pRole.m_bInWaitTrigger);
}

public class IsInJumpTrigger : BaseConditional
{
    public override TreeStatus OnUpdate() => Sense.Of(m_pRole != null && m_pRole.m_bInJumpTrigger);
}

public class IsHearKnockDoor : BaseConditional
{
    public override TreeStatus OnUpdate() => Sense.Of(m_pRole != null && m_pRole.m_bHearKnockDoor);
}

public class IsHaveDefendUnit : BaseConditional
{
    public override TreeStatus OnUpdate()
    {
        var match = Match.Instance;
        return Sense.Of(match != null && match.m_pAllDefendUnitList.Count > 0);
    }
}

/// <summary>
/// Someone of the chosen side stands strictly within the radius of the nearest flag of the role's team (or of
/// another team's); with mates chosen the role itself counts.
/// </summary>
public class IsFlagRadiusRole : BaseConditional
{
    public SharedFloat Radius = new();
    public SharedBool MateFlag = new();
    public SharedBool Mate = new();
    [NonSerialized] public float m_fRadius;
    [NonSerialized] public bool m_bMateFlag, m_bMate;

    public override void OnAwake()
    {
        base.OnAwake();
        m_fRadius = Radius.Value;
        m_bMateFlag = MateFlag.Value;
        m_bMate = Mate.Value;
    }

    public override TreeStatus OnUpdate()
    {
        var role = m_pRole;
        var match = Match.Instance;
        if (role == null || match == null) return TreeStatus.Failure;
        var flag = match.GetNearestFlag(role, m_bMateFlag);
        if (flag == null) return TreeStatus.Failure;
        var at = Sense.At(flag);
        float sqrRadius = m_fRadius * m_fRadius;
        var near = match.RefreshUsableCharacterList(role.m_eTeam, m_bMate, false);
        for (int i = 0; i < near.Count; i++)
            if (Vector3.DistanceSquared(Sense.At(near[i]), at) < sqrRadius) return TreeStatus.Success;
        return TreeStatus.Failure;
    }
}

// ---- props ----

public static class PropGather
{
    /// <summary>The prop's record gives it a gather time of 0 or more.</summary>
    public static bool CanGather(Prop? prop) =>
        prop != null && prop.m_pPropInitial != null && prop.m_pPropInitial.m_fGatherTime >= 0f;

    /// <summary>Quarries and trees are mined and felled, not gathered.</summary>
    public static bool IsQuarryOrTree(EPropType kind) => kind >= EPropType.BronzeQuarry && kind <= EPropType.Tree4;
}

/// <summary>The nearest prop of the kind (every prop for an empty name), searched again after 0.5 s, can be gathered.</summary>
public class IsNearestPropGather : BaseConditional
{
    public string m_sPropType = "";
    [NonSerialized] public EPropType m_ePropType;
    [NonSerialized] public Prop? m_pProp;
    [NonSerialized] public float m_fNearestPropCacheTime;

    public override string? CheckSettings() => TargetSelection.CheckName<EPropType>(m_sPropType, nameof(m_sPropType));

    public override void OnAwake()
    {
        base.OnAwake();
        TargetSelection.TryParseName(m_sPropType, out m_ePropType);
    }

    public override TreeStatus OnUpdate()
    {
        var role = m_pRole;
        var prop = role != null ? TargetSelection.NearestProp(role, m_ePropType, ref m_pProp, ref m_fNearestPropCacheTime) : null;
        return Sense.Of(prop != null && !PropGather.IsQuarryOrTree(prop.m_ePropType) && PropGather.CanGather(prop));
    }

    public override T? GetResult<T>() where T : class => ResultAs<T>(EngineObject.Alive(m_pProp) ? m_pProp : null);
}

/// <summary>The prop the referred condition found can be gathered, whatever its kind.</summary>
public class IsRefPropGather : BaseConditional
{
    public BaseConditional? m_pBaseConditional;

    public override TreeStatus OnUpdate() =>
        Sense.Of(m_pBaseConditional != null && PropGather.CanGather(m_pBaseConditional.GetResult<Prop>()));
}
