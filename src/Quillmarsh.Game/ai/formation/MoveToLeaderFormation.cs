using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Engine.BehaviorTrees;

namespace Quillmarsh.Game;

/// <summary>
/// Keeps a squad member in its slot of the formation its team was last ordered into. The first character
/// of the command's list leads; each member works out its slot once per command, then follows the
/// leader's position. A dead leader is struck off at the next start and the one after it leads.
/// </summary>
public abstract class MoveToLeaderFormation : MoveAction
{
    public float m_fSpace;
    [NonSerialized] public Character? m_pLeader;
    [NonSerialized] public Vector3 m_vPos;
    [NonSerialized] public Quaternion m_vRotation = Quaternion.Identity;
    [NonSerialized] public int m_iCommandIndex = -1;

    protected MoveToLeaderFormation(float space) { m_fSpace = space; }

    /// <summary>The order whose list this formation reads.</summary>
    public abstract ECommandType Command { get; }

    /// <summary>The slot offset in the leader's frame: x to its right, z ahead.</summary>
    public abstract Vector3 CalculateLocalPosition(List<Character> list, int index);

    public override void OnStart()
    {
        base.OnStart();
        var role = m_pRole;
        var match = Match.Instance;
        if (role == null || match == null) { Failure(); return; }
        var ids = match.m_pCommandTakerIdDict;
        if (ids != null && match.m_pCommandTakerDict != null
            && ids.TryGetValue(role.m_eTeam, out var pending)
            && (pending.Contains(role.m_iId) || (m_pLeader != null && m_pLeader.IsDie()))
            && match.m_pCommandTakerDict.TryGetValue(role.m_eTeam, out var orders)
            && orders.TryGetValue(Command, out var list) && list.Count > 0)
        {
            m_pLeader = list[0];
            if (m_pLeader.IsDie()) list.RemoveAt(0);
            else
            {
                pending.Remove(role.m_iId);
                m_vPos = CalculateLocalPosition(list, list.IndexOf(role));
            }
        }
        if (m_pLeader == null || m_pLeader.IsDie()) { Failure(); return; }
        if (ReferenceEquals(m_pLeader, role))
        {
            Failure();
            role.m_pRunForbidClock.Begin();
            return;
        }
        // a failed run before the first order must not hold the member back once there is one
        if (ids != null) m_eResult = TreeStatus.Inactive;
    }

    public override Unit? SelectUnit() => null;

    public override void SetDestination()
    {
        var role = m_pRole;
        var leader = m_pLeader;
        if (role == null || leader == null || m_eResult == TreeStatus.Failure) return;
        m_eResult = TreeStatus.Success;
        role.m_vAIDestination = leader.LocalPosCache + Vector3.Transform(m_vPos, SlotFrame(leader));
    }

    protected virtual Quaternion SlotFrame(Character leader) => m_vRotation;

    /// <summary>The index of the match's player in the list, or -1.</summary>
    protected static int PlayerIndex(List<Character> list)
    {
        var match = Match.Instance;
        var player = match != null ? match.m_pPlayer : null;
        return player != null ? list.IndexOf(player) : -1;
    }

    protected bool OnPlayerTeam()
    {
        var match = Match.Instance;
        return match != null && m_pRole != null && m_pRole.m_eTeam == match.m_ePlayerTeam;
    }

    /// <summary>The offset across the leader's facing: slot i of n, centred on the leader.</summary>
    protected float Abreast(int index, int count) => m_fSpace * (index - (count - 1) / 2f);
}

/// <summary>A square grid behind and beside the leader.</summary>
public class MoveToLeaderSquare : MoveToLeaderFormation
{
    public MoveToLeaderSquare() : base(0.8f) { }
    public override ECommandType Command => ECommandType.Square;

    public override Vector3 CalculateLocalPosition(List<Character> list, int index)
    {
        var slot = Slot(list.Count, index);
        // the centre slot is the leader's own; a player's squad member takes the player's slot instead
        if (slot == Vector3.Zero && OnPlayerTeam()) slot = Slot(list.Count, PlayerIndex(list));
        m_vRotation = m_pLeader != null ? m_pLeader.LocalQuaternionCache : Quaternion.Identity;
        return slot;
    }

    Vector3 Slot(int count, int index)
    {
        int columns = (int)MathF.Ceiling(MathF.Sqrt(count));
        if (columns < 1) columns = 1;
        float centre = (columns - 1) / 2f;
        int row = index / columns;
        int column = index - row * columns;
        return new Vector3(m_fSpace * (row - centre), 0f, m_fSpace * (column - centre));
    }
}

/// <summary>A line abreast across the leader's facing.</summary>
public class MoveToLeaderLine : MoveToLeaderFormation
{
    public MoveToLeaderLine() : base(0.5f) { }
    public override ECommandType Command => ECommandType.Line;

    public override Vector3 CalculateLocalPosition(List<Character> list, int index)
    {
        m_vRotation = m_pLeader != null ? m_pLeader.LocalQuaternionCache : Quaternion.Identity;
        return new Vector3(Across(list, index), 0f, 0f);
    }

    protected float Across(List<Character> list, int index)
    {
        float across = Abreast(index, list.Count);
        if (across == 0f && OnPlayerTeam()) across = Abreast(PlayerIndex(list), list.Count);
        return across;
    }
}

/// <summary>A V whose wings run forward-left and forward-right of the leader.</summary>
public class MoveToLeaderVFormation : MoveToLeaderLine
{
    public const float WingDegrees = 45f;

    public MoveToLeaderVFormation() { m_fSpace = 1f; }
    public override ECommandType Command => ECommandType.VFormation;

    public override Vector3 CalculateLocalPosition(List<Character> list, int index)
    {
        float across = Across(list, index);
        var frame = m_pLeader != null ? m_pLeader.LocalQuaternionCache : Quaternion.Identity;
        if (across != 0f) frame *= MathQ.AngleAxis(across > 0f ? -WingDegrees : WingDegrees, StaticInfo.m_vUp);
        m_vRotation = frame;
        return new Vector3(across, 0f, 0f);
    }
}

/// <summary>Single file behind the leader, turning with it; it reads the line order's list.</summary>
public class MoveToLeaderOne : MoveToLeaderFormation
{
    public MoveToLeaderOne() : base(0.5f) { }
    public override ECommandType Command => ECommandType.Line;

    public override Vector3 CalculateLocalPosition(List<Character> list, int index)
    {
        float behind = m_fSpace * index;
        if (behind == 0f && OnPlayerTeam()) behind = m_fSpace * PlayerIndex(list);
        return new Vector3(0f, 0f, -behind);
    }

    protected override Quaternion SlotFrame(Character leader) => leader.LocalQuaternionCache;
}
