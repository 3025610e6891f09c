/*
 * Passes scene start, the frame step and play requests on to three overlay objects, skipping
 * whichever is null. Start has to run before a play request, since each overlay's Init sets the
 * tint and the image object that showing it switches on.
 */
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>The screen's overlays: blood, dying and blindness, each optional, stepped in that order on game time.</summary>
public class LensEffect : SingletonComponent<LensEffect>
{
    public LensBlood? m_pLensBlood;
    public LensDying? m_pLensDying;
    public LensBlindness? m_pLensBlindness;

    public override void Start()
    {
        if (m_pLensBlood is not null) m_pLensBlood.Init();
        if (m_pLensDying is not null) m_pLensDying.Init();
        if (m_pLensBlindness is not null) m_pLensBlindness.Init();
    }

    public override void Update()
    {
        if (m_pLensBlood is not null) m_pLensBlood.Tick();
        if (m_pLensDying is not null) m_pLensDying.Tick();
        if (m_pLensBlindness is not null) m_pLensBlindness.Tick();
    }

    /// <summary>
    /// A repeat while the blood shows restarts only its clock; the overlay leaves at the first
    /// bottom of its fade after that, so it can outlast the duration.
    /// </summary>
    public void PlayBlood(float duration)
    {
        if (m_pLensBlood is not null) m_pLensBlood.Play(duration);
    }

    public void PlayDying(float duration)
    {
        if (m_pLensDying is not null) m_pLensDying.Play(duration);
    }

    public void PlayBlindness(float duration)
    {
        if (m_pLensBlindness is not null) m_pLensBlindness.Play(duration);
    }
}
