namespace Quillmarsh.Game;

public static partial class CommonTool
{
    public static bool HasRootItemType(int mask, ERootItemType kind) => (mask & (1 << (int)kind)) != 0;
    public static bool HasTrunkItemType(int mask, ETrunkItemType kind) => (mask & (1 << (int)kind)) != 0;
    public static bool HasAnyBit(int a, int b) => (a & b) != 0;
    public static bool HasAttackDirection(int mask, EAttackDirection direction) => (mask & (int)direction) != 0;

    public static int MakeRootItemTypeMask(IReadOnlyList<ERootItemType> kinds)
    {
        int mask = 0;
        for (int i = 0; i < kinds.Count; i++) mask |= 1 << (int)kinds[i];
        return mask;
    }

    /// <summary>Eleven flags for Primary to ManaPotion in enumeration order; flag n sets bit n.</summary>
    public static int MakeRootItemTypeMask(bool primary, bool secondary, bool melee, bool throwing, bool shield,
        bool medicine, bool deploy, bool ammo, bool equip, bool cargo, bool manaPotion)
    {
        int mask = 0;
        if (primary) mask |= 1 << (int)ERootItemType.Primary;
        if (secondary) mask |= 1 << (int)ERootItemType.Secondary;
        if (melee) mask |= 1 << (int)ERootItemType.Melee;
        if (throwing) mask |= 1 << (int)ERootItemType.Throw;
        if (shield) mask |= 1 << (int)ERootItemType.Shield;
        if (medicine) mask |= 1 << (int)ERootItemType.Medicine;
        if (deploy) mask |= 1 << (int)ERootItemType.Deploy;
        if (ammo) mask |= 1 << (int)ERootItemType.Ammo;
        if (equip) mask |= 1 << (int)ERootItemType.Equip;
        if (cargo) mask |= 1 << (int)ERootItemType.Cargo;
        if (manaPotion) mask |= 1 << (int)ERootItemType.ManaPotion;
        return mask;
    }

    public static int MakeTrunkItemTypeMask(IReadOnlyList<ETrunkItemType> kinds)
    {
        int mask = 0;
        for (int i = 0; i < kinds.Count; i++) mask |= 1 << (int)kinds[i];
        return mask;
    }

    public static void AddTrunkItemType(ItemInitial item, ETrunkItemType kind) => item.m_iTrunkItemType |= 1 << (int)kind;

    /// <summary>Stores the allowed set (Down is never set here).</summary>
    public static void SetAllowedAttackDirections(ItemInitial item, bool up, bool horizontal, bool thrust)
    {
        var set = EAttackDirection.None;
        if (up) set |= EAttackDirection.Up;
        if (horizontal) set |= EAttackDirection.Horizontal;
        if (thrust) set |= EAttackDirection.Thrust;
        item.m_iAllowedAttackDirection = (int)set;
    }

    // ---- fixed-point packing of small fractions ----

    /// <summary>The whole part of value x 100 in single precision, kept to 16 bits (0.53 packs as 52).</summary>
    public static short PackHundredths(float value)
    {
        float scaled = value * 100f;
        // an infinite (or undefined) product stores 0, not the saturated int's low bits
        if (!float.IsFinite(scaled)) return 0;
        return unchecked((short)(int)scaled);
    }

    public static short PackThousandths(float value)
    {
        float scaled = value * 1000f;
        // an infinite (or undefined) product stores 0, not the saturated int's low bits
        if (!float.IsFinite(scaled)) return 0;
        return unchecked((short)(int)scaled);
    }

    public static float UnpackHundredths(short packed) => packed / 100f;
    public static float UnpackThousandths(short packed) => packed / 1000f;
}
