using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>Where the lobby stands one display model, which kind it is and what it holds.</summary>
public sealed class LobbyCharacter
{
    public ECharacterType m_eCharacterType;
    /// <summary>A kind's name; when set it wins over <see cref="m_eCharacterType"/>.</summary>
    public string m_sCharacterType = "";
    public EItemType m_eItemType;
    /// <summary>An item kind's name; when set it wins over <see cref="m_eItemType"/>.</summary>
    public string m_sItemType = "";
    public Transform? m_pTransfrom;
    public RuntimeAnimatorController? m_pRuntimeAnimatorController;

    /// <summary>The record's own kind: the name when it names one, else the enum value.</summary>
    public ECharacterType OwnCharacterType() =>
        m_sCharacterType.Length > 0 && EnumInfo<ECharacterType>.TryParse(m_sCharacterType, out var named) ? named : m_eCharacterType;

    public EItemType OwnItemType() =>
        m_sItemType.Length > 0 && EnumInfo<EItemType>.TryParse(m_sItemType, out var named) ? named : m_eItemType;

    /// <summary>
    /// The kind shown: the record's name first, then the lobby's choice when it made one, then the record's kind.
    /// A name that names no kind is logged and passed over.
    /// </summary>
    public ECharacterType ShownCharacterType(ECharacterType chosen)
    {
        if (m_sCharacterType.Length > 0)
        {
            if (EnumInfo<ECharacterType>.TryParse(m_sCharacterType, out var named)) return named;
            Log.Warning($"A lobby display names the unknown character kind \"{m_sCharacterType}\"; it shows another");
        }
        return chosen != ECharacterType.None ? chosen : m_eCharacterType;
    }

    /// <summary>
    /// Stands the display model. With a list of item kinds (and their worn flags) each allowed kind is put
    /// on, worn or held, without removing what the hands already hold; otherwise the record's own item goes
    /// into a hand. The model's role is switched off: a display only plays its animations.
    /// </summary>
    public Role? Place(ECharacterType chosen, IReadOnlyList<EItemType>? items, IReadOnlyList<bool>? worn, bool useAnimations = false)
    {
        var kind = ShownCharacterType(chosen);
        var asset = AssetCache.Load<GameObject>(AssetPathTool.GetCharacterTypePath(kind));
        if (asset == null)
        {
            Log.Warning($"No model for the character kind {EnumInfo<ECharacterType>.NameOf(kind)}; the lobby shows none there");
            return null;
        }
        var at = m_pTransfrom;
        var model = at != null ? EngineObject.Instantiate(asset, at.position, at.rotation) : EngineObject.Instantiate(asset);
        var role = model.GetComponent<Role>();
        if (role == null)
        {
            Log.Warning($"The model of {EnumInfo<ECharacterType>.NameOf(kind)} carries no role; it stands without items");
            return null;
        }
        role.m_eCharacterType = kind;
        StaticInfo.Instance.m_pCharacterInitialData.TryGetValue(kind, out var definition);
        role.m_pInitialData = definition;

        if (items != null)
        {
            for (int i = 0; i < items.Count; i++)
            {
                var item = items[i];
                if (item == EItemType.None || !StaticInfo.Instance.m_pItemInitialData.TryGetValue(item, out var initial)) continue;
                bool wear = worn != null && i < worn.Count && worn[i];
                if (wear && !CommonTool.CanEquipShield(initial, null, definition, null, false)) continue;
                Dress(role, item, wear, keepHeld: true, useAnimations);
            }
        }
        else
        {
            var own = OwnItemType();
            if (own != EItemType.None) Dress(role, own, wear: false, keepHeld: false, useAnimations);
        }

        role.enabled = false;
        if (m_pRuntimeAnimatorController != null && role.m_pAnimator != null)
            role.m_pAnimator.runtimeAnimatorController = m_pRuntimeAnimatorController;
        return role;
    }

    static void Dress(Role role, EItemType item, bool wear, bool keepHeld, bool useAnimations)
    {
        role.m_eSimpleLoadItem = item;
        role.m_bSimpleLoadItem = !wear;
        role.m_bSimpleEquipItem = wear;
        role.m_bSimpleBackPackItem = false;
        role.m_bDontDestorySimpleLoadItem = keepHeld;
        role.SimpleLoadOrEquipOrBackPackItem(useAnimations);
    }
}
