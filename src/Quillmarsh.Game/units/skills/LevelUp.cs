namespace Quillmarsh.Game;

/// <summary>
/// The sparkle on a character that gains a level: it follows the character for its lifetime, parks far away
/// while the character is out of view and goes back to its pool at once when the character dies.
/// </summary>
public partial class LevelUp : PoolUnitBase
{
    /// <summary>The near and far sparkle bursts; the one for the camera distance plays.</summary>
    public OptimizeGroup m_pOptimizeGroup;
    public Character? m_pFollowCharacter;
    public bool m_bVisible;

    public void CastDamage(Character character)
    {
        m_pFollowCharacter = character;
        m_pOptimizeGroup.PlayByDistance(character.m_fCameraSqrDistance);
    }

    public override void Update()
    {
        base.Update();
        var character = m_pFollowCharacter;
        if (character == null || !m_bActiveGo) return;
        if (character.IsDie())
        {
            Collect();
            return;
        }
        SetVisible(character.m_bIsVisable);
        if (m_bVisible) transform.position = character.LocalPosCache;
    }

    public void SetVisible(bool visible)
    {
        if (visible == m_bVisible) return;
        m_bVisible = visible;
        if (!visible) transform.position = StaticInfo.InvalidPos;
    }
}
