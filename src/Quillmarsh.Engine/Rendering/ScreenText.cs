namespace Quillmarsh.Engine;

/// <summary>A line of text at a fixed place on the screen (top-left pixels): for check scenes and placeholders.</summary>
public sealed class ScreenText : Behaviour
{
    internal static readonly List<ScreenText> s_all = new();

    public string text = "";
    public float x = 16, y = 16, size = 24;
    public Color color = Color.white;

    public override void OnEnable() { if (!s_all.Contains(this)) s_all.Add(this); }
    public override void OnDisable() => s_all.Remove(this);
    internal static void Reset() => s_all.Clear();
}
