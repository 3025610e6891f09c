/*
 * Turns a list of skill families into graded Magic definitions. Each Family call in Build
 * describes its numbers as GradeValue rules, made by Fixed, Up, Down and the two rounded variants;
 * Rows.Family evaluates those rules for grades 0 to 6 and adds one Magic per grade. A family that
 * needs control or force settings passes an action, which fills a ComplexParam for each grade and
 * may add pushes through Force. When all families are in, one last pass multiplies every cooldown
 * in the table by CooldownFactor.
 */
using System.Numerics;

namespace Quillmarsh.Game;

/// <summary>
/// Fills the skill registry: one definition per skill family and grade, 69 families of seven grades.
/// Built once at start-up; the definitions are shared and read-only afterwards.
/// </summary>
public sealed class MagicTable : DataSingleton<MagicTable>
{
    /// <summary>Every cooldown below is stored this many times larger.</summary>
    public const float CooldownFactor = 3f;

    /// <summary>Fills the skill registry of <see cref="StaticInfo"/>; a second run fails on the first key.</summary>
    public void BuildTable() => Build(StaticInfo.Instance.m_pMagicInitialData);

    /// <summary>
    /// Fills the table in place: 69 families of seven grades give 483 entries. The closing pass
    /// multiplies every value in the table, so the table must be empty at the start, or cooldowns
    /// already stored would grow again. A repeated key throws before that pass is reached, which
    /// keeps a second run from tripling anything. The pass changes the Magic objects and not the
    /// dictionary, so it may enumerate while it writes.
    /// </summary>
    internal static void Build(Dictionary<EMagicType, Magic> table)
    {
        var b = new Rows(table);
        // The listed cooldown is scaled by grade first and tripled at the end, so numbers in these
        // calls are a third of what is stored. The push has no delay and uses EForceType.Velocity
        // with 3600 along z; the pushes of type None use values of 15000 and more, so the two
        // scales must not be mixed. Each family that calls Force also sets infantryOnly and
        // ActiveCharacterControllerTime; keep the three together when adding one.
        b.Family(EMagicType.DashMove, ESkillVAnimation.DashMove,
            Translation.DashMove, Translation.DashMoveDescription,
            cd: Down(1.5f, 0.25f), mana: Down(20f, 0.25f), infantryOnly: true,
            complex: static (c, g) => { c.m_fLoseControlTime = 0.2f; c.ActiveCharacterControllerTime = 2f; Force(c, 0f, 0f, 0f, 3600f, EForceType.Velocity); });
        // A Fixed value ignores the grade: the cooldown of 9 is stored as 27 for all seven grades.
        // No attack is passed, so m_fAttack is 0 and the damage setting is the AttackRate of 2 in
        // the action.
        b.Family(EMagicType.FlashBack, ESkillVAnimation.FlashBack,
            Translation.FlashBack, Translation.FlashBackDescription,
            cd: Fixed(9f), mana: Fixed(60f), heal: Up(50f, 0.5f),
            complex: static (c, g) => { c.KnockdownRate = 2f; c.AttackRate = 2f; });
        b.Family(EMagicType.HealCircle, ESkillVAnimation.HealCircle,
            Translation.HealCircle, Translation.HealCircleDescription,
            cd: Fixed(15f), mana: Fixed(60f), heal: Up(3.2f, 0.5f),
            complex: static (c, g) => { c.m_fLoseControlTime = 1.5f; });
        // One animation value can serve several families: this one is also used by PushBomb and
        // PinBall, so a change to what it plays shows in all three.
        b.Family(EMagicType.StunKnife, ESkillVAnimation.StunKnife_PushBomb_PinBall,
            Translation.StunKnife, Translation.StunKnifeDescription,
            cd: Down(9f, 0.25f), mana: Fixed(30f),
            complex: static (c, g) => { c.m_fLoseControlTime = 0.5f; });
        b.Family(EMagicType.AbsorbBomb, ESkillVAnimation.EnergyShield_RopeBolt_AbsorbBomb,
            Translation.AbsorbBomb, Translation.AbsorbBombDescription,
            cd: Down(10f, 0.25f), mana: Fixed(40f),
            complex: static (c, g) => { c.m_fLoseControlTime = 0.5f; });
        b.Family(EMagicType.HealSelf, ESkillVAnimation.HealSelf,
            Translation.HealSelf, Translation.HealSelfDescription,
            cd: Fixed(9f), mana: Fixed(60f), heal: Up(10f, 0.5f),
            complex: static (c, g) => { c.m_fLoseControlTime = 5f; });
        // Without an action no ComplexParam is created for any of the seven grades.
        b.Family(EMagicType.ShieldingField, ESkillVAnimation.ShieldingField,
            Translation.ShieldingField, Translation.ShieldingFieldDescription,
            cd: Fixed(10f), mana: Down(30f, 0.25f));
        // Two pushes make up the move: after a delay of 0.1 one with y 30000 and z 50000, and with
        // a delay of 0.5 one with y -40000 alone. The second reverses the y direction of the
        // first, so the pair has to be tuned together.
        b.Family(EMagicType.EchoStomp, ESkillVAnimation.EchoStomp,
            Translation.EchoStomp, Translation.EchoStompDescription,
            cd: Fixed(6f), mana: Fixed(60f), attack: Up(50f, 0.5f), infantryOnly: true,
            complex: static (c, g) => { c.m_fLoseControlTime = 1f; c.KnockdownRate = 2f; c.ActiveCharacterControllerTime = 8f; Force(c, 0.1f, 0f, 30000f, 50000f, EForceType.None); Force(c, 0.5f, 0f, -40000f, 0f, EForceType.None); });
        b.Family(EMagicType.RopeBolt, ESkillVAnimation.EnergyShield_RopeBolt_AbsorbBomb,
            Translation.RopeBolt, Translation.RopeBoltDescription,
            cd: Fixed(1.5f), mana: Fixed(20f), duration: Up(2f, 0.5f),
            complex: static (c, g) => { c.m_fLoseControlTime = 0.5f; });
        // The attack stays at 100 for each grade; what grows is the unit count, which goes through
        // the rounding rule because m_iMaxUnitCount is an integer.
        b.Family(EMagicType.SkillLandmine, ESkillVAnimation.Earthshatter_SkillLandmine_SilenceSpell,
            Translation.SkillLandmine, Translation.SkillLandmineDescription,
            cd: Fixed(9f), mana: Fixed(60f), attack: Fixed(100f), units: UpRounded(2, 0.5f),
            complex: static (c, g) => { c.m_fLoseControlTime = 0.5f; });
        b.Family(EMagicType.EnergyShield, ESkillVAnimation.EnergyShield_RopeBolt_AbsorbBomb,
            Translation.EnergyShield, Translation.EnergyShieldDescription,
            cd: Fixed(4.5f), mana: Fixed(40f), duration: Up(6f, 0.5f),
            complex: static (c, g) => { c.m_fLoseControlTime = 0.5f; });
        b.Family(EMagicType.Earthshatter, ESkillVAnimation.Earthshatter_SkillLandmine_SilenceSpell,
            Translation.Earthshatter, Translation.EarthshatterDescription,
            cd: Fixed(10f), mana: Fixed(50f), attack: Up(25f, 0.5f),
            complex: static (c, g) => { c.m_fLoseControlTime = 0.5f; });
        // Fixed(0f) gives the same 0 as leaving the attack out. The listed cooldown of 1 is stored
        // as 3.
        b.Family(EMagicType.PoisonedDagger, ESkillVAnimation.PoisonedDagger,
            Translation.PoisonedDagger, Translation.PoisonedDaggerDescription,
            cd: Fixed(1f), mana: Down(30f, 0.25f), attack: Fixed(0f),
            complex: static (c, g) => { c.m_fAnimationSpeed = 3f; });
        // The one action that reads its grade argument: AttackRate starts from 4 and goes through
        // ScaleUpByRate with g. Rules such as Up cannot be used here, because Family evaluates
        // them only for the fields of Magic. Body part and physical size are set as a pair, as in
        // SlideShovel and RightKick.
        b.Family(EMagicType.Pounce, ESkillVAnimation.Pounce,
            Translation.Pounce, Translation.PounceDescription,
            cd: Fixed(9f), mana: Fixed(20f), infantryOnly: true,
            complex: static (c, g) => { c.m_fLoseControlTime = 2f; c.AttackRate = CommonTool.ScaleUpByRate(4f, g, 0.5f); c.KnockdownRate = 2f; c.ActiveCharacterControllerTime = 5f; c.m_eBodyPart = EBodyPart.Hip; c.m_vPhysicalSize = new Vector3(0.56f, 0.84f, 0.56f); Force(c, 0.5f, 0f, 15000f, 50000f, EForceType.None); });
        // Cooldown and mana are the same for each grade, so the unit count, based on 3, is the
        // only number that separates the seven grades.
        b.Family(EMagicType.SummonVessa, ESkillVAnimation.Summon,
            Translation.SummonVessa, Translation.SummonVessaDescription,
            cd: Fixed(20f), mana: Fixed(60f), units: UpRounded(3, 0.5f),
            complex: static (c, g) => { c.m_fLoseControlTime = 2f; });
        b.Family(EMagicType.SummonChupacabra, ESkillVAnimation.Summon,
            Translation.SummonChupacabra, Translation.SummonChupacabraDescription,
            cd: Fixed(20f), mana: Fixed(30f), units: UpRounded(3, 0.5f),
            complex: static (c, g) => { c.m_fLoseControlTime = 2f; });
        b.Family(EMagicType.SummonZombie, ESkillVAnimation.Summon,
            Translation.SummonZombie, Translation.SummonZombieDescription,
            cd: Fixed(20f), mana: Fixed(60f), units: UpRounded(3, 0.5f),
            complex: static (c, g) => { c.m_fLoseControlTime = 2f; });
        // The name is put together once, while the table is built, by inserting the Zavov text
        // into the SummonXXX pattern. OneThenUpRounded gives grade 0 exactly 1 unit and leaves the
        // rounding helper to grades 1 to 6.
        b.Family(EMagicType.SummonZavov, ESkillVAnimation.Summon,
            string.Format(Translation.SummonXXX, Translation.Zavov), Translation.SummonZavovDescription,
            cd: Fixed(30f), mana: Fixed(100f), units: OneThenUpRounded(1, 0.75f),
            complex: static (c, g) => { c.m_fLoseControlTime = 2f; });
        b.Family(EMagicType.CeleritySpell, ESkillVAnimation.CeleritySpell,
            Translation.CeleritySpell, Translation.CeleritySpellDescription,
            cd: Fixed(10f), mana: Down(60f, 0.25f),
            complex: static (c, g) => { c.m_fLoseControlTime = 2.2f; });
        b.Family(EMagicType.AssaultBuff, ESkillVAnimation.AssaultBuff_Clone,
            Translation.AssaultBuff, Translation.AssaultBuffDescription,
            cd: Down(10f, 0.25f), mana: Down(30f, 0.25f),
            complex: static (c, g) => { c.m_fLoseControlTime = 1.5f; });
        b.Family(EMagicType.PushBomb, ESkillVAnimation.StunKnife_PushBomb_PinBall,
            Translation.PushBomb, Translation.PushBombDescription,
            cd: Fixed(9f), mana: Fixed(50f), attack: Up(120f, 0.5f),
            complex: static (c, g) => { c.m_fLoseControlTime = 0.5f; });
        b.Family(EMagicType.Jet, ESkillVAnimation.Jet,
            Translation.Jet, Translation.JetDescription,
            cd: Fixed(14f), mana: Down(50f, 0.25f));
        b.Family(EMagicType.Barrage, ESkillVAnimation.None,
            Translation.Barrage, Translation.BarrageDescription,
            cd: Fixed(11f), mana: Down(80f, 0.25f));
        b.Family(EMagicType.Stealth, ESkillVAnimation.Stealth,
            Translation.Stealth, Translation.StealthDescription,
            cd: Down(9f, 0.25f), mana: Down(30f, 0.25f));
        b.Family(EMagicType.SilenceSpell, ESkillVAnimation.Earthshatter_SkillLandmine_SilenceSpell,
            Translation.SilenceSpell, Translation.SilenceSpellDescription,
            cd: Fixed(9f), mana: Down(30f, 0.25f));
        b.Family(EMagicType.SelfExplosion, ESkillVAnimation.SelfExplosion,
            Translation.SelfExplosion, Translation.SelfExplosionDescription,
            cd: Fixed(30f), mana: Down(60f, 0.25f), attack: Fixed(100f));
        b.Family(EMagicType.Propulsion, ESkillVAnimation.None,
            Translation.Propulsion, Translation.PropulsionDescription,
            cd: Fixed(9f), mana: Down(20f, 0.25f));
        b.Family(EMagicType.ShieldBolt, ESkillVAnimation.ShieldBolt_HealBall_SkillFlashbang,
            Translation.ShieldBolt, Translation.ShieldBoltDescription,
            cd: Fixed(8f), mana: Down(30f, 0.25f));
        b.Family(EMagicType.HealBall, ESkillVAnimation.ShieldBolt_HealBall_SkillFlashbang,
            Translation.HealBall, Translation.HealBallDescription,
            cd: Down(8f, 0.25f), mana: Down(16f, 0.25f));
        b.Family(EMagicType.SupportTeleportation, ESkillVAnimation.SupportTeleportation,
            Translation.SupportTeleportation, Translation.SupportTeleportationDescription,
            cd: Down(9f, 0.25f), mana: Down(20f, 0.25f));
        b.Family(EMagicType.PinBall, ESkillVAnimation.StunKnife_PushBomb_PinBall,
            Translation.PinBall, Translation.PinBallDescription,
            cd: Fixed(9f), mana: Down(60f, 0.25f), attack: Fixed(80f), heal: Fixed(2f),
            complex: static (c, g) => { c.m_fLoseControlTime = 1f; });
        b.Family(EMagicType.Nothingness, ESkillVAnimation.Nothingness,
            Translation.Nothingness, Translation.NothingnessDescription,
            cd: Down(9f, 0.25f), mana: Fixed(10f),
            complex: static (c, g) => { c.m_fAnimationSpeed = 0.23f; });
        // The unit count is 10 for each grade, so only the cooldown changes with the grade.
        b.Family(EMagicType.Portal, ESkillVAnimation.Portal,
            Translation.Portal, Translation.PortalDescription,
            cd: Down(9f, 0.25f), mana: Fixed(20f), units: Fixed(10f),
            complex: static (c, g) => { c.m_fLoseControlTime = 2.5f; });
        b.Family(EMagicType.ElectronicGuard, ESkillVAnimation.ElectronicGuard,
            Translation.ElectronicGuard, Translation.ElectronicGuardDescription,
            cd: Fixed(9f), mana: Fixed(50f), attack: Up(10f, 0.5f), units: Fixed(3f),
            complex: static (c, g) => { c.m_fLoseControlTime = 1f; });
        b.Family(EMagicType.Flight, ESkillVAnimation.None,
            Translation.Flight, Translation.FlightDescription,
            cd: Fixed(29f), mana: Down(20f, 0.25f),
            complex: static (c, g) => { c.m_fAnimationSpeed = 0.5f; });
        // The attack is scaled at a rate of 0.25, as in SkillMortar; the other scaled attacks use
        // 0.5.
        b.Family(EMagicType.TimeBomb, ESkillVAnimation.TimeBomb,
            Translation.TimeBomb, Translation.TimeBombDescription,
            cd: Fixed(9f), mana: Fixed(80f), attack: Up(170f, 0.25f));
        b.Family(EMagicType.SkillFlashbang, ESkillVAnimation.ShieldBolt_HealBall_SkillFlashbang,
            Translation.SkillFlashbang, Translation.SkillFlashbangDescription,
            cd: Fixed(9f), mana: Down(20f, 0.25f), attack: Fixed(5f),
            complex: static (c, g) => { c.m_fAnimationSpeed = 2f; });
        // No attack is passed, so m_fAttack is 0 and the hit is described by the rates: AttackRate
        // is only 0.1 while KnockdownRate is 100. The single push is along z, with no y part to
        // reverse.
        b.Family(EMagicType.SlideShovel, ESkillVAnimation.SlideShovel,
            Translation.SlideShovel, Translation.SlideShovelDescription,
            cd: Fixed(9f), mana: Down(20f, 0.25f), infantryOnly: true,
            complex: static (c, g) => { c.m_fLoseControlTime = 1f; c.AttackRate = 0.1f; c.KnockdownRate = 100f; c.ActiveCharacterControllerTime = 5f; c.m_eBodyPart = EBodyPart.LeftFoot; c.m_vPhysicalSize = new Vector3(0.5f, 0.5f, 0.5f); Force(c, 0.1f, 0f, 0f, 50000f, EForceType.None); });
        b.Family(EMagicType.Clone, ESkillVAnimation.AssaultBuff_Clone,
            Translation.Clone, Translation.CloneDescription,
            cd: Fixed(40f), mana: Fixed(200f), units: UpRounded(4, 0.5f),
            complex: static (c, g) => { c.m_fLoseControlTime = 2f; });
        b.Family(EMagicType.SkillMortar, ESkillVAnimation.HealSelf,
            Translation.SkillMortar, Translation.SkillMortarDescription,
            cd: Down(9f, 0.25f), mana: Fixed(80f), attack: Up(300f, 0.25f),
            complex: static (c, g) => { c.m_fLoseControlTime = 4f; });
        b.Family(EMagicType.Taunt, ESkillVAnimation.CeleritySpell,
            Translation.Taunt, Translation.TauntDescription,
            cd: Down(9f, 0.25f), mana: Down(40f, 0.25f),
            complex: static (c, g) => { c.m_fLoseControlTime = 0.1f; c.m_fAnimationSpeed = 2f; });
        b.Family(EMagicType.DogMagic, ESkillVAnimation.PoisonedDagger,
            Translation.DogMagic, Translation.DogMagicDescription,
            cd: Fixed(9f), mana: Down(100f, 0.25f),
            complex: static (c, g) => { c.m_fLoseControlTime = 0.1f; });
        b.Family(EMagicType.IceWall, ESkillVAnimation.ShieldBolt_HealBall_SkillFlashbang,
            Translation.IceWall, Translation.IceWallDescription,
            cd: Down(35f, 0.25f), mana: Fixed(10f));
        // Marked as aura or passive and given no mana rule, so its m_fMana is 0. The attack base
        // is 1.2, far below the 10 and more of the other scaled attacks.
        b.Family(EMagicType.StrikeAura, ESkillVAnimation.None,
            Translation.StrikeAura, Translation.StrikeAuraDescription,
            cd: Fixed(9f), attack: Up(1.2f, 0.5f), auraOrPassive: true);
        b.Family(EMagicType.MeteoriteFall, ESkillVAnimation.Nothingness,
            Translation.MeteoriteFall, Translation.MeteoriteFallDescription,
            cd: Fixed(32f), mana: Fixed(100f), attack: Up(100f, 0.5f), heal: Fixed(12f),
            complex: static (c, g) => { c.m_fLoseControlTime = 2f; c.m_fAnimationSpeed = 2f; });
        // Mana is left out and so is 0; the cooldown carries the grading, with a base of 60 that
        // is tripled after scaling.
        b.Family(EMagicType.Meditate, ESkillVAnimation.Meditate,
            Translation.Meditate, Translation.MeditateDescription,
            cd: Down(60f, 0.25f),
            complex: static (c, g) => { c.m_fLoseControlTime = 3.5f; c.m_fAnimationSpeed = 0.01f; });
        b.Family(EMagicType.DecelerationArea, ESkillVAnimation.ElectronicGuard,
            Translation.DecelerationArea, Translation.DecelerationAreaDescription,
            cd: Fixed(18f), mana: Down(40f, 0.25f),
            complex: static (c, g) => { c.m_fLoseControlTime = 0.5f; });
        b.Family(EMagicType.ThunderRolling, ESkillVAnimation.CeleritySpell,
            Translation.ThunderRolling, Translation.ThunderRollingDescription,
            cd: Down(18f, 0.25f), mana: Fixed(70f), attack: Fixed(15f),
            complex: static (c, g) => { c.m_fLoseControlTime = 4f; c.m_fAnimationSpeed = 0.8f; });
        // Each rule is Fixed and the action ignores the grade, so the seven grades hold the same
        // numbers, with a stored cooldown of 27 and mana of 30.
        b.Family(EMagicType.StealCoin, ESkillVAnimation.StealCoin,
            Translation.StealCoin, Translation.StealCoinDescription,
            cd: Fixed(9f), mana: Fixed(30f),
            complex: static (c, g) => { c.m_fLoseControlTime = 3.5f; });
        // Sets a body part and size like Pounce, but adds no push and leaves
        // ActiveCharacterControllerTime unset. Infantry-only therefore does not imply a Force
        // call, although each Force call here comes with it.
        b.Family(EMagicType.RightKick, ESkillVAnimation.RightKick,
            Translation.RightKick, Translation.RightKickDescription,
            cd: Down(9f, 0.25f), infantryOnly: true,
            complex: static (c, g) => { c.m_fLoseControlTime = 1.1f; c.AttackRate = 0.3f; c.KnockdownRate = 5f; c.m_eBodyPart = EBodyPart.RightFoot; c.m_vPhysicalSize = new Vector3(0.15f, 0.2f, 0.1f); });
        // The graded 10 goes into m_fAttack; m_fHeal is not passed and stays 0. Code that wants
        // this skill's amount has to read the attack field.
        b.Family(EMagicType.TrackHeal, ESkillVAnimation.Stealth,
            Translation.TrackHeal, Translation.TrackHealDescription,
            cd: Fixed(3f), mana: Fixed(10f), attack: Up(10f, 0.5f),
            complex: static (c, g) => { c.m_fLoseControlTime = 2f; c.m_fAnimationSpeed = 0.8f; });
        b.Family(EMagicType.KnockDownStone, ESkillVAnimation.ElectronicGuard,
            Translation.KnockDownStone, Translation.KnockDownStoneDescription,
            cd: Fixed(20f), mana: Down(50f, 0.25f), attack: Up(70f, 0.5f),
            complex: static (c, g) => { c.m_fLoseControlTime = 0.5f; });
        b.Family(EMagicType.SwordEnergyWave, ESkillVAnimation.EnergyShield_RopeBolt_AbsorbBomb,
            Translation.SwordEnergyWave, Translation.SwordEnergyWaveDescription,
            cd: Fixed(30f), mana: Fixed(100f), attack: Up(80f, 0.5f),
            complex: static (c, g) => { c.m_fLoseControlTime = 0.5f; });
        b.Family(EMagicType.SummonHorse, ESkillVAnimation.None,
            Translation.DashMove, Translation.StealthDescription,
            cd: Down(9f, 0.25f));
        b.Family(EMagicType.LightningWhip, ESkillVAnimation.None,
            Translation.DashMove, Translation.StealthDescription,
            cd: Down(9f, 0.25f));
        b.Family(EMagicType.DeathSpin, ESkillVAnimation.None,
            Translation.DashMove, Translation.SilenceSpellDescription,
            cd: Down(9f, 0.25f));
        b.Family(EMagicType.AbsorbShield, ESkillVAnimation.None,
            Translation.DashMove, Translation.SilenceSpellDescription,
            cd: Down(9f, 0.25f));
        b.Family(EMagicType.PhantomStep, ESkillVAnimation.None,
            "", "",
            cd: Down(1.5f, 0.25f), mana: Down(10f, 0.25f), infantryOnly: true,
            complex: static (c, g) => { c.m_fLoseControlTime = 3f; });
        // Three pairs of pushes, each with y 50000 followed by y -70000. The first of each pair
        // also has z 25000, and its x goes 0, 25000, -40000, so the hops bend to different sides.
        // The delays run 0.1, 0.5, 1.1, 0.5, 1.1, 0.5 and do not rise from call to call, so
        // sorting the calls by delay would break up the pairs.
        b.Family(EMagicType.KangarooJump, ESkillVAnimation.None,
            "", "",
            cd: Down(3f, 0.25f), mana: Fixed(10f), infantryOnly: true,
            complex: static (c, g) => { c.m_fLoseControlTime = 4f; c.ActiveCharacterControllerTime = 24f; Force(c, 0.1f, 0f, 50000f, 25000f, EForceType.None); Force(c, 0.5f, 0f, -70000f, 0f, EForceType.None); Force(c, 1.1f, 25000f, 50000f, 25000f, EForceType.None); Force(c, 0.5f, 0f, -70000f, 0f, EForceType.None); Force(c, 1.1f, -40000f, 50000f, 25000f, EForceType.None); Force(c, 0.5f, 0f, -70000f, 0f, EForceType.None); });
        // Has the same cooldown, mana and push as DashMove, but as a separate copy: tuning one
        // does not change the other.
        b.Family(EMagicType.SwallowReturn, ESkillVAnimation.None,
            "", "",
            cd: Down(1.5f, 0.25f), mana: Down(20f, 0.25f), infantryOnly: true,
            complex: static (c, g) => { c.m_fLoseControlTime = 0.2f; c.ActiveCharacterControllerTime = 2f; Force(c, 0f, 0f, 0f, 3600f, EForceType.Velocity); });
        // Pattern for the six jumps that follow one scheme: a push with y 36000 at once and one
        // with y -36000 at delay 0.125, both with the same x and z. The y parts add up to 0, while
        // the z parts add up to 72000 here. A change to one push needs its mirror in the other.
        b.Family(EMagicType.JumpForward, ESkillVAnimation.None,
            "", "",
            cd: Down(1.5f, 0.25f), mana: Down(20f, 0.25f), infantryOnly: true,
            complex: static (c, g) => { c.m_fLoseControlTime = 0.3f; c.ActiveCharacterControllerTime = 2f; Force(c, 0f, 0f, 36000f, 36000f, EForceType.None); Force(c, 0.125f, 0f, -36000f, 36000f, EForceType.None); });
        // The sign of x picks the side: -36000 here and in JumpLeft, 36000 in JumpForwardRight and
        // JumpRight. The sideways part is added to the forward z and does not replace it, so the
        // diagonal push is longer than the straight one.
        b.Family(EMagicType.JumpForwardLeft, ESkillVAnimation.None,
            "", "",
            cd: Down(1.5f, 0.25f), mana: Down(20f, 0.25f), infantryOnly: true,
            complex: static (c, g) => { c.m_fLoseControlTime = 0.3f; c.ActiveCharacterControllerTime = 2f; Force(c, 0f, -36000f, 36000f, 36000f, EForceType.None); Force(c, 0.125f, -36000f, -36000f, 36000f, EForceType.None); });
        b.Family(EMagicType.JumpForwardRight, ESkillVAnimation.None,
            "", "",
            cd: Down(1.5f, 0.25f), mana: Down(20f, 0.25f), infantryOnly: true,
            complex: static (c, g) => { c.m_fLoseControlTime = 0.3f; c.ActiveCharacterControllerTime = 2f; Force(c, 0f, 36000f, 36000f, 36000f, EForceType.None); Force(c, 0.125f, 36000f, -36000f, 36000f, EForceType.None); });
        // Same scheme with z turned to -36000 and no x part.
        b.Family(EMagicType.JumpBack, ESkillVAnimation.None,
            "", "",
            cd: Down(1.5f, 0.25f), mana: Down(20f, 0.25f), infantryOnly: true,
            complex: static (c, g) => { c.m_fLoseControlTime = 0.3f; c.ActiveCharacterControllerTime = 2f; Force(c, 0f, 0f, 36000f, -36000f, EForceType.None); Force(c, 0.125f, 0f, -36000f, -36000f, EForceType.None); });
        b.Family(EMagicType.JumpLeft, ESkillVAnimation.None,
            "", "",
            cd: Down(1.5f, 0.25f), mana: Down(20f, 0.25f), infantryOnly: true,
            complex: static (c, g) => { c.m_fLoseControlTime = 0.3f; c.ActiveCharacterControllerTime = 2f; Force(c, 0f, -36000f, 36000f, 0f, EForceType.None); Force(c, 0.125f, -36000f, -36000f, 0f, EForceType.None); });
        b.Family(EMagicType.JumpRight, ESkillVAnimation.None,
            "", "",
            cd: Down(1.5f, 0.25f), mana: Down(20f, 0.25f), infantryOnly: true,
            complex: static (c, g) => { c.m_fLoseControlTime = 0.3f; c.ActiveCharacterControllerTime = 2f; Force(c, 0f, 36000f, 36000f, 0f, EForceType.None); Force(c, 0.125f, 36000f, -36000f, 0f, EForceType.None); });
        // The cooldown is Fixed and nothing else is passed, so the seven grades differ in key but
        // not in numbers, and mana, attack and unit count are 0. CutWood and Mining are built the
        // same way.
        b.Family(EMagicType.Plant, ESkillVAnimation.None,
            Translation.Plant, Translation.PlantDescription,
            cd: Fixed(9f), auraOrPassive: true);
        b.Family(EMagicType.CutWood, ESkillVAnimation.None,
            Translation.CutWood, Translation.CutWoodDescription,
            cd: Fixed(9f), auraOrPassive: true);
        b.Family(EMagicType.Mining, ESkillVAnimation.None,
            Translation.Mining, Translation.MiningDescription,
            cd: Fixed(9f), auraOrPassive: true);

        // Cooldowns are stored three times the listed values, grade scaling included.
        foreach (var magic in table.Values)
            magic.m_fCD *= CooldownFactor;
    }

    /// <summary>
    /// Adds one push to a skill's ComplexParam. It returns nothing and does not store the new
    /// ForceParam itself: the constructor argument is the only link to the owner, so it must be the
    /// ComplexParam of the grade being built.
    /// </summary>
    static void Force(ComplexParam owner, float delay, float x, float y, float z, EForceType type)
    {
        var force = new ForceParam(owner);
        force.m_fDelay = delay;
        force.m_vForceDir = new Vector3(x, y, z);
        force.m_eForceType = type;
    }

    /// <summary>
    /// These helpers keep the Family calls short by pairing a rule with its numbers. Nothing is
    /// calculated here; the value is worked out when Family calls At for each grade. The rate of 0
    /// in Fixed is never read.
    /// </summary>
    static GradeValue Fixed(float v) => new(GradeRule.Fixed, v, 0f);
    static GradeValue Up(float v, float rate) => new(GradeRule.Up, v, rate);
    static GradeValue Down(float v, float rate) => new(GradeRule.Down, v, rate);
    /// <summary>
    /// Takes an int so that a fractional base does not compile. GradeValue keeps it as a float, and
    /// At casts it back, which is exact for counts this small.
    /// </summary>
    static GradeValue UpRounded(int v, float rate) => new(GradeRule.UpRounded, v, rate);
    static GradeValue OneThenUpRounded(int v, float rate) => new(GradeRule.OneThenUpRounded, v, rate);

    /// <summary>
    /// Zero must remain the first member: a GradeValue left at default has rule 0, and that has to
    /// mean "no value" for the optional parameters of Family.
    /// </summary>
    enum GradeRule { Zero, Fixed, Up, Down, UpRounded, OneThenUpRounded }

    /// <summary>A value of a family as a function of the grade index g (0 Gray .. 6 Yellow).</summary>
    readonly struct GradeValue(GradeRule rule, float value, float rate)
    {
        /// <summary>
        /// Expects g from 0 to 6 and does not check it. Zero has no arm of its own and falls to the
        /// last one, so a parameter omitted in a Family call gives 0 at each grade. A new rule
        /// without an arm would also give 0, with no error.
        /// </summary>
        public float At(int g) => rule switch
        {
            GradeRule.Fixed => value,
            GradeRule.Up => CommonTool.ScaleUpByRate(value, g, rate),
            GradeRule.Down => CommonTool.ScaleDownByRate(value, g, rate),
            GradeRule.UpRounded => CommonTool.ScaleUpByRateRounded((int)value, g, rate),
            GradeRule.OneThenUpRounded => g == 0 ? value : CommonTool.ScaleUpByRateRounded((int)value, g, rate),
            _ => 0f,
        };
    }

    /// <summary>
    /// Holds a reference to the caller's dictionary, so rows added through this struct appear
    /// directly in the table that Build was given.
    /// </summary>
    readonly struct Rows(Dictionary<EMagicType, Magic> table)
    {
        /// <summary>Adds the seven grades of one family.</summary>
        public void Family(EMagicType family, ESkillVAnimation animation, string name, string description,
            GradeValue cd = default, GradeValue mana = default, GradeValue attack = default, GradeValue heal = default,
            GradeValue duration = default, GradeValue units = default, bool infantryOnly = false, bool auraOrPassive = false,
            Action<ComplexParam, int>? complex = null)
        {
            // Each pass creates its own Magic, and its own ComplexParam where there is an action,
            // so changing one grade leaves the other six alone.
            for (int g = 0; g < 7; g++)
            {
                // The key combines family and grade and has to be unique over the whole table; two
                // families that produced the same key would make Add throw.
                var key = CommonTool.GetGradeMagicType(family, g);
                var magic = new Magic(key, animation, name, description)
                {
                    m_fCD = cd.At(g),
                    m_fMana = mana.At(g),
                    m_iMaxUnitCount = (int)units.At(g),
                    m_fAttack = attack.At(g),
                    m_fHeal = heal.At(g),
                    m_fDuration = duration.At(g),
                    m_bInfantryOnly = infantryOnly,
                    m_bAuraOrPassive = auraOrPassive,
                };
                // The Magic goes into the constructor of ComplexParam, and the action then fills
                // that object. The object is not kept here, so the constructor is its only tie to
                // the skill. The actions are static lambdas and capture nothing: all they can vary
                // by is the grade g.
                if (complex != null)
                    complex(new ComplexParam(magic), g);
                // Uses the base type of the key, not the graded key, so assets are looked up by
                // family.
                magic.m_eAssetMagicType = CommonTool.GetBaseType(key);
                // Comes last, so an exception while a grade is being filled leaves no half-built
                // entry for it. Families and grades added earlier stay in the table, with
                // cooldowns not yet tripled.
                table.Add(key, magic);
            }
        }
    }
}
