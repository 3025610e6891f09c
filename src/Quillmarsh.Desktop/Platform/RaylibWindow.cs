/*
 * Answers the engine's size, close and pause queries straight from raylib on each read, keeping no
 * state.
 */
using Quillmarsh.Engine;
using RL = Raylib_cs.Raylib;

namespace Quillmarsh.Desktop;

public sealed class RaylibWindow : IWindow
{
    public int Width => RL.GetScreenWidth();
    public int Height => RL.GetScreenHeight();
    public bool CloseRequested => RL.WindowShouldClose();
    public bool Paused => RL.IsWindowMinimized() || !RL.IsWindowFocused();
}
