namespace Quillmarsh.Game;

/// <summary>
/// Learning a skill when all eight slots may be taken: the slot at the next-slot number, counted in the order
/// the held skills were learned, gives way, and the new skill takes that place in the order.
/// </summary>
public static class SkillSlotOrder
{
    static readonly List<KeyValuePair<EMagicType, Magic>> s_order = new(Magic.SlotCount + 1);

    public static void LearnReplacingInTurn(Character player, Magic skill)
    {
        var held = player.m_pCurrentMagicDict;
        int count = 0;
        foreach (var key in held.Keys) if (key != EMagicType.None) count++;
        int freed = -1;
        if (count >= Magic.SlotCount)
        {
            if (player.m_iMagicEmptyIndex >= Magic.SlotCount) player.m_iMagicEmptyIndex = 0;
            freed = RemoveAt(held, player.m_iMagicEmptyIndex);
        }
        Magic.Learn(player, skill);
        if (freed >= 0 && held.ContainsKey(skill.m_eAssetMagicType)) MoveTo(held, skill.m_eAssetMagicType, freed);
    }

    /// <summary>Removes the entry at the position of the order (or, past the end, an entry of no kind); its position, or -1.</summary>
    static int RemoveAt(Dictionary<EMagicType, Magic> held, int position)
    {
        int i = 0;
        foreach (var key in held.Keys)
        {
            if (i == position)
            {
                held.Remove(key);
                return position;
            }
            i++;
        }
        return held.Remove(EMagicType.None) ? position : -1;
    }

    /// <summary>Rebuilds the map with the key at the position, the others keeping their order.</summary>
    static void MoveTo(Dictionary<EMagicType, Magic> held, EMagicType key, int position)
    {
        s_order.Clear();
        Magic? moved = null;
        foreach (var entry in held)
        {
            if (entry.Key == key) moved = entry.Value;
            else s_order.Add(entry);
        }
        if (moved == null) return;
        if (position > s_order.Count) position = s_order.Count;
        s_order.Insert(position, new KeyValuePair<EMagicType, Magic>(key, moved));
        held.Clear();
        for (int i = 0; i < s_order.Count; i++) held.Add(s_order[i].Key, s_order[i].Value);
        s_order.Clear();
    }
}
