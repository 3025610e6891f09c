/*
 * Builds the table rows for the creature kinds, from FirstCreature to LastCreature, and adds them
 * to the dictionary the caller passes in. For each kind BuildCreatures makes a row, gives it
 * weapons through AddOwnWeapons or a natural weapon found by name, then skills, a name and a
 * description, and last its statistics. A statistic is the next entry of its candidate list, in
 * most cases plus a fixed base. The cursors live only for one call and move on from row to row, so
 * a row depends on all the kinds before it. Changing the enum order, a list's length or the boss
 * set therefore alters later rows too. The skill definitions and the boss set must be filled
 * before the build.
 */
namespace Quillmarsh.Game;

// The creature rows are not written out one by one: each statistic steps its own cursor through a fixed
// list of offsets and wraps around, so every start makes the same 248 rows.
public sealed partial class CharacterTable
{
    /// <summary>
    /// Offsets to a base of 7, so a row ends between 4 and 11.25. The 30 entries are 0.25 apart.
    /// </summary>
    static readonly float[] s_pAccelerationCandidates = [-3f, -2.75f, -2.5f, -2.25f, -2f, -1.75f, -1.5f, -1.25f, -1f, -0.75f, -0.5f, -0.25f, 0f, 0.25f, 0.5f, 0.75f, 1f, 1.25f, 1.5f, 1.75f, 2f, 2.25f, 2.5f, 2.75f, 3f, 3.25f, 3.5f, 3.75f, 4f, 4.25f];
    /// <summary>
    /// Added to 360, giving 180 to 710 in steps of 10. An offset of -360 or less would leave a
    /// creature with no positive turning speed.
    /// </summary>
    static readonly float[] s_pAngleSpeedCandidates = [-180f, -170f, -160f, -150f, -140f, -130f, -120f, -110f, -100f, -90f, -80f, -70f, -60f, -50f, -40f, -30f, -20f, -10f, 0f, 10f, 20f, 30f, 40f, 50f, 60f, 70f, 80f, 90f, 100f, 110f, 120f, 130f, 140f, 150f, 160f, 170f, 180f, 190f, 200f, 210f, 220f, 230f, 240f, 250f, 260f, 270f, 280f, 290f, 300f, 310f, 320f, 330f, 340f, 350f];
    /// <summary>
    /// Added to 23000, so the results run from 13000 to 42000.
    /// </summary>
    static readonly float[] s_pJumpForceCandidates = [-10000f, -9000f, -8000f, -7000f, -6000f, -5000f, -4000f, -3000f, -2000f, -1000f, 0f, 1000f, 2000f, 3000f, 4000f, 5000f, 6000f, 7000f, 8000f, 9000f, 10000f, 11000f, 12000f, 13000f, 14000f, 15000f, 16000f, 17000f, 18000f, 19000f];
    /// <summary>
    /// Added to 24 cells, giving 14 to 39. Keep the entries whole: the draw is cast to int before
    /// the base is added, so a fraction would be dropped.
    /// </summary>
    static readonly float[] s_pBackPackCandidates = [-10f, -9f, -8f, -7f, -6f, -5f, -4f, -3f, -2f, -1f, 0f, 1f, 2f, 3f, 4f, 5f, 6f, 7f, 8f, 9f, 10f, 11f, 12f, 13f, 14f, 15f];
    /// <summary>
    /// Added to 60, giving 35 to 140. A boss triples the sum, so its range is 105 to 420.
    /// </summary>
    static readonly float[] s_pHealthCandidates = [-25f, -20f, -15f, -10f, -5f, 0f, 5f, 10f, 15f, 20f, 25f, 30f, 35f, 40f, 45f, 50f, 55f, 60f, 65f, 70f, 75f, 80f];
    /// <summary>
    /// Added to 1, so the 20 entries, 0.035 apart, give 0.75 to 1.415.
    /// </summary>
    static readonly float[] s_pAgilityCandidates = [-0.25f, -0.215f, -0.18f, -0.145f, -0.11f, -0.075f, -0.04f, -0.005f, 0.03f, 0.065f, 0.1f, 0.135f, 0.17f, 0.205f, 0.24f, 0.275f, 0.31f, 0.345f, 0.38f, 0.415f];
    /// <summary>
    /// Used without a base, so the entry is the final value, 0 to 19. It is cast to int, so entries
    /// should stay whole.
    /// </summary>
    static readonly float[] s_pIntellectCandidates = [0f, 1f, 2f, 3f, 4f, 5f, 6f, 7f, 8f, 9f, 10f, 11f, 12f, 13f, 14f, 15f, 16f, 17f, 18f, 19f];
    /// <summary>
    /// Final values too, equal to the intellect list but drawn with a separate cursor. Both lists
    /// have 20 entries, so the two cursors pass through them at the same pace.
    /// </summary>
    static readonly float[] s_pFortuneCandidates = [0f, 1f, 2f, 3f, 4f, 5f, 6f, 7f, 8f, 9f, 10f, 11f, 12f, 13f, 14f, 15f, 16f, 17f, 18f, 19f];
    /// <summary>
    /// Added to 1, giving 0 to 1.9. The first entry cancels the base exactly; anything lower would
    /// make the rate negative.
    /// </summary>
    static readonly float[] s_pKnockdownCandidates = [-1f, -0.9f, -0.8f, -0.7f, -0.6f, -0.5f, -0.4f, -0.3f, -0.2f, -0.1f, 0f, 0.1f, 0.2f, 0.3f, 0.4f, 0.5f, 0.6f, 0.7f, 0.8f, 0.9f];
    /// <summary>
    /// Same offsets and base as the knockdown list, held apart so that either can be tuned without
    /// moving the other.
    /// </summary>
    static readonly float[] s_pStiffCandidates = [-1f, -0.9f, -0.8f, -0.7f, -0.6f, -0.5f, -0.4f, -0.3f, -0.2f, -0.1f, 0f, 0.1f, 0.2f, 0.3f, 0.4f, 0.5f, 0.6f, 0.7f, 0.8f, 0.9f];
    /// <summary>
    /// Added to 8, giving 6 to 25.
    /// </summary>
    static readonly float[] s_pStaminaCandidates = [-2f, -1f, 0f, 1f, 2f, 3f, 4f, 5f, 6f, 7f, 8f, 9f, 10f, 11f, 12f, 13f, 14f, 15f, 16f, 17f];
    /// <summary>
    /// Added to 100, giving 50 to 195 in steps of 5.
    /// </summary>
    static readonly float[] s_pManaCandidates = [-50f, -45f, -40f, -35f, -30f, -25f, -20f, -15f, -10f, -5f, 0f, 5f, 10f, 15f, 20f, 25f, 30f, 35f, 40f, 45f, 50f, 55f, 60f, 65f, 70f, 75f, 80f, 85f, 90f, 95f];
    /// <summary>
    /// No base is added, so one creature in each pass of 12 gets an attack of 0 in its row.
    /// </summary>
    static readonly float[] s_pAttackCandidates = [0f, 1f, 2f, 3f, 4f, 5f, 6f, 7f, 8f, 9f, 10f, 11f];
    /// <summary>
    /// Added to 5, giving 2.5 to 7. Only 10 entries, so speeds repeat every tenth creature.
    /// </summary>
    static readonly float[] s_pSpeedCandidates = [-2.5f, -2f, -1.5f, -1f, -0.5f, 0f, 0.5f, 1f, 1.5f, 2f];
    /// <summary>
    /// Added to 0.5, giving 0.4 to 0.6 for an ordinary creature; a boss's rate is then scaled down.
    /// The steps are uneven, closer together towards both ends.
    /// </summary>
    static readonly float[] s_pCaptureCandidates = [-0.1f, -0.07f, -0.05f, 0f, 0.05f, 0.07f, 0.1f];
    /// <summary>
    /// Final masses, with no base added. The steps widen from 5 at the light end to 200 at the
    /// heavy end, so most of the 31 entries are 100 or less.
    /// </summary>
    static readonly float[] s_pMassCandidates = [20f, 25f, 30f, 35f, 40f, 45f, 50f, 55f, 60f, 65f, 70f, 75f, 80f, 85f, 90f, 100f, 110f, 120f, 130f, 150f, 170f, 190f, 200f, 250f, 300f, 350f, 400f, 500f, 600f, 800f, 1000f];
    /// <summary>
    /// Final prices in drawing order, not sorted. 100 and 900 each stand twice and so come up twice
    /// per pass of 26; sorting or removing duplicates would change the price of many creatures.
    /// </summary>
    static readonly int[] s_pPriceCandidates = [0, 100, 600, 700, 800, 900, 100, 110, 120, 230, 340, 450, 560, 670, 780, 890, 900, 1210, 1500, 1800, 2400, 2500, 2600, 2700, 2800, 2900];
    /// <summary>
    /// Final values for an ordinary creature; a boss multiplies its draw by 3, giving 3, 6 or 9.
    /// </summary>
    static readonly int[] s_pExpCandidates = [1, 2, 3];

    /// <summary>The skills creatures draw in turn: one each, three for a boss.</summary>
    static readonly EMagicType[] s_pSkillRotation =
    [
        EMagicType.HealCircle, EMagicType.StunKnife, EMagicType.EchoStomp, EMagicType.DashMove, EMagicType.FlashBack,
        EMagicType.EnergyShield, EMagicType.Earthshatter, EMagicType.Jet, EMagicType.Barrage, EMagicType.ShieldingField,
        EMagicType.SummonChupacabra, EMagicType.CeleritySpell, EMagicType.PoisonedDagger, EMagicType.AssaultBuff, EMagicType.PushBomb,
        EMagicType.AbsorbBomb, EMagicType.HealSelf, EMagicType.RopeBolt, EMagicType.SkillLandmine, EMagicType.SilenceSpell,
        EMagicType.SelfExplosion, EMagicType.Propulsion, EMagicType.ShieldBolt, EMagicType.PinBall, EMagicType.Nothingness,
        EMagicType.Portal, EMagicType.ElectronicGuard, EMagicType.Flight, EMagicType.TimeBomb, EMagicType.Stealth,
        EMagicType.Pounce, EMagicType.SupportTeleportation, EMagicType.SkillFlashbang, EMagicType.Clone, EMagicType.SkillMortar,
        EMagicType.SlideShovel, EMagicType.Taunt, EMagicType.DogMagic, EMagicType.IceWall, EMagicType.StrikeAura,
        EMagicType.MeteoriteFall, EMagicType.Meditate, EMagicType.DecelerationArea, EMagicType.ThunderRolling, EMagicType.StealCoin,
        EMagicType.RightKick, EMagicType.TrackHeal, EMagicType.KnockDownStone, EMagicType.SwordEnergyWave, EMagicType.PhantomStep,
    ];

    /// <summary>Creature names, the same in every language, for keys 2 to 249.</summary>
    static readonly string[] s_pCreatureNames =
    [
        "天使", // 2 Angel
        "天使法师", // 3 AngelMage
        "大天使", // 4 Archangel
        "球形机器人", // 5 BallRobot
        "蝙蝠", // 6 Bat
        "蝙蝠领主", // 7 BatLord
        "战斗蜂", // 8 BattleBee
        "棕熊战士", // 9 BearWarriorBrown
        "蜜蜂", // 10 Bee
        "草莓蜂", // 11 BeezHoney
        "注视者", // 12 Beholder
        "大眼怪", // 13 BigEyed
        "鸟", // 14 Bird
        "主教骑士", // 15 BishopKnight
        "黑骑士", // 16 BlackKnight
        "爆破机器人", // 17 BlastRobot
        "开花怪", // 18 Bloom
        "大开花怪", // 19 Blossom
        "炸弹兽", // 20 Bomb
        "机器人", // 21 BotRobot
        "方盒机器人", // 22 BoxyRobot
        "花蕾", // 23 Bud
        "笨蜂", // 24 Bumble
        "兔子", // 25 Bunny
        "兔鼠怪", // 26 BunnyRatMonster
        "地穴怪", // 27 Burrow
        "蝴蝶仙子", // 28 ButterflyFairy
        "彩蝶", // 29 ButterflyHue
        "精灵蝶", // 30 ButterflyPixie
        "仙人掌怪", // 31 Cacti
        "大仙人掌怪", // 32 Cactus
        "仙人掌首领", // 33 CactusBoss
        "仙人掌花", // 34 CactusFlower
        "闪电猫", // 35 CatBolt
        "雷电猫", // 36 CatLightning
        "喵喵猫", // 37 CatMeow
        "宝箱怪", // 38 ChestMonster
        "小鸡", // 39 Chick
        "螃蟹怪", // 40 CrabMonster
        "爬行者", // 41 Creeper
        "可爱蝴蝶", // 42 CuteButterfly
        "可爱恶魔", // 43 CuteDevil
        "独眼巨人", // 44 Cyclops
        "独眼蝙蝠", // 45 CyclopsBat
        "独眼蝙蝠法师", // 46 CyclopsBatMage
        "独眼蝙蝠巫师", // 47 CyclopsBatWizard
        "巨型独眼巨人", // 48 CyclopsGiant
        "独眼仆从", // 49 CyclopsMinion
        "死亡之影", // 50 Death
        "死亡法师", // 51 DeathMage
        "配送机器人", // 52 DeliveryRobot
        "恶魔之王", // 53 DemonKing
        "恶魔狼", // 54 DemonWolf
        "魔鬼蝙蝠", // 55 DevilBat
        "哈迪斯", // 56 DevilHades
        "地狱恶魔", // 57 DevilHell
        "恶魔树", // 58 DevilTree
        "吠犬", // 59 DogBark
        "吠叫狗", // 60 DogBowwow
        "小狗", // 61 DogPup
        "双刀狼人", // 62 DoubleKnifeWerewolf
        "暴风雪龙", // 63 DragonBlizzard
        "龙机器人", // 64 DragonBot
        "黑暗龙", // 65 DragonDarkness
        "黄昏龙", // 66 DragonDusk
        "火龙", // 67 DragonFire
        "箭蜻蜓", // 68 DragonflyArrow
        "巨蜻蜓", // 69 DragonflyDarner
        "迅捷蜻蜓", // 70 DragonflySwift
        "冰龙", // 71 DragonIce
        "地狱火龙", // 72 DragonInferno
        "夜幕龙", // 73 DragonNightfall
        "掠食者龙机器人", // 74 DragonPredatorRobot
        "龙形机器人", // 75 DragonRobot
        "火花龙", // 76 DragonSpark
        "水龙", // 77 DragonWater
        "蚯蚓", // 78 Earthworm
        "蛋怪", // 79 Egg
        "小蛋怪", // 80 Egglet
        "元素女巫", // 81 ElementalSorceress
        "邪恶法师", // 82 EvilMage
        "爆炸虫", // 83 ExplosiveBug
        "红眼蝙蝠", // 84 EyeballBatRed
        "红眼爬行者", // 85 EyeballCreepRed
        "红眼法师", // 86 EyeballMageRed
        "胖龙", // 87 FatDragon
        "火焰元素", // 88 Fire
        "火焰恶魔", // 89 FireDemon
        "火焰龙", // 90 FireDragon
        "火眼怪", // 91 FireGazer
        "火焰法师", // 92 FireMage
        "火焰猪", // 93 FirePig
        "鱼人", // 94 Fishman
        "火焰怪", // 95 Flame
        "雏鸟", // 96 Fledgling
        "植物怪", // 97 Flora
        "花树精", // 98 FlowerDryad
        "花仙子", // 99 FlowerFairy
        "花盆怪", // 100 FlowerPotMonster
        "恐怖飞虫", // 101 Frightfly
        "真菌怪", // 102 Fungi
        "飞行恶魔", // 103 FylingDemon
        "银河机器人", // 104 GalaxyRobot
        "幽灵", // 105 Ghost
        "巨蜂", // 106 GiantBee
        "阴郁怪", // 107 Gloom
        "金巨魔", // 108 GoblinGiantGold
        "地精法师", // 109 GoblinMage
        "地精爪牙", // 110 GoblinMinion
        "地精刺客", // 111 GoblinTrooperAssassin
        "地精巫师", // 112 GoblinTrooperMage
        "地精战士", // 113 GoblinTrooperSoldier
        "傀儡", // 114 Golem
        "土傀儡", // 115 GolemEarth
        "火傀儡", // 116 GolemFire
        "冰傀儡", // 117 GolemIce
        "绿色独眼巨人", // 118 GreenCyclops
        "格子机器人", // 119 GridRobot
        "死神", // 120 GrimReaper
        "夹持机器人", // 121 GripperRobot
        "野兔", // 122 Hare
        "游魂", // 123 Haunt
        "地狱爬行者", // 124 HellCreeper
        "隐士之王", // 125 HermitKing
        "隐士机器人", // 126 HermitRobot
        "恐怖怪", // 127 Horror
        "粘虫", // 128 HouseflyIcky
        "垃圾虫", // 129 HouseflyJunk
        "吃虫", // 130 HouseflyNom
        "小冰兽", // 131 Ice
        "水卫士", // 132 IceGuardianAqua
        "冰法师", // 133 IceMage
        "冰柱", // 134 Icicle
        "小恶魔", // 135 ImpDemon
        "小魔鬼", // 136 ImpDevil
        "小淘气鬼", // 137 ImpMischief
        "水母机器人", // 138 JellyfishRobot
        "眼镜蛇王", // 139 KingCobr
        "眼镜蛇", // 140 KingCobra
        "熔岩傀儡", // 141 LavaGolem
        "巫妖", // 142 Lich
        "小绿蜘蛛", // 143 LittleGreenSpider
        "蜥蜴战士", // 144 LizardWarrior
        "潜伏者", // 145 Lurker
        "岩浆怪", // 146 Magma
        "金属巨怪", // 147 Metalon
        "金属机器人", // 148 MetalRobot
        "牛头怪", // 149 Minotos
        "鼹鼠", // 150 MoleRat
        "鼹鼠之王", // 151 MoleRatKing
        "怪物植物", // 152 MonsterPlant
        "蚊子怪", // 153 MosquitoBug
        "苍蝇蚊子", // 154 MosquitoPester
        "蚊虫刺客", // 155 MosquitoStinger
        "天蛾", // 156 MothCelestial
        "月蛾", // 157 MothLuna
        "月光蛾", // 158 MothMoon
        "蘑菇", // 159 Mushroom
        "愤怒蘑菇", // 160 MushroomAngry
        "蘑菇怪", // 161 MushroomMonster
        "娜迦巫师", // 162 NagaWizard
        "连结机器人", // 163 NexusRobot
        "梦魇", // 164 Nightmare
        "喷嘴机器人", // 165 NozzleRobot
        "豌豆射手", // 166 PeaShooter
        "花瓣", // 167 Petal
        "幻影", // 168 Phantom
        "植物咀嚼者", // 169 PlantChewer
        "捕虫植物", // 170 PlantDionaea
        "维纳斯飞露", // 171 PlantVenus
        "毒性炸弹", // 172 PoisonBomb
        "花粉兽", // 173 Pollen
        "花束兽", // 174 Posy
        "练习假人", // 175 PracticeDummy
        "女王虫", // 176 QueenWorm
        "兔子", // 177 Rabbit
        "鼠刺客", // 178 RatAssassin
        "剃刀机器人", // 179 RazorRobot
        "掷石者", // 180 RockHurler
        "火蜥蜴", // 181 Salamander
        "小蝎子", // 182 Scorpling
        "大蝎子", // 183 Scorpion
        "蝎子王", // 184 ScorpionKing
        "种子", // 185 Seed
        "阴影兽", // 186 Shade
        "暗影怪", // 187 Shadow
        "贝壳", // 188 Shell
        "贝壳机器人", // 189 ShellRobot
        "骷髅", // 190 SkeletonMini
        "巨骷髅", // 191 SkeletonGiant
        "骷髅法师", // 192 SkeletonMager
        "史莱姆", // 193 Slime
        "蛇", // 194 Snake
        "小蛇", // 195 Snakelet
        "蛇妖", // 196 SnakeNaga
        "长鼻子机器人", // 197 SnoutRobot
        "雪球炸弹", // 198 SnowBomb
        "雪怪", // 199 SnowMonster
        "士兵机器人", // 200 SoldierRobot
        "灵魂兽", // 201 Soul
        "灵魂法师", // 202 SoulMage
        "幽灵兽", // 203 Specter
        "蜘蛛", // 204 Spider
        "蜘蛛之王", // 205 SpiderKing
        "蜘蛛幼崽机器人", // 206 SpiderlingRobot
        "蜘蛛女王机器人", // 207 SpiderQueenRobot
        "蜘蛛机器人", // 208 SpiderRobot
        "蜘蛛毒素", // 209 SpiderToxin
        "尖刺", // 210 Spike
        "尖刺机器人", // 211 SpikeRobot
        "恐怖幽灵", // 212 Spook
        "孢子", // 213 Spore
        "新芽", // 214 Sprout
        "尖刺兽", // 215 Sting
        "尾刺机器人", // 216 StingerRobot
        "魟鱼", // 217 StingRay
        "魅魔", // 218 Succubus
        "阳光之花", // 219 SunBlossom
        "太阳花精灵", // 220 SunfloraPixie
        "向日葵仙子", // 221 SunflowerFairy
        "油罐机器人", // 222 TankerRobot
        "科技机器人", // 223 TechRobot
        "触手怪", // 224 TentacleMonster
        "触手", // 225 Tentacles
        "触手机器人", // 226 TentaclesRobot
        "三尾狼", // 227 ThreeTailedWolf
        "毒蘑菇", // 228 Toadstool
        "训练假人", // 229 TrainingDummy
        "树精", // 230 Treant
        "常青树精", // 231 TreantForestEvergreen
        "常青树精爪牙", // 232 TreantMinionEvergreen
        "常青树精大树", // 233 TreantTreeEvergreen
        "士兵机器人", // 234 TrooperRobot
        "甜萝卜", // 235 TurnipaSweet
        "龟壳", // 236 TurtleShell
        "不死鬼", // 237 UndeadGhost
        "吸血蝙蝠", // 238 VampireBat
        "狼人", // 239 Werewolves
        "旋风", // 240 Whirlwind
        "风", // 241 Wind
        "风法师", // 242 WindMage
        "狼", // 243 Wolf
        "幼狼", // 244 WolfPup
        "蠕虫怪", // 245 Worm
        "蠕虫爬行者", // 246 WormCreep
        "腐烂蠕虫", // 247 WormRot
        "幽魂", // 248 Wraith
        "幽魂法师", // 249 WraithMage
    ];

    /// <summary>Appends the creature's own weapons; false for a creature that fights with its natural weapon.</summary>
    static bool AddOwnWeapons(CharacterInitial row)
    {
        // The return value decides whether the caller looks for a natural weapon, so a new case
        // must return true after adding its items. Blades, axes, spears and maces go to the X
        // list, staffs to the Z list and shields to the V list.
        switch (row.m_eCharacterType)
        {
            case ECharacterType.BearWarriorBrown: CommonTool.AddToItemXList(row, EItemType.BearWarriorBrownAxe); return true;
            // Four kinds carry a shield besides the weapon: this one, the black knight, the goblin
            // soldier and the lizard warrior. Each needs both calls before it returns.
            case ECharacterType.BishopKnight:
                CommonTool.AddToItemXList(row, EItemType.BishopKnightSpear);
                CommonTool.AddToItemVList(row, EItemType.BishopKnightShield);
                return true;
            case ECharacterType.BlackKnight:
                CommonTool.AddToItemXList(row, EItemType.BlackKnightAxe);
                CommonTool.AddToItemVList(row, EItemType.BlackKnightShield);
                return true;
            case ECharacterType.DemonKing: CommonTool.AddToItemXList(row, EItemType.DemonKingSword); return true;
            case ECharacterType.EvilMage: CommonTool.AddToItemZList(row, EItemType.EvilMageStaff); return true;
            // The item's name does not start with the creature's full name here, so the pairing
            // has to be spelled out and could not be built from the enum name.
            case ECharacterType.Fishman: CommonTool.AddToItemXList(row, EItemType.FishSpear); return true;
            case ECharacterType.GoblinMage: CommonTool.AddToItemZList(row, EItemType.GoblinMageStaff); return true;
            case ECharacterType.GoblinTrooperAssassin: CommonTool.AddToItemXList(row, EItemType.GoblinTrooperAssassinDagger); return true;
            case ECharacterType.GoblinTrooperMage: CommonTool.AddToItemZList(row, EItemType.GoblinTrooperMageStaff); return true;
            case ECharacterType.GoblinTrooperSoldier:
                CommonTool.AddToItemXList(row, EItemType.GoblinTrooperSoldierMace);
                CommonTool.AddToItemVList(row, EItemType.GoblinTrooperSoldierShield);
                return true;
            case ECharacterType.LizardWarrior:
                CommonTool.AddToItemXList(row, EItemType.LizardWarriorSword);
                CommonTool.AddToItemVList(row, EItemType.LizardWarriorShield);
                return true;
            case ECharacterType.NagaWizard: CommonTool.AddToItemZList(row, EItemType.NagaWizardStaff); return true;
            case ECharacterType.RatAssassin: CommonTool.AddToItemXList(row, EItemType.RatAssassinDagger); return true;
            case ECharacterType.Specter: CommonTool.AddToItemXList(row, EItemType.SpecterSword); return true;
            default: return false;
        }
    }

    /// <summary>
    /// Needs a definition in the magic dictionary for every skill in the rotation, and rows that
    /// hold none of the creature kinds yet, since adding a key twice throws. The talent count is
    /// the length of the list that the stored talent index points into.
    /// </summary>
    void BuildCreatures(Dictionary<ECharacterType, CharacterInitial> rows, Dictionary<EMagicType, Magic> magic, int talentListCount)
    {
        // Starting positions, most of them past the end of their list (112 for 30 accelerations)
        // and some at -1. Neither can index a list, so a cursor is only used through AdvanceIndex,
        // which brings it into range. The staggered starts, 7 apart for most statistics, are part
        // of the data: changing one alters that statistic across the rows.
        int acceleration = 112, angleSpeed = 105, jumpForce = 98, backPack = 91, health = 84, agility = 77, intellect = 70,
            fortune = 63, knockdown = 56, stiff = 49, stamina = 42, mana = 35, attack = 28, price = 7, speed = 21,
            capture = 0, exp = 0, mass = -1, talent = -1, skill = -1;

        // Steps through the numeric values of the enum, so the creature kinds must be contiguous
        // and in the same order as the names. A kind inserted in the middle takes over the draws
        // of the one after it and shifts all later rows.
        for (var type = FirstCreature; type <= LastCreature; type++)
        {
            var row = NewRow(type);
            // Being a boss changes four things: three skills instead of one, triple health, a
            // lower capture rate and triple experience.
            bool boss = m_pBossTypeSet.Contains(type);

            // AddOwnWeapons runs first and has the side effect of filling the row; only when it
            // returns false is the name tried. Bat, for example, looks for an item kind called
            // BatPaw. When no such kind exists the row simply gets no weapon here, without an
            // error, so renaming either enum member silently disarms the creature.
            if (!AddOwnWeapons(row) && EnumInfo<EItemType>.TryParse(EnumInfo<ECharacterType>.NameOf(type) + "Paw", out var paw))
                CommonTool.AddToItemXList(row, paw);

            // The skill cursor is the only one that moves by a different amount for a boss. Adding
            // a kind to the boss set therefore pushes the skills of all later creatures on by two
            // places, while their other statistics stay the same.
            int skillCount = boss ? 3 : 1;
            for (int i = 0; i < skillCount; i++)
                CommonTool.AddToMagicList(row, s_pSkillRotation[CommonTool.AdvanceIndex(ref skill, s_pSkillRotation.Length)]);

            // The first creature reads entry 0; with keys from 2, key 10 reads entry 8, the bee. A
            // kind beyond the end of the name list would throw here.
            row.m_sName = s_pCreatureNames[type - FirstCreature];
            string description = "";
            // Reads back the list filled just above, so the skills must be added first. Each skill
            // gives one line, including a line break after the last; a skill with no definition
            // makes the lookup throw.
            foreach (var skillType in row.m_pMagicList!)
                description = description + magic[skillType].m_sDescription + "\n";
            row.m_sDescription = description;

            // Size and priority are the same for all creatures and use no cursor.
            row.m_fRadius = 0.4f;
            row.Height = 1.6f;
            row.m_byPriority = 50;

            // From here on each list is drawn exactly once per row, boss or not, which keeps these
            // cursors in step with the creature's position. A draw placed under a condition would
            // shift that statistic for later creatures.
            row.m_fAcceleration = Draw(s_pAccelerationCandidates, ref acceleration) + 7f;
            row.m_fAngleSpeed = Draw(s_pAngleSpeedCandidates, ref angleSpeed) + 360f;
            row.m_fJumpForce = Draw(s_pJumpForceCandidates, ref jumpForce) + 23000f;
            row.m_iBackPackCount = (int)Draw(s_pBackPackCandidates, ref backPack) + 24;
            row.Health = Draw(s_pHealthCandidates, ref health) + 60f;
            // Runs after the base is included, so the whole sum is tripled: an offset of 20 gives
            // 80, and 240 for a boss.
            if (boss) row.Health = row.m_fHealth * 3f;
            row.m_fAgility = Draw(s_pAgilityCandidates, ref agility) + 1f;
            row.m_iIntellect = (int)Draw(s_pIntellectCandidates, ref intellect);
            row.m_iFortune = (int)Draw(s_pFortuneCandidates, ref fortune);
            row.KnockdownRate = Draw(s_pKnockdownCandidates, ref knockdown) + 1f;
            row.StiffRate = Draw(s_pStiffCandidates, ref stiff) + 1f;
            row.m_fStamina = Draw(s_pStaminaCandidates, ref stamina) + 8f;
            row.m_fMana = Draw(s_pManaCandidates, ref mana) + 100f;
            row.m_fAttack = Draw(s_pAttackCandidates, ref attack);
            row.m_iPrice = s_pPriceCandidates[CommonTool.AdvanceIndex(ref price, s_pPriceCandidates.Length)];
            row.m_fSpeed = Draw(s_pSpeedCandidates, ref speed) + 5f;
            row.CaptureRate = Draw(s_pCaptureCandidates, ref capture) + 0.5f;
            row.m_iExp = s_pExpCandidates[CommonTool.AdvanceIndex(ref exp, s_pExpCandidates.Length)];
            // The cast cuts off and does not round: a drawn rate of 0.57 becomes 11.4 hundredths,
            // then 11, and is stored as 0.11. This must follow the ordinary draws of rate and
            // experience, because it rescales their results.
            if (boss)
            {
                // A boss is five times harder to capture, kept to whole hundredths.
                row.CaptureRate = (int)(row.CaptureRate * 0.2f * 100f) / 100f;
                row.m_iExp *= 3;
            }
            row.m_fMass = Draw(s_pMassCandidates, ref mass);
            // The index is stored in a byte, so it fits only while the talent list has at most 256
            // entries.
            row.m_byTalentTypeIndex = (byte)CommonTool.AdvanceIndex(ref talent, talentListCount);

            rows.Add(type, row);
        }
    }

    /// <summary>
    /// Moves the caller's cursor and returns the entry it lands on. The cursor is passed by
    /// reference because the next row must carry on from there; with a plain copy all rows would
    /// get the same value.
    /// </summary>
    static float Draw(float[] candidates, ref int cursor) => candidates[CommonTool.AdvanceIndex(ref cursor, candidates.Length)];
}
