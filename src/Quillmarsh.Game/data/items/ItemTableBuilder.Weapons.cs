/*
 * Builds the rows for ammunition, guns, bows, melee weapons, shields, staffs, throwables and boss
 * weapons. Most families pass a fill callback to GradeLoop, which runs it for grades 0 to 6 on a
 * row that already has its kind, grade, name and asset, and then adds the row to m_pTable. Boss
 * weapons skip the loop and make one White row each through BossRow. Inside a fill the order
 * matters: numbers and attack slots come first, because prices and descriptions are worked out
 * from the row itself. Ammunition has to be built before the guns, whose descriptions look up its
 * name, and the shared attack presets must exist before any builder that copies them.
 */
using System.Numerics;

namespace Quillmarsh.Game;

// Ammunition, guns, bows, melee weapons, shields, staffs, grenades, capture balls and the boss weapons.
public sealed partial class ItemTableBuilder
{
    /// <summary>
    /// These lists hold slot numbers that Slot casts to EMagicType. They are shared by many rows
    /// and are only read, so they must not be changed at run time.
    /// </summary>
    static readonly int[] s_slotsA01 = { 0, 1 };
    static readonly int[] s_slotsA3456 = { 3, 4, 5, 6 };
    static readonly int[] s_slotsEF = { 8, 9, 16, 17 };

    // ---- ammunition ----

    void BuildAmmunition()
    {
        // These rows must be in the table before BuildGuns runs. NameOfRow returns an empty text
        // for a kind that is not there yet, and the gun description would then lack its ammunition
        // name without any error.
        Ammo(EItemType.AmmoArrow, Translation.ArrowAmmo, 1, 30, 30, 1, Translation.ForBow,
            Formula(EItemType.BronzeBullion, 3, EItemType.IronBullion, 1));
        Ammo(EItemType.Ammo762, Translation.Ammo762, 2, 90, 30, 3, Translation.ForAk47andScar, Formula(EItemType.Banana, 1));
        Ammo(EItemType.Ammo45, Translation.AcpAmmo, 1, 150, 30, 3, Translation.ForKrissUMPUZIUSPandGlock, Formula(EItemType.Potato, 1));
        Ammo(EItemType.Ammo556, Translation.Ammo556, 2, 120, 30, 3, Translation.ForAUGM4A1andM60E4, Formula(EItemType.Garlic, 1));
        Ammo(EItemType.AmmoShotgun, Translation.AmmoShotgun, 1, 70, 20, 3, Translation.ForShotgun,
            Formula(EItemType.Flour, 1, EItemType.Onion, 1));
        // Five ingredients need the tuple overload of Formula, since the plain overloads take one
        // or two.
        Ammo(EItemType.AmmoMagnum, Translation.AmmoMagnum, 3, 50, 10, 3, Translation.ForAWMandBazooka,
            Formula((EItemType.Sausage, 1), (EItemType.Plum, 1), (EItemType.Pumpkin, 1), (EItemType.Bushmeat, 1), (EItemType.Croissant, 1)));
    }

    /// <summary>
    /// Adds one ungraded Gray row. The formula arrives already built, so its stacks have a
    /// definition only for ingredients that were in the table when the caller made it; the rest
    /// wait for the final pass.
    /// </summary>
    void Ammo(EItemType kind, string name, int price, int stackLimit, int pickUp, int preCreate, string description, List<StackItem> formula)
    {
        var row = NewRow(kind);
        row.m_eGrade = EGradeColor.Gray;
        row.m_iRootItemType = Root(ERootItemType.Ammo);
        // This has to come before the next lines, because it sets both the stack limit and the
        // pick-up count to 1 and would wipe out the values given.
        SetStandardValues(row);
        row.m_iStackLimit = stackLimit;
        // The cast does not clamp, so pickUp must stay within 0 to 65535. The pre-create count
        // below goes through ClampToByte instead, where 300 would become 255.
        row.m_ustPickUpCount = (ushort)pickUp;
        row.m_byPreCreateCount = ClampToByte(preCreate);
        row.m_fAttack = 1f;
        row.m_iPrice = price;
        row.m_sName = name;
        row.m_sDescription = description;
        row.m_pFormulaItemTypeList = formula;
        Add(row);
    }

    // ---- guns ----

    /// <summary>One gun family; the shown rate and recoil are only what the description says.</summary>
    readonly record struct GunFamily(EItemType Kind, string Name, float Attack, int Price, float Stiff, int Magazine,
        int Reserve, float BoltSpeed, float Reload, float RecoilY, float RecoilZ, float FieldOfView, ETrunkItemType Trunk,
        EItemType Uses, object ShownRate, float ShownRecoil, EItemType GrayA, EItemType GrayB);

    void BuildGuns()
    {
        // A short name for the empty trunk column; Gun adds no trunk for these families.
        var none = ETrunkItemType.None;
        // Attack and price are base values that Gun scales for each grade. The shown rate is typed
        // as object, so whole numbers such as 3 reach Format as integers and fractions as floats,
        // which it prints with up to seven digits. The last two columns are the ingredients of the
        // Gray recipe.
        GunFamily[] guns =
        {
            new(EItemType.AK47, Translation.AK47, 55, 70, 0.3f, 30, 320, 400, 3.3f, 0.6f, 0.12f, 35, none, EItemType.Ammo762, 0.167f, 0.59f, EItemType.MysteryFlower, EItemType.IronBullion),
            new(EItemType.AUG, Translation.AUG, 45, 80, 0.3f, 40, 320, 450, 2.3f, 0.23f, 0.055f, 35, none, EItemType.Ammo556, 0.16f, 0.54f, EItemType.GoldMineral, EItemType.Berliner),
            new(EItemType.Kriss, Translation.Kriss, 19, 75, 0.23f, 33, 400, 300, 2.5f, 0.1f, 0.03f, 35, none, EItemType.Ammo45, 0.1f, 0.33f, EItemType.Baguette, EItemType.RoastChicken),
            new(EItemType.M4A1, Translation.M4A1, 40, 100, 0.3f, 40, 320, 420, 2.7f, 0.2f, 0.06f, 35, none, EItemType.Ammo556, 0.15f, 0.2f, EItemType.Dalieba, EItemType.Salad),
            new(EItemType.M60E4, Translation.M60E4, 38, 120, 0.3f, 150, 300, 350, 6, 0.26f, 0.068f, 35, none, EItemType.Ammo556, 0.19f, 0.75f, EItemType.PastryWithMeat, EItemType.Emerald),
            new(EItemType.Scar, Translation.Scar, 50, 80, 0.4f, 30, 320, 460, 2.5f, 0.24f, 0.082f, 20, ETrunkItemType.Sniper, EItemType.Ammo762, 0.16f, 0.38f, EItemType.BronzeBullion, EItemType.BakedBeans),
            new(EItemType.Shotgun, Translation.Shotgun, 30, 90, 0.6f, 8, 140, 300, 3, 1, 0.2f, 35, ETrunkItemType.Shotgun, EItemType.AmmoShotgun, 0.7f, 1.5f, EItemType.SmallCakeWithCoconutChips, EItemType.BlueCheese),
            new(EItemType.UMP, Translation.UMP, 24, 40, 0.23f, 40, 480, 300, 2.4f, 0.13f, 0.039f, 35, none, EItemType.Ammo45, 0.155f, 0.46f, EItemType.ThoriumMineral, EItemType.Spinach),
            new(EItemType.UZI, Translation.UZI, 24, 40, 0.23f, 35, 420, 300, 2.6f, 0.18f, 0.042f, 35, none, EItemType.Ammo45, 0.11f, 0.43f, EItemType.PastryWithSpinach, EItemType.RoastTigermeat),
            new(EItemType.RocketLauncher, Translation.RocketLauncher, 350, 130, 1, 3, 30, 80, 5, 1, 0.48f, 35, none, EItemType.AmmoMagnum, 3, 10.39f, EItemType.TitaniumBullion, EItemType.Ruby),
            new(EItemType.Pistol0, Translation.USP, 15, 10, 0.2f, 20, 160, 200, 2, 0.17f, 0.021f, 35, ETrunkItemType.Pistol, EItemType.None, 0.04f, 0.82f, EItemType.Tomato, EItemType.Epipremnum),
            new(EItemType.Pistol1, Translation.Pistol1, 25, 14, 0.2f, 7, 160, 200, 2, 0.42f, 0.026f, 35, ETrunkItemType.Pistol, EItemType.None, 0.2f, 0.63f, EItemType.NightMushroom, EItemType.DeadBush),
            new(EItemType.Sniper0, Translation.Sniper0, 160, 120, 1, 9, 50, 400, 3, 1.6f, 0.18f, 10, ETrunkItemType.Sniper, EItemType.AmmoMagnum, 2, 0.89f, EItemType.GruyereCheese, EItemType.Aquamarine),
        };
        for (int i = 0; i < guns.Length; i++) Gun(guns[i]);
    }

    /// <summary>
    /// Makes the seven grades of one gun. The family's values are the same in each grade except for
    /// attack and price, which scale with g, and the recipe, which is special only for Gray.
    /// </summary>
    void Gun(GunFamily gun)
    {
        // The trunk decides what counts as a pistol: it goes in the secondary root, and its
        // description speaks of unlimited ammunition instead of naming a kind. A new pistol
        // therefore needs the Pistol trunk, and its Uses value would not be shown.
        bool pistol = gun.Trunk == ETrunkItemType.Pistol;
        // The shotgun is recognised by its kind, not its trunk, so a second gun with the Shotgun
        // trunk would still fire one bullet without scatter.
        bool shotgun = gun.Kind == EItemType.Shotgun;
        // Built once per family and given only to the Gray row, so no two grades share the list.
        // For the AK47 it is three MysteryFlower and two IronBullion.
        var gray = Formula(gun.GrayA, 3, gun.GrayB, 2);
        GradeLoop(gun.Kind, gun.Name, (row, g) =>
        {
            row.m_fAttack = CommonTool.ScaleThreeQuartersPerLevel(gun.Attack, g);
            row.m_iPrice = CommonTool.MultiplyByLevel(gun.Price, g);
            row.Stiff = gun.Stiff;
            row.m_iRootItemType = Root(pistol ? ERootItemType.Secondary : ERootItemType.Primary);
            row.m_fHealth = 1f;
            row.m_iMagAmmo = gun.Magazine;
            row.m_iTotalAmmo = gun.Reserve;
            row.m_fBoltFlySpeed = gun.BoltSpeed;
            row.m_fReloadTime = gun.Reload;
            row.RecoilY = gun.RecoilY;
            row.RecoilZ = gun.RecoilZ;
            // Seven pellets for the shotgun, one bullet for the others. The shotgun text prints
            // this count beside the damage.
            row.m_iBulletCount = (ushort)(shotgun ? 7 : 1);
            row.BulletScatter = shotgun ? 2f : 0f;
            row.FieldOfView = gun.FieldOfView;
            row.m_iStackLimit = 1;
            row.m_ustPickUpCount = 1;
            row.m_byPreCreateCount = 1;
            if (gun.Trunk != ETrunkItemType.None) AddTrunks(row, gun.Trunk);
            row.m_eConsumeItemType = gun.Uses;
            // The three patterns take different arguments: the shotgun adds its pellet count,
            // pistols drop the ammunition name, and the rest use the common form. The text reads
            // attack, magazine and reload from the row, so they must be set by now. Rate and
            // recoil come from the family's shown values, so a change to RecoilY or RecoilZ does
            // not reach the text.
            row.m_sDescription = shotgun
                ? Format(Translation.ShrapnelDamageShrapnelQuantityDamageMagazineSizeReloadTimesFireRateRecoilUse,
                    row.m_fAttack, (int)row.m_iBulletCount, row.m_iMagAmmo, row.m_fReloadTime, gun.ShownRate, gun.ShownRecoil, NameOfRow(gun.Uses))
                : pistol
                    ? Format(Translation.DamageMagazineSizeReloadTimesFireRateRecoilUnlimitedAmmo,
                        row.m_fAttack, row.m_iMagAmmo, row.m_fReloadTime, gun.ShownRate, gun.ShownRecoil)
                    : Format(Translation.DamageMagazineSizeReloadTimesFireRateRecoilUse,
                        row.m_fAttack, row.m_iMagAmmo, row.m_fReloadTime, gun.ShownRate, gun.ShownRecoil, NameOfRow(gun.Uses));
            // Grades above Gray ignore the given recipe and ask for two single stacks of the grade
            // below.
            row.m_pFormulaItemTypeList = GrayThenTwoPrevious(row.m_eItemType, g, g == 0 ? gray : null);
        });
    }

    void BuildMountedGun()
    {
        // Unlike the hand-held guns, this one writes its firing interval into the row and prints
        // that same value.
        GradeLoop(EItemType.M2Browning, Translation.M2Browning, (row, g) =>
        {
            row.m_fAttack = CommonTool.ScaleThreeQuartersPerLevel(60, g);
            row.m_iPrice = CommonTool.MultiplyByLevel(50, g);
            row.Stiff = 0.2f;
            row.m_iRootItemType = Root(ERootItemType.Deploy);
            row.m_fHealth = 1f;
            row.m_iMagAmmo = 300;
            row.Frequency = 0.13f;
            row.m_fBoltFlySpeed = 400;
            row.m_fReloadTime = 3;
            row.RecoilY = 0.6f;
            row.RecoilZ = 0.03f;
            row.m_iBulletCount = 1;
            row.FieldOfView = 35;
            row.m_iStackLimit = 1;
            row.m_ustPickUpCount = 1;
            row.m_byPreCreateCount = 1;
            row.m_eConsumeItemType = EItemType.None;
            // The last argument is a recoil figure for the text alone; it is not taken from
            // RecoilY or RecoilZ.
            row.m_sDescription = Format(Translation.DamageMagazineSizeReloadTimesFireRateRecoilItCannotbeRecycledAfterDeployment,
                row.m_fAttack, row.m_iMagAmmo, row.m_fReloadTime, row.Frequency, 0.1f);
            // Gray uses its own recipe. Higher grades cost bullion times 0.2 and one gun of the
            // grade below, so Yellow, with a base of 180, asks for 36 bullion.
            row.m_pFormulaItemTypeList = GrayThenUpgrade(row.m_eItemType, g,
                g == 0 ? Formula(EItemType.GlassFlower, 3, EItemType.KryptonMineral, 2) : null, 0.2f);
        });
    }

    // ---- bows ----

    void BuildBows()
    {
        GradeLoop(EItemType.Bow, Translation.Bow, (row, g) =>
        {
            // The factor of four is applied to the attack after scaling and before the call,
            // because BowValues writes the description from the attack it receives. Multiplying
            // the row's attack afterwards would leave the text showing a quarter of the real
            // damage.
            BowValues(row, CommonTool.ScaleThreeQuartersPerLevel(50, g) * 4, CommonTool.MultiplyByLevel(10, g), 60);
            row.Stiff = 1f;
            row.m_pFormulaItemTypeList = GrayThenTwoPrevious(row.m_eItemType, g,
                g == 0 ? Formula(EItemType.TinyMushroom, 3, EItemType.Violet, 2) : null);
            // RegisterPreset gives each grade its own copy, so changing one bow's record leaves
            // the preset and the other grades as they were. The preset must be filled before this
            // runs, since its fields are read here.
            RegisterPreset(row, 3, m_pSharedAttackParam1);
        });
    }

    void BuildMonsterBows()
    {
        MonsterBow(EItemType.SkeletonBow, Translation.SkeletonBow, 15.5f, 40);
        MonsterBow(EItemType.FishManBow, Translation.FishManBow, 18, 45);
    }

    /// <summary>
    /// Differs from the player's bow in its smaller reserve of 30, a set endurance and a slot
    /// record of its own in place of the shared preset.
    /// </summary>
    void MonsterBow(EItemType kind, string name, float attack, int price)
    {
        GradeLoop(kind, name, (row, g) =>
        {
            BowValues(row, CommonTool.ScaleThreeQuartersPerLevel(attack, g), CommonTool.MultiplyByLevel(price, g), 30);
            row.m_iEndure = 60;
            // Replaces the base kind that GradeLoop stored as the asset, so both monster bow
            // families and all their grades use the same asset. It works because the loop sets its
            // value before it calls the fill.
            row.m_eAssetItemType = EItemType.OdysseyRingBow;
            // With no Gray recipe given, grade 0 falls back to FirstGradeFormula: three tier
            // bullion and two stacks of the tier ingredient.
            row.m_pFormulaItemTypeList = GrayThenTwoPrevious(row.m_eItemType, g, null);
            Slot(row, 3, animationSpeed: 0.7f);
        });
    }

    /// <summary>
    /// Sets what the player's bow and the monster bows share, and writes the description last from
    /// the row. Stiff and the endurance are not touched, so callers set them when they need them.
    /// </summary>
    static void BowValues(ItemInitial row, float attack, int price, int reserve)
    {
        row.m_fAttack = attack;
        row.m_iPrice = price;
        row.m_iTotalAmmo = reserve;
        row.m_iRootItemType = Root(ERootItemType.Primary);
        AddTrunks(row, ETrunkItemType.Bow, ETrunkItemType.TwoHanded);
        row.m_fHealth = 1f;
        row.m_iMagAmmo = 30;
        row.Frequency = 1f;
        row.m_fBoltFlySpeed = 50;
        row.m_fReloadTime = 1;
        row.FieldOfView = 35;
        row.m_ustPickUpCount = 1;
        row.m_iStackLimit = 1;
        row.m_byPreCreateCount = 1;
        row.m_eConsumeItemType = EItemType.AmmoArrow;
        row.m_sDescription = Format(Translation.DamageFireRate, row.m_fAttack, row.Frequency);
    }

    // ---- melee weapons ----

    /// <summary>The values of a melee family that every grade shares; a zero range or durability is left unset.</summary>
    readonly record struct MeleeFamily(EItemType Kind, string Name, float Attack, int Price, float Stamina, float Range,
        float Knockdown, float Stiff, int Endure, float Frequency, ETrunkItemType TrunkA = ETrunkItemType.None,
        ETrunkItemType TrunkB = ETrunkItemType.None);

    /// <summary>
    /// Builds the seven grades of a melee family. A null gray recipe means the standard first-grade
    /// one. The slots callback runs once per grade and must register its records on the row it is
    /// given; plainWeapon adds three basic values that the monster families go without.
    /// </summary>
    void Melee(MeleeFamily family, List<StackItem>? gray, bool plainWeapon, Action<ItemInitial> slots)
    {
        GradeLoop(family.Kind, family.Name, (row, g) =>
        {
            row.m_fAttack = CommonTool.ScaleThreeQuartersPerLevel(family.Attack, g);
            row.m_iPrice = CommonTool.MultiplyByLevel(family.Price, g);
            row.m_iRootItemType = Root(ERootItemType.Melee);
            if (family.TrunkA != ETrunkItemType.None) AddTrunks(row, family.TrunkA);
            if (family.TrunkB != ETrunkItemType.None) AddTrunks(row, family.TrunkB);
            row.Stamina = family.Stamina;
            row.m_fSqrRange = family.Range;
            // Only a zero knockdown is skipped, which keeps the value of a new row. Range and
            // endurance are written even when they are zero.
            if (family.Knockdown != 0) row.Knockdown = family.Knockdown;
            row.Stiff = family.Stiff;
            row.m_iEndure = family.Endure;
            row.Frequency = family.Frequency;
            row.m_iStackLimit = 1;
            row.m_ustPickUpCount = 1;
            row.m_fReloadTime = 1;
            row.FieldOfView = 35;
            row.m_byPreCreateCount = 1;
            if (plainWeapon)
            {
                row.m_fHealth = 1f;
                row.m_iMagAmmo = 1;
                row.m_fBoltFlySpeed = 1;
            }
            row.m_pFormulaItemTypeList = GrayThenTwoPrevious(row.m_eItemType, g, g == 0 ? gray : null);
            // The slots must be registered before the description is made, because the text shows
            // the mean animation speed of the row's attacks. The range prints with two decimals,
            // so 1.265364 reads 1.27.
            slots(row);
            row.m_sDescription = MeleeDescription(row);
        });
    }

    /// <summary>Damage, mean attack speed and the range as written (before the final pass squares it).</summary>
    static string MeleeDescription(ItemInitial row) =>
        Format(Translation.DamageAttackSpeedAttackDistance, row.m_fAttack, CommonTool.GetAverageAnimationSpeed(row), TwoDecimals(row.m_fSqrRange));

    void BuildKatana()
    {
        // Range and knockdown are zero here, so the common text would show a distance of 0.00
        // until the loop below replaces it.
        Melee(new(EItemType.Katana, Translation.Katana, 140, 50, 1, 0, 0, 1, 99, 1, ETrunkItemType.TwoHanded),
            Formula(EItemType.TitaniumMineral, 3, EItemType.Dragonmeat, 2), true, row =>
            {
                // An explicit zero is not the same as leaving the argument out: zero is written to
                // the record, while a missing value keeps the record's default.
                Slots(row, new[] { 0, 1, 2, 3, 6 }, animationSpeed: 0.5f, loseControl: 0f);
            });
        // The katana shows its fixed reach and its interval instead of the mean attack speed.
        for (int g = 0; g < GradeCount; g++)
        {
            // Melee has already added all seven grades, so the direct lookup succeeds; run before
            // Melee it would throw. The new text also has to come after Melee, which writes the
            // common description into each row.
            var row = m_pTable[CommonTool.GetGradeItemType(EItemType.Katana, g)];
            row.m_sDescription = Format(Translation.DamageAttackSpeedAttackDistanceHighRequirementsForUseSkills,
                row.m_fAttack, row.Frequency, 0.8f);
        }
    }

    void BuildKnivesAndAxes()
    {
        // The null recipe gives the Gray knife the first-grade formula, while the axe brings its
        // own. Both take their attacks from the shared presets.
        Melee(new(EItemType.Knife, Translation.Knife, 80, 15, 1, 0, 0, 1, 99, 0.1f), null, true, BladePresets);
        Melee(new(EItemType.Axe, Translation.Axe, 80, 45, 1, 0, 0, 1, 99, 0.15f),
            Formula(EItemType.WinterRoot, 3, EItemType.RoastChickenStick, 2), true, BladePresets);
    }

    /// <summary>
    /// Slots 0 and 1 start from the same preset but get separate copies, so each can be adjusted
    /// alone. This is an instance method because the presets are fields of the builder, which must
    /// be filled before it is called.
    /// </summary>
    void BladePresets(ItemInitial row)
    {
        RegisterPreset(row, 0, m_pSharedAttackParam0);
        RegisterPreset(row, 1, m_pSharedAttackParam0);
        RegisterPreset(row, 3, m_pSharedAttackParam1);
        RegisterPreset(row, 6, m_pSharedAttackParam2);
        CommonTool.SetAllowedAttackDirections(row, false, true, false);
    }

    void BuildCudgel()
    {
        // The slots are given different speeds, from 0.4 for slot 6 to 2.6 for slot 4, and these
        // feed the mean speed in the description.
        Melee(new(EItemType.Cudgel, Translation.Cudgel, 40, 5, 1, 1.265364f, 0, 1, 99, 1),
            Formula(EItemType.Capsicm, 3, EItemType.IronMineral, 2), true, row =>
            {
                Slots(row, s_slotsA01, animationSpeed: 0.6f);
                Slot(row, 3, animationSpeed: 0.7f);
                Slot(row, 4, animationSpeed: 2.6f);
                Slot(row, 5, animationSpeed: 0.6f);
                Slot(row, 6, animationSpeed: 0.4f);
            });
    }

    void BuildMonsterMeleeWeapons()
    {
        // The families in this method pass null and false: Gray uses the first-grade formula, and
        // health, magazine and bolt speed are left as a new row has them.
        Melee(new(EItemType.FishManSpear, Translation.FishManSpear, 35, 30, 2, 2.005714f, 0.2f, 1, 99, 0.1f), null, false, row =>
        {
            Slots(row, new[] { 0, 1, 8, 9, 16, 17 }, loseControl: 0.5f, force: FPush);
        });
        Melee(new(EItemType.UndeadShortSword, Translation.UndeadShortSword, 50, 30, 2, 0, 0.1f, 0.5f, 99, 0.1f, ETrunkItemType.Sword), null, false, row =>
        {
            // Slot 0 pushes and takes control away for 0.5; slot 1 has the same speed and rate but
            // neither of those effects, so the two cannot be merged into one Slots call.
            Slot(row, 0, force: FPush, loseControl: 0.5f, animationSpeed: 0.9f, attackRate: 0.9f);
            Slot(row, 1, animationSpeed: 0.9f, attackRate: 0.9f);
            Slots(row, s_slotsEF, loseControl: 0.5f, animationSpeed: 0.9f, force: FPush);
        });
        Melee(new(EItemType.FishManClub, Translation.FishManClub, 70, 33, 2, 0, 0.5f, 1, 0, 0.1f), null, false, row =>
        {
            Slots(row, s_slotsA01, loseControl: 0.5f, animationSpeed: 0.8f, attackRate: 0.9f, force: FPush);
            Slots(row, s_slotsEF, loseControl: 0.5f, animationSpeed: 0.8f, force: FPush);
        });
        Melee(new(EItemType.SkeletonWarriorSword, Translation.SkeletonWarriorSword, 50, 30, 2, 0, 0.2f, 1, 0, 0.1f, ETrunkItemType.Sword),
            null, false, SkeletonSwordSlots);
        Melee(new(EItemType.FishManSword, Translation.FishManSword, 60, 30, 2, 0, 0.1f, 0.5f, 0, 0.1f, ETrunkItemType.Sword), null, false, row =>
        {
            Slots(row, s_slotsA01, loseControl: 0.5f, force: FPush);
            // The target is lifted by 9000 and pushed forward by 12000, then pushed down by 9000.
            // The order of force and then is the order in which the two are stored.
            Slots(row, new[] { 8, 9 }, loseControl: 0.5f, force: FLift, then: FDrop);
        });
        Melee(new(EItemType.SkeletonRogueSword, Translation.SkeletonRogueSword, 40, 30, 2, 0, 0.1f, 0.5f, 99, 0.1f, ETrunkItemType.Sword, ETrunkItemType.TwoHanded),
            null, false, SkeletonSwordSlots);
        Melee(new(EItemType.UndeadSpear, Translation.UndeadSpear, 50, 30, 2, 2.555426f, 0.2f, 1, 99, 0.1f), null, false, row =>
        {
            // FHeavy has the longest delay of the named forces, 0.7, and the strongest forward
            // push, 50000. The loss of control is raised to 1.03, about twice the 0.5 used for the
            // ordinary pushes of this spear.
            Slot(row, 0, force: FHeavy, loseControl: 1.03f, attackRate: 0.9f);
            Slot(row, 1, force: FPush, loseControl: 0.5f, attackRate: 0.9f);
            Slots(row, new[] { 8, 9 }, loseControl: 0.5f, force: FPush);
            Slot(row, 16, animationSpeed: 0.9f, force: FPop, knockdownRate: 5f, attackRate: 0.5f);
            // FLaunch pushes up 35000 at a delay of 0.1 and FSmash pushes down 35000 at 0.25, so
            // the vertical parts cancel and 10000 forward remains.
            Slot(row, 17, force: FLaunch, then: FSmash, loseControl: 1f, attackRate: 1.3f);
        });
        Melee(new(EItemType.UndeadPrinceSword, Translation.UndeadPrinceSword, 50, 30, 2, 0, 0.2f, 1, 99, 0.1f, ETrunkItemType.Sword), null, false, row =>
        {
            Slot(row, 0, force: FPush, loseControl: 0.5f, animationSpeed: 0.7f, attackRate: 0.9f);
            Slot(row, 1, loseControl: 0.5f, animationSpeed: 0.7f, attackRate: 0.9f);
            Slots(row, new[] { 8, 9, 16 }, loseControl: 0.5f, animationSpeed: 0.7f, force: FPush);
            // Slot 17 stands apart from the group above because it needs a knockdown rate, which
            // Slots cannot pass. It also leaves out the animation speed and so keeps the default
            // instead of 0.7.
            Slot(row, 17, force: FPush, loseControl: 0.5f, knockdownRate: 6f);
            Slot(row, 24, force: FPush, loseControl: 2f);
            Slot(row, 25, force: FPush, loseControl: 2f, attackRate: 1.3f);
        });
    }

    /// <summary>
    /// Shared by the warrior and rogue swords, so a change here alters both. The first two slots
    /// have a reduced attack rate of 0.9; the other four keep the default.
    /// </summary>
    static void SkeletonSwordSlots(ItemInitial row)
    {
        Slots(row, s_slotsA01, loseControl: 0.5f, attackRate: 0.9f, force: FPush);
        Slots(row, s_slotsEF, loseControl: 0.5f, force: FPush);
    }

    // ---- shields ----

    void BuildMonsterShields()
    {
        MonsterShield(EItemType.SkeletonWarriorShield, Translation.SkeletonWarriorShield, 350);
        MonsterShield(EItemType.UndeadPrinceShield, Translation.UndeadPrinceShield, 550);
    }

    /// <summary>
    /// Here health is the scaled value, and the price follows from it. Gray uses the first-grade
    /// formula.
    /// </summary>
    void MonsterShield(EItemType kind, string name, float health)
    {
        GradeLoop(kind, name, (row, g) =>
        {
            row.m_fHealth = CommonTool.ScaleQuarterPerLevel(health, g);
            // Reads the health set on the line above, so the order matters. The grade counts
            // twice: once through the scaled health and again through g.
            row.m_iPrice = CommonTool.ScaleTenthByLevel(CommonTool.QuarterSquared(row.m_fHealth), g);
            ShieldValues(row);
            row.m_byPreCreateCount = 1;
            // At a rate of 1 the full bullion base is charged, so Yellow costs 180 bullion and one
            // shield of the grade below.
            row.m_pFormulaItemTypeList = GrayThenUpgrade(row.m_eItemType, g, null, 1f);
            // The radius is a fixed figure for the text; nothing on the row follows from it.
            row.m_sDescription = Format(Translation.DurableRadius, row.m_fHealth, 0.68f);
        });
    }

    /// <summary>
    /// Common to monster and boss shields. Health is left to the caller, and the trunk set here is
    /// needed before a boss shield builds its description.
    /// </summary>
    static void ShieldValues(ItemInitial row)
    {
        row.m_iRootItemType = Root(ERootItemType.Shield);
        AddTrunks(row, ETrunkItemType.Shield);
        row.m_eEquipType = EEquipType.Shield;
        row.m_iMagAmmo = 1;
        row.Frequency = 1f;
        row.m_fBoltFlySpeed = -0.3f;
        row.m_fReloadTime = 1f;
        row.FieldOfView = 35f;
        row.m_iStackLimit = 1;
        row.m_ustPickUpCount = 1;
    }

    // ---- staffs ----

    /// <summary>A staff family; a zero bolt speed is left unset.</summary>
    readonly record struct StaffFamily(EItemType Kind, string Name, float Attack, float Mana, float BoltSpeed, float Range,
        bool Heal, int StaminaSP, int ManaSP, int IntellectSP, int GlamourSP, int FortuneSP);

    void BuildStaffs()
    {
        // After the name come attack, mana, bolt speed, range and the heal flag, then the five
        // attribute points in the order stamina, mana, intellect, glamour, fortune.
        Staff(new(EItemType.UndeadStaff, Translation.UndeadStaff, 60, 32, 20, 200, false, 6, 26, 15, 9, 6), row =>
        {
            Slot(row, 0, loseControl: 2.5f, attackRate: 0.9f);
            Slot(row, 1, loseControl: 0.5f, attackRate: 1.3f);
            Slot(row, 2, loseControl: 0.5f);
        });
        Staff(new(EItemType.SkeletonMageStaff, Translation.SkeletonMageStaff, 130, 16, 40, 400, false, 13, 36, 13, 3, 6), MageStaffSlots);
        Staff(new(EItemType.ConfessorStaff, Translation.ConfessorStaff, 20, 8, 40, 200, true, 6, 28, 36, 4, 0), MageStaffSlots);
        // The bolt speed of 0 leaves that field as a new row has it, and the heal flag adds the
        // Heal trunk.
        Staff(new(EItemType.CureMageStaff, Translation.CureMageStaff, 35, 8, 0, 70, true, 6, 28, 35, 5, 0), row =>
        {
            Slot(row, 0, loseControl: 0.5f, animationSpeed: 2.1f);
            Slot(row, 1, loseControl: 0.5f, attackRate: 1.3f, animationSpeed: 2.1f);
        });
        Staff(new(EItemType.GuardStaff, Translation.GuardStaff, 30, 8, 40, 16, false, 8, 46, 7, 5, 0), row =>
        {
            Slot(row, 0, animationSpeed: 3f);
            Slot(row, 1, attackRate: 1.3f, animationSpeed: 3f);
        });
    }

    static void MageStaffSlots(ItemInitial row)
    {
        Slot(row, 0, loseControl: 0.5f);
        Slot(row, 1, loseControl: 0.5f, attackRate: 1.3f);
    }

    /// <summary>
    /// Builds the seven grades of a staff family. Trunks, attribute points and slots must all be on
    /// the row before StaffDescription runs, since the text is put together from them.
    /// </summary>
    void Staff(StaffFamily staff, Action<ItemInitial> slots)
    {
        GradeLoop(staff.Kind, staff.Name, (row, g) =>
        {
            row.m_iRootItemType = Root(ERootItemType.Primary);
            AddTrunks(row, ETrunkItemType.Staff, ETrunkItemType.TwoHanded);
            if (staff.Heal) AddTrunks(row, ETrunkItemType.Heal);
            row.m_fAttack = CommonTool.ScaleThreeQuartersPerLevel(staff.Attack, g);
            // The price comes from the already scaled attack. The product with 40 is cut to a
            // whole number before the grade is applied, so fractions are lost at that point: an
            // attack of 10.99 gives 439, not 439.6.
            row.m_iPrice = CommonTool.ScaleTenthByLevel((int)(row.m_fAttack * 40), g);
            row.Stamina = 0f;
            row.Mana = staff.Mana;
            if (staff.BoltSpeed != 0) row.m_fBoltFlySpeed = staff.BoltSpeed;
            row.m_fSqrRange = staff.Range;
            row.Knockdown = 0.2f;
            row.Stiff = 1f;
            row.m_iEndure = 15;
            row.Frequency = 0.1f;
            row.m_fReloadTime = 1f;
            row.FieldOfView = 35f;
            row.m_iStackLimit = 1;
            row.m_ustPickUpCount = 1;
            row.m_byPreCreateCount = 1;
            row.m_iStaminaSP = staff.StaminaSP;
            row.m_iManaSP = staff.ManaSP;
            row.m_iIntellectSP = staff.IntellectSP;
            row.m_iGlamourSP = staff.GlamourSP;
            row.m_iFortuneSP = staff.FortuneSP;
            row.m_pFormulaItemTypeList = GrayThenTwoPrevious(row.m_eItemType, g, null);
            slots(row);
            row.m_sDescription = StaffDescription(row);
        });
    }

    /// <summary>Damage, speed and reach, the attribute points, the families, then each granted magic's text.</summary>
    static string StaffDescription(ItemInitial row)
    {
        string text = MeleeDescription(row)
            + CommonTool.FormatSPDescription(row.m_iStaminaSP, row.m_iManaSP, row.m_iIntellectSP, row.m_iGlamourSP, row.m_iFortuneSP)
            + CommonTool.GetTrunkItemTypeText(row.m_iTrunkItemType);
        var magics = row.m_pMagicList;
        // Returning here also means that StaticInfo is not touched for a staff without a magic
        // list, so such rows do not need the magic table to be loaded.
        if (magics == null) return text;
        var magicTable = StaticInfo.Instance.m_pMagicInitialData;
        // A magic that is missing from the table is passed over without an error, and its line is
        // simply absent from the text.
        for (int i = 0; i < magics.Count; i++)
            if (magicTable.TryGetValue(magics[i], out var magic)) text += "\n" + magic.m_sDescription;
        return text;
    }

    // ---- throwables ----

    void BuildGrenades()
    {
        GradeLoop(EItemType.Grenade, Translation.Grenade, (row, g) =>
        {
            row.m_fAttack = CommonTool.ScaleThreeQuartersPerLevel(350, g);
            row.m_iPrice = CommonTool.MultiplyByLevel(6, g);
            ThrowableValues(row);
            row.m_byPreCreateCount = 1;
            row.m_sDescription = Format(Translation.Damage, row.m_fAttack);
            // A rate of 0.1 keeps upgrades cheap: Yellow needs 18 bullion, a tenth of its base of
            // 180, and one grenade of the grade below.
            row.m_pFormulaItemTypeList = GrayThenUpgrade(row.m_eItemType, g,
                g == 0 ? Formula(EItemType.SpringOnion, 3, EItemType.PuzzleMushroom, 2) : null, 0.1f);
        });
    }

    void BuildCaptureBalls()
    {
        GradeLoop(EItemType.CaptureBall, Translation.CaptureBall, (row, g) =>
        {
            // Rises by a half per grade, from 0.5 for Gray to 3.5 for Yellow, without the scaling
            // helper that the weapons use.
            row.m_fAttack = 0.5f * (g + 1);
            row.m_iPrice = CommonTool.MultiplyByLevel(6, g);
            ThrowableValues(row);
            row.m_byPreCreateCount = 0;
            // GradeLoop stored the base kind as the asset; this puts the row's own kind back, so
            // each grade has its own asset.
            row.m_eAssetItemType = row.m_eItemType;
            row.m_sDescription = Translation.EasierToCaptureWhenMonsterLowHPAndBackTurned;
            // Every grade is made directly from five bullion of its own grade, so no lower ball is
            // used up.
            row.m_pFormulaItemTypeList = BullionFormula(row.m_eItemType, 5);
        });
    }

    /// <summary>
    /// Sets two root bits, so the item counts as both Throw and Deploy. Attack, price and
    /// pre-create count are left to the callers, and these items stack to 10 where the weapons are
    /// limited to 1.
    /// </summary>
    static void ThrowableValues(ItemInitial row)
    {
        row.Stiff = 1f;
        row.m_iRootItemType = Root(ERootItemType.Throw, ERootItemType.Deploy);
        row.m_fHealth = 1f;
        row.m_iMagAmmo = 1;
        row.Frequency = 1f;
        row.m_fBoltFlySpeed = 1900;
        row.m_fReloadTime = 1f;
        row.FieldOfView = 35f;
        row.m_iStackLimit = 10;
        row.m_ustPickUpCount = 3;
    }

    // ---- unique boss weapons ----

    void BuildBossWeapons()
    {
        // One small box shared by the attacks that strike with a body part, the left hand or the
        // mouth, instead of the weapon.
        var size = new Vector3(0.3f, 0.3f, 0.3f);
        // The second argument is the range and the third an optional trunk; None adds no trunk.
        // The callback registers the attacks, and a bare Slot call inside it is enough to create a
        // record with default values.
        BossMelee(EItemType.BearWarriorBrownAxe, 2, ETrunkItemType.None, row =>
        {
            Slot(row, 0);
            Slot(row, 1, body: EBodyPart.LeftHand, size: size);
            Slot(row, 2);
        });
        BossShield(EItemType.BishopKnightShield);
        BossMelee(EItemType.BishopKnightSpear, 4.7859f, ETrunkItemType.None, ThreeNewSlots);
        BossMelee(EItemType.BlackKnightAxe, 2, ETrunkItemType.None, ThreeNewSlots);
        BossShield(EItemType.BlackKnightShield);
        BossMelee(EItemType.DemonKingSword, 5.5871f, ETrunkItemType.Sword, row =>
        {
            Slot(row, 0);
            Slot(row, 1);
        });
        BossStaff(EItemType.EvilMageStaff, 2, CasterStaffSlots);
        BossMelee(EItemType.FishSpear, 2.929f, ETrunkItemType.None, ThreeNewSlots);
        BossStaff(EItemType.GoblinMageStaff, 0, row =>
        {
            // This staff has two attacks only, so it does not use CasterStaffSlots, which would
            // add a third in slot 2.
            Slots(row, s_slotsA01, loseControl: 0.5f, animationSpeed: 3.5f);
        });
        BossMelee(EItemType.GoblinTrooperAssassinDagger, 2, ETrunkItemType.None, GoblinPresets);
        BossStaff(EItemType.GoblinTrooperMageStaff, 0, CasterStaffSlots);
        BossMelee(EItemType.GoblinTrooperSoldierMace, 2, ETrunkItemType.Hammer, GoblinPresets);
        BossShield(EItemType.GoblinTrooperSoldierShield);
        BossShield(EItemType.LizardWarriorShield);
        BossMelee(EItemType.LizardWarriorSword, 4.7322f, ETrunkItemType.Sword, row =>
        {
            Slot(row, 0);
            Slot(row, 1);
            Slot(row, 2, body: EBodyPart.Mouth, size: size);
        });
        BossStaff(EItemType.NagaWizardStaff, 0, CasterStaffSlots);
        BossMelee(EItemType.RatAssassinDagger, 2.7944f, ETrunkItemType.None, ThreeNewSlots);
        BossMelee(EItemType.SpecterSword, 3.2688f, ETrunkItemType.Sword, ThreeNewSlots);
    }

    static void ThreeNewSlots(ItemInitial row)
    {
        Slot(row, 0);
        Slot(row, 1);
        Slot(row, 2);
    }

    /// <summary>
    /// Slot 2 runs at 2.5 instead of 3.5, which also lowers the mean speed shown in the
    /// description.
    /// </summary>
    static void CasterStaffSlots(ItemInitial row)
    {
        Slots(row, s_slotsA01, loseControl: 0.5f, animationSpeed: 3.5f);
        Slot(row, 2, loseControl: 0.5f, animationSpeed: 2.5f);
    }

    /// <summary>
    /// Like BladePresets, but with a copy of the second preset in slot 2 as well and no call to
    /// limit the attack directions.
    /// </summary>
    void GoblinPresets(ItemInitial row)
    {
        RegisterPreset(row, 0, m_pSharedAttackParam0);
        RegisterPreset(row, 1, m_pSharedAttackParam0);
        RegisterPreset(row, 2, m_pSharedAttackParam1);
        RegisterPreset(row, 3, m_pSharedAttackParam1);
        RegisterPreset(row, 6, m_pSharedAttackParam2);
    }

    /// <summary>
    /// Starts a boss weapon with the values that melee weapons, staffs and shields share. The
    /// caller must fill in the rest and call Add itself.
    /// </summary>
    static ItemInitial BossRow(EItemType kind)
    {
        var row = NewRow(kind);
        row.m_eGrade = EGradeColor.White;
        // Index 1 is White, matching the grade set above; the two must change together. The name
        // comes from the kind through EnumInfo and not from a Translation text.
        row.m_sName = CommonTool.ColorTextByGrade(EnumInfo<EItemType>.NameOf(kind), 1);
        row.m_iStackLimit = 1;
        row.m_ustPickUpCount = 1;
        row.m_fReloadTime = 1f;
        row.FieldOfView = 35f;
        row.m_byPreCreateCount = 1;
        return row;
    }

    /// <summary>
    /// Makes and adds one melee boss weapon. Attack, price and the other numbers are the same for
    /// each of them, so they differ only in range, trunk and slots.
    /// </summary>
    void BossMelee(EItemType kind, float range, ETrunkItemType trunk, Action<ItemInitial> slots)
    {
        var row = BossRow(kind);
        row.m_fAttack = 75;
        row.m_iPrice = 30;
        row.Stamina = 2f;
        row.m_iRootItemType = Root(ERootItemType.Melee);
        row.Knockdown = 0.7f;
        row.Stiff = 1f;
        row.m_fHealth = 1f;
        row.m_iMagAmmo = 1;
        row.m_iEndure = 15;
        row.Frequency = 1f;
        row.m_fBoltFlySpeed = 1f;
        row.m_fSqrRange = range;
        if (trunk != ETrunkItemType.None) AddTrunks(row, trunk);
        // A fixed recipe of two arrows; the staff and shield builders here set none.
        row.m_pFormulaItemTypeList = Formula(EItemType.AmmoArrow, 2);
        slots(row);
        row.m_sDescription = MeleeDescription(row);
        Add(row);
    }

    void BossStaff(EItemType kind, float range, Action<ItemInitial> slots)
    {
        var row = BossRow(kind);
        row.m_fAttack = 80;
        // Level 1 is the White index, in line with the grade from BossRow.
        row.m_iPrice = CommonTool.MultiplyByLevel(80, 1);
        row.Stamina = 0f;
        row.Mana = 16f;
        row.m_iRootItemType = Root(ERootItemType.Primary);
        AddTrunks(row, ETrunkItemType.Staff, ETrunkItemType.TwoHanded);
        row.m_fBoltFlySpeed = 10f;
        row.m_iEndure = 15;
        row.Frequency = 0.1f;
        row.m_fSqrRange = range;
        CommonTool.SetAllowedAttackDirections(row, true, true, true);
        slots(row);
        // Comes after the slots and trunks because the text includes the mean speed and the trunk
        // names.
        row.m_sDescription = StaffDescription(row);
        Add(row);
    }

    void BossShield(EItemType kind)
    {
        var row = BossRow(kind);
        row.m_fHealth = CommonTool.ScaleQuarterPerLevel(60, 1);
        row.m_iPrice = CommonTool.ScaleTenthByLevel(225, 1);
        // Must run before the description, which reads the trunk mask set in it. It also repeats
        // some values from BossRow with the same numbers, so their order does not matter.
        ShieldValues(row);
        // Width and height are figures for the text only, and the zeros stand for a shield that
        // gives no attribute points.
        row.m_sDescription = Format(Translation.DurableWidthHeight, row.m_fHealth, 0.77f, 1.25f)
            + CommonTool.FormatSPDescription(0, 0, 0, 0, 0) + CommonTool.GetTrunkItemTypeText(row.m_iTrunkItemType);
        Add(row);
    }
}
