/*
 * Supplies the interface text for what eating an item does and for naming food groups, ready for
 * display or for a caller to fill in. Each property is evaluated on every read: it hands its
 * private row to Pick and returns the string that comes back, so nothing is cached here and a
 * string a caller has stored does not follow a later change of language. Position in the row is
 * the only link between a text and its language, so a row must keep eleven entries in the fixed
 * order. The effect texts carry {0} for the caller's number, while the food names are complete as
 * they stand.
 */
namespace Quillmarsh.Game;

// Timed effects of eaten items and the food categories. Each row: Chinese, English, French, Japanese, Italian,
// Korean, Spanish, Russian, German, Portuguese, Turkish. A label joined to a value keeps its trailing blank.
public sealed partial class Translation
{
    public static string TempHealthOverDescription => Pick(s_TempHealthOverDescription);
    /// <summary>
    /// The caller must put the amount in for {0}, otherwise the braces reach the screen. An amount
    /// of 50 gives "Restore 50 health points, can exceed maximum health points". The clause about
    /// exceeding the maximum is what sets this row apart from s_TempHealthDescription, so the two
    /// are not interchangeable.
    /// </summary>
    static readonly string[] s_TempHealthOverDescription = ["恢复{0}点生命值，可超过生命值上限", "Restore {0} health points, can exceed maximum health points", "Rend {0} points de vie, peut dépasser le maximum de points de vie", "体力を{0}回復し、最大体力を超えられる", "Ripristina {0} punti salute, può superare il massimo dei punti salute", "체력을 {0} 회복하며, 최대 체력을 넘을 수 있음", "Restaura {0} puntos de salud, puede superar el máximo de salud", "Восстанавливает {0} ед. здоровья, может превысить максимум здоровья", "Stellt {0} Lebenspunkte wieder her, kann das Maximum der Lebenspunkte überschreiten", "Restaura {0} pontos de vida, pode ultrapassar o máximo de pontos de vida", "{0} can puanı yeniler, azami can puanını aşabilir"];
    public static string TempSpeedDescription => Pick(s_TempSpeedDescription);
    /// <summary>
    /// The 120 seconds are written into each entry and only the multiplier is a placeholder. A
    /// change to the duration therefore means editing all eleven entries here, and again in the
    /// attack and armor rows, which spell out the same number. A value of 2 reads "Increase
    /// movement speed by 2 times for 120 seconds, effect can be stacked".
    /// </summary>
    static readonly string[] s_TempSpeedDescription = ["120秒内移动速度提升{0}倍，效果可叠加", "Increase movement speed by {0} times for 120 seconds, effect can be stacked", "Augmente la vitesse de déplacement de {0} fois pendant 120 secondes, effet cumulable", "120秒間、移動速度が{0}倍上昇する。効果は重ねられる", "Aumenta la velocità di movimento di {0} volte per 120 secondi, effetto cumulabile", "120초 동안 이동 속도가 {0}배 증가하며, 효과는 중첩됨", "Aumenta la velocidad de movimiento {0} veces durante 120 segundos, efecto acumulable", "Увеличивает скорость передвижения в {0} раза на 120 секунд, эффект суммируется", "Erhöht die Bewegungsgeschwindigkeit 120 Sekunden lang um das {0}-Fache, Wirkung ist stapelbar", "Aumenta a velocidade de movimento em {0} vezes por 120 segundos, efeito acumulável", "120 saniye boyunca hareket hızını {0} kat artırır, etki birikebilir"];
    public static string TempAttackDescription => Pick(s_TempAttackDescription);
    /// <summary>
    /// Makes no promise of stacking, unlike the speed and stamina rows; add that clause to all
    /// eleven entries if the effect ever gains it. The 120 seconds are fixed text here too.
    /// </summary>
    static readonly string[] s_TempAttackDescription = ["120秒内攻击力提升为{0}倍", "Increase attack by {0} times for 120 seconds", "Augmente l'attaque de {0} fois pendant 120 secondes", "120秒間、攻撃力が{0}倍になる", "Aumenta l'attacco di {0} volte per 120 secondi", "120초 동안 공격력이 {0}배로 증가", "Aumenta el ataque {0} veces durante 120 segundos", "Увеличивает атаку в {0} раза на 120 секунд", "Erhöht den Angriff 120 Sekunden lang um das {0}-Fache", "Aumenta o ataque em {0} vezes por 120 segundos", "120 saniye boyunca saldırıyı {0} kat artırır"];
    public static string TempArmorDescription => Pick(s_TempArmorDescription);
    /// <summary>
    /// Covers damage taken, as most entries say outright, although the English one only says
    /// "damage". It has the same shape as the attack row: one multiplier in {0}, a fixed 120
    /// seconds and no word on stacking.
    /// </summary>
    static readonly string[] s_TempArmorDescription = ["120秒内受到的伤害降低为{0}倍", "Reduces damage by {0} times for 120 seconds", "Réduit les dégâts subis de {0} fois pendant 120 secondes", "120秒間、受けるダメージが{0}倍に減る", "Riduce i danni subiti di {0} volte per 120 secondi", "120초 동안 받는 피해가 {0}배로 감소", "Reduce el daño recibido {0} veces durante 120 segundos", "Снижает получаемый урон в {0} раза на 120 секунд", "Verringert den erlittenen Schaden 120 Sekunden lang um das {0}-Fache", "Reduz o dano recebido em {0} vezes por 120 segundos", "120 saniye boyunca alınan hasarı {0} kat azaltır"];
    public static string TempStaminaOverDescription => Pick(s_TempStaminaOverDescription);
    /// <summary>
    /// The number is a count of points added to the maximum, not a multiplier as in the speed row,
    /// and the fixed duration is 360 seconds rather than 120. A value of 20 reads "Increases
    /// maximum stamina by 20 points for 360 seconds, effect can be stacked".
    /// </summary>
    static readonly string[] s_TempStaminaOverDescription = ["360秒内耐力上限提升{0}点，效果可叠加", "Increases maximum stamina by {0} points for 360 seconds, effect can be stacked", "Augmente l'endurance maximale de {0} points pendant 360 secondes, effet cumulable", "360秒間、最大スタミナが{0}上昇する。効果は重ねられる", "Aumenta la resistenza massima di {0} punti per 360 secondi, effetto cumulabile", "360초 동안 최대 스태미나가 {0} 증가하며, 효과는 중첩됨", "Aumenta la resistencia máxima en {0} puntos durante 360 segundos, efecto acumulable", "Увеличивает максимальную выносливость на {0} ед. на 360 секунд, эффект суммируется", "Erhöht die maximale Ausdauer 360 Sekunden lang um {0} Punkte, Wirkung ist stapelbar", "Aumenta o vigor máximo em {0} pontos por 360 segundos, efeito acumulável", "360 saniye boyunca azami dayanıklılığı {0} puan artırır, etki birikebilir"];
    public static string TempHealthDescription => Pick(s_TempHealthDescription);
    /// <summary>
    /// The plain healing text, which says nothing of going past the maximum;
    /// s_TempHealthOverDescription is the row that does.
    /// </summary>
    static readonly string[] s_TempHealthDescription = ["恢复{0}点生命值", "Restores {0} health points", "Rend {0} points de vie", "体力を{0}回復", "Ripristina {0} punti salute", "체력을 {0} 회복", "Restaura {0} puntos de salud", "Восстанавливает {0} ед. здоровья", "Stellt {0} Lebenspunkte wieder her", "Restaura {0} pontos de vida", "{0} can puanı yeniler"];
    public static string TempManaDescription => Pick(s_TempManaDescription);
    /// <summary>
    /// The percent sign is literal text, so the value must already be on a scale of 100: 25 gives
    /// "Restores 25% mana", while 0.25 would read "0.25%". The sign stays inside the entry because
    /// its place varies: French, Spanish and German set a blank before it and Turkish puts it ahead
    /// of the number, as in "%25 mana yeniler".
    /// </summary>
    static readonly string[] s_TempManaDescription = ["恢复{0}%法力值", "Restores {0}% mana", "Rend {0} % de mana", "マナを{0}%回復", "Ripristina il {0}% di mana", "마나를 {0}% 회복", "Restaura un {0} % de maná", "Восстанавливает {0}% маны", "Stellt {0} % Mana wieder her", "Restaura {0}% de mana", "%{0} mana yeniler"];
    public static string Flower => Pick(s_Flower);
    /// <summary>
    /// Holds the category name and its effect in one string, unlike the bare names for vegetable,
    /// fruit, meat and mushroom. Wherever it is shown, the note about experience comes with it.
    /// </summary>
    static readonly string[] s_Flower = ["花卉（食用后增加经验）", "Flower (increases experience after consumption)", "Fleur (donne de l'expérience une fois consommée)", "花（食べると経験値が増える）", "Fiore (aumenta l'esperienza una volta consumato)", "꽃 (먹으면 경험치 증가)", "Flor (aumenta la experiencia al consumirla)", "Цветок (после употребления даёт опыт)", "Blume (gibt nach dem Verzehr Erfahrung)", "Flor (aumenta a experiência após o consumo)", "Çiçek (yendikten sonra deneyim kazandırır)"];
    public static string FoodType => Pick(s_FoodType);
    /// <summary>
    /// Meant to stand directly before a category name: "Food Type: " followed by "Meat" gives "Food
    /// Type: Meat". Trimming the entries would run the two together.
    /// </summary>
    static readonly string[] s_FoodType = ["食物类型： ", "Food Type: ", "Type d'aliment : ", "食べ物の種類： ", "Tipo di cibo: ", "음식 종류: ", "Tipo de comida: ", "Тип пищи: ", "Nahrungsart: ", "Tipo de alimento: ", "Yiyecek türü: "];
    public static string AnyVegetable => Pick(s_AnyVegetable);
    /// <summary>
    /// Starts in lower case in the languages that have case, whereas the other "any" rows start
    /// with a capital, so it looks different when used alone as a label.
    /// </summary>
    static readonly string[] s_AnyVegetable = ["任意蔬菜", "any vegetables", "n'importe quel légume", "任意の野菜", "qualsiasi verdura", "아무 채소", "cualquier verdura", "любые овощи", "beliebiges Gemüse", "qualquer legume", "herhangi bir sebze"];
    public static string AnyMeat => Pick(s_AnyMeat);
    /// <summary>
    /// Narrower than s_Meat, since each entry says raw meat.
    /// </summary>
    static readonly string[] s_AnyMeat = ["任意生肉", "Any raw meat", "N'importe quelle viande crue", "任意の生肉", "Qualsiasi carne cruda", "아무 생고기", "Cualquier carne cruda", "Любое сырое мясо", "Beliebiges rohes Fleisch", "Qualquer carne crua", "Herhangi bir çiğ et"];
    public static string AnyFlower => Pick(s_AnyFlower);
    /// <summary>
    /// Wider than its name, since each entry takes in plants as well as flowers.
    /// </summary>
    static readonly string[] s_AnyFlower = ["任意花草", "Any flowers and plants", "N'importe quelle fleur ou plante", "任意の花や植物", "Qualsiasi fiore o pianta", "아무 꽃이나 식물", "Cualquier flor o planta", "Любые цветы и растения", "Beliebige Blumen und Pflanzen", "Qualquer flor ou planta", "Herhangi bir çiçek ya da bitki"];
    public static string Vegetable => Pick(s_Vegetable);
    /// <summary>
    /// Italian and Spanish share the word "Verdura". Such repeats have to stay, because dropping
    /// one would shift each later language by one place.
    /// </summary>
    static readonly string[] s_Vegetable = ["蔬菜", "Vegetable", "Légume", "野菜", "Verdura", "채소", "Verdura", "Овощи", "Gemüse", "Legume", "Sebze"];
    public static string Fruit => Pick(s_Fruit);
    static readonly string[] s_Fruit = ["水果", "Fruit", "Fruit", "果物", "Frutta", "과일", "Fruta", "Фрукты", "Obst", "Fruta", "Meyve"];
    public static string Meat => Pick(s_Meat);
    static readonly string[] s_Meat = ["肉类", "Meat", "Viande", "肉", "Carne", "고기", "Carne", "Мясо", "Fleisch", "Carne", "Et"];
    public static string Mushroom => Pick(s_Mushroom);
    static readonly string[] s_Mushroom = ["蘑菇", "Mushroom", "Champignon", "キノコ", "Fungo", "버섯", "Seta", "Грибы", "Pilz", "Cogumelo", "Mantar"];
    public static string AnyFruit => Pick(s_AnyFruit);
    static readonly string[] s_AnyFruit = ["任意水果", "Any Fruit", "N'importe quel fruit", "任意の果物", "Qualsiasi frutta", "아무 과일", "Cualquier fruta", "Любой фрукт", "Beliebiges Obst", "Qualquer fruta", "Herhangi bir meyve"];
    public static string AnyMushroom => Pick(s_AnyMushroom);
    static readonly string[] s_AnyMushroom = ["任意蘑菇", "Any Mushroom", "N'importe quel champignon", "任意のキノコ", "Qualsiasi fungo", "아무 버섯", "Cualquier seta", "Любой гриб", "Beliebiger Pilz", "Qualquer cogumelo", "Herhangi bir mantar"];
    public static string AnyGem => Pick(s_AnyGem);
    /// <summary>
    /// The one row here that is not about food; it follows the same "any of this kind" wording as
    /// the rows above it.
    /// </summary>
    static readonly string[] s_AnyGem = ["任意宝石", "Any Gem", "N'importe quelle pierre précieuse", "任意の宝石", "Qualsiasi gemma", "아무 보석", "Cualquier gema", "Любой самоцвет", "Beliebiger Edelstein", "Qualquer gema", "Herhangi bir mücevher"];
}
