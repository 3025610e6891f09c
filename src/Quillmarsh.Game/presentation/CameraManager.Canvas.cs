using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

public partial class CameraManager
{
    /// <summary>
    /// Where a world point falls on the in-game canvas, measured from its centre, for the icons that follow
    /// units on the screen. False without a main camera; <paramref name="behind"/> tells a point behind the view.
    /// </summary>
    public static bool WorldToCanvas(Vector3 world, out Vector2 canvas, out bool behind)
    {
        var manager = Instance;
        var camera = manager != null ? manager.m_pMainCamera : null;
        if (camera == null)
        {
            canvas = default;
            behind = false;
            return false;
        }
        var view = camera.WorldToViewportPoint(world);
        var size = m_vCanvasSizeDelta;
        canvas = new Vector2((view.X - 0.5f) * size.X, (view.Y - 0.5f) * size.Y);
        behind = view.Z <= 0f;
        return true;
    }
}
