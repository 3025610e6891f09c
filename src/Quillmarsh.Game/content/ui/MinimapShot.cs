using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The scene's switch of the map picture: at the first frame, once the level stands, it gives the map view
/// the camera's picture, switches the camera on for its one shot and has the interface manager show the map.
/// </summary>
public sealed class MinimapShot : Behaviour
{
    public MinimapCamera? m_pMinimapCamera;

    public override void Start()
    {
        var camera = m_pMinimapCamera;
        if (camera == null) return;
        var map = MinimapUi.Instance;
        if (map != null && map.m_pMapImage != null) map.m_pMapImage.texture = camera.m_pMinimapRenderTexture;
        camera.gameObject.SetActive(true);
        var ui = UIManager.Instance;
        if (ui != null) ui.ActiveMinimap(true);
        enabled = false;
    }
}
