/*
 * Fires single bolts on the timing of GunWeapon. Fire checks the mount, the magazine and the
 * reload in that order, spends the round at once and leaves the bolt pending; the base Update
 * spawns it when its delay has passed.
 */
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// A gun that shoots bolts: no casing, light or flash, not from the saddle, and reloaded standing still. A new shot
/// replaces one still waiting.
/// </summary>
public partial class Crossbow : GunWeapon
{
    public override float Attack() => m_pInitialData != null ? m_pInitialData.m_fAttack : 0f;

    public override void InitMuzzleflash()
    {
        m_pRecoil = GetComponent<Recoil>();
        // The flag must mirror the component's real state, because the EnabledRecoil setter
        // ignores a value equal to it.
        m_bRecoilEnabled = m_pRecoil != null && m_pRecoil.enabled;
    }

    public override void Update()
    {
        base.Update();
        var owner = m_pOwner;
        if (owner == null || !(m_pCurrentData.m_fReloadTime > 0f)) return;
        // Repeated each frame while reload time remains, so movement begun during the reload is
        // stopped too.
        owner.m_pRunForbidClock.Begin();
        owner.StopMove();
    }

    public override void Fire(float delay)
    {
        var owner = m_pOwner;
        if (owner == null) return;
        if (owner.m_pDrivable != null)
        {
            if (owner.IsLocalPlayer()) GameUi.ShowPopMessage(Translation.CannotUseCrossbowWhileRiding);
            return;
        }
        var data = m_pCurrentData;
        if (data.m_iMagAmmo <= 0)
        {
            // False skips the general depleted message, so a player without rounds is told which
            // kind is missing.
            EmptyMagazine(owner, false);
            return;
        }
        if (data.m_fReloadTime > 0f) return;
        data.m_iMagAmmo--;
        bool visible = owner.m_bIsVisable;
        if (visible)
        {
            owner.EnabledFullBodyBipedIK = true;
            owner.m_pEnableFullBodyBipedIKClock.Begin();
            if (owner.m_fCameraSqrDistance < ShotSoundSqrDistance) PlayAudio(m_pSkillAAudioClipArray);
        }
        if (m_pRecoil != null) m_pRecoil.Fire(1f, owner.m_pTemporaryGunRecoilSpeedClock.Value());
        if (visible && owner.IsLocalPlayer())
        {
            RefreshSlot(owner);
            KickCamera(owner, true);
        }
        PendShot(delay, true);
    }
}
