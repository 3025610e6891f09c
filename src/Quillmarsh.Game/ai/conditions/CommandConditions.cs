/*
 * Lets a behavior tree branch on the order a role currently carries. The abstract base makes the
 * whole test, handing Flags to the role's IsCommand, and the concrete classes supply nothing but
 * the value of Flags, so a change to the test reaches them together. None of the classes declares
 * a field: the role is asked again at each update.
 */
using Quillmarsh.Engine.BehaviorTrees;

namespace Quillmarsh.Game;

/// <summary>Passes while the role carries any of the order's flags; each kind below asks for its own.</summary>
public abstract class CommandFlagConditional : BaseConditional
{
    protected abstract ECommandType Flags { get; }

    /// <summary>
    /// A missing role stops the &amp;&amp; before the call, so the node fails instead of throwing.
    /// </summary>
    public override TreeStatus OnUpdate() => Sense.Of(m_pRole != null && m_pRole.IsCommand(Flags));
}

public class IsCommandAssault : CommandFlagConditional { protected override ECommandType Flags => ECommandType.Assault; }
public class IsCommandFollowMe : CommandFlagConditional { protected override ECommandType Flags => ECommandType.FollowMe; }
public class IsCommandStand : CommandFlagConditional { protected override ECommandType Flags => ECommandType.Stand; }
public class IsCommandGather : CommandFlagConditional { protected override ECommandType Flags => ECommandType.Gather; }
public class IsCommandStopAssault : CommandFlagConditional { protected override ECommandType Flags => ECommandType.StopAssault; }
public class IsCommandCure : CommandFlagConditional { protected override ECommandType Flags => ECommandType.Cure; }
public class IsCommandCutTree : CommandFlagConditional { protected override ECommandType Flags => ECommandType.CutTree; }
public class IsCommandMineOre : CommandFlagConditional { protected override ECommandType Flags => ECommandType.MineOre; }
public class IsCommandSquare : CommandFlagConditional { protected override ECommandType Flags => ECommandType.Square; }
public class IsCommandLine : CommandFlagConditional { protected override ECommandType Flags => ECommandType.Line; }
public class IsCommandVFormation : CommandFlagConditional { protected override ECommandType Flags => ECommandType.VFormation; }

public class IsCommandCutTreeOrMineOre : CommandFlagConditional
{
    /// <summary>
    /// Both bits go out as one mask, and a single match is enough: a role told only to mine passes,
    /// as does one told only to cut.
    /// </summary>
    protected override ECommandType Flags => ECommandType.CutTree | ECommandType.MineOre;
}
