using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>A generator of characters. The match work fills it in; the counts of characters out of their pools live here.</summary>
public partial class CharacterGenerator : UnitGenerator
{
    /// <summary>Characters out of their pools now: up on creation and take, down on return.</summary>
    public static int m_iCurrentZombieCount;
    public static int m_iMaxZombieCount;

    static CharacterGenerator() => EngineReset.Register(static () => m_iCurrentZombieCount = m_iMaxZombieCount = 0);
}
