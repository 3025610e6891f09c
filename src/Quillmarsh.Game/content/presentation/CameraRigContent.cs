using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The match camera of the world and level scenes: the rendering camera with its rig brain, the camera manager,
/// its follow target and the normal, aim and vehicle view templates it copies when it wakes.
/// </summary>
public static class CameraRigContent
{
    public const string NormalViewPath = "Camera/NormalView", AimViewPath = "Camera/AimView", VehicleViewPath = "Camera/VehicleView";
    public const float PitchMin = -40f;

    public static void Register()
    {
        Resources.RegisterPrefab(NormalViewPath, static go =>
        {
            var view = go.AddComponent<VirtualCamera>();
            view.lens.fieldOfView = 55f;
            view.lens.farClipPlane = 200f;
            var body = go.AddComponent<ThirdPersonFollow>();
            body.cameraDistance = 2f;
            body.shoulderOffset = new Vector3(0.35f, 0.1f, 0f);
            body.verticalArmLength = 0.35f;
            body.damping = new Vector3(0.08f, 0.25f, 0.15f);
            body.cameraCollisionFilter = StaticInfo.GroundLayerMask;
        });
        Resources.RegisterPrefab(AimViewPath, static go =>
        {
            var view = go.AddComponent<VirtualCamera>();
            view.lens.fieldOfView = 40f;
            view.lens.farClipPlane = 200f;
            var body = go.AddComponent<ThirdPersonFollow>();
            body.cameraDistance = 1.1f;
            body.shoulderOffset = new Vector3(0.55f, 0.15f, 0f);
            body.verticalArmLength = 0.2f;
            body.damping = new Vector3(0.02f, 0.05f, 0.05f);
            body.cameraCollisionFilter = StaticInfo.GroundLayerMask;
            // the role switches the aim view on
            go.SetActive(false);
        });
        Resources.RegisterPrefab(VehicleViewPath, static go =>
        {
            var view = go.AddComponent<VirtualCamera>();
            view.lens.fieldOfView = 60f;
            view.lens.farClipPlane = 250f;
            var body = go.AddComponent<ThirdPersonFollow>();
            body.cameraDistance = 7f;
            body.shoulderOffset = new Vector3(0f, 0.8f, 0f);
            body.verticalArmLength = 1f;
            body.damping = new Vector3(0.3f, 0.6f, 0.5f);
            body.cameraCollisionFilter = StaticInfo.GroundLayerMask;
            go.SetActive(false);
        });
    }

    /// <summary>The camera manager's object, placed and turned as the scene's first view until a player is chosen.</summary>
    public static CameraManager Add(Vector3 position, Vector3 lookAt, Color background)
    {
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        // The manager copies its templates when it wakes, so they go in first.
        go.SetActive(false);
        go.transform.position = position;
        go.transform.LookAt(lookAt);
        var camera = go.AddComponent<Camera>();
        camera.farClipPlane = 200f;
        camera.fieldOfView = 55f;
        camera.backgroundColor = background;
        go.AddComponent<CameraBrain>().defaultBlend = new CameraBlendDefinition(CameraBlendStyle.EaseInOut, 0.3f);
        go.AddComponent<CameraRenderSettings>();
        go.AddComponent<PostProcessVolume>();
        var follow = new GameObject("CameraFollow").transform;
        follow.SetParent(go.transform, false);
        var manager = go.AddComponent<CameraManager>();
        manager.m_pMainCamera = camera;
        manager.m_pFollowTrans = follow;
        manager.m_fYMinLimit = PitchMin;
        manager.m_pNormalVirtualCamera = Template(NormalViewPath);
        manager.m_pAimVirtualCamera = Template(AimViewPath);
        manager.m_pVehicleVirtualCamera = Template(VehicleViewPath);
        go.SetActive(true);
        return manager;
    }

    static VirtualCamera? Template(string path)
    {
        var asset = AssetCache.Load<GameObject>(path);
        return asset != null ? asset.GetComponent<VirtualCamera>() : null;
    }
}
