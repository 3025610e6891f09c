using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>Fires its rig eight times a second while the primary mouse button is held: for trying recoil settings.</summary>
// Scene content refers to this name as it stands.
public class WepaonRecoilTest : Behaviour
{
    public const float ShotInterval = 0.125f;

    public New_Weapon_Recoil_Script? m_pNew_Weapon_Recoil_Script;
    public Clock m_pTestClock = new(ShotInterval);

    public override void Update()
    {
        if (!m_pTestClock.IsDue()) return;
        m_pTestClock.Begin(ShotInterval);
        if (Input.GetMouseButton(0) && m_pNew_Weapon_Recoil_Script != null) m_pNew_Weapon_Recoil_Script.Fire();
    }
}
