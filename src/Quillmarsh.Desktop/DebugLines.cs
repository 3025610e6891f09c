using RL = Raylib_cs.Raylib;
using E = Quillmarsh.Engine;

namespace Quillmarsh.Desktop;

public sealed unsafe partial class RaylibRenderer
{
    /// <summary>The debug view's world lines (F10), drawn over the meshes.</summary>
    partial void DrawWorldExtras(E.RenderFrame frame)
    {
        var lines = frame.DebugLines;
        for (int i = 0; i < lines.Count; i++)
        {
            var l = lines[i];
            RL.DrawLine3D(Flip(l.A), Flip(l.B), ToRl(l.Color));
        }
    }
}
