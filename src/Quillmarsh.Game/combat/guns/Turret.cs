using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// A gun fixed on a stand or a vehicle that turns full circle. It never lies about as an item; when it dies it is
/// thrown off its stand and removed a few seconds later.
/// </summary>
public partial class Turret : MountedWeapon
{
    public const float WreckMass = 10f;

    /// <summary>The upward push when it is destroyed.</summary>
    public float m_fInactiveForce = 10f;

    /// <summary>Its own attack and the gunner's, without the gunner's passing factors.</summary>
    public override float Attack()
    {
        float attack = m_pInitialData != null ? m_pInitialData.m_fAttack : 0f;
        var gunner = m_pOwner;
        return gunner != null ? attack + gunner.m_pCurrentData.m_fAttack : attack;
    }

    public override void InitMuzzleflash()
    {
        m_iRootItemType = StaticInfo.PrimaryMask;
        if (m_pMuzzleflashLight != null)
        {
            m_bMuzzleflashLightEnabled = m_pMuzzleflashLight.enabled;
            EnabledMuzzleflashLight = false;
        }
    }

    public override void PlaceInWorld() => m_eCollectState = ECollectState.Active;

    public override void Update()
    {
        Aim(false);
        if (m_fPendingShotTime < GameManager.m_fTime)
        {
            m_fPendingShotTime = float.MaxValue;
            SpawnBullets();
        }
        if (!IsDie()) return;
        if (m_eCollectState == ECollectState.Active) SetToInactive();
        else if (m_eCollectState == ECollectState.Inactive && m_fDestoryTime < GameManager.m_fTime) Destroy(gameObject);
    }

    public override void SetToInactive()
    {
        m_eCollectState = ECollectState.Inactive;
        m_fDestoryTime = GameManager.m_fTime + StaticInfo.CharacterDestoryTime;
        var body = gameObject.GetComponent<Rigidbody>();
        if (body == null) body = gameObject.AddComponent<Rigidbody>();
        body.isKinematic = false;
        body.mass = WreckMass;
        body.AddForce(Vector3.UnitY * m_fInactiveForce);
    }

    public override void DoDeploy() => m_bIsDeployed = true;
}
