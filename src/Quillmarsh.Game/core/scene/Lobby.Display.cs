using Quillmarsh.Engine;

namespace Quillmarsh.Game;

// The display character standing in the lobby.
public sealed partial class Lobby
{
    /// <summary>Where display characters stand and what they hold; set in the scene.</summary>
    public List<LobbyCharacter> m_pLobbyCharacterList = new();
    /// <summary>The display character stood last.</summary>
    public GameObject? m_pLobbyCharacterGo;
    /// <summary>What a trial advert hands to the player; the lobby offers none.</summary>
    public ECharacterType m_eTrialCharacterType = ECharacterType.None;
    public EItemType m_eTrialItemType = EItemType.None;

    /// <summary>
    /// Replaces the display character: each placement shows its own named kind, else the given one, else its
    /// own, holding the given items (or its own item). A missing model or placement stops the rest.
    /// </summary>
    public void LoadLobbyCharacter(ECharacterType type, List<EItemType>? items, List<bool>? worn, bool useAnimations)
    {
        if (m_pLobbyCharacterGo != null) Destroy(m_pLobbyCharacterGo);
        m_pLobbyCharacterGo = null;
        AdUnlockData.Instance.m_eTrialItemType = EItemType.None;
        for (int i = 0; i < m_pLobbyCharacterList.Count; i++)
        {
            var record = m_pLobbyCharacterList[i];
            if (record == null || record.m_pTransfrom == null) break;
            record.m_eCharacterType = record.ShownCharacterType(type);
            var role = record.Place(type, items, worn, useAnimations);
            if (role == null) break;
            m_pLobbyCharacterGo = role.gameObject;
        }
    }

    /// <summary>Nothing to prepare: the hero selection calls it after a change.</summary>
    public void LoadLobbyCharacterPrepare() { }
}
