using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// Sits on a character's model, where its animator sends clip events, and hands the draw clip's "AutoConsume" to the
/// bow in the hand, which hangs below and so never hears it itself.
/// </summary>
public sealed class BowDrawReceiver : Behaviour
{
    public Role? m_pRole;

    public void AutoConsume()
    {
        var role = m_pRole;
        if (role == null) return;
        if (role.m_pAcitveItem is BoltWeapon bow) bow.AutoConsume();
    }

    /// <summary>The receiver on the role's model, added the first time the role takes up a bow.</summary>
    public static void EnsureOn(Role role)
    {
        var model = role.m_pAnimator != null ? role.m_pAnimator.gameObject : null;
        if (model == null) return;
        var receiver = model.GetComponent<BowDrawReceiver>();
        if (receiver == null) receiver = model.AddComponent<BowDrawReceiver>();
        receiver.m_pRole = role;
    }
}
