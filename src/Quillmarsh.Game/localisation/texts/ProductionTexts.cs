/*
 * Supplies the messages and names used in farming, mining and crafting. Some rows are finished
 * texts, while others are templates with numbered placeholders such as {0}. A property only passes
 * its row to Pick, so a template comes back unfilled and the caller must run it through
 * string.Format with the arguments in the expected order. Each translation of a template has to
 * keep the same placeholder numbers, because one call with one argument list serves all the
 * languages.
 */
namespace Quillmarsh.Game;

// Production, farming, mining and crafting messages. Each row: Chinese, English, French, Japanese, Italian, Korean,
// Spanish, Russian, German, Portuguese, Turkish. The ripening time keeps one decimal in every language.
public sealed partial class Translation
{
    // Production, farming, mining and crafting messages
    public static string AlreadyHasPlantHere => Pick(s_AlreadyHasPlantHere);
    static readonly string[] s_AlreadyHasPlantHere = ["这里已经有别的植物了。", "There's already another plant here.", "Il y a déjà une autre plante ici.", "ここにはもう別の植物がある。", "Qui c'è già un'altra pianta.", "여기에는 이미 다른 식물이 있습니다.", "Aquí ya hay otra planta.", "Здесь уже растёт другое растение.", "Hier wächst schon eine andere Pflanze.", "Já existe outra planta aqui.", "Burada zaten başka bir bitki var."];
    public static string CannotMineOnHorseback => Pick(s_CannotMineOnHorseback);
    static readonly string[] s_CannotMineOnHorseback = ["骑马时无法采矿", "Cannot mine while on horseback", "Impossible de miner à cheval", "乗馬中は採掘できない", "Non puoi scavare a cavallo", "말을 탄 상태에서는 채굴할 수 없습니다", "No puedes minar a caballo", "Нельзя добывать руду верхом", "Zu Pferd kannst du nicht abbauen", "Não é possível minerar a cavalo", "At üstündeyken kazı yapılamaz"];
    /// <summary>
    /// This refusal concerns a particular resource missing from the area, while NoNearbyMines
    /// reports that no deposit is close at all. Keep them apart, so that the player knows whether
    /// to change the resource or the place.
    /// </summary>
    public static string NoResourceInCurrentArea => Pick(s_NoResourceInCurrentArea);
    static readonly string[] s_NoResourceInCurrentArea = ["当前区域没有这种资源", "No such resource in the current area", "Aucune ressource de ce type dans cette zone", "このエリアにはその資源がない", "Nessuna risorsa di questo tipo nell'area", "현재 지역에는 그런 자원이 없습니다", "No hay ese recurso en esta zona", "В этой области нет такого ресурса", "In diesem Gebiet gibt es diesen Rohstoff nicht", "Não há esse recurso nesta área", "Bu bölgede böyle bir kaynak yok"];
    /// <summary>
    /// The F1 format works on a number: 12.34 gives "12.3 seconds left until maturity" where the
    /// culture uses a decimal point. A string argument would be inserted unchanged, as format
    /// specifiers don't apply to strings, so pass the number and don't convert it first.
    /// </summary>
    public static string TimeUntilMature => Pick(s_TimeUntilMature);
    static readonly string[] s_TimeUntilMature = ["距离成熟还有{0:F1}秒", "{0:F1} seconds left until maturity", "Encore {0:F1} secondes avant maturité", "成熟まであと{0:F1}秒", "Mancano {0:F1} secondi alla maturazione", "성숙까지 {0:F1}초 남음", "Faltan {0:F1} segundos para madurar", "До созревания {0:F1} с", "Noch {0:F1} Sekunden bis zur Reife", "Faltam {0:F1} segundos para amadurecer", "Olgunlaşmaya {0:F1} saniye kaldı"];
    /// <summary>
    /// This message and the next cover two separate gaps in the setup, the product choice and the
    /// raw materials, so the caller has to pick the one that matches what is missing.
    /// </summary>
    public static string ProductTypeNotSet => Pick(s_ProductTypeNotSet);
    static readonly string[] s_ProductTypeNotSet = ["你还没有设置产品类型", "You haven't set the product type yet", "Vous n'avez pas encore choisi le type de produit", "まだ製品の種類を設定していない", "Non hai ancora impostato il tipo di prodotto", "아직 생산품 종류를 정하지 않았습니다", "Aún no has elegido el tipo de producto", "Вы ещё не выбрали тип продукции", "Du hast noch keine Produktart festgelegt", "Você ainda não definiu o tipo de produto", "Henüz ürün türünü seçmedin"];
    public static string RawMaterialsNotInserted => Pick(s_RawMaterialsNotInserted);
    static readonly string[] s_RawMaterialsNotInserted = ["你还没有放入原材料", "You haven't inserted the raw materials yet", "Vous n'avez pas encore mis les matières premières", "まだ原料を入れていない", "Non hai ancora inserito le materie prime", "아직 원재료를 넣지 않았습니다", "Aún no has puesto las materias primas", "Вы ещё не заложили сырьё", "Du hast noch keine Rohstoffe eingelegt", "Você ainda não colocou as matérias-primas", "Henüz ham madde koymadın"];
    /// <summary>
    /// Unlike TimeUntilMature, the placeholder has no format, so the value appears just as it
    /// converts to text: 12.34 stays 12.34. Any rounding to whole seconds has to happen before
    /// formatting.
    /// </summary>
    public static string TimeUntilGeneration => Pick(s_TimeUntilGeneration);
    static readonly string[] s_TimeUntilGeneration = ["距离生成还有{0}秒", "{0} seconds left until generation", "Encore {0} secondes avant la production", "生成まであと{0}秒", "Mancano {0} secondi alla produzione", "생성까지 {0}초 남음", "Faltan {0} segundos para generarse", "До появления {0} с", "Noch {0} Sekunden bis zur Erzeugung", "Faltam {0} segundos para gerar", "Üretime {0} saniye kaldı"];
    /// <summary>
    /// Takes two arguments, first the seconds and then the product name: 30 and "Wheat" give "Every
    /// 30 seconds, you can produce one Wheat". With only one argument string.Format throws a
    /// FormatException, and swapped arguments would pass unnoticed.
    /// </summary>
    public static string ProductionTime => Pick(s_ProductionTime);
    static readonly string[] s_ProductionTime = ["每{0}秒可以生产一个{1}", "Every {0} seconds, you can produce one {1}", "Toutes les {0} secondes, vous pouvez produire un {1}", "{0}秒ごとに{1}を1つ生産できる", "Ogni {0} secondi puoi produrre un {1}", "{0}초마다 {1} 하나를 생산할 수 있습니다", "Cada {0} segundos puedes producir un {1}", "Каждые {0} с можно произвести: {1}", "Alle {0} Sekunden kannst du ein {1} herstellen", "A cada {0} segundos, você pode produzir um {1}", "Her {0} saniyede bir {1} üretebilirsin"];
    public static string Seed => Pick(s_Seed);
    /// <summary>
    /// The placeholder takes the plant's name, already in the reader's language. "Wheat" gives
    /// "Wheat Seeds", and "Blé" gives "Graines de Blé". The name comes first in some languages and
    /// last in others, so callers can't replace the template by adding a suffix.
    /// </summary>
    static readonly string[] s_Seed = ["{0}种子", "{0} Seeds", "Graines de {0}", "{0}の種", "Semi di {0}", "{0} 씨앗", "Semillas de {0}", "Семена: {0}", "{0}-Samen", "Sementes de {0}", "{0} Tohumu"];
    public static string Sprout => Pick(s_Sprout);
    static readonly string[] s_Sprout = ["{0}幼苗", "{0} Seedling", "Pousse de {0}", "{0}の苗", "Germoglio di {0}", "{0} 묘목", "Plántula de {0}", "Росток: {0}", "{0}-Setzling", "Muda de {0}", "{0} Fidesi"];
    /// <summary>
    /// Despite the key, the text is the name of a tree built from {0}. The German entry joins the
    /// name directly to "baum", so "Apfel" gives "Apfelbaum"; a space or hyphen there would break
    /// the compound.
    /// </summary>
    public static string GrowthAndMaturity => Pick(s_GrowthAndMaturity);
    static readonly string[] s_GrowthAndMaturity = ["{0}树", "{0} Tree", "Arbre à {0}", "{0}の木", "Albero di {0}", "{0} 나무", "Árbol de {0}", "Дерево: {0}", "{0}baum", "Árvore de {0}", "{0} Ağacı"];
    /// <summary>
    /// The leading line break lets the text be added below an existing description. The percent
    /// sign is plain text and doesn't scale the value, so pass 25 for "25% production failure
    /// rate"; 0.25 would read as 0.25%. Turkish puts the sign before the number, which is why it
    /// belongs in the template.
    /// </summary>
    public static string ProductionFailureRate => Pick(s_ProductionFailureRate);
    static readonly string[] s_ProductionFailureRate = ["\n生产失败率{0}%", "\n{0}% production failure rate", "\nTaux d'échec de production : {0} %", "\n生産失敗率{0}%", "\nTasso di fallimento della produzione: {0}%", "\n생산 실패율 {0}%", "\nTasa de fallo de producción: {0} %", "\nВероятность неудачи производства: {0}%", "\nFehlerquote der Herstellung: {0} %", "\nTaxa de falha na produção: {0}%", "\nÜretim başarısızlık oranı: %{0}"];
    /// <summary>
    /// A bare heading with no colon and no placeholder, so the caller supplies the list and
    /// whatever separates it from the heading.
    /// </summary>
    public static string MaterialsRequired => Pick(s_MaterialsRequired);
    static readonly string[] s_MaterialsRequired = ["所需材料", "Materials required", "Matériaux requis", "必要な素材", "Materiali necessari", "필요 재료", "Materiales necesarios", "Нужные материалы", "Benötigte Materialien", "Materiais necessários", "Gereken malzemeler"];
    public static string CanMake => Pick(s_CanMake);
    static readonly string[] s_CanMake = ["可以制作", "Can make", "Fabricable", "作成可能", "Realizzabile", "제작 가능", "Se puede fabricar", "Можно создать", "Herstellbar", "Pode fabricar", "Yapılabilir"];
    /// <summary>
    /// The message reports two results at once, the failed craft and the lost material, so it fits
    /// only where the material has really been used up. It has no placeholder to say which material
    /// it was.
    /// </summary>
    public static string CraftingFailedMaterialDisappeared => Pick(s_CraftingFailedMaterialDisappeared);
    static readonly string[] s_CraftingFailedMaterialDisappeared = ["制作失败，材料消失了", "Crafting failed, material disappeared", "Échec de la fabrication, les matériaux ont disparu", "作成に失敗し、素材が消えた", "Creazione fallita, i materiali sono andati perduti", "제작에 실패해 재료가 사라졌습니다", "La fabricación ha fallado y los materiales se han perdido", "Создание не удалось, материалы пропали", "Herstellung fehlgeschlagen, das Material ist verloren", "A fabricação falhou e o material sumiu", "Üretim başarısız, malzeme kayboldu"];
    /// <summary>
    /// Colon and spacing are part of each template, with a full-width colon in Chinese and
    /// Japanese, so the caller passes only what is missing and adds no punctuation.
    /// </summary>
    public static string Lack => Pick(s_Lack);
    static readonly string[] s_Lack = ["缺少：{0}", "Lack : {0}", "Manque : {0}", "不足：{0}", "Manca: {0}", "부족: {0}", "Falta: {0}", "Не хватает: {0}", "Es fehlt: {0}", "Falta: {0}", "Eksik: {0}"];
    public static string NoNearbyMines => Pick(s_NoNearbyMines);
    static readonly string[] s_NoNearbyMines = ["附近没有矿", "No nearby mines", "Aucun gisement à proximité", "近くに鉱脈がない", "Nessun giacimento nelle vicinanze", "근처에 광산이 없습니다", "No hay minas cerca", "Поблизости нет месторождений", "Keine Lagerstätten in der Nähe", "Não há minas por perto", "Yakında maden yok"];
    /// <summary>
    /// Placement can fail although a deposit is present, because another machine stands close by.
    /// NoNearbyMines would be misleading in that case.
    /// </summary>
    public static string OtherMiningMachinesPlacedNearby => Pick(s_OtherMiningMachinesPlacedNearby);
    static readonly string[] s_OtherMiningMachinesPlacedNearby = ["附近已经放置了其他采矿机", "Other mining machines placed nearby", "Une autre foreuse est déjà posée à proximité", "近くに別の採掘機が設置されている", "Nelle vicinanze c'è già un altro estrattore", "근처에 다른 채굴기가 설치되어 있습니다", "Ya hay otra excavadora colocada cerca", "Рядом уже стоит другой добытчик", "In der Nähe steht schon ein anderer Förderer", "Já há outra mineradora por perto", "Yakına başka bir maden makinesi kurulmuş"];
    public static string SawBench => Pick(s_SawBench);
    static readonly string[] s_SawBench = ["锯木台", "Saw Bench", "Banc de sciage", "のこぎり台", "Banco sega", "톱 작업대", "Banco de sierra", "Пильный стол", "Sägebank", "Bancada de serra", "Testere Tezgâhı"];
    public static string SeedMachine => Pick(s_SeedMachine);
    static readonly string[] s_SeedMachine = ["种子机", "Seed Machine", "Machine à graines", "種製造機", "Macchina dei semi", "씨앗 제조기", "Máquina de semillas", "Семенной станок", "Samenmaschine", "Máquina de sementes", "Tohum Makinesi"];
    public static string Wheat => Pick(s_Wheat);
    /// <summary>
    /// Chinese and Japanese share one spelling, and so do Spanish and Portuguese. All four entries
    /// are still needed to hold their positions.
    /// </summary>
    static readonly string[] s_Wheat = ["小麦", "Wheat", "Blé", "小麦", "Grano", "밀", "Trigo", "Пшеница", "Weizen", "Trigo", "Buğday"];
}
