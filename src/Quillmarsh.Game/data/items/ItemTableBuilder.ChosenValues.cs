/*
 * Supplies the chosen values for creature weapons in the item table: which body part each attack
 * of a natural weapon uses, and the base numbers of the monster hands and claws.
 * AddNaturalWeaponSlots takes a row that already has its kind, gives four special kinds their own
 * slots, and sends the others through s_naturalWeaponProfiles to one of the NaturalWeaponProfile
 * patterns. MonsterHandRow starts a hand's row from fixed numbers, lets
 * SetNaturalWeaponCommonValues complete it and returns it to the caller. A natural weapon must
 * therefore have either a case of its own or an entry in the profile table.
 */
using System.Numerics;

namespace Quillmarsh.Game;

/// <summary>
/// Body parts the item table needs beyond <see cref="EBodyPart"/>: some creatures strike with a part
/// the enumeration does not name (wings, horns, a whole body), called "Other" here. The value follows
/// the enumeration's last one; the enumeration should take it over under that name.
/// </summary>
public static class ItemBodyParts
{
    /// <summary>
    /// An alias for the enumeration's own Other member, so its number is whatever EBodyPart gives
    /// that member and the two compare equal. Being a constant, it is copied into the code that
    /// uses it at compile time: an assembly built against an older EBodyPart keeps the older number
    /// until it is rebuilt.
    /// </summary>
    public const EBodyPart Other = EBodyPart.Other;
}

/// <summary>How a creature's natural weapon strikes, for the kinds whose slots are not given one by one.</summary>
public enum NaturalWeaponProfile
{
    /// <summary>Two bites (slots 0 and 1, mouth): beasts, insects, plants and most small creatures.</summary>
    Bite,
    /// <summary>Right hand, left hand, then both (slots 0 to 2): giants, golems, demons, spirits, fairies.</summary>
    Fists,
    /// <summary>Two casts from both hands (slots 0 and 1): mages, wizards, sorceresses, liches.</summary>
    Caster,
    /// <summary>Right arm then left arm (slots 0 and 1): machines.</summary>
    Robot,
}

// Values the design leaves to us, kept together so they can be tuned in one place: the base values of
// the monster hands and claws, and the attack slots of the creatures' natural weapons.
public sealed partial class ItemTableBuilder
{
    /// <summary>
    /// Groups the six zombie hands by naming each one, so membership does not depend on their
    /// values being adjacent in EItemType. A further hand joins the group only when it is added
    /// here. As with the two arrays below, readonly fixes the reference and not the elements, so
    /// users must treat the contents as read only.
    /// </summary>
    static readonly EItemType[] s_zombieHands =
    {
        EItemType.ZombieHand0, EItemType.ZombieHand1, EItemType.ZombieHand2,
        EItemType.ZombieHand3, EItemType.ZombieHand4, EItemType.ZombieHand5,
    };

    /// <summary>
    /// The order is white, dark, red, gray. Adding a new hand at the end keeps the indexes 0 to 3
    /// of the present ones unchanged for code that picks an element by position.
    /// </summary>
    static readonly EItemType[] s_alienAssassinHands =
    {
        EItemType.AlienAssassinWhiteHand, EItemType.AlienAssassinDarkHand,
        EItemType.AlienAssassinRedHand, EItemType.AlienAssassinGrayHand,
    };

    /// <summary>
    /// Two separate item kinds, so each needs a row of its own in the table, even though
    /// MonsterHandRow starts both from the same numbers.
    /// </summary>
    static readonly EItemType[] s_werewolfHands = { EItemType.WerewolfHand, EItemType.WerewolfArmorerHand };

    /// <summary>
    /// A monster hand or claw: the same base values as the creatures' natural weapons (attack 15, price
    /// 30, double stamina cost, reach 3, quick light blows), which are the nearest kinds the design fixes.
    /// </summary>
    static ItemInitial MonsterHandRow(EItemType kind)
    {
        // The kind goes to NewRow only; none of the three numbers set next depends on it.
        // ZombieHand0 and WerewolfHand therefore both start from attack 15 and price 30, and a
        // hand that should differ has to be changed by the caller once the row is returned.
        var row = NewRow(kind);
        row.m_fAttack = 15;
        row.m_iPrice = 30;
        row.Stamina = 2f;
        // Called after the three assignments, so a field that both set would end with the helper's
        // value. The reach and the timing of the blows are not set in this method; they come from
        // NewRow or from this call, so a change in either place reaches each row built here.
        SetNaturalWeaponCommonValues(row);
        // The row is returned without a call to Slot or Add in this method. The caller can still
        // adjust it, and has to add it to the table itself.
        return row;
    }

    /// <summary>
    /// Fills the attack slots of one natural weapon, choosing by row.m_eItemType, which must be set
    /// before the call. Kinds with their own slots are tried first and the profile table second. In
    /// each case the slot numbers start at 0 and rise by one without a gap. The method clears
    /// nothing itself, so it is meant to run once for a row.
    /// </summary>
    static void AddNaturalWeaponSlots(ItemInitial row)
    {
        // A short name for the part that stands for wings, horns or a whole body. Only the three
        // angel kinds below use it; the hands, the left foot, the hip and the mouth have members
        // of their own.
        var other = ItemBodyParts.Other;
        // These four kinds have no entry in s_naturalWeaponProfiles, so each case has to leave
        // with return. With break instead, control would reach the lookup after the switch, which
        // throws KeyNotFoundException for a missing key. If a kind stood in both places, the case
        // here would win and its table entry would have no effect.
        switch (row.m_eItemType)
        {
            // Four slots: the first three strike with Other and slot 3 with the hip. The lines
            // that look alike are separate attacks with their own numbers, so dropping one would
            // leave a gap before the hip.
            case EItemType.AngelPaw:
                // A size is given for this slot alone: 0.3 by 0.3 by 0.6, twice as long on the Z
                // axis as on the other two. The other slots in this method leave the argument out
                // and take the default from Slot's signature.
                Slot(row, 0, body: other, size: new Vector3(0.3f, 0.3f, 0.6f));
                Slot(row, 1, body: other);
                Slot(row, 2, body: other);
                Slot(row, 3, body: EBodyPart.Hip);
                return;
            // Seven slots, the longest set in this method. Both hands serve slots 1 and 6, Other
            // serves 2, 3 and 5, and the left foot serves 4.
            case EItemType.AngelMagePaw:
                // No body argument, so this slot takes the default body part in Slot's signature.
                // It is the only slot here that does, so a change of that default would move this
                // attack and no other in the method.
                Slot(row, 0);
                Slot(row, 1, body: EBodyPart.RightHandLeftHand);
                Slot(row, 2, body: other);
                Slot(row, 3, body: other);
                Slot(row, 4, body: EBodyPart.LeftFoot);
                Slot(row, 5, body: other);
                Slot(row, 6, body: EBodyPart.RightHandLeftHand);
                return;
            // Five slots. Compared with AngelPaw, the hip stands at slot 2 instead of 3 and the
            // left foot is added at slot 4. The number passed to Slot, not the order of the lines,
            // says which attack a part belongs to, so a number must move together with its part.
            case EItemType.ArchangelPaw:
                Slot(row, 0, body: other);
                Slot(row, 1, body: other);
                Slot(row, 2, body: EBodyPart.Hip);
                Slot(row, 3, body: other);
                Slot(row, 4, body: EBodyPart.LeftFoot);
                return;
            // The left hand has slots 0 and 1 and the right hand 2 and 3. That is the reverse of
            // the Robot profile, where the right side comes first and each side has one slot, so
            // this kind cannot be served by the table.
            case EItemType.BlastRobotPaw:
                // A skill group is passed in the four slots of this kind and nowhere else in the
                // method. The four arguments have to change together if all attacks of this robot
                // are to stay in one group.
                Slot(row, 0, body: EBodyPart.LeftHand, skillGroup: EMagicType.HealBall);
                Slot(row, 1, body: EBodyPart.LeftHand, skillGroup: EMagicType.HealBall);
                Slot(row, 2, body: EBodyPart.RightHand, skillGroup: EMagicType.HealBall);
                Slot(row, 3, body: EBodyPart.RightHand, skillGroup: EMagicType.HealBall);
                return;
        }
        // The indexer throws KeyNotFoundException for a kind without an entry, so a new natural
        // weapon needs an entry in the table or a case above before it can pass here. The kind's
        // name is not consulted: CyclopsPaw is Fists, CyclopsBatPaw is Bite and CyclopsBatMagePaw
        // is Caster, each by its own entry. The table's initializer assigns by key, so a kind
        // listed twice would keep the later profile without an error.
        switch (s_naturalWeaponProfiles[row.m_eItemType])
        {
            // WolfPaw, for example, maps to Bite and gets slots 0 and 1 with the same part. The
            // two numbers give the creature two attacks that can be told apart although both use
            // the mouth.
            case NaturalWeaponProfile.Bite:
                Slot(row, 0, body: EBodyPart.Mouth);
                Slot(row, 1, body: EBodyPart.Mouth);
                break;
            // GolemPaw, for example, gets the right hand at 0, the left hand at 1 and both at 2.
            // This is the only profile with a third slot, so code that expects slot 2 cannot count
            // on it for the other three.
            case NaturalWeaponProfile.Fists:
                Slot(row, 0, body: EBodyPart.RightHand);
                Slot(row, 1, body: EBodyPart.LeftHand);
                // RightHandLeftHand is a single member that stands for both hands at once, so a
                // two-handed blow takes one slot and not two.
                Slot(row, 2, body: EBodyPart.RightHandLeftHand);
                break;
            // LichPaw, for example, gets two slots that differ only in their number. Neither
            // passes a skill group, unlike the slots of BlastRobotPaw, so Slot's default applies.
            case NaturalWeaponProfile.Caster:
                Slot(row, 0, body: EBodyPart.RightHandLeftHand);
                Slot(row, 1, body: EBodyPart.RightHandLeftHand);
                break;
            // The switch has no default. A profile added to the enumeration without a case here
            // would pass through silently and leave the row without slots from this method.
            case NaturalWeaponProfile.Robot:
                Slot(row, 0, body: EBodyPart.RightHand);
                Slot(row, 1, body: EBodyPart.LeftHand);
                break;
        }
    }

    /// <summary>Every natural weapon except the four with slots of their own above.</summary>
    static readonly Dictionary<EItemType, NaturalWeaponProfile> s_naturalWeaponProfiles = new()
    {
        [EItemType.BallRobotPaw] = NaturalWeaponProfile.Robot,
        [EItemType.BatPaw] = NaturalWeaponProfile.Bite,
        [EItemType.BatLordPaw] = NaturalWeaponProfile.Bite,
        [EItemType.BattleBeePaw] = NaturalWeaponProfile.Bite,
        [EItemType.BeePaw] = NaturalWeaponProfile.Bite,
        [EItemType.BeezHoneyPaw] = NaturalWeaponProfile.Bite,
        [EItemType.BeholderPaw] = NaturalWeaponProfile.Bite,
        [EItemType.BigEyedPaw] = NaturalWeaponProfile.Bite,
        [EItemType.BirdPaw] = NaturalWeaponProfile.Bite,
        [EItemType.BloomPaw] = NaturalWeaponProfile.Bite,
        [EItemType.BlossomPaw] = NaturalWeaponProfile.Bite,
        [EItemType.BombPaw] = NaturalWeaponProfile.Bite,
        [EItemType.BotRobotPaw] = NaturalWeaponProfile.Robot,
        [EItemType.BoxyRobotPaw] = NaturalWeaponProfile.Robot,
        [EItemType.BudPaw] = NaturalWeaponProfile.Bite,
        [EItemType.BumblePaw] = NaturalWeaponProfile.Bite,
        [EItemType.BunnyPaw] = NaturalWeaponProfile.Bite,
        [EItemType.BunnyRatMonsterPaw] = NaturalWeaponProfile.Bite,
        [EItemType.BurrowPaw] = NaturalWeaponProfile.Bite,
        [EItemType.ButterflyFairyPaw] = NaturalWeaponProfile.Fists,
        [EItemType.ButterflyHuePaw] = NaturalWeaponProfile.Bite,
        [EItemType.ButterflyPixiePaw] = NaturalWeaponProfile.Fists,
        [EItemType.CactiPaw] = NaturalWeaponProfile.Bite,
        [EItemType.CactusPaw] = NaturalWeaponProfile.Bite,
        [EItemType.CactusBossPaw] = NaturalWeaponProfile.Bite,
        [EItemType.CactusFlowerPaw] = NaturalWeaponProfile.Bite,
        [EItemType.CatBoltPaw] = NaturalWeaponProfile.Bite,
        [EItemType.CatLightningPaw] = NaturalWeaponProfile.Bite,
        [EItemType.CatMeowPaw] = NaturalWeaponProfile.Bite,
        [EItemType.ChestMonsterPaw] = NaturalWeaponProfile.Bite,
        [EItemType.ChickPaw] = NaturalWeaponProfile.Bite,
        [EItemType.CrabMonsterPaw] = NaturalWeaponProfile.Bite,
        [EItemType.CreeperPaw] = NaturalWeaponProfile.Bite,
        [EItemType.CuteButterflyPaw] = NaturalWeaponProfile.Bite,
        [EItemType.CuteDevilPaw] = NaturalWeaponProfile.Fists,
        [EItemType.CyclopsPaw] = NaturalWeaponProfile.Fists,
        [EItemType.CyclopsBatPaw] = NaturalWeaponProfile.Bite,
        [EItemType.CyclopsBatMagePaw] = NaturalWeaponProfile.Caster,
        [EItemType.CyclopsBatWizardPaw] = NaturalWeaponProfile.Caster,
        [EItemType.CyclopsGiantPaw] = NaturalWeaponProfile.Fists,
        [EItemType.CyclopsMinionPaw] = NaturalWeaponProfile.Fists,
        [EItemType.DeathPaw] = NaturalWeaponProfile.Bite,
        [EItemType.DeathMagePaw] = NaturalWeaponProfile.Caster,
        [EItemType.DeliveryRobotPaw] = NaturalWeaponProfile.Robot,
        [EItemType.DemonWolfPaw] = NaturalWeaponProfile.Bite,
        [EItemType.DevilBatPaw] = NaturalWeaponProfile.Bite,
        [EItemType.DevilHadesPaw] = NaturalWeaponProfile.Fists,
        [EItemType.DevilHellPaw] = NaturalWeaponProfile.Bite,
        [EItemType.DevilTreePaw] = NaturalWeaponProfile.Fists,
        [EItemType.DogBarkPaw] = NaturalWeaponProfile.Bite,
        [EItemType.DogBowwowPaw] = NaturalWeaponProfile.Bite,
        [EItemType.DogPupPaw] = NaturalWeaponProfile.Bite,
        [EItemType.DoubleKnifeWerewolfPaw] = NaturalWeaponProfile.Fists,
        [EItemType.DragonBlizzardPaw] = NaturalWeaponProfile.Bite,
        [EItemType.DragonBotPaw] = NaturalWeaponProfile.Bite,
        [EItemType.DragonDarknessPaw] = NaturalWeaponProfile.Bite,
        [EItemType.DragonDuskPaw] = NaturalWeaponProfile.Bite,
        [EItemType.DragonFirePaw] = NaturalWeaponProfile.Bite,
        [EItemType.DragonflyArrowPaw] = NaturalWeaponProfile.Bite,
        [EItemType.DragonflyDarnerPaw] = NaturalWeaponProfile.Bite,
        [EItemType.DragonflySwiftPaw] = NaturalWeaponProfile.Bite,
        [EItemType.DragonIcePaw] = NaturalWeaponProfile.Bite,
        [EItemType.DragonInfernoPaw] = NaturalWeaponProfile.Bite,
        [EItemType.DragonNightfallPaw] = NaturalWeaponProfile.Bite,
        [EItemType.DragonPredatorRobotPaw] = NaturalWeaponProfile.Robot,
        [EItemType.DragonRobotPaw] = NaturalWeaponProfile.Robot,
        [EItemType.DragonSparkPaw] = NaturalWeaponProfile.Bite,
        [EItemType.DragonWaterPaw] = NaturalWeaponProfile.Bite,
        [EItemType.EarthwormPaw] = NaturalWeaponProfile.Bite,
        [EItemType.EggPaw] = NaturalWeaponProfile.Bite,
        [EItemType.EggletPaw] = NaturalWeaponProfile.Bite,
        [EItemType.ElementalSorceressPaw] = NaturalWeaponProfile.Caster,
        [EItemType.ExplosiveBugPaw] = NaturalWeaponProfile.Bite,
        [EItemType.EyeballBatRedPaw] = NaturalWeaponProfile.Bite,
        [EItemType.EyeballCreepRedPaw] = NaturalWeaponProfile.Bite,
        [EItemType.EyeballMageRedPaw] = NaturalWeaponProfile.Caster,
        [EItemType.FatDragonPaw] = NaturalWeaponProfile.Bite,
        [EItemType.FirePaw] = NaturalWeaponProfile.Fists,
        [EItemType.FireDemonPaw] = NaturalWeaponProfile.Fists,
        [EItemType.FireDragonPaw] = NaturalWeaponProfile.Bite,
        [EItemType.FireGazerPaw] = NaturalWeaponProfile.Fists,
        [EItemType.FireMagePaw] = NaturalWeaponProfile.Caster,
        [EItemType.FirePigPaw] = NaturalWeaponProfile.Bite,
        [EItemType.FlamePaw] = NaturalWeaponProfile.Fists,
        [EItemType.FledglingPaw] = NaturalWeaponProfile.Bite,
        [EItemType.FloraPaw] = NaturalWeaponProfile.Bite,
        [EItemType.FlowerDryadPaw] = NaturalWeaponProfile.Fists,
        [EItemType.FlowerFairyPaw] = NaturalWeaponProfile.Fists,
        [EItemType.FlowerPotMonsterPaw] = NaturalWeaponProfile.Bite,
        [EItemType.FrightflyPaw] = NaturalWeaponProfile.Bite,
        [EItemType.FungiPaw] = NaturalWeaponProfile.Bite,
        [EItemType.FylingDemonPaw] = NaturalWeaponProfile.Fists,
        [EItemType.GalaxyRobotPaw] = NaturalWeaponProfile.Robot,
        [EItemType.GhostPaw] = NaturalWeaponProfile.Fists,
        [EItemType.GiantBeePaw] = NaturalWeaponProfile.Bite,
        [EItemType.GloomPaw] = NaturalWeaponProfile.Fists,
        [EItemType.GoblinGiantGoldPaw] = NaturalWeaponProfile.Fists,
        [EItemType.GoblinMinionPaw] = NaturalWeaponProfile.Fists,
        [EItemType.GolemPaw] = NaturalWeaponProfile.Fists,
        [EItemType.GolemEarthPaw] = NaturalWeaponProfile.Fists,
        [EItemType.GolemFirePaw] = NaturalWeaponProfile.Fists,
        [EItemType.GolemIcePaw] = NaturalWeaponProfile.Fists,
        [EItemType.GreenCyclopsPaw] = NaturalWeaponProfile.Fists,
        [EItemType.GridRobotPaw] = NaturalWeaponProfile.Robot,
        [EItemType.GrimReaperPaw] = NaturalWeaponProfile.Fists,
        [EItemType.GripperRobotPaw] = NaturalWeaponProfile.Robot,
        [EItemType.HarePaw] = NaturalWeaponProfile.Bite,
        [EItemType.HauntPaw] = NaturalWeaponProfile.Fists,
        [EItemType.HellCreeperPaw] = NaturalWeaponProfile.Bite,
        [EItemType.HermitKingPaw] = NaturalWeaponProfile.Fists,
        [EItemType.HermitRobotPaw] = NaturalWeaponProfile.Robot,
        [EItemType.HorrorPaw] = NaturalWeaponProfile.Fists,
        [EItemType.HouseflyIckyPaw] = NaturalWeaponProfile.Bite,
        [EItemType.HouseflyJunkPaw] = NaturalWeaponProfile.Bite,
        [EItemType.HouseflyNomPaw] = NaturalWeaponProfile.Bite,
        [EItemType.IcePaw] = NaturalWeaponProfile.Fists,
        [EItemType.IceGuardianAquaPaw] = NaturalWeaponProfile.Fists,
        [EItemType.IceMagePaw] = NaturalWeaponProfile.Caster,
        [EItemType.IciclePaw] = NaturalWeaponProfile.Fists,
        [EItemType.ImpDemonPaw] = NaturalWeaponProfile.Fists,
        [EItemType.ImpDevilPaw] = NaturalWeaponProfile.Fists,
        [EItemType.ImpMischiefPaw] = NaturalWeaponProfile.Fists,
        [EItemType.JellyfishRobotPaw] = NaturalWeaponProfile.Robot,
        [EItemType.KingCobrPaw] = NaturalWeaponProfile.Bite,
        [EItemType.KingCobraPaw] = NaturalWeaponProfile.Bite,
        [EItemType.LavaGolemPaw] = NaturalWeaponProfile.Fists,
        [EItemType.LichPaw] = NaturalWeaponProfile.Caster,
        [EItemType.LittleGreenSpiderPaw] = NaturalWeaponProfile.Bite,
        [EItemType.LurkerPaw] = NaturalWeaponProfile.Bite,
        [EItemType.MagmaPaw] = NaturalWeaponProfile.Fists,
        [EItemType.MetalonPaw] = NaturalWeaponProfile.Bite,
        [EItemType.MetalRobotPaw] = NaturalWeaponProfile.Robot,
        [EItemType.MinotosPaw] = NaturalWeaponProfile.Fists,
        [EItemType.MoleRatPaw] = NaturalWeaponProfile.Bite,
        [EItemType.MoleRatKingPaw] = NaturalWeaponProfile.Bite,
        [EItemType.MonsterPlantPaw] = NaturalWeaponProfile.Bite,
        [EItemType.MosquitoBugPaw] = NaturalWeaponProfile.Bite,
        [EItemType.MosquitoPesterPaw] = NaturalWeaponProfile.Bite,
        [EItemType.MosquitoStingerPaw] = NaturalWeaponProfile.Bite,
        [EItemType.MothCelestialPaw] = NaturalWeaponProfile.Bite,
        [EItemType.MothLunaPaw] = NaturalWeaponProfile.Bite,
        [EItemType.MothMoonPaw] = NaturalWeaponProfile.Bite,
        [EItemType.MushroomPaw] = NaturalWeaponProfile.Bite,
        [EItemType.MushroomAngryPaw] = NaturalWeaponProfile.Bite,
        [EItemType.MushroomMonsterPaw] = NaturalWeaponProfile.Bite,
        [EItemType.NexusRobotPaw] = NaturalWeaponProfile.Robot,
        [EItemType.NightmarePaw] = NaturalWeaponProfile.Fists,
        [EItemType.NozzleRobotPaw] = NaturalWeaponProfile.Robot,
        [EItemType.PeaShooterPaw] = NaturalWeaponProfile.Bite,
        [EItemType.PetalPaw] = NaturalWeaponProfile.Bite,
        [EItemType.PhantomPaw] = NaturalWeaponProfile.Fists,
        [EItemType.PlantChewerPaw] = NaturalWeaponProfile.Bite,
        [EItemType.PlantDionaeaPaw] = NaturalWeaponProfile.Bite,
        [EItemType.PlantVenusPaw] = NaturalWeaponProfile.Bite,
        [EItemType.PoisonBombPaw] = NaturalWeaponProfile.Bite,
        [EItemType.PollenPaw] = NaturalWeaponProfile.Bite,
        [EItemType.PosyPaw] = NaturalWeaponProfile.Bite,
        [EItemType.PracticeDummyPaw] = NaturalWeaponProfile.Fists,
        [EItemType.QueenWormPaw] = NaturalWeaponProfile.Bite,
        [EItemType.RabbitPaw] = NaturalWeaponProfile.Bite,
        [EItemType.RazorRobotPaw] = NaturalWeaponProfile.Robot,
        [EItemType.RockHurlerPaw] = NaturalWeaponProfile.Fists,
        [EItemType.SalamanderPaw] = NaturalWeaponProfile.Bite,
        [EItemType.ScorplingPaw] = NaturalWeaponProfile.Bite,
        [EItemType.ScorpionPaw] = NaturalWeaponProfile.Bite,
        [EItemType.ScorpionKingPaw] = NaturalWeaponProfile.Bite,
        [EItemType.SeedPaw] = NaturalWeaponProfile.Bite,
        [EItemType.ShadePaw] = NaturalWeaponProfile.Fists,
        [EItemType.ShadowPaw] = NaturalWeaponProfile.Fists,
        [EItemType.ShellPaw] = NaturalWeaponProfile.Bite,
        [EItemType.ShellRobotPaw] = NaturalWeaponProfile.Robot,
        [EItemType.SkeletonMiniPaw] = NaturalWeaponProfile.Fists,
        [EItemType.SkeletonGiantPaw] = NaturalWeaponProfile.Fists,
        [EItemType.SkeletonMagerPaw] = NaturalWeaponProfile.Caster,
        [EItemType.SlimePaw] = NaturalWeaponProfile.Bite,
        [EItemType.SnakePaw] = NaturalWeaponProfile.Bite,
        [EItemType.SnakeletPaw] = NaturalWeaponProfile.Bite,
        [EItemType.SnakeNagaPaw] = NaturalWeaponProfile.Bite,
        [EItemType.SnoutRobotPaw] = NaturalWeaponProfile.Robot,
        [EItemType.SnowBombPaw] = NaturalWeaponProfile.Bite,
        [EItemType.SnowMonsterPaw] = NaturalWeaponProfile.Fists,
        [EItemType.SoldierRobotPaw] = NaturalWeaponProfile.Robot,
        [EItemType.SoulPaw] = NaturalWeaponProfile.Fists,
        [EItemType.SoulMagePaw] = NaturalWeaponProfile.Caster,
        [EItemType.SpiderPaw] = NaturalWeaponProfile.Bite,
        [EItemType.SpiderKingPaw] = NaturalWeaponProfile.Bite,
        [EItemType.SpiderlingRobotPaw] = NaturalWeaponProfile.Robot,
        [EItemType.SpiderQueenRobotPaw] = NaturalWeaponProfile.Robot,
        [EItemType.SpiderRobotPaw] = NaturalWeaponProfile.Robot,
        [EItemType.SpiderToxinPaw] = NaturalWeaponProfile.Bite,
        [EItemType.SpikePaw] = NaturalWeaponProfile.Bite,
        [EItemType.SpikeRobotPaw] = NaturalWeaponProfile.Robot,
        [EItemType.SpookPaw] = NaturalWeaponProfile.Fists,
        [EItemType.SporePaw] = NaturalWeaponProfile.Bite,
        [EItemType.SproutPaw] = NaturalWeaponProfile.Bite,
        [EItemType.StingPaw] = NaturalWeaponProfile.Bite,
        [EItemType.StingerRobotPaw] = NaturalWeaponProfile.Robot,
        [EItemType.StingRayPaw] = NaturalWeaponProfile.Bite,
        [EItemType.SuccubusPaw] = NaturalWeaponProfile.Fists,
        [EItemType.SunBlossomPaw] = NaturalWeaponProfile.Bite,
        [EItemType.SunfloraPixiePaw] = NaturalWeaponProfile.Fists,
        [EItemType.SunflowerFairyPaw] = NaturalWeaponProfile.Fists,
        [EItemType.TankerRobotPaw] = NaturalWeaponProfile.Robot,
        [EItemType.TechRobotPaw] = NaturalWeaponProfile.Robot,
        [EItemType.TentacleMonsterPaw] = NaturalWeaponProfile.Bite,
        [EItemType.TentaclesPaw] = NaturalWeaponProfile.Bite,
        [EItemType.TentaclesRobotPaw] = NaturalWeaponProfile.Robot,
        [EItemType.ThreeTailedWolfPaw] = NaturalWeaponProfile.Bite,
        [EItemType.ToadstoolPaw] = NaturalWeaponProfile.Bite,
        [EItemType.TrainingDummyPaw] = NaturalWeaponProfile.Fists,
        [EItemType.TreantPaw] = NaturalWeaponProfile.Fists,
        [EItemType.TreantForestEvergreenPaw] = NaturalWeaponProfile.Fists,
        [EItemType.TreantMinionEvergreenPaw] = NaturalWeaponProfile.Fists,
        [EItemType.TreantTreeEvergreenPaw] = NaturalWeaponProfile.Fists,
        [EItemType.TrooperRobotPaw] = NaturalWeaponProfile.Robot,
        [EItemType.TurnipaSweetPaw] = NaturalWeaponProfile.Bite,
        [EItemType.TurtleShellPaw] = NaturalWeaponProfile.Bite,
        [EItemType.UndeadGhostPaw] = NaturalWeaponProfile.Fists,
        [EItemType.VampireBatPaw] = NaturalWeaponProfile.Bite,
        [EItemType.WerewolvesPaw] = NaturalWeaponProfile.Fists,
        [EItemType.WhirlwindPaw] = NaturalWeaponProfile.Fists,
        [EItemType.WindPaw] = NaturalWeaponProfile.Fists,
        [EItemType.WindMagePaw] = NaturalWeaponProfile.Caster,
        [EItemType.WolfPaw] = NaturalWeaponProfile.Bite,
        [EItemType.WolfPupPaw] = NaturalWeaponProfile.Bite,
        [EItemType.WormPaw] = NaturalWeaponProfile.Bite,
        [EItemType.WormCreepPaw] = NaturalWeaponProfile.Bite,
        [EItemType.WormRotPaw] = NaturalWeaponProfile.Bite,
        [EItemType.WraithPaw] = NaturalWeaponProfile.Fists,
        [EItemType.WraithMagePaw] = NaturalWeaponProfile.Caster,
    };
}
