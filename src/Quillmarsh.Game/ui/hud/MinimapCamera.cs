using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The top-down camera of the map picture. It keeps its object off from its creation; the first time the
/// scene switches the object on, it draws once into its texture, without fog and at full detail, and stops.
/// </summary>
public class MinimapCamera : SingletonComponent<MinimapCamera>
{
    public const float ShotLodBias = 30f;

    public Camera? m_pCamera;
    public RenderTexture? m_pMinimapRenderTexture;

    public override void Awake()
    {
        base.Awake();
        if (!ReferenceEquals(Instance, this)) return;
        gameObject.SetActive(false);
    }

    public override void Start()
    {
        var camera = m_pCamera;
        if (camera == null) return;
        bool fog = RenderSettings.fog;
        float lodBias = QualitySettings.lodBias;
        RenderSettings.fog = false;
        QualitySettings.lodBias = ShotLodBias;
        camera.Render();
        QualitySettings.lodBias = lodBias;
        RenderSettings.fog = fog;
        camera.enabled = false;
    }

    /// <summary>The map camera's yaw in degrees, or 0 without one.</summary>
    public static float CurrentYaw()
    {
        var map = Instance;
        if (map == null || map.m_pCamera == null) return 0f;
        var forward = Vector3.Transform(Vector3.UnitY, map.m_pCamera.transform.rotation);
        // looking straight down, the picture's up is the camera's up: its heading is the yaw
        return MathF.Atan2(forward.X, forward.Z) * MathQ.Rad2Deg;
    }

    /// <summary>Where a world point falls in the map camera's view (0..1 inside it, unclamped outside); false without a camera.</summary>
    public static bool TryViewport(Vector3 world, out Vector2 point)
    {
        var map = Instance;
        if (map == null || map.m_pCamera == null)
        {
            point = default;
            return false;
        }
        var p = map.m_pCamera.WorldToViewportPoint(world);
        point = new Vector2(p.X, p.Y);
        return true;
    }
}
