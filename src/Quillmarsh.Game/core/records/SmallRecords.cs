using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>A partner chosen for the deployed army.</summary>
public class DeployArmyData
{
    public int m_iId;
    public ECharacterType m_eCharacterType;

    public DeployArmyData(int id, ECharacterType type)
    {
        m_iId = id;
        m_eCharacterType = type;
    }
}

/// <summary>A partner shown in the partner rows and panels.</summary>
public class PartnerData
{
    public int m_iId;
    public ECharacterType m_eCharacterType;

    public PartnerData(int id, ECharacterType type)
    {
        m_iId = id;
        m_eCharacterType = type;
    }
}

/// <summary>A tavern offer; the lobby's tavern list stays empty.</summary>
public class TavernData
{
    public ECharacterType m_eCharacterType;
    public int m_iCount;
    public float m_fRate;
}

/// <summary>A hero on sale in the lobby; it joins the given list as it is made.</summary>
public class HeroOffer
{
    public ECharacterType m_eCharacterType;
    /// <summary>Coins.</summary>
    public int m_iPrice;
    public EUnlockWay m_eUnlockWay;

    public HeroOffer(List<HeroOffer> list, ECharacterType type, EUnlockWay unlockWay, int price)
    {
        m_eCharacterType = type;
        m_iPrice = price;
        m_eUnlockWay = unlockWay;
        list.Add(this);
    }
}

/// <summary>An item the work table offers, and whether a trial of making it succeeded.</summary>
public class WorkTableEntry
{
    public EItemType m_eItemType;
    public bool m_bCanMake;

    public WorkTableEntry(EItemType type, bool canMake)
    {
        m_eItemType = type;
        m_bCanMake = canMake;
    }
}

/// <summary>Counts the distinct buttons pressed for a quest that waits for button presses.</summary>
public class ClickQuestListener
{
    public int m_iClickedCount;
    public int m_iRequiredCount;
    public List<Transform> m_pButtonList = new();
    public HashSet<Transform> m_pClickedButtonSet = new();

    public ClickQuestListener(int requiredCount) => m_iRequiredCount = requiredCount;

    /// <summary>A press while the quest is the current one; only a button's first press counts.</summary>
    public void OnButtonPressed(Transform button)
    {
        if (m_pClickedButtonSet.Add(button)) m_iClickedCount += 1;
    }

    /// <summary>Every required button has registered itself.</summary>
    public bool IsReady => m_iRequiredCount == m_pButtonList.Count;
}

/// <summary>Moves each transform's local position by the same amount along all three axes.</summary>
public struct MoveTransformJob
{
    public float m_fDelta;

    public readonly void Execute(Transform transform) =>
        transform.localPosition += new Vector3(m_fDelta, m_fDelta, m_fDelta);

    public readonly void Execute(List<Transform> transforms)
    {
        for (int i = 0; i < transforms.Count; i++) Execute(transforms[i]);
    }
}
