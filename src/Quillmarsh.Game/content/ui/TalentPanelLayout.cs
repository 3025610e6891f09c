/*
 * Registers a builder for the talent panel and, when it runs, makes the whole object tree in code
 * and wires it to a TalentPanel component. Build adds the panel and its animator to the root
 * first, because the buttons made later bind to the panel's methods. One loop then makes the eight
 * talent lines, and Assign puts each line's two texts into the panel fields for that talent. The
 * title, captions and values start without text of their own here.
 */
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The talent panel: eight lines of caption, value, add button ("Add_Health" …) and description button
/// ("Desc_Health" …) on the left, the status on the right and the descriptions along the foot.
/// Reference units (1920 x 1080), centred.
/// </summary>
public static class TalentPanelLayout
{
    const float Width = 1200f, Height = 860f, LineHeight = 72f;

    /// <summary>
    /// Has to run before the panel is asked for by its path.
    /// </summary>
    public static void Register() => Resources.RegisterPrefab(AssetPathTool.GetUITypePath(EPanelType.TalentPanel), Build);

    static void Build(GameObject go)
    {
        go.layer = UiContent.UILayer;
        go.AddComponent<RectTransform>().Stretch();
        var panel = go.AddComponent<TalentPanel>();
        var anim = go.AddComponent<PanelAnimator>();
        // DisablePanel waits for the animator's onDisableEnd, so the closing animation can finish
        // first.
        anim.onDisableEnd.AddBoundListener(panel.DisablePanel);
        panel.m_pAnim = anim;

        var box = UiBuild.Image(go.transform, "Box", Vector2.Zero, new Vector2(Width, Height), new Color(0.1f, 0.12f, 0.16f, 1f), Sprites.Builtin("UI/Rounded16")).transform;
        // Positions count from the box's middle, so its top left corner is (-600, 430).
        float top = Height / 2, left = -Width / 2;
        panel.m_pTitleNameText = UiBuild.Text(box, "Title", "", 38, new Vector2(left + 220, top - 50), new Vector2(380, 64), TextAnchor.MiddleLeft);
        var close = UiBuild.Button(box, "Close", "X", new Vector2(-40, -40), new Vector2(60, 60), 28, new Vector2(1, 1));
        close.onClick.AddBoundListener(panel.OnClose);

        for (int i = 1; i <= 8; i++)
        {
            // Relies on the talents having the enum values 1 to 8. The enum name also ends the
            // object names, which the two click handlers get through the button objects.
            var talent = (ETalentType)i;
            float y = top - 110 - (i - 1) * LineHeight;
            var caption = PartyPanelLayouts.Label(box, "Caption_" + talent, 28, new Vector2(left + 130, y), new Vector2(200, 60), TextAnchor.MiddleLeft);
            var value = PartyPanelLayouts.Label(box, "Value_" + talent, 28, new Vector2(left + 300, y), new Vector2(110, 60), TextAnchor.MiddleRight);
            var add = UiBuild.Button(box, "Add_" + talent, "+", new Vector2(left + 410, y), new Vector2(60, 60), 32);
            // Declared inside the loop so that each listener captures its own button; a variable
            // shared by the lines would leave them all with the last one.
            var addGo = add.gameObject;
            // The button's plate is tinted white or grey by the points left, so its sign is dark.
            var sign = add.GetComponentInChildren<Text>();
            if (sign != null) sign.color = new Color(0.1f, 0.12f, 0.16f, 1f);
            add.onClick.AddBoundListener(() => panel.OnAddTalent(addGo));
            var addImage = add.GetComponent<Image>();
            // Images are added in talent order, Health's line first if its value is 1; a button
            // without an Image adds no entry and moves the later ones up.
            if (addImage != null) panel.m_pAddPointButtonImageList.Add(addImage);
            var desc = UiBuild.Button(box, "Desc_" + talent, "?", new Vector2(left + 480, y), new Vector2(60, 60), 28);
            var descGo = desc.gameObject;
            desc.onClick.AddBoundListener(() => panel.OnShowTalentPointDescription(descGo));
            Assign(panel, talent, caption, value);
        }
        // Spans x from -60 to 560, clear of the description buttons, whose right edge is at -90.
        panel.m_pStatusText = PartyPanelLayouts.Label(box, "Status", 24, new Vector2(250, 40), new Vector2(620, 640), TextAnchor.UpperLeft);
        panel.m_pTalentPointDescriptionText = PartyPanelLayouts.Label(box, "Description", 22, new Vector2(0, -Height / 2 + 60), new Vector2(Width - 60, 90), TextAnchor.MiddleLeft);
    }

    /// <summary>
    /// There is no default branch, so a talent without a case would show its line while no panel
    /// field refers to it.
    /// </summary>
    static void Assign(TalentPanel panel, ETalentType talent, Text caption, Text value)
    {
        switch (talent)
        {
            case ETalentType.Health: panel.m_pAddText_Health = caption; panel.m_pHealthPointText = value; break;
            case ETalentType.Mana: panel.m_pAddText_Mana = caption; panel.m_pManaPointText = value; break;
            case ETalentType.Stamina: panel.m_pAddText_Stamina = caption; panel.m_pStaminaPointText = value; break;
            case ETalentType.Strength: panel.m_pAddText_Strength = caption; panel.m_pStrengthPointText = value; break;
            case ETalentType.Agility: panel.m_pAddText_Agility = caption; panel.m_pAgilityPointText = value; break;
            case ETalentType.Intellect: panel.m_pAddText_Intellect = caption; panel.m_pIntellectPointText = value; break;
            case ETalentType.Glamour: panel.m_pAddText_Glamour = caption; panel.m_pGlamourPointText = value; break;
            case ETalentType.Fortune: panel.m_pAddText_Fortune = caption; panel.m_pFortunePointText = value; break;
        }
    }
}
