using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>A spent shell thrown out of a gun: it spins as it flies and clinks once on the way down.</summary>
public class Casing : PoolUnitBase
{
    public const string AssetPath = "Casing/BigCasing";
    public const float ClinkMin = 0.25f, ClinkMax = 0.85f;

    public float minimumXForce, maximumXForce;
    public float minimumYForce, maximumYForce;
    public float minimumZForce, maximumZForce;
    public float minimumRotation, maximumRotation;
    public AudioClip[] casingSounds = [];
    public AudioSource? audioSource;
    /// <summary>Spin in degrees per second.</summary>
    public float speed = 2500f;
    public Rigidbody? m_pRigidbody;
    public int m_iLastSoundIndex = -1;
    public Clock m_pSoundClock = new(0f);

    /// <summary>Launches a casing just taken from its pool and placed at the ejection port.</summary>
    public void Play()
    {
        m_pSoundClock.Begin(RandomSource.Range(ClinkMin, ClinkMax));
        var body = m_pRigidbody;
        if (body == null) return;
        body.velocity = Vector3.Zero;
        body.position = transform.position;
        // Only the roll is scaled by the frame time, as the shell's tuning expects.
        body.AddRelativeTorque(new Vector3(
            RandomSource.Range(minimumRotation, maximumRotation),
            RandomSource.Range(minimumRotation, maximumRotation),
            RandomSource.Range(minimumRotation, maximumRotation) * GameManager.m_fDeltaTime));
        body.AddRelativeForce(new Vector3(
            RandomSource.Range(minimumXForce, maximumXForce),
            RandomSource.Range(minimumYForce, maximumYForce),
            RandomSource.Range(minimumZForce, maximumZForce)));
    }

    public override void Update()
    {
        base.Update();
        if (!m_bActiveGo) return;
        float angle = speed * GameManager.m_fDeltaTime;
        var t = transform;
        t.Rotate(Vector3.UnitX, angle, Space.Self);
        t.Rotate(-Vector3.UnitY, angle, Space.Self);
        if (m_pSoundClock.CheckDue()) Clink();
    }

    void Clink()
    {
        var source = audioSource;
        if (source == null || casingSounds.Length == 0) return;
        int index = RandomSource.Range(0, casingSounds.Length);
        if (index != m_iLastSoundIndex)
        {
            m_iLastSoundIndex = index;
            source.clip = casingSounds[index];
        }
        source.Play();
    }
}
