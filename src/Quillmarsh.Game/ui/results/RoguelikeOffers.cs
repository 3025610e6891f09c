/*
 * Holds the fixed lists of items and skills a level-up choice can offer, and turns a drawn item
 * into the grade the player should see. GradeOffer takes one drawn kind and the backpack, scans
 * for stacks sharing its base type, and steps up from the best grade found. It only reads the
 * backpack, and nothing is remembered between calls. Skills have no such step here.
 */
namespace Quillmarsh.Game;

/// <summary>What the level-up choice can offer, and how an item the player already carries is offered one grade up.</summary>
public static class RoguelikeOffers
{
    /// <summary>
    /// An ammunition kind added here must also be named in IsAmmo, or GradeOffer will step it up
    /// once the player carries it. The array is shared and its elements stay writable, so reorder a
    /// copy.
    /// </summary>
    public static readonly EItemType[] ItemOffers =
    {
        EItemType.Bow, EItemType.RocketLauncher, EItemType.Knife, EItemType.Grenade, EItemType.AK47, EItemType.Pistol0, EItemType.AUG,
        EItemType.Axe, EItemType.Kriss, EItemType.M4A1, EItemType.M60E4, EItemType.Pistol1, EItemType.Scar, EItemType.Shotgun, EItemType.UMP,
        EItemType.UZI, EItemType.Sniper0, EItemType.Medkit, EItemType.Katana, EItemType.Cudgel, EItemType.M2Browning, EItemType.AmmoMagnum,
        EItemType.Ammo45, EItemType.Ammo556, EItemType.Ammo762, EItemType.AmmoShotgun, EItemType.PotHat, EItemType.WeldHelmet,
        EItemType.BabyMask, EItemType.GasMask, EItemType.LeatherCap, EItemType.MickeyHat, EItemType.MilitaryHelmet, EItemType.SkeletonMask,
        EItemType.SkeletonArmor, EItemType.LeatherJacket, EItemType.MilitaryArmor, EItemType.WindCoat, EItemType.BronzeArmor,
        EItemType.LeatherShoe, EItemType.BronzeShoe, EItemType.MilitaryShoe, EItemType.SpikeShoe, EItemType.GasShoe, EItemType.LeatherArm,
        EItemType.BronzeArm, EItemType.MilitaryArm, EItemType.SkeletonArm, EItemType.GasArm, EItemType.Bandage, EItemType.Syringe,
        EItemType.PainKiller, EItemType.HeavyBag, EItemType.LightBag,
    };

    public static readonly EMagicType[] SkillOffers =
    {
        EMagicType.HealCircle, EMagicType.StunKnife, EMagicType.EchoStomp, EMagicType.DashMove, EMagicType.FlashBack, EMagicType.EnergyShield,
        EMagicType.Earthshatter, EMagicType.Jet, EMagicType.Barrage, EMagicType.ShieldingField, EMagicType.SummonVessa, EMagicType.CeleritySpell,
        EMagicType.PoisonedDagger, EMagicType.AssaultBuff, EMagicType.PushBomb, EMagicType.AbsorbBomb, EMagicType.HealSelf, EMagicType.RopeBolt,
        EMagicType.SkillLandmine, EMagicType.SilenceSpell, EMagicType.SelfExplosion, EMagicType.Propulsion, EMagicType.ShieldBolt,
        EMagicType.PinBall, EMagicType.Nothingness, EMagicType.Portal, EMagicType.ElectronicGuard, EMagicType.Flight, EMagicType.TimeBomb,
        EMagicType.SkillFlashbang, EMagicType.SlideShovel, EMagicType.Clone, EMagicType.Taunt, EMagicType.DogMagic, EMagicType.StrikeAura,
        EMagicType.MeteoriteFall, EMagicType.Meditate, EMagicType.DecelerationArea, EMagicType.ThunderRolling, EMagicType.StealCoin,
        EMagicType.KnockDownStone, EMagicType.SwordEnergyWave,
    };

    /// <summary>Ammunition is handed out by the stack and never offered in a grade.</summary>
    public static bool IsAmmo(EItemType kind) => kind is EItemType.AmmoMagnum or EItemType.Ammo45 or EItemType.Ammo556
        or EItemType.Ammo762 or EItemType.AmmoShotgun;

    /// <summary>
    /// The drawn kind, or, when the backpack carries any grade of it, the grade above the best one carried
    /// (at least the green one). Ammunition stays as drawn.
    /// </summary>
    public static EItemType GradeOffer(EItemType drawn, List<StackItem>? backPack)
    {
        // An empty backpack ends the same way as a null one: the loop finds nothing and the drawn
        // kind is returned.
        if (IsAmmo(drawn) || backPack == null) return drawn;
        var baseKind = CommonTool.GetBaseType(drawn);
        var best = drawn;
        // Only grades above White replace best, so a carried White stack leaves the step to start
        // from the drawn kind itself.
        var bestGrade = EGradeColor.White;
        // Kept apart from best, which still equals the drawn kind when only a White stack is
        // carried.
        bool carried = false;
        for (int i = 0; i < backPack.Count; i++)
        {
            var kind = backPack[i].m_eItemType;
            if (kind == EItemType.None || CommonTool.GetBaseType(kind) != baseKind) continue;
            carried = true;
            // The grade comes from the enum member's name, so renaming a kind can change its grade
            // here.
            var grade = CommonTool.GetGradeColorOfName(EnumInfo<EItemType>.NameOf(kind));
            if (grade > bestGrade)
            {
                bestGrade = grade;
                best = kind;
            }
        }
        // With Green and Blue stacks of the drawn kind, best ends as the Blue one and the offer is
        // one grade above Blue. No top grade is checked here; that case rests with
        // GetHigherGradeItemType.
        return carried ? CommonTool.GetHigherGradeItemType(best) : drawn;
    }
}
