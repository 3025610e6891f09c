/*
 * Names the weapon, shield and armor families and words the refusals for combinations that may not
 * be used. It only supplies text: no check of what is held or ridden is made here, so changing a
 * message does not change a rule. Each property passes its row to Pick on every read, and an entry
 * belongs to its language purely by position. No text here has a placeholder, so each can be shown
 * exactly as returned. Several messages speak of families that have their own rows, and the
 * wording is kept in step by hand.
 */
namespace Quillmarsh.Game;

// The item families and the rules of what may be held together. Each row: Chinese, English, French, Japanese, Italian, Korean, Spanish, Russian, German,
// Portuguese, Turkish.
public sealed partial class Translation
{
    public static string PoleWeapons => Pick(s_PoleWeapons);
    /// <summary>
    /// A wider term than s_SpearTrunkItemType, which names the spear alone. The English entry is
    /// just "Pole", while the others name a weapon.
    /// </summary>
    static readonly string[] s_PoleWeapons = ["长柄武器", "Pole", "Arme d'hast", "長柄武器", "Arma ad asta", "장병기", "Arma de asta", "Древковое оружие", "Stangenwaffe", "Arma de haste", "Sırık Silahı"];
    public static string SniperTrunkItemType => Pick(s_SniperTrunkItemType);
    static readonly string[] s_SniperTrunkItemType = ["狙击枪", "Sniper", "Fusil de précision", "スナイパー", "Fucile di precisione", "저격총", "Francotirador", "Снайперская винтовка", "Scharfschützengewehr", "Rifle de precisão", "Keskin Nişancı Tüfeği"];
    public static string ShotgunTrunkItemType => Pick(s_ShotgunTrunkItemType);
    static readonly string[] s_ShotgunTrunkItemType = ["霰弹枪", "Shotgun", "Fusil à pompe", "ショットガン", "Fucile a pompa", "샷건", "Escopeta", "Дробовик", "Schrotflinte", "Espingarda", "Pompalı Tüfek"];
    public static string PistolTrunkItemType => Pick(s_PistolTrunkItemType);
    /// <summary>
    /// The name says pistol, but each entry reads "secondary weapon", so the player never sees the
    /// word pistol from this row.
    /// </summary>
    static readonly string[] s_PistolTrunkItemType = ["副武器", "Secondary Weapon", "Arme secondaire", "サブウェポン", "Arma secondaria", "보조 무기", "Arma secundaria", "Вторичное оружие", "Zweitwaffe", "Arma secundária", "İkincil Silah"];
    public static string MountedTrunkItemType => Pick(s_MountedTrunkItemType);
    /// <summary>
    /// Mounted here means set up in place: the entries speak of weapons that are deployed or
    /// stationary. It has nothing to do with the riding messages further down.
    /// </summary>
    static readonly string[] s_MountedTrunkItemType = ["部署武器", "Deploy Weapons", "Arme à déployer", "設置武器", "Arma da piazzare", "설치형 무기", "Arma desplegable", "Стационарное оружие", "Aufstellbare Waffe", "Arma posicionável", "Kurulabilir Silah"];
    public static string HealTrunkItemType => Pick(s_HealTrunkItemType);
    /// <summary>
    /// Kept apart from s_StaffTrunkItemType, which is the plain staff. Several languages build this
    /// name from that word, such as "Heal Staff" from "Staff", so a new word for staff should be
    /// carried over to both rows.
    /// </summary>
    static readonly string[] s_HealTrunkItemType = ["治疗法杖", "Heal Staff", "Bâton de soin", "回復の杖", "Bastone curativo", "치유 지팡이", "Bastón de curación", "Лечебный посох", "Heilstab", "Cajado de cura", "Şifa Asası"];
    public static string CrossbowTrunkItemType => Pick(s_CrossbowTrunkItemType);
    /// <summary>
    /// The riding message in s_CannotUseCrossbowWhileRiding repeats this word in each language, so
    /// a renamed crossbow has to be changed there as well.
    /// </summary>
    static readonly string[] s_CrossbowTrunkItemType = ["弩", "Crossbow", "Arbalète", "クロスボウ", "Balestra", "석궁", "Ballesta", "Арбалет", "Armbrust", "Besta", "Arbalet"];
    public static string SpearTrunkItemType => Pick(s_SpearTrunkItemType);
    static readonly string[] s_SpearTrunkItemType = ["长矛", "Spear", "Lance", "槍", "Lancia", "창", "Lanza", "Копьё", "Speer", "Lança", "Mızrak"];
    public static string AxeTrunkItemType => Pick(s_AxeTrunkItemType);
    static readonly string[] s_AxeTrunkItemType = ["斧", "Axe", "Hache", "斧", "Ascia", "도끼", "Hacha", "Топор", "Axt", "Machado", "Balta"];
    public static string HammerTrunkItemType => Pick(s_HammerTrunkItemType);
    /// <summary>
    /// English and German are both "Hammer"; the repeat is needed to keep the later entries in
    /// their places.
    /// </summary>
    static readonly string[] s_HammerTrunkItemType = ["锤", "Hammer", "Marteau", "ハンマー", "Martello", "망치", "Martillo", "Молот", "Hammer", "Martelo", "Çekiç"];
    public static string DaggerTrunkItemType => Pick(s_DaggerTrunkItemType);
    static readonly string[] s_DaggerTrunkItemType = ["匕首", "Dagger", "Dague", "短剣", "Pugnale", "단검", "Daga", "Кинжал", "Dolch", "Adaga", "Hançer"];
    public static string SwordTrunkItemType => Pick(s_SwordTrunkItemType);
    static readonly string[] s_SwordTrunkItemType = ["剑", "Sword", "Épée", "剣", "Spada", "검", "Espada", "Меч", "Schwert", "Espada", "Kılıç"];
    public static string StaffTrunkItemType => Pick(s_StaffTrunkItemType);
    static readonly string[] s_StaffTrunkItemType = ["法杖", "Staff", "Bâton", "杖", "Bastone", "지팡이", "Bastón", "Посох", "Stab", "Cajado", "Asa"];
    public static string BowTrunkItemType => Pick(s_BowTrunkItemType);
    static readonly string[] s_BowTrunkItemType = ["弓", "Bow", "Arc", "弓", "Arco", "활", "Arco", "Лук", "Bogen", "Arco", "Yay"];
    public static string ShieldTrunkItemType => Pick(s_ShieldTrunkItemType);
    /// <summary>
    /// Equal, entry for entry, to s_Shield, which names the equipment slot. This one names the item
    /// family, and the two can be changed independently.
    /// </summary>
    static readonly string[] s_ShieldTrunkItemType = ["盾牌", "Shield", "Bouclier", "盾", "Scudo", "방패", "Escudo", "Щит", "Schild", "Escudo", "Kalkan"];
    public static string LargeShieldTrunkItemType => Pick(s_LargeShieldTrunkItemType);
    /// <summary>
    /// The riding message calls this kind of shield "giant" in English and several other languages,
    /// while Japanese and Russian use the same term in both rows.
    /// </summary>
    static readonly string[] s_LargeShieldTrunkItemType = ["大盾", "Large Shield", "Grand bouclier", "大盾", "Scudo grande", "대형 방패", "Escudo grande", "Большой щит", "Großschild", "Escudo grande", "Büyük Kalkan"];
    public static string LightArmorTrunkItemType => Pick(s_LightArmorTrunkItemType);
    /// <summary>
    /// The light, medium and heavy rows share one noun in most languages and differ in the weight
    /// word. A new word for armor therefore belongs in all three.
    /// </summary>
    static readonly string[] s_LightArmorTrunkItemType = ["轻甲", "Light Armor", "Armure légère", "軽装鎧", "Armatura leggera", "경량 갑옷", "Armadura ligera", "Лёгкая броня", "Leichte Rüstung", "Armadura leve", "Hafif Zırh"];
    public static string MediumArmorTrunkItemType => Pick(s_MediumArmorTrunkItemType);
    static readonly string[] s_MediumArmorTrunkItemType = ["中甲", "Medium Armor", "Armure intermédiaire", "中装鎧", "Armatura media", "중형 갑옷", "Armadura media", "Средняя броня", "Mittlere Rüstung", "Armadura média", "Orta Zırh"];
    public static string HeavyArmorTrunkItemType => Pick(s_HeavyArmorTrunkItemType);
    static readonly string[] s_HeavyArmorTrunkItemType = ["重甲", "Heavy Armor", "Armure lourde", "重装鎧", "Armatura pesante", "중장 갑옷", "Armadura pesada", "Тяжёлая броня", "Schwere Rüstung", "Armadura pesada", "Ağır Zırh"];
    public static string CannotUseTwohandedWeaponsAndShieldAtTheSameTime => Pick(s_CannotUseTwohandedWeaponsAndShieldAtTheSameTime);
    /// <summary>
    /// Names two families at once, those of s_TwoHandedWeapons and s_ShieldTrunkItemType. The words
    /// are written out here and not inserted from those rows, so a renamed family must be edited
    /// here too.
    /// </summary>
    static readonly string[] s_CannotUseTwohandedWeaponsAndShieldAtTheSameTime = ["双手武器和盾牌不能同时使用", "Cannot use two-handed weapons and shield at the same time", "Impossible d'utiliser une arme à deux mains et un bouclier en même temps", "両手武器と盾は同時に使えません", "Non puoi usare insieme un'arma a due mani e uno scudo", "양손 무기와 방패는 동시에 사용할 수 없습니다", "No puedes usar a la vez un arma a dos manos y un escudo", "Нельзя одновременно использовать двуручное оружие и щит", "Zweihandwaffe und Schild gehen nicht gleichzeitig", "Não é possível usar arma de duas mãos e escudo ao mesmo tempo", "İki elli silah ve kalkan aynı anda kullanılamaz"];
    public static string TheGiantShieldCannotBeUsedWhileRidingAHorse => Pick(s_TheGiantShieldCannotBeUsedWhileRidingAHorse);
    /// <summary>
    /// Speaks of the giant shield only, so it does not fit a refusal that covers ordinary shields.
    /// </summary>
    static readonly string[] s_TheGiantShieldCannotBeUsedWhileRidingAHorse = ["骑马时无法使用巨盾", "The giant shield cannot be used while riding a horse", "Le bouclier géant est inutilisable à cheval", "騎乗中は大盾を使えません", "Non puoi usare lo scudo gigante mentre cavalchi", "말을 탄 상태에서는 거대 방패를 사용할 수 없습니다", "No puedes usar el escudo gigante mientras montas a caballo", "Большой щит нельзя использовать верхом", "Den Riesenschild kannst du beim Reiten nicht benutzen", "O escudo gigante não pode ser usado a cavalo", "At sürerken dev kalkan kullanılamaz"];
    public static string TwoHandedWeapons => Pick(s_TwoHandedWeapons);
    /// <summary>
    /// Describes how a weapon is held, not what kind it is, unlike the sword, axe or bow rows.
    /// </summary>
    static readonly string[] s_TwoHandedWeapons = ["双手武器", "Two Handed Weapons", "Arme à deux mains", "両手武器", "Arma a due mani", "양손 무기", "Arma a dos manos", "Двуручное оружие", "Zweihandwaffe", "Arma de duas mãos", "İki Elli Silah"];
    public static string CannotUseCrossbowWhileRiding => Pick(s_CannotUseCrossbowWhileRiding);
    /// <summary>
    /// Speaks of riding in general in English and Chinese, where the shield and wand messages name
    /// a horse. Keep that difference in mind before merging the three into one pattern.
    /// </summary>
    static readonly string[] s_CannotUseCrossbowWhileRiding = ["骑乘时无法使用弩", "Cannot use crossbow while riding", "Impossible d'utiliser une arbalète en selle", "騎乗中はクロスボウを使えません", "Non puoi usare la balestra mentre cavalchi", "탑승 중에는 석궁을 사용할 수 없습니다", "No puedes usar la ballesta mientras montas", "Нельзя стрелять из арбалета верхом", "Beim Reiten kannst du keine Armbrust benutzen", "Não é possível usar besta montado", "Binerken arbalet kullanılamaz"];
    public static string Cannotusemagicwandwhileridingahorse => Pick(s_Cannotusemagicwandwhileridingahorse);
    /// <summary>
    /// Says wand, not staff: Chinese, English and others use a different word here from the one in
    /// s_StaffTrunkItemType. The property name runs its words together without capitals, so a
    /// search for the usual casing must ignore case to find it.
    /// </summary>
    static readonly string[] s_Cannotusemagicwandwhileridingahorse = ["骑马时无法使用魔杖", "Cannot use magic wand while riding a horse", "Impossible d'utiliser une baguette magique à cheval", "騎乗中は魔法の杖を使えません", "Non puoi usare la bacchetta magica mentre cavalchi", "말을 탄 상태에서는 마법 지팡이를 사용할 수 없습니다", "No puedes usar la varita mágica mientras montas a caballo", "Нельзя использовать волшебную палочку верхом", "Beim Reiten kannst du keinen Zauberstab benutzen", "Não é possível usar varinha mágica a cavalo", "At sürerken sihirli değnek kullanılamaz"];
}
