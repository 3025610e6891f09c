/*
 * Chooses what a role looks and aims at while a behavior tree runs. A task usually overrides
 * SelectUnit, queries Match.Instance or TargetSelection for one candidate, and hands it, or null
 * when the role or match is missing, to Found or Always. Tasks set up with a type name check it in
 * CheckSettings and parse it into an enum field before the first query uses it. Two tasks override
 * SetDestination and write the role's m_vAIFocusPos themselves, because their target is a point
 * rather than a unit. Caches and report flags live on the task instance, so they last from one run
 * to the next.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Engine.BehaviorTrees;

namespace Quillmarsh.Game;

// Looks and aims at what the move tasks walk to, through the same choices and caches.

public class FocusToPlayer : FocusAction
{
    public override Unit? SelectUnit()
    {
        var match = Match.Instance;
        return this.Found(match != null ? match.m_pPlayer : null);
    }
}

public class FocusToLeader : FocusAction
{
    public override Unit? SelectUnit() => this.Always(m_pRole != null ? m_pRole.m_pLeaderCharacter : null);
}

public class FocusToNearestCharacter : FocusAction
{
    public override Unit? SelectUnit()
    {
        var match = Match.Instance;
        return this.Always(match != null && m_pRole != null ? match.GetNearestCharacter(m_pRole, m_bMate) : null);
    }
}

public class FocusToFarthestCharacter : FocusAction
{
    public override Unit? SelectUnit()
    {
        var match = Match.Instance;
        return this.Always(match != null && m_pRole != null ? match.GetFarthestCharacter(m_pRole, m_bMate) : null);
    }
}

public class FocusToMight : FocusAction
{
    public override Unit? SelectUnit() => this.Always(m_pRole != null ? TargetSelection.Might(m_pRole, m_bMate) : null);
}

public class FocusToCharacter : FocusAction
{
    public SharedString CharacterType = new();
    /// <summary>
    /// Parsed form of CharacterType. It stays None until the first SelectUnit call, so nothing
    /// should read it earlier.
    /// </summary>
    [NonSerialized] public ECharacterType m_eCharacterType = ECharacterType.None;
    [NonSerialized] bool m_bParsed;

    public override string? CheckSettings() => TargetSelection.CheckName<ECharacterType>(CharacterType.Value, nameof(CharacterType));

    public override Unit? SelectUnit()
    {
        // The name is read at the first selection instead of in OnAwake, and the value found then
        // is kept. Changing CharacterType later has no effect on this task.
        if (!m_bParsed)
        {
            m_bParsed = true;
            // The return value is ignored, yet an out argument is assigned in every case, so the
            // field holds whatever TryParseName left there even when the parse fails. The flag is
            // already set, so a failed parse is not tried again.
            TargetSelection.TryParseName(CharacterType.Value, out m_eCharacterType);
        }
        var match = Match.Instance;
        return this.Always(match != null ? match.FindCharacter(m_eCharacterType) : null);
    }
}

/// <summary>Looks back at whoever is looking most straight at the role.</summary>
public class FocusToOtherLookAtCharacter : FocusAction
{
    public override Unit? SelectUnit()
    {
        var match = Match.Instance;
        return this.Always(match != null && m_pRole != null ? match.GetOtherLookAtCharacter(m_pRole, m_bMate) : null);
    }
}

public class FocusToNearestHealthRateLessCharacter : FocusAction
{
    public float m_fHealthRate = 0.5f;
    public override Unit? SelectUnit() => this.Always(m_pRole != null ? TargetSelection.HealthRateLess(m_pRole, m_bMate, m_fHealthRate) : null);
}

public class FocusToHostility : FocusAction
{
    public ERelationType m_eRelationType;

    public override Unit? SelectUnit()
    {
        // The role is passed on without a null check here, unlike in the neighbouring tasks, so
        // Hostility itself has to cope with a null role.
        var found = TargetSelection.Hostility(m_pRole, m_eRelationType);
        // When the role itself comes back as the one to blame, the answer becomes null, since a
        // role cannot look at itself. MoveToHostility uses the same query without this filter.
        return this.Found(found != null && !ReferenceEquals(found, m_pRole) ? found : null);
    }
}

public class FocusToMateHostility : FocusAction
{
    public ERelationType m_eRelationType;
    /// <summary>
    /// Asks on behalf of a teammate, so the result is not compared with the role as it is in
    /// FocusToHostility.
    /// </summary>
    public override Unit? SelectUnit() => this.Found(m_pRole != null ? TargetSelection.MateHostility(m_pRole, m_eRelationType) : null);
}

/// <summary>Looks at the nearest character; it reports its use once, as trees should not name it.</summary>
public class FocusToDestPos : FocusAction
{
    [NonSerialized] bool m_bReported;

    public override Unit? SelectUnit()
    {
        if (!m_bReported)
        {
            // Set before logging, so a tree that runs this task repeatedly writes one error per
            // task instance.
            m_bReported = true;
            Log.Error("FocusToDestPos");
        }
        var match = Match.Instance;
        var role = m_pRole;
        // The type argument is spelled out because a bare null gives the compiler nothing to infer
        // it from.
        if (match == null || role == null) return this.Always<Unit>(null);
        // The inner call runs first, so the search goes over the character list just refreshed for
        // the role's team and m_bMate.
        return this.Always(match.GetNearestUnit(role, match.RefreshUsableCharacterList(role.m_eTeam, m_bMate, false)));
    }
}

public class FocusToNearestNoOwnerItem : FocusQuiet
{
    public string m_sItemType = "";
    [NonSerialized] public EItemType m_eItemType = EItemType.None;
    /// <summary>
    /// Working set lent to the item query at each selection. It belongs to this task and is reused,
    /// which avoids a new set for each search.
    /// </summary>
    [NonSerialized] public OrderedSet<Item> m_pResultItemHashSet = new();

    public override string? CheckSettings() => TargetSelection.CheckName<EItemType>(m_sItemType, nameof(m_sItemType));

    /// <summary>
    /// Parses the item name once per load. A change to m_sItemType is not seen until OnAwake runs
    /// again.
    /// </summary>
    public override void OnAwake()
    {
        base.OnAwake();
        TargetSelection.TryParseName(m_sItemType, out m_eItemType);
    }

    public override Unit? SelectUnit() => this.Found(m_pRole != null ? TargetSelection.NearestNoOwnerItem(m_pRole, m_eItemType, m_pResultItemHashSet) : null);
}

/// <summary>
/// Inherits the name setting, its check, the parsing and the result set, and swaps only the query.
/// A change to any of those in the base class therefore reaches this task too.
/// </summary>
public class FocusToFarthestNoOwnerItem : FocusToNearestNoOwnerItem
{
    public override Unit? SelectUnit() => this.Found(m_pRole != null ? TargetSelection.FarthestNoOwnerItem(m_pRole, m_eItemType, m_pResultItemHashSet) : null);
}

public class FocusToNearestNoOwnerItemRootType : FocusQuiet
{
    public ERootItemType m_pRootItemType;
    [NonSerialized] public OrderedSet<Item> m_pResultItemHashSet = new();
    public override Unit? SelectUnit() => this.Found(m_pRole != null ? TargetSelection.NearestNoOwnerItemRootType(m_pRole, m_pRootItemType, m_pResultItemHashSet) : null);
}

public class FocusToNearestPrimaryAmmo : FocusQuiet
{
    [NonSerialized] public OrderedSet<Item> m_pResultItemHashSet = new();
    public override Unit? SelectUnit() => this.Found(m_pRole != null ? TargetSelection.NearestPrimaryAmmo(m_pRole, m_pResultItemHashSet) : null);
}

public class FocusToNearestGrenade : FocusAction
{
    public override Unit? SelectUnit() => this.Always(m_pRole != null ? TargetSelection.NearestGrenade(m_pRole) : null);
}

/// <summary>The nearest vehicle of the role's team (mate) or of the others, its own left out.</summary>
public class FocusToNearestVehicle : FocusAction
{
    public override Unit? SelectUnit() => this.Always(m_pRole != null ? TargetSelection.NearestVehicle(m_pRole, m_bMate) : null);
}

public class FocusToNearestEmptyVehicle : FocusAction
{
    public override Unit? SelectUnit() => this.Always(m_pRole != null ? TargetSelection.NearestEmptyVehicle(m_pRole) : null);
}

public class FocusToNearestEmptyAnimalDrivable : FocusAction
{
    public override Unit? SelectUnit() => this.Always(m_pRole != null ? TargetSelection.NearestEmptyAnimalDrivable(m_pRole) : null);
}

public class FocusToNearestEmptyMountedWeapon : FocusQuiet
{
    public override Unit? SelectUnit() => this.Always(m_pRole != null ? TargetSelection.NearestEmptyMountedWeapon(m_pRole) : null);
}

public class FocusToNearestDefendUnit : FocusAction
{
    public override Unit? SelectUnit() => this.Always(m_pRole != null ? TargetSelection.NearestDefendUnit(m_pRole) : null);
}

public class FocusToNearestFlag : FocusQuiet
{
    public override Unit? SelectUnit() => this.Always(m_pRole != null ? TargetSelection.NearestFlag(m_pRole, m_bMate) : null);
}

public class FocusToTown : FocusQuiet
{
    public override Unit? SelectUnit() => this.Always(m_pRole != null ? TargetSelection.Town(m_pRole, m_bMate) : null);
}

public class FocusToHouseEntrance : FocusQuiet
{
    /// <summary>
    /// Remembered entrance and its time, both passed by ref so that TargetSelection.HouseEntrance
    /// can update them between calls. They must stay fields, as locals would lose the cache after
    /// each selection.
    /// </summary>
    [NonSerialized] public HouseEntrance? m_pHouseEntrance;
    [NonSerialized] public float m_fNearestPropCacheTime;

    public override Unit? SelectUnit() =>
        this.Always(m_pRole != null ? TargetSelection.HouseEntrance(m_pRole, m_bMate, ref m_pHouseEntrance, ref m_fNearestPropCacheTime) : null);
}

/// <summary>As the prop walk, but aimed with refreshed positions.</summary>
public class FocusToProp : FocusAction
{
    public string m_sPropType = "";
    [NonSerialized] public EPropType m_ePropType = EPropType.None;
    /// <summary>
    /// Cached prop, paired with the time below. NearestProp receives both by ref and may replace
    /// them, so reset them together if the prop type ever changes at run time.
    /// </summary>
    [NonSerialized] public Prop? m_pProp;
    [NonSerialized] public float m_fNearestPropCacheTime;

    public override string? CheckSettings() => TargetSelection.CheckName<EPropType>(m_sPropType, nameof(m_sPropType));

    public override void OnAwake()
    {
        base.OnAwake();
        TargetSelection.TryParseName(m_sPropType, out m_ePropType);
    }

    public override Unit? SelectUnit() =>
        this.Always(m_pRole != null ? TargetSelection.NearestProp(m_pRole, m_ePropType, ref m_pProp, ref m_fNearestPropCacheTime) : null);
}

public class FocusToRef : FocusAction
{
    /// <summary>
    /// Another node of the tree whose result becomes the target. With no reference set, the
    /// selection gets null.
    /// </summary>
    public BaseConditional? m_pBaseConditional;
    public override Unit? SelectUnit() => this.Always(m_pBaseConditional != null ? m_pBaseConditional.GetResult<Unit>() : null);
}

/// <summary>Looks two steps along the way the role is heading, at its own aim height.</summary>
public class FocusToMoveDir : FocusAction
{
    /// <summary>
    /// No unit is ever chosen; the point to look at is worked out in SetDestination.
    /// </summary>
    public override Unit? SelectUnit() => this.Always<Unit>(null);

    public override void SetDestination()
    {
        var role = m_pRole;
        if (role == null) return;
        var self = role.LocalPosCache;
        var agent = role.m_pNavMeshAgent;
        var dir = agent != null ? agent.desiredVelocity : Vector3.Zero;
        // An agent that is missing or practically standing still gives no usable direction, so the
        // role's own facing is taken. The limit is on the squared length, so it means a speed
        // below 0.00001.
        if (dir.LengthSquared() < 1e-10f) dir = role.ForwardCache;
        if (!m_bFixAngle)
        {
            var left = Vector3.Transform(StaticInfo.m_vLeft, role.LocalQuaternionCache);
            // With System.Numerics the right-hand quaternion acts first: m_vFinalXQuaternion turns
            // the direction, then the tilt by m_fFinalAngleY is applied about the role's own left
            // axis.
            dir = Vector3.Transform(dir, MathQ.AngleAxis(m_fFinalAngleY, left) * m_vFinalXQuaternion);
        }
        // Crouching scales only the offset above the role's position, not the position's own
        // height.
        float height = self.Y + role.m_fFocusOffset * (role.m_bIsCrouch ? HeadCrouchFactor : 1f);
        // The direction is not normalised, so the point moves out with speed. With m_bFixAngle
        // set, a role at x 10, z 5 with desired velocity (3, 0, 0) looks at x 16, z 5. The Y part
        // of the direction is dropped, so a tilt only shortens the horizontal reach.
        role.m_vAIFocusPos = new Vector3(self.X + 2f * dir.X, height, self.Z + 2f * dir.Z);
    }
}

/// <summary>A clone looks where its mother looks.</summary>
public class FocusSameCloneMother : FocusAction
{
    public override void SetDestination()
    {
        var role = m_pRole;
        if (role == null) return;
        var mother = role.m_pCloneMother;
        // Without a mother the focus position keeps its last value.
        if (mother != null) role.m_vAIFocusPos = mother.m_vLookAtPos;
    }
}

/// <summary>Says once per task that its target does not exist; Success with no target.</summary>
public abstract class FocusQuietStub : FocusQuiet
{
    [NonSerialized] bool m_bReported;
    protected abstract string Complaint { get; }

    public override Unit? SelectUnit()
    {
        if (!m_bReported)
        {
            m_bReported = true;
            Log.Error(Complaint);
        }
        // Sets the result directly instead of going through Found or Always, so the missing target
        // does not count as a failure. This happens on every call, while the error above is logged
        // only on the first.
        m_eResult = TreeStatus.Success;
        return null;
    }
}

public class FocusToNearestNextLevelPortal : FocusQuietStub { protected override string Complaint => "FocusToNearestNextLevelPortal Error"; }
public class FocusToNearestSafeArea : FocusQuietStub { protected override string Complaint => "FocusToNearestSafeArea Error"; }

// Kept for trees that name them; they hold whatever target a run had.
public class FocusToElectricCenter : FocusAction { }
public class FocusToNearestFallenCharacter : FocusAction { }
public class FocusToCarryingGolem : FocusAction { }
