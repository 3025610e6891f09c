using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>A named point of the scene: at its start it puts its name on the map and removes itself, leaving the point.</summary>
public class TextBlipPoint : Point
{
    public string m_CN = "";
    public string m_EN = "";

    public override void Start()
    {
        var map = MinimapUi.Instance;
        if (map != null)
        {
            var blip = map.CreateTextBlip();
            if (blip != null) blip.Setup(this, Translation.m_eSystemLanguage == ELanguage.Chinese ? m_CN : m_EN, default);
        }
        DestroyImmediate(this);
    }
}
