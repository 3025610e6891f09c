namespace Quillmarsh.Game;

/// <summary>A treasure box slot: a tap asks the player to pick up that stack.</summary>
public class TreasureBoxCell : StackItemCell
{
    public override void OnClick()
    {
        if (!StackItem.IsPlayerAbleToAct()) return;
        var stack = m_pStackItem;
        if (stack == null || stack.m_eItemType == EItemType.None || stack.m_iCount <= 0) return;
        var match = Match.Instance;
        var player = match != null ? match.m_pPlayer : null;
        if (player != null) player.OnTouchDownPickCell(stack);
    }
}
