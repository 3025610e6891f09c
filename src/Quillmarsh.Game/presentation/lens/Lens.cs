using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// One full-screen overlay: an image shown for a time, animated each frame and hidden when its time is up.
/// The base fades in over a second and out over a second, changing picture at the bottom of each fade,
/// and ends only at such a bottom once its time has run out.
/// </summary>
[Serializable]
public class Lens
{
    public List<Sprite> m_pSpriteList = new();
    public Image? m_pImage;
    public Color m_vColor;
    public int m_iIndex;
    /// <summary>+1 while the alpha rises, -1 while it falls.</summary>
    public float m_fDir = 1f;
    public Clock m_pPlayClock = new(0f);
    public GameObject? m_pImageGO;
    public bool m_bActiveImageGO;

    public bool ActiveImageGO
    {
        set
        {
            if (value == m_bActiveImageGO) return;
            m_bActiveImageGO = value;
            if (m_pImageGO != null) m_pImageGO.SetActive(value);
        }
    }

    /// <summary>Starts the overlay, or makes a showing one end later.</summary>
    public virtual void Play(float duration)
    {
        m_pPlayClock.Begin(duration);
        if (m_bActiveImageGO) return;
        Show(0f);
    }

    public virtual void Init() { }

    public virtual void Tick()
    {
        if (!m_bActiveImageGO) return;
        m_vColor.a += GameManager.m_fDeltaTime * m_fDir;
        if (m_vColor.a > 1f)
        {
            m_vColor.a = 1f;
            m_fDir = -1f;
        }
        else if (m_vColor.a < 0f)
        {
            m_vColor.a = 0f;
            m_fDir = 1f;
            int count = m_pSpriteList.Count;
            m_iIndex = count > 0 ? (m_iIndex + 1) % count : 0;
            ShowSprite();
            if (m_pPlayClock.CheckDue()) ActiveImageGO = false;
        }
        ApplyColor();
    }

    /// <summary>The tint and the image's object; each kind calls it from its own set-up.</summary>
    protected void Init(Color tint)
    {
        m_vColor = tint;
        m_pImageGO = m_pImage != null ? m_pImage.gameObject : null;
    }

    protected void Show(float alpha)
    {
        m_vColor.a = alpha;
        ApplyColor();
        ShowSprite();
        ActiveImageGO = true;
    }

    protected void ApplyColor()
    {
        if (m_pImage != null) m_pImage.color = m_vColor;
    }

    void ShowSprite()
    {
        if (m_pImage == null || m_iIndex < 0 || m_iIndex >= m_pSpriteList.Count) return;
        m_pImage.sprite = m_pSpriteList[m_iIndex];
    }
}

/// <summary>Blood on the lens. Its tint keeps only green and blue, so its pictures are drawn dark.</summary>
[Serializable]
public class LensBlood : Lens
{
    public override void Init() => Init(new Color(0f, 1f, 1f, 1f));
}

/// <summary>Darkens the screen as the player's health falls: half black at full health, fully black at none.</summary>
[Serializable]
public class LensDying : Lens
{
    public override void Init() => Init(new Color(0f, 0f, 0f, 1f));

    public override void Tick()
    {
        if (!m_bActiveImageGO) return;
        var match = Match.Instance;
        var player = match != null ? match.m_pPlayer : null;
        if (player != null) m_vColor.a = 1f - 0.5f * HealthShare(player.m_pCurrentData.m_fHealth, player.MaxHealth());
        ApplyColor();
        if (m_pPlayClock.CheckDue()) ActiveImageGO = false;
    }

    /// <summary>Health over its maximum; no maximum counts as no health rather than a division by zero.</summary>
    public static float HealthShare(float health, float maxHealth) => maxHealth > 0f ? health / maxHealth : 0f;
}

/// <summary>The white-out of a blinded player: opaque while more than two seconds remain, then a fade to clear.</summary>
[Serializable]
public class LensBlindness : Lens
{
    public const float FadeSeconds = 2f;

    public override void Init() => Init(new Color(1f, 1f, 1f, 1f));

    public override void Play(float duration)
    {
        m_pPlayClock.Begin(duration);
        if (m_bActiveImageGO) return;
        Show(1f);
    }

    public override void Tick()
    {
        if (!m_bActiveImageGO) return;
        float remaining = m_pPlayClock.Remaining();
        m_vColor.a = remaining > FadeSeconds ? 1f : MathF.Max(0f, 0.5f * remaining);
        ApplyColor();
        if (m_pPlayClock.CheckDue()) ActiveImageGO = false;
    }
}
