/*
 * Gives the save read access to the role through explicit IPersistRole members, which fetch the
 * current values at the moment of reading.
 */
using System.Numerics;

namespace Quillmarsh.Game;

/// <summary>The role as the save copies it.</summary>
public partial class Role : IPersistRole
{
    bool IPersistRole.IsLocalPlayer => IsLocalPlayer();
    float IPersistRole.Health => m_pCurrentData.m_fHealth;
    float IPersistRole.Stamina => m_pCurrentData.m_fStamina;
    float IPersistRole.Mana => m_pCurrentData.m_fMana;
    Quaternion IPersistRole.LocalRotation => LocalQuaternionCache;
    /// <summary>
    /// The role's own list, not a copy: changes reach the backpack.
    /// </summary>
    List<StackItem> IPersistRole.BackPack => m_pBackPackDataList;
    int IPersistRole.DefinitionBackPackCount => m_pInitialData != null ? m_pInitialData.m_iBackPackCount : 0;
    bool IPersistRole.HasBuff(EBuffType buff) => m_pPlayingBuffHashSet.Contains(buff);
}
