/*
 * Supplies the squad command, formation, troop type and unit statistics texts in one of eleven
 * languages. Each text is a pair: a public property hands its private static row to Pick, which
 * returns a single string, so callers see neither row nor column. Only the position in the row
 * ties a text to its language, from index 0 for Chinese to index 10 for Turkish, so the rows have
 * to keep the same length and order. Texts with numbered slots such as {0} are templates that the
 * caller still has to fill.
 */
namespace Quillmarsh.Game;

// Squad commands, formations, troop types and the unit statistics panels. Each row: Chinese, English, French,
// Japanese, Italian, Korean, Spanish, Russian, German, Portuguese, Turkish. The statistics keep the English line
// breaks so their rows line up.
public sealed partial class Translation
{
    // Squad commands, formations and troop types; short enough for the command menu's buttons
    public static string Stand => Pick(s_Stand);
    /// <summary>
    /// Built from literals only, so the order in which the static fields of this partial class are
    /// initialised does not matter. Dropping one entry, say the French at index 2, would move
    /// Japanese and all after it one place down without a compile error.
    /// </summary>
    static readonly string[] s_Stand = ["原地不动", "Stand still", "Ne bougez plus", "その場で待機", "Fermi", "제자리 대기", "Quietos", "Стоять", "Stillstehen", "Parados", "Yerinde dur"];
    public static string StopAssault => Pick(s_StopAssault);
    static readonly string[] s_StopAssault = ["停止攻击", "Stop attacking", "Cessez l'attaque", "攻撃中止", "Cessate l'attacco", "공격 중지", "Alto el ataque", "Прекратить атаку", "Angriff stoppen", "Parar ataque", "Saldırıyı kes"];
    public static string CommandCure => Pick(s_CommandCure);
    static readonly string[] s_CommandCure = ["治疗", "Cure", "Soigner", "治療", "Cura", "치료", "Curar", "Лечить", "Heilen", "Curar", "İyileştir"];
    /// <summary>
    /// A template, unlike Everyone: the slot takes the words that follow the addressee. Filled with
    /// the English HearingOrder text it reads "Everyone hearing order".
    /// </summary>
    public static string EveryoneFormat => Pick(s_EveryoneFormat);
    /// <summary>
    /// Chinese and Japanese have no space before the slot and the other nine do, so the argument
    /// should not bring a leading space.
    /// </summary>
    static readonly string[] s_EveryoneFormat = ["所有人{0}", "Everyone {0}", "Tous {0}", "全員{0}", "Tutti {0}", "전원 {0}", "Todos {0}", "Все {0}", "Alle {0}", "Todos {0}", "Herkes {0}"];
    public static string HearingOrder => Pick(s_HearingOrder);
    /// <summary>
    /// Starts in lower case where the script has cases, so it fits behind an addressee rather than
    /// at the start of a line.
    /// </summary>
    static readonly string[] s_HearingOrder = ["听令", "hearing order", "à vos ordres", "命令待ち", "agli ordini", "명령 대기", "a la orden", "слушаю приказ", "zu Befehl", "às ordens", "emir bekliyor"];
    public static string CommandTakerCavalry => Pick(s_CommandTakerCavalry);
    /// <summary>
    /// The words of the Cavalry row plus a slot, language by language; change both rows together or
    /// the troop goes by two names. The infantry and archer pairs match in the same way.
    /// </summary>
    static readonly string[] s_CommandTakerCavalry = ["骑兵{0}", "Cavalry {0}", "Cavalerie {0}", "騎兵{0}", "Cavalleria {0}", "기병 {0}", "Caballería {0}", "Кавалерия {0}", "Reiterei {0}", "Cavalaria {0}", "Süvari {0}"];
    public static string CommandTakerInfantry => Pick(s_CommandTakerInfantry);
    static readonly string[] s_CommandTakerInfantry = ["步兵{0}", "Infantry {0}", "Infanterie {0}", "歩兵{0}", "Fanteria {0}", "보병 {0}", "Infantería {0}", "Пехота {0}", "Infanterie {0}", "Infantaria {0}", "Piyade {0}"];
    public static string CommandTakerArcher => Pick(s_CommandTakerArcher);
    static readonly string[] s_CommandTakerArcher = ["弓箭手{0}", "Archer {0}", "Archers {0}", "弓兵{0}", "Arcieri {0}", "궁수 {0}", "Arqueros {0}", "Лучники {0}", "Bogenschützen {0}", "Arqueiros {0}", "Okçu {0}"];
    public static string HealthAttackPowerHeadDamageChestDamageLimbDamage => Pick(s_HealthAttackPowerHeadDamageChestDamageLimbDamage);
    /// <summary>
    /// Takes nine arguments: two health figures, attack power, move speed, head, chest and limb
    /// damage, level and experience. The percent sign is part of the text, so damage is passed as a
    /// bare number: 150 for the head shows "Head damage 150%". Its place depends on the language:
    /// after a space in French, Spanish and German, before the number in Turkish. The final line
    /// break makes appended text start on a new line.
    /// </summary>
    static readonly string[] s_HealthAttackPowerHeadDamageChestDamageLimbDamage = ["生命 {0}/{1}     攻击力 {2}\n移动速度 {3}                    头部伤害 {4}%\n胸部伤害 {5}%      四肢伤害 {6}%\nLV {7}                             经验 {8}\n", "Health {0}/{1}     Attack power {2}\nMove Speed {3}                    Head damage {4}%\nChest damage {5}%      Limb damage {6}%\nLV {7}                             Exp {8}\n", "Vie {0}/{1}     Attaque {2}\nVitesse {3}                    Dégâts tête {4} %\nDégâts torse {5} %      Dégâts membres {6} %\nLV {7}                             Exp {8}\n", "体力 {0}/{1}     攻撃力 {2}\n移動速度 {3}                    頭部ダメージ {4}%\n胸部ダメージ {5}%      四肢ダメージ {6}%\nLV {7}                             経験値 {8}\n", "Salute {0}/{1}     Attacco {2}\nVelocità {3}                    Danni testa {4}%\nDanni torso {5}%      Danni arti {6}%\nLV {7}                             Esp {8}\n", "체력 {0}/{1}     공격력 {2}\n이동 속도 {3}                    머리 피해 {4}%\n가슴 피해 {5}%      팔다리 피해 {6}%\nLV {7}                             경험치 {8}\n", "Salud {0}/{1}     Ataque {2}\nVelocidad {3}                    Daño cabeza {4} %\nDaño torso {5} %      Daño extremidades {6} %\nLV {7}                             Exp {8}\n", "Здоровье {0}/{1}     Атака {2}\nСкорость {3}                    Урон в голову {4}%\nУрон в грудь {5}%      Урон в конечности {6}%\nLV {7}                             Опыт {8}\n", "Leben {0}/{1}     Angriff {2}\nTempo {3}                    Kopfschaden {4} %\nBrustschaden {5} %      Gliederschaden {6} %\nLV {7}                             EP {8}\n", "Vida {0}/{1}     Ataque {2}\nVelocidade {3}                    Dano na cabeça {4}%\nDano no peito {5}%      Dano nos membros {6}%\nLV {7}                             Exp {8}\n", "Can {0}/{1}     Saldırı {2}\nHız {3}                    Kafa hasarı %{4}\nGöğüs hasarı %{5}      Uzuv hasarı %{6}\nLV {7}                             Deneyim {8}\n"];
    public static string TalentPanelHealthAttackPowerHeadDamageChestDamageLimbDamage => Pick(s_TalentPanelHealthAttackPowerHeadDamageChestDamageLimbDamage);
    /// <summary>
    /// Takes eleven arguments: two mana figures at {2} and {3} move the later ones up by two, so
    /// attack power is {4} here but {2} in the other panel, and level is {9} instead of {7}. The
    /// argument lists are not interchangeable: given only nine, string.Format throws a
    /// FormatException, as {9} and {10} have nothing to fill them. No percent sign follows the
    /// damage slots, so any unit has to come with the argument.
    /// </summary>
    static readonly string[] s_TalentPanelHealthAttackPowerHeadDamageChestDamageLimbDamage = ["生命 {0}/{1}\n法力{2}/{3}\n攻击力 {4}\n速度 {5}\n头部伤害 {6}\n胸部伤害 {7}\n四肢伤害 {8}\nLV {9}\n经验 {10}\n", "Health {0}/{1}\nMana{2}/{3}\nAttack power {4}\nSpeed {5}\nHead damage {6}\nChest damage {7}\nLimb damage {8}\nLV {9}\nExp {10}\n", "Vie {0}/{1}\nMana {2}/{3}\nAttaque {4}\nVitesse {5}\nDégâts tête {6}\nDégâts torse {7}\nDégâts membres {8}\nLV {9}\nExp {10}\n", "体力 {0}/{1}\nマナ {2}/{3}\n攻撃力 {4}\n速度 {5}\n頭部ダメージ {6}\n胸部ダメージ {7}\n四肢ダメージ {8}\nLV {9}\n経験値 {10}\n", "Salute {0}/{1}\nMana {2}/{3}\nAttacco {4}\nVelocità {5}\nDanni testa {6}\nDanni torso {7}\nDanni arti {8}\nLV {9}\nEsp {10}\n", "체력 {0}/{1}\n마나 {2}/{3}\n공격력 {4}\n속도 {5}\n머리 피해 {6}\n가슴 피해 {7}\n팔다리 피해 {8}\nLV {9}\n경험치 {10}\n", "Salud {0}/{1}\nManá {2}/{3}\nAtaque {4}\nVelocidad {5}\nDaño cabeza {6}\nDaño torso {7}\nDaño extremidades {8}\nLV {9}\nExp {10}\n", "Здоровье {0}/{1}\nМана {2}/{3}\nАтака {4}\nСкорость {5}\nУрон в голову {6}\nУрон в грудь {7}\nУрон в конечности {8}\nLV {9}\nОпыт {10}\n", "Leben {0}/{1}\nMana {2}/{3}\nAngriff {4}\nTempo {5}\nKopfschaden {6}\nBrustschaden {7}\nGliederschaden {8}\nLV {9}\nEP {10}\n", "Vida {0}/{1}\nMana {2}/{3}\nAtaque {4}\nVelocidade {5}\nDano na cabeça {6}\nDano no peito {7}\nDano nos membros {8}\nLV {9}\nExp {10}\n", "Can {0}/{1}\nMana {2}/{3}\nSaldırı {4}\nHız {5}\nKafa hasarı {6}\nGöğüs hasarı {7}\nUzuv hasarı {8}\nLV {9}\nDeneyim {10}\n"];
    public static string Assault => Pick(s_Assault);
    static readonly string[] s_Assault = ["进攻", "Assault", "Assaut", "突撃", "Assalto", "돌격", "Asalto", "Штурм", "Sturmangriff", "Ataque", "Hücum"];
    public static string FollowMe => Pick(s_FollowMe);
    /// <summary>
    /// French, Italian, Spanish and German use the plural imperative, since the order addresses a
    /// group; keep that form when rewording.
    /// </summary>
    static readonly string[] s_FollowMe = ["跟随我", "Follow me", "Suivez-moi", "ついて来い", "Seguitemi", "따라와", "Seguidme", "За мной", "Folgt mir", "Sigam-me", "Beni izle"];
    public static string PickUp => Pick(s_PickUp);
    static readonly string[] s_PickUp = ["拾取", "Pick Up", "Ramasser", "拾う", "Raccogli", "줍기", "Recoger", "Подобрать", "Aufheben", "Pegar", "Topla"];
    public static string CutTree => Pick(s_CutTree);
    static readonly string[] s_CutTree = ["砍树", "Cut Tree", "Couper du bois", "木を切る", "Taglia alberi", "나무 베기", "Talar árboles", "Рубить деревья", "Bäume fällen", "Cortar árvores", "Ağaç kes"];
    public static string MineOre => Pick(s_MineOre);
    static readonly string[] s_MineOre = ["采矿", "Mine Ore", "Miner", "鉱石を掘る", "Estrai minerale", "광석 채굴", "Extraer mineral", "Добывать руду", "Erz abbauen", "Minerar", "Maden kaz"];
    public static string Phalanx => Pick(s_Phalanx);
    /// <summary>
    /// Repeats within a row are intended: Italian, Spanish and Portuguese each need their own
    /// "Falange" at index 4, 6 and 9.
    /// </summary>
    static readonly string[] s_Phalanx = ["方阵", "Phalanx", "Phalange", "方陣", "Falange", "밀집 대형", "Falange", "Фаланга", "Phalanx", "Falange", "Falanks"];
    public static string HorizontalFormation => Pick(s_HorizontalFormation);
    static readonly string[] s_HorizontalFormation = ["横阵", "Horizontal Formation", "Formation en ligne", "横隊", "Formazione in linea", "횡대", "Formación en línea", "Шеренга", "Linienformation", "Formação em linha", "Yatay düzen"];
    public static string VFormation => Pick(s_VFormation);
    static readonly string[] s_VFormation = ["V字阵", "V Formation", "Formation en V", "V字陣形", "Formazione a V", "V자 대형", "Formación en V", "Клин", "V-Formation", "Formação em V", "V düzeni"];
    public static string Nothing => Pick(s_Nothing);
    static readonly string[] s_Nothing = ["无", "Nothing", "Rien", "なし", "Niente", "없음", "Nada", "Ничего", "Nichts", "Nada", "Hiçbiri"];
    public static string Everyone => Pick(s_Everyone);
    /// <summary>
    /// Not simply EveryoneFormat without its slot: French has "Tout le monde" here and "Tous"
    /// there.
    /// </summary>
    static readonly string[] s_Everyone = ["所有人", "Everyone", "Tout le monde", "全員", "Tutti", "전원", "Todos", "Все", "Alle", "Todos", "Herkes"];
    public static string Cavalry => Pick(s_Cavalry);
    static readonly string[] s_Cavalry = ["骑兵", "Cavalry", "Cavalerie", "騎兵", "Cavalleria", "기병", "Caballería", "Кавалерия", "Reiterei", "Cavalaria", "Süvari"];
    public static string Infantry => Pick(s_Infantry);
    static readonly string[] s_Infantry = ["步兵", "Infantry", "Infanterie", "歩兵", "Fanteria", "보병", "Infantería", "Пехота", "Infanterie", "Infantaria", "Piyade"];
    public static string Archer => Pick(s_Archer);
    static readonly string[] s_Archer = ["弓箭手", "Archer", "Archers", "弓兵", "Arcieri", "궁수", "Arqueros", "Лучники", "Bogenschützen", "Arqueiros", "Okçu"];
}
