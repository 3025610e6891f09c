using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// A pickup thrown out on a short spinning arc; on the ground it waits until the player comes within its radius,
/// then flies in and is collected within 1.
/// </summary>
public partial class MagnetUnit : PoolUnitBase
{
    public const float FlySeconds = 1.5f, RiseSeconds = 0.75f, LaunchSpeed = 7.35f, Gravity = 9.8f, SpinDegreesPerSecond = 720f, PullRate = 5f;
    /// <summary>The attraction radius; squared once when the object is made.</summary>
    public float m_fDistance = 6f;
    public float m_fFlyEndTime = float.MinValue;
    public float m_fRiseEndTime;
    public Vector3 m_vFlyPosition;
    public Vector3 m_vFlyVelocity;
    public float m_fVerticalSpeed;
    public float m_fSpinAngle;
    bool m_bDistanceSquared;

    public override void Awake()
    {
        base.Awake();
        if (m_bDistanceSquared) return;
        m_bDistanceSquared = true;
        m_fDistance *= m_fDistance;
    }

    /// <summary>Starts the throw from the position; the id is not used.</summary>
    public virtual void Init(int id, Vector3 position, Vector3 velocity)
    {
        m_eCollectState = ECollectState.Active;
        m_fFlyEndTime = GameManager.m_fTime + FlySeconds;
        m_fVerticalSpeed = LaunchSpeed;
        m_vFlyPosition = position;
        m_vFlyVelocity = velocity;
        m_fRiseEndTime = GameManager.m_fTime + RiseSeconds + 2f * GameManager.m_fDeltaTime;
        SkillUnitFrame.Place(this, position);
    }

    /// <summary>Called once, when the player collects the pickup.</summary>
    public virtual void PlayerGet() { }

    public override void Update()
    {
        if (!m_bActiveGo) return;
        float dt = GameManager.m_fDeltaTime;
        if (m_fFlyEndTime > GameManager.m_fTime)
        {
            m_vFlyPosition.X += dt * m_vFlyVelocity.X;
            m_vFlyPosition.Z += dt * m_vFlyVelocity.Z;
            if (m_fRiseEndTime > GameManager.m_fTime)
            {
                m_fVerticalSpeed -= Gravity * dt;
                m_vFlyPosition.Y += dt * m_fVerticalSpeed;
            }
            else
            {
                m_fVerticalSpeed += Gravity * dt;
                m_vFlyPosition.Y -= dt * m_fVerticalSpeed;
            }
            m_fSpinAngle += SpinDegreesPerSecond * dt;
            transform.SetPositionAndRotation(m_vFlyPosition, Quaternion.CreateFromAxisAngle(Vector3.UnitX, m_fSpinAngle * (MathF.PI / 180f)));
            m_iLocalPosFrameCount = Stale;
            return;
        }
        if (m_fCollectTime < GameManager.m_fTime) Collect();
        var match = Match.Instance;
        var player = match != null ? match.m_pPlayer : null;
        if (player == null) return;
        var d = player.LocalPosCache - LocalPosCache;
        float s = d.LengthSquared();
        if (!(s < m_fDistance)) return;
        if (s < 1f)
        {
            if (!m_bActiveGo) return;
            PlayerGet();
            Collect();
            return;
        }
        SkillUnitFrame.Place(this, LocalPosCache + d * Math.Clamp(PullRate * dt, 0f, 1f));
    }
}

/// <summary>The gold a fallen rival leaves: a point of the run's experience, and a level at the table's requirement.</summary>
public partial class DropGold : MagnetUnit
{
    public const int TopLevel = 1000;

    public override void PlayerGet()
    {
        var match = Match.Instance;
        if (match == null) return;
        match.m_iExp++;
        // the top level still counts experience but never rises
        if (match.m_iLevel >= TopLevel) return;
        if (!StaticInfo.Instance.m_pLevelUpExpDict.TryGetValue(match.m_iLevel, out int need) || match.m_iExp < need) return;
        match.m_iExp -= need;
        match.m_iLevel++;
        var manager = UIManager.Instance;
        if (manager != null) manager.ShowSurface(EPanelType.RoguelikeChoosePanel, null);
    }
}

/// <summary>A gem: a pickup whose collection does nothing more.</summary>
public partial class DropGem : MagnetUnit
{
}
