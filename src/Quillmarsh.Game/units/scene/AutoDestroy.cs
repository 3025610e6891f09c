namespace Quillmarsh.Game;

/// <summary>Destroys its object a set time of game time after it was last enabled.</summary>
public class AutoDestroy : Unit
{
    public float m_fMaxTime;
    public float m_fRemainTime;

    public override void OnEnable() => m_fRemainTime = m_fMaxTime;

    // the count is tested before it is lowered: the object goes one frame after the count runs out
    public override void Update()
    {
        if (m_fRemainTime > 0f) m_fRemainTime -= GameManager.m_fDeltaTime;
        else
        {
            Destroy(gameObject);
            m_fRemainTime = m_fMaxTime;
        }
    }
}

/// <summary>Hides its object a set time after it was last enabled; shown again, it counts afresh.</summary>
public class AutoDisable : Unit
{
    public float m_fMaxTime;
    public float m_fRemainTime;

    public override void OnEnable() => m_fRemainTime = m_fMaxTime;

    public override void Update()
    {
        if (m_fRemainTime > 0f) m_fRemainTime -= GameManager.m_fDeltaTime;
        else
        {
            gameObject.SetActive(false);
            m_fRemainTime = m_fMaxTime;
        }
    }
}
