/*
 * Builds item names that show their grade, and holds the messages for item details and backpack
 * space. A grade property returns a pattern, not a finished name: the caller puts the item name in
 * for {0}, and each language decides on which side of it the colour stands. White alone bypasses
 * Pick, since its pattern is the same in every language. The remaining texts take no value and
 * come from Pick like the coloured grades.
 */
namespace Quillmarsh.Game;

// The grade names and the item detail and backpack space messages. A grade text puts its colour word
// with the name the way the language says it; the gendered languages bracket it so it fits every noun,
// and white is the bare name in every language. Each row: Chinese, English, French, Japanese, Italian,
// Korean, Spanish, Russian, German, Portuguese, Turkish.
public sealed partial class Translation
{
    public static string GradeGray => Pick(s_GradeGray);
    /// <summary>
    /// With the name "Sword" the English entry gives "Sword gray", the French "Sword (gris)" and
    /// the Turkish "Gri Sword". Since the name moves, a caller must fill the pattern and not join
    /// colour and name itself.
    /// </summary>
    static readonly string[] s_GradeGray = ["灰色{0}", "{0} gray", "{0} (gris)", "灰色の{0}", "{0} (grigio)", "회색 {0}", "{0} (gris)", "{0} (серый)", "{0} (grau)", "{0} (cinza)", "Gri {0}"];
    /// <summary>
    /// Still a pattern, so that a caller can treat white like the other grades: filled with "Sword"
    /// it gives "Sword". Shown without filling, it would print the braces.
    /// </summary>
    public static string GradeWhite => "{0}";
    public static string GradeGreen => Pick(s_GradeGreen);
    static readonly string[] s_GradeGreen = ["绿色{0}", "{0} green", "{0} (vert)", "緑の{0}", "{0} (verde)", "초록 {0}", "{0} (verde)", "{0} (зелёный)", "{0} (grün)", "{0} (verde)", "Yeşil {0}"];
    public static string GradeBlue => Pick(s_GradeBlue);
    static readonly string[] s_GradeBlue = ["蓝色{0}", "{0} blue", "{0} (bleu)", "青の{0}", "{0} (blu)", "파랑 {0}", "{0} (azul)", "{0} (синий)", "{0} (blau)", "{0} (azul)", "Mavi {0}"];
    public static string GradePurple => Pick(s_GradePurple);
    static readonly string[] s_GradePurple = ["紫色{0}", "{0} purple", "{0} (violet)", "紫の{0}", "{0} (viola)", "보라 {0}", "{0} (morado)", "{0} (фиолетовый)", "{0} (lila)", "{0} (roxo)", "Mor {0}"];
    public static string GradeRed => Pick(s_GradeRed);
    static readonly string[] s_GradeRed = ["红色{0}", "{0} red", "{0} (rouge)", "赤の{0}", "{0} (rosso)", "빨강 {0}", "{0} (rojo)", "{0} (красный)", "{0} (rot)", "{0} (vermelho)", "Kırmızı {0}"];
    public static string GradeYellow => Pick(s_GradeYellow);
    /// <summary>
    /// The name and the English entry say yellow while the other ten say gold, so look for this
    /// grade under either word.
    /// </summary>
    static readonly string[] s_GradeYellow = ["金色{0}", "{0} yellow", "{0} (or)", "金の{0}", "{0} (oro)", "금색 {0}", "{0} (dorado)", "{0} (золотой)", "{0} (gold)", "{0} (dourado)", "Altın {0}"];
    public static string ItemDetailRawMaterial => Pick(s_ItemDetailRawMaterial);
    /// <summary>
    /// The two line breaks at the front end the text before it and leave an empty line, so the
    /// caller should add none. Nothing follows the colon, so whatever is appended touches it unless
    /// it brings its own blank or line break.
    /// </summary>
    static readonly string[] s_ItemDetailRawMaterial = ["\n\n原料：", "\n\nRaw material :", "\n\nMatière première :", "\n\n素材：", "\n\nMateria prima:", "\n\n재료:", "\n\nMateria prima:", "\n\nСырьё:", "\n\nRohstoff:", "\n\nMatéria-prima:", "\n\nHammadde:"];
    public static string InsufficientSpaceForBackpack => Pick(s_InsufficientSpaceForBackpack);
    static readonly string[] s_InsufficientSpaceForBackpack = ["背包空间不足。", "Insufficient space for backpack.", "Pas assez de place dans le sac à dos.", "バックパックの空きが足りません。", "Spazio insufficiente nello zaino.", "배낭 공간이 부족합니다.", "No hay espacio suficiente en la mochila.", "В рюкзаке недостаточно места.", "Nicht genug Platz im Rucksack.", "Espaço insuficiente na mochila.", "Sırt çantasında yeterli yer yok."];
    public static string ThereAreItemsInTheBackpackGrid => Pick(s_ThereAreItemsInTheBackpackGrid);
    /// <summary>
    /// Tells the player that the grid still holds supplies, without naming or counting them, as
    /// there is no placeholder.
    /// </summary>
    static readonly string[] s_ThereAreItemsInTheBackpackGrid = ["背包格子里还有物资。", "There are supplies in the backpack grid.", "Il reste des réserves dans les cases du sac à dos.", "バックパックのマスに物資があります。", "Ci sono scorte nelle caselle dello zaino.", "배낭 칸에 보급품이 있습니다.", "Hay suministros en las casillas de la mochila.", "В ячейках рюкзака есть припасы.", "In den Rucksackfeldern liegen noch Vorräte.", "Há suprimentos nos espaços da mochila.", "Sırt çantası karelerinde erzak var."];
    public static string PickupFailed => Pick(s_PickupFailed);
    /// <summary>
    /// The general failure text, for use where no cause is given; s_BackpackIsFullPickupFailed is
    /// the one that blames a full backpack.
    /// </summary>
    static readonly string[] s_PickupFailed = ["拾取失败", "Pickup failed", "Ramassage impossible", "拾えませんでした", "Raccolta non riuscita", "줍기 실패", "No se pudo recoger", "Не удалось подобрать", "Aufheben fehlgeschlagen", "Falha ao pegar", "Alınamadı"];
}
