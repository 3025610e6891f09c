using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// A treasure box of a few stacks lying near the level's first point, so its list can be reached by walking up
/// to it. It comes from the match's box pool once the box has its own prefab; until then a plain box stands in.
/// </summary>
public sealed class LevelTreasure : Behaviour
{
    public Vector3 m_vPosition = new(3f, 0f, -2.5f);

    public override void Start()
    {
        var match = Match.Instance;
        if (match == null) return;
        var asset = AssetCache.Load<GameObject>(Match.TreasureBoxPath);
        var box = asset != null && asset.GetComponent<TreasureBox>() != null ? match.m_pTreasureBoxPool.Take(0f) : null;
        if (box != null) box.transform.position = m_vPosition;
        else
        {
            var go = PlaceholderKit.Block("Treasure box", m_vPosition, new Vector3(0.8f, 0.5f, 0.5f), new Color(0.55f, 0.38f, 0.18f));
            box = go.AddComponent<TreasureBox>();
            box.m_bActiveGo = true;
        }
        box.m_pStackItemList.Clear();
        int added = 0;
        foreach (var row in StaticInfo.Instance.m_pItemInitialData.Values)
        {
            if (added >= 3) break;
            if (row.m_iStackLimit < 5 || row.m_eEquipType != EEquipType.None) continue;
            box.m_pStackItemList.Add(new StackItem(added, row.m_eItemType, 2 + added, 0));
            added++;
        }
        box.m_pStackItemList.Add(new StackItem(added));
        match.m_pAllNoOwnerItemHashSet.Add(box);
    }
}
