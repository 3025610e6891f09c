/*
 * Flies on the inherited FlyStep until OnImpact accepts a target, then holds it until the capture
 * clock runs out. OnImpact does the deciding: it copies the target's state into the m_eCaptured
 * and m_fCaptured fields, rolls success against Chance, and collects the target's body. From then
 * on those fields are what remains of the enemy, and Recruit or Escape builds a new character from
 * them. m_bFlying stays true through the hold and m_bStopped tells the two phases apart. OnPush
 * resets both flags, the layer and the scale for the next throw.
 */
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// A ball that swallows the first enemy it touches, blinks while it holds it, and five seconds later either
/// recruits it into the player's team or lets it out again where it was caught.
/// </summary>
public class CaptureBall : ProjectileItem
{
    public const string EmissionKeyword = "_EMISSION";
    public const float BackFactor = 1.75f, HyperBackFactor = 1.15f, FrontFactor = 0.5f;
    public const float BaseLevelFactor = 0.9f, LevelFactorSlope = 0.4f, RecruitRadius = 2f;

    public Clock m_pCaptureClock = new(5f);
    public Clock m_pBlinkClock = new(0.4f);
    /// <summary>
    /// Which way the next Blink goes: true means the keyword is off and will be turned on. It
    /// starts false, so the first blink darkens the ball.
    /// </summary>
    public bool m_bEmissionDisabled;
    public Vector3 m_vCapturedScale = new(4f, 4f, 4f);
    /// <summary>
    /// Rolled at impact and read when the capture clock is due, so nothing that happens during the
    /// hold changes the outcome.
    /// </summary>
    public bool m_bCaptureSuccess;
    public ECharacterType m_eCapturedCharacterType;
    public float m_fCapturedHealth, m_fCapturedMana;
    public ETeam m_eCapturedTeam;
    public Quaternion m_vCapturedRotation = Quaternion.Identity;
    public float m_fExplosionRadius = 5f;
    public AudioClip[]? m_pEscapeAudioClipArray;

    public override void OnNewObject()
    {
        base.OnNewObject();
        // The path test sees characters alone, so ground and props never reach OnImpact.
        m_iHitLayerMask = StaticInfo.CharacterLayerMask;
    }

    protected override void Launch(Vector3 start, Vector3 direction)
    {
        gameObject.layer = StaticInfo.RagdollLayer;
        base.Launch(start, direction);
    }

    public override void Update()
    {
        // The base Update is not called here, so this check and the FlyStep call below stand in
        // for it.
        if (m_eCollectState == ECollectState.Inactive && m_fDestoryTime < GameManager.m_fTime) Collect();
        if (!m_bFlying) return;
        // The fuse is tested inside FlyStep, so once the ball holds something the fuse can no
        // longer collect it early. m_vLastPos also stops changing and marks the place of the
        // catch.
        if (!m_bStopped)
        {
            FlyStep();
            return;
        }
        if (m_pBlinkClock.CheckDue())
        {
            // Restarted on each toggle, which gives about a dozen blinks in a five second hold.
            m_pBlinkClock.Begin();
            Blink();
        }
        if (!m_pCaptureClock.CheckDue()) return;
        // the ball is gone with the outcome: its sound stays behind on its own
        var clips = m_bCaptureSuccess ? m_pSkillAAudioClipArray : m_pEscapeAudioClipArray;
        if (clips != null && clips.Length > 0) AudioSource.PlayClipAtPoint(clips[0], m_vLastPos);
        if (m_bCaptureSuccess) Recruit();
        else Escape();
        // Runs whichever way it ended, even when Recruit or Escape returned early for want of a
        // match.
        Collect();
    }

    void Blink()
    {
        var renderer = m_pMeshRenderer;
        if (renderer == null) return;
        var material = renderer.material;
        material.globalIlluminationFlags = MaterialGlobalIlluminationFlags.BakedEmissive;
        if (m_bEmissionDisabled) material.EnableKeyword(EmissionKeyword);
        else material.DisableKeyword(EmissionKeyword);
        m_bEmissionDisabled = !m_bEmissionDisabled;
    }

    public override void OnImpact()
    {
        // Each return before m_bStopped is set lets the ball fly on, and FlyStep tests the next
        // stretch of path. Dead or invincible targets, the thrower and its team are passed
        // through; with no thrower, team is not considered.
        var collider = m_vRaycastHit.collider;
        if (collider == null) return;
        var target = collider.transform.root.GetComponent<Character>();
        var thrower = m_pPreOwner;
        if (target == null || target.IsDie() || !target.m_pInvincibleClock.IsDue()) return;
        if (thrower != null && (target.m_iId == thrower.m_iId || target.m_eTeam == thrower.m_eTeam)) return;
        m_bStopped = true;
        m_pBlinkClock.Begin();
        transform.localScale = m_vCapturedScale;
        if (m_pRigidbody != null) m_pRigidbody.velocity = Vector3.Zero;
        // This snapshot has to be complete before target.Collect() below, because the outcome is
        // played out later without the old body.
        m_eCapturedCharacterType = target.m_eCharacterType;
        m_fCapturedHealth = target.m_pCurrentData.m_fHealth;
        m_fCapturedMana = target.m_pCurrentData.m_fMana;
        m_eCapturedTeam = target.m_eTeam;
        m_vCapturedRotation = target.LocalQuaternionCache;
        var initial = target.m_pInitialData;
        float rate = initial != null ? initial.CaptureRate : 0f;
        float ballAttack = m_pInitialData != null ? m_pInitialData.m_fAttack : 0f;
        // The facing test uses where the thrower stands now, not where the ball came from. Without
        // a thrower the start of the last path segment serves instead.
        var from = thrower != null ? thrower.LocalPosCache : m_vLastPos;
        float p = Chance(ballAttack, rate, target.ForwardCache, target.LocalPosCache - from, target.m_bHyper,
            target.m_pCurrentData.m_fHealth, target.MaxHealth(), target.m_fAILevel);
        // Chance is not clamped: a value above 1 succeeds for certain, and 0, as when the initial
        // data is missing, always fails.
        m_bCaptureSuccess = RandomSource.value < p;
        m_pCaptureClock.Begin();
        target.m_bCreateForPool = true;
        target.Collect();
    }

    /// <summary>
    /// The capture chance: the ball's attack × the kind's capture rate × the facing factor (1.75 from behind, 1.15
    /// from behind a hyper target, 0.5 otherwise) × (3 max − 2 health) / max × the level factor.
    /// </summary>
    public static float Chance(float ballAttack, float captureRate, Vector3 targetForward, Vector3 throwerToTarget,
        bool hyper, float health, float maxHealth, float aiLevel)
    {
        // A thrower standing on the target gives a zero direction, so the dot product is 0 and the
        // front factor applies.
        float length = throwerToTarget.Length();
        var toTarget = length > 1e-6f ? throwerToTarget / length : Vector3.Zero;
        // A positive dot product means the target looks away from the thrower. Exactly sideways
        // gives 0 and counts as the front.
        float facing = Vector3.Dot(targetForward, toTarget) > 0f ? (hyper ? HyperBackFactor : BackFactor) : FrontFactor;
        // Runs from 1 at full health towards 3 near death: with 50 of 100 left it is (300 - 100) /
        // 100 = 2. A maximum of zero gives 1 instead of a division by zero.
        float healthFactor = maxHealth > 0f ? (3f * maxHealth - 2f * health) / maxHealth : 1f;
        // Level 0 or below gives 0.9, level 0.5 gives 0.7, and level 1 or above gives 0.5. With
        // attack 1, rate 0.2, a throw from behind and half health, level 0.5 makes 0.2 × 1.75 × 2
        // × 0.7 = 0.49.
        float level = aiLevel < 0f ? BaseLevelFactor : BaseLevelFactor - LevelFactorSlope * MathF.Min(aiLevel, 1f);
        return ballAttack * captureRate * facing * healthFactor * level;
    }

    static string KindName(ECharacterType kind) =>
        StaticInfo.Instance.m_pCharacterInitialData.TryGetValue(kind, out var row) && row.m_sName != null ? row.m_sName : "";

    void Recruit()
    {
        var persist = PersistManager.Instance;
        var match = Match.Instance;
        if (persist == null || match == null) return;
        var kind = m_eCapturedCharacterType;
        int id = persist.GeneratorMateId();
        var record = new CharacterPersist(id, kind, new List<StackItem>(), ETeam.TeamA, null, 1f, 0, false);
        var player = match.m_pPlayer;
        // The live player's record is preferred; the saved one is looked up when no player is in
        // the match.
        var playerRecord = player != null ? player.m_pCharacterPersist : persist.FindPlayerPersist();
        int playerLevel = playerRecord != null ? playerRecord.Lv : 0;
        var manager = GameManager.Instance;
        int town = manager != null ? (int)manager.m_eTown : 0;
        // Three times the player's level, capped by the town's number: player level 2 in town 10
        // gives 6, player level 4 gives 10. Without a player record it is 0.
        record.Lv = Math.Min(3 * playerLevel, town);
        BeastGenerator.HandOutTalents(record, kind);
        record.Hl = m_fCapturedHealth;
        record.Ma = m_fCapturedMana;
        persist.m_pCharacterPersistList.Add(record);
        // the new record is counted too
        int count = persist.MateCount(false);
        int glamour = player != null ? player.m_pCurrentData.m_iGlamour : 0;
        // Glamour equal to the count is still enough: 3 glamour carries three mates, and the
        // fourth is hidden. Without a player glamour is 0.
        bool tooFew = glamour < count;
        string name = KindName(kind);
        Vector3 position;
        if (tooFew)
        {
            // A hidden recruit keeps its place in the saved list; its body goes to the invalid
            // position instead of beside the player.
            record.Hidden = true;
            position = StaticInfo.InvalidPos;
            GameUi.ShowPopMessage(string.Format(Translation.CaptureSuccessButNotEnough, name, Translation.Glamour));
        }
        else
        {
            var around = RandomSource.insideUnitCircle * RecruitRadius;
            var centre = player != null ? player.LocalPosCache : m_vLastPos;
            // The random circle is flat, so its Y becomes the world's Z and the height stays the
            // player's.
            position = centre + new Vector3(around.X, 0f, around.Y);
            GameUi.ShowPopMessage(string.Format(Translation.CaptureSuccess, name));
        }
        // a hidden recruit's body is made only to lie there: no revival, nothing dropped
        var made = match.CreateCharacter(id, kind, ETeam.TeamA, position, Quaternion.Identity, false, tooFew, null, record, false, false, false);
        if (made is Role role)
        {
            CommonTool.CopyStackList(record.m_pBackPackDataList, role.m_pBackPackDataList);
            role.SetFullBodyLayer(ETeam.TeamA);
        }
        // Saved before the hidden body's health is set to zero, so the save does not run with that
        // body already dead.
        persist.SaveAll(false);
        if (tooFew && made != null) made.m_pCurrentData.Health = 0f;
    }

    void Escape()
    {
        var match = Match.Instance;
        GameUi.ShowPopMessage(string.Format(Translation.CaptureEscape, KindName(m_eCapturedCharacterType)));
        if (match == null) return;
        var made = match.CreateCharacter(CommonTool.NewUnitId(), m_eCapturedCharacterType, m_eCapturedTeam, m_vLastPos, m_vCapturedRotation,
            false, false, null, null, false, false, false);
        if (made == null) return;
        // The escaped enemy is a new character with a new id, so the health and mana it was caught
        // with are put back by hand.
        made.m_pCurrentData.Health = m_fCapturedHealth;
        made.m_pCurrentData.m_fMana = m_fCapturedMana;
    }

    public override void OnPush()
    {
        base.OnPush();
        Throwing.Leave(this);
        m_bFlying = false;
        gameObject.layer = StaticInfo.ItemLayer;
        m_bStopped = false;
        transform.localScale = Vector3.One;
    }
}
