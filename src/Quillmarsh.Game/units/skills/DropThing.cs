using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// A scene object that holds still until a character's body touches it, then falls away and vanishes. Untouched
/// ones are listed with the match, so AI roles can go for them.
/// </summary>
public partial class DropThing : Unit
{
    public const int QuickLadderScore = 2430;
    public const float DestroySeconds = 0.7f;
    public Clock? m_pFallClock;
    public readonly Clock m_pDestroyClock = new(DestroySeconds);
    public Rigidbody? m_pBody;

    /// <summary>1 s from the touch to the fall; 0.3 s for ladder scores from 2430 on.</summary>
    public static float FallDelay(int ladderScore) => 1f - 0.7f * Math.Clamp(ladderScore / QuickLadderScore, 0, 1);

    public override void Start()
    {
        base.Start();
        m_pBody = GetComponent<Rigidbody>();
        if (m_pBody != null) m_pBody.isKinematic = true;
        m_pFallClock = new Clock(FallDelay(AdUnlockData.Instance.m_iLadderScore));
        var set = Match.m_pAllDropThingList;
        if (set != null) set.Add(this);
    }

    public override void OnCollisionEnter(Collision collision)
    {
        if ((StaticInfo.WholeBodyRagdollLayerMask & (1 << collision.gameObject.layer)) == 0 || m_pFallClock == null) return;
        m_pFallClock.Begin();
        var set = Match.m_pAllDropThingList;
        if (set != null) set.Remove(this);
    }

    public override void Update()
    {
        if (m_pFallClock != null && m_pFallClock.CheckDue())
        {
            if (m_pBody != null) m_pBody.isKinematic = false;
            m_pDestroyClock.Begin();
        }
        else if (m_pDestroyClock.CheckDue()) Destroy(gameObject);
    }

    public override void OnDestroy()
    {
        base.OnDestroy();
        var set = Match.m_pAllDropThingList;
        if (set != null) set.Remove(this);
    }
}
