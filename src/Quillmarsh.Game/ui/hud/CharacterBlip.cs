/*
 * Ties a map marker to one character: Setup chooses the colour, cone and target, and Update then
 * moves and turns the marker only in its own frame slot.
 */
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>A character's marker, in its team's colour; the local player's carries a sight cone.</summary>
public class CharacterBlip : Blip
{
    public Image? m_pSightConeTemplate;
    public Character? m_pShownCharacter;
    public Image? m_pSightCone;

    public void Setup(Character character)
    {
        m_pShownCharacter = character;
        if (character.IsLocalPlayer())
        {
            // Made once and afterwards only switched on or off, so the marker can be set up again
            // for another character.
            if (m_pSightCone == null) m_pSightCone = CreateSightCone();
            if (m_pSightCone != null) m_pSightCone.gameObject.SetActive(true);
        }
        else if (m_pSightCone != null) m_pSightCone.gameObject.SetActive(false);
        SetTeamColor(character.m_eTeam);
        m_pTargetUnit = character;
    }

    Image? CreateSightCone()
    {
        if (m_pSightConeTemplate == null) return null;
        var copy = Instantiate(m_pSightConeTemplate.gameObject, transform);
        var rect = (RectTransform)copy.transform;
        // Equal middle anchors and a zero offset keep the cone centred whatever the marker's size.
        rect.anchorMin = new Vector2(0.5f, 0.5f);
        rect.anchorMax = new Vector2(0.5f, 0.5f);
        rect.anchoredPosition = Vector2.Zero;
        return copy.GetComponent<Image>();
    }

    public override void Update()
    {
        if (InSlot()) UpdatePos();
    }
}
