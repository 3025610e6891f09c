using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>Destroys its object in the first frame whose game time is past its moment; code adds it to loose pieces.</summary>
public sealed class TimeDestroy : Behaviour
{
    public float m_fCollectTime;

    public override void Update()
    {
        if (m_fCollectTime < GameManager.m_fTime) Destroy(gameObject);
    }
}

/// <summary>
/// After its moment, destroys its object once the watched body has come to rest or the object has fallen
/// out of the world (below a height of −999).
/// </summary>
public sealed class RigidbodyTimeDestroy : Behaviour
{
    public const float FallenHeight = -999f;

    public float m_fCollectTime;
    public Rigidbody? m_pRigidbody;
    public Transform? m_pCachedTransform;
    bool m_bNoBody;

    public override void Start()
    {
        m_pCachedTransform = transform;
        if (m_pRigidbody == null)
        {
            // nothing to wait for but the moment
            Log.Warning($"RigidbodyTimeDestroy on '{name}' watches no rigid body; the object goes at its moment");
            m_bNoBody = true;
        }
    }

    public override void Update()
    {
        if (!(m_fCollectTime < GameManager.m_fTime)) return;
        var body = m_pRigidbody;
        if (m_bNoBody || body == null || body.IsSleeping() || m_pCachedTransform!.position.Y < FallenHeight)
            Destroy(gameObject);
    }
}

/// <summary>Destroys its object before its first frame.</summary>
public sealed class Destroy : Behaviour
{
    public override void Start() => Destroy(gameObject);
}

/// <summary>Keeps its object, with its children, when another scene is loaded.</summary>
public sealed class DontDestroy : Behaviour
{
    public override void Awake() => DontDestroyOnLoad(gameObject);
}
