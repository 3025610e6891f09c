/*
 * Turns a base item into a tier, and a tier into a flower, gem or bullion, purely by position in
 * the lists below. A result of GetTier is valid input for both GetTierIngredient and
 * GetTierBullion. The order and length of the lists are therefore game data: inserting, removing
 * or moving an entry can change the tier of other items or the ingredient of a tier.
 */
namespace Quillmarsh.Game;

/// <summary>
/// The two ranked item lists of the craft formulas: a base item's place in the ranked list gives its
/// tier (1 to 6), and the tier picks the secondary ingredient. Both run from cheap to dear.
/// </summary>
public static class FormulaItemList
{
    /// <summary>
    /// With 29 entries, tiers 1 to 6 pick indices 0, 4, 9, 14, 18 and 23: Violet, Eupatorium,
    /// SunFlower, BlueDemon, Nymphaea and Diamond.
    /// </summary>
    public static readonly List<EItemType> m_pIngredientItemTypeList = new()
    {
        EItemType.Violet, EItemType.WarmFlower, EItemType.Epipremnum, EItemType.Lupinus, EItemType.Eupatorium,
        EItemType.Nepenthes, EItemType.DawnFlower, EItemType.Poppy, EItemType.WinterRoot, EItemType.SunFlower,
        EItemType.Myosotis, EItemType.Gelsemium, EItemType.Tulipa, EItemType.GlassFlower, EItemType.BlueDemon,
        EItemType.DeadBush, EItemType.Crocus, EItemType.SpinalFlower, EItemType.Nymphaea, EItemType.Snapper,
        EItemType.Burdock, EItemType.FireFlower, EItemType.MysteryFlower, EItemType.Diamond, EItemType.Emerald,
        EItemType.Aquamarine, EItemType.Amethyst, EItemType.Ruby, EItemType.Topaz,
    };

    /// <summary>
    /// With 82 entries, each tier spans about 13.7 places: PainKiller at index 13 is the last of
    /// tier 1 and BabyMask at 14 the first of tier 2.
    /// </summary>
    public static readonly List<EItemType> m_pRankedItemTypeList = new()
    {
        EItemType.Bandage, EItemType.Cudgel, EItemType.Bow, EItemType.Knife, EItemType.Syringe, EItemType.GasMask,
        EItemType.Medkit, EItemType.Pistol0, EItemType.BlackKnightShield, EItemType.BishopKnightShield,
        EItemType.GoblinTrooperSoldierShield, EItemType.LizardWarriorShield, EItemType.MickeyHat, EItemType.PainKiller,
        EItemType.BabyMask, EItemType.SkeletonMask, EItemType.Pistol1, EItemType.GoblinTrooperSoldierMace,
        EItemType.RatAssassinDagger, EItemType.LizardWarriorSword, EItemType.FishManSpear, EItemType.UndeadShortSword,
        EItemType.SkeletonWarriorSword, EItemType.FishManSword, EItemType.DemonKingSword, EItemType.SpecterSword,
        EItemType.GoblinTrooperAssassinDagger, EItemType.SkeletonRogueSword, EItemType.PotHat, EItemType.FishSpear,
        EItemType.BearWarriorBrownAxe, EItemType.BishopKnightSpear, EItemType.UndeadSpear, EItemType.UndeadPrinceSword,
        EItemType.BlackKnightAxe, EItemType.FishManClub, EItemType.MilitaryHelmet, EItemType.GasShoe,
        EItemType.SkeletonBow, EItemType.WindCoat, EItemType.WeldHelmet, EItemType.LeatherCap, EItemType.SkeletonArmor,
        EItemType.GasArm, EItemType.Axe, EItemType.BronzeShoe, EItemType.FishManBow, EItemType.Katana,
        EItemType.MilitaryShoe, EItemType.SpikeShoe, EItemType.LeatherJacket, EItemType.LeatherShoe,
        EItemType.LeatherArm, EItemType.MilitaryArmor, EItemType.AK47, EItemType.BronzeArm, EItemType.Kriss,
        EItemType.ConfessorStaff, EItemType.MilitaryArm, EItemType.EvilMageStaff, EItemType.AUG, EItemType.BronzeArmor,
        EItemType.GoblinMageStaff, EItemType.GoblinTrooperMageStaff, EItemType.Scar, EItemType.NagaWizardStaff,
        EItemType.UMP, EItemType.UZI, EItemType.SkeletonArm, EItemType.Shotgun, EItemType.LightBag, EItemType.M4A1,
        EItemType.M60E4, EItemType.Sniper0, EItemType.GuardStaff, EItemType.RocketLauncher, EItemType.CureMageStaff,
        EItemType.HeavyBag, EItemType.UndeadStaff, EItemType.SkeletonMageStaff, EItemType.SkeletonWarriorShield,
        EItemType.UndeadPrinceShield,
    };

    /// <summary>
    /// Exactly one bullion per tier, in tier order; GetTierBullion relies on the length being 6.
    /// </summary>
    static readonly EItemType[] s_tierBullions =
    {
        EItemType.BronzeBullion, EItemType.IronBullion, EItemType.TitaniumBullion,
        EItemType.SilverBullion, EItemType.GoldBullion, EItemType.ThoriumBullion,
    };

    /// <summary>The tier of a base kind: the whole part of 1 + 6 x min(k / n, 1); absent kinds are tier 1.</summary>
    public static int GetTier(EItemType baseType)
    {
        int k = m_pRankedItemTypeList.IndexOf(baseType);
        // IndexOf gives -1 for an unlisted kind, which takes the lowest tier instead of failing.
        if (k < 0) return 1;
        // The cast forces a fractional division; with integers the ratio would be 0 for every
        // listed item. The index is at most Count - 1, so the ratio stays below 1 and tier 7 is
        // not reached.
        float ratio = Math.Min(k / (float)m_pRankedItemTypeList.Count, 1f);
        // Katana at index 47 gives 1 + 6 x 47 / 82 = 4.44, cut to tier 4; the last entry gives
        // 6.93, cut to 6.
        return (int)(1f + 6f * ratio);
    }

    /// <summary>The ingredient at the whole part of (tier - 1) / 6 x (length - 1).</summary>
    public static EItemType GetTierIngredient(int tier)
    {
        // The tier is not clamped here: 0 or 8 would give an index outside the list and throw.
        // Tier 5 gives 4 / 6 x 28 = 18.67, cut to index 18.
        float at = (tier - 1) / 6f * (m_pIngredientItemTypeList.Count - 1);
        return m_pIngredientItemTypeList[(int)at];
    }

    /// <summary>
    /// Out-of-range tiers take the nearest end: 0 gives BronzeBullion and 9 gives ThoriumBullion.
    /// </summary>
    public static EItemType GetTierBullion(int tier) => s_tierBullions[Math.Clamp(tier, 1, 6) - 1];
}
