using Quillmarsh.Engine.BehaviorTrees;

namespace Quillmarsh.Game;

// An AI leader commands its team through the in-game panel's calls, as the player does from the menu.

/// <summary>Gives the order to the role's team; Success on the first tick.</summary>
public class Command : BaseAction
{
    public ECommandType m_eCommand;

    protected virtual ECommandType Order => m_eCommand;

    public override void OnStart()
    {
        m_eResult = TreeStatus.Success;
        var role = m_pRole;
        if (role == null) return;
        var panel = InGamePanel.Instance;
        // with no panel up nobody has chosen a group, so the whole team hears it
        if (panel != null) panel.OnCommand(Order, role.m_eTeam, null);
        else InGamePanel.GiveCommand(ESpecialCharacter.None, Order, role.m_eTeam);
    }
}

public class CommandAssault : Command { protected override ECommandType Order => ECommandType.Assault; }
public class CommandStand : Command { protected override ECommandType Order => ECommandType.Stand; }
public class CommandGather : Command { protected override ECommandType Order => ECommandType.Gather; }
public class CommandStopAssault : Command { protected override ECommandType Order => ECommandType.StopAssault; }
public class CommandSquare : Command { protected override ECommandType Order => ECommandType.Square; }
public class CommandLine : Command { protected override ECommandType Order => ECommandType.Line; }
public class CommandVFormation : Command { protected override ECommandType Order => ECommandType.VFormation; }

/// <summary>Chooses which of the troops hears the next order, of any team.</summary>
public class CommandTaker : BaseAction
{
    public ESpecialCharacter m_eSpecialCharacter;

    protected virtual ESpecialCharacter Taker => m_eSpecialCharacter;

    public override void OnStart()
    {
        m_eResult = TreeStatus.Success;
        var role = m_pRole;
        var panel = InGamePanel.Instance;
        if (role != null && panel != null) panel.OnCommandTaker(Taker, role.m_eTeam);
    }
}

public class CommandTakerInfantry : CommandTaker { protected override ESpecialCharacter Taker => ESpecialCharacter.Infantry; }
public class CommandTakerArcher : CommandTaker { protected override ESpecialCharacter Taker => ESpecialCharacter.Archer; }
public class CommandTakerCavalry : CommandTaker { protected override ESpecialCharacter Taker => ESpecialCharacter.Cavalry; }
