using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>A lamp: removed after a confirmation; removal gives nothing back.</summary>
public class Lantern : Build
{
    public override void DoInteract(Role role)
    {
        base.DoInteract(role);
        ConfirmRemoval(this);
    }

    /// <summary>The removal dialog; the cancel is the shared one, so nothing is made per use but the confirm.</summary>
    internal static void ConfirmRemoval(Build build)
    {
        GameUi.ShowDialog(Translation.AreYouSureToRemove, () => RemovalConfirmed(build), SceneWidgetActions.RemovalCancel, "", "");
    }

    /// <summary>The confirmed removal: gone, nothing given back.</summary>
    public static void RemovalConfirmed(Build build)
    {
        build.ReturnToPool();
        GameUi.HideDialog();
    }
}

/// <summary>A wall, floor or other piece: placed on the grid, removed like a lantern.</summary>
public class BuildingBlock : Build
{
    public override void DoInteract(Role role)
    {
        base.DoInteract(role);
        Lantern.ConfirmRemoval(this);
    }
}

/// <summary>A chest whose storage opens in the depository panel.</summary>
public class Crate : Build
{
    public override void DoInteract(Role role)
    {
        base.DoInteract(role);
        if (m_pStackItemList != null) DepositoryPanel.ShowDepositoryPanel(m_pStackItemList, false);
    }

    public override void OnPush()
    {
        base.OnPush();
        if (m_pStackItemList != null) ClearCells(m_pStackItemList);
    }
}

/// <summary>A bed: the sleep talk, whose command rests the team.</summary>
public class Bed : Build
{
    public override void DoInteract(Role role)
    {
        base.DoInteract(role);
        var dialogue = DialogueManager.Instance;
        if (dialogue != null) dialogue.ShowTalk(role, DialogueContent.BedSleep);
    }
}

