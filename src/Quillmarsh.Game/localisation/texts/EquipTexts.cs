/*
 * Provides the words for putting equipment on and taking it off, for the body slots it goes into,
 * and for refusals when there is no room. Each property passes its own row to Pick on every read,
 * and the row's order alone ties an entry to its language. Only the success message takes a value;
 * the others can be shown as returned.
 */
namespace Quillmarsh.Game;

// Equipping, the equipment slots and the full-backpack message. Each row: Chinese, English, French,
// Japanese, Italian, Korean, Spanish, Russian, German, Portuguese, Turkish.
public sealed partial class Translation
{
    public static string Equip => Pick(s_Equip);
    static readonly string[] s_Equip = ["装备", "Equip", "Équiper", "装備", "Equipaggia", "장착", "Equipar", "Надеть", "Ausrüsten", "Equipar", "Kuşan"];
    public static string Unequip => Pick(s_Unequip);
    static readonly string[] s_Unequip = ["卸下", "Unequip", "Retirer", "外す", "Rimuovi", "해제", "Quitar", "Снять", "Ablegen", "Desequipar", "Çıkar"];
    public static string EquipSuccessfully => Pick(s_EquipSuccessfully);
    /// <summary>
    /// {0} is the item's name, so "Sword" gives "Sword equip successfully". The Russian entry sets
    /// a colon after the name and an impersonal form after that, which spares it from agreeing with
    /// the item's gender.
    /// </summary>
    static readonly string[] s_EquipSuccessfully = ["{0}装备成功", "{0} equip successfully", "{0} équipé", "{0}を装備しました", "{0} equipaggiato", "{0} 장착 완료", "{0} equipado", "{0}: надето", "{0} ausgerüstet", "{0} equipado", "{0} kuşanıldı"];
    public static string NotEnoughSpace => Pick(s_NotEnoughSpace);
    /// <summary>
    /// Does not say what is full; s_InsufficientSpaceForBackpack is the row that names the
    /// backpack.
    /// </summary>
    static readonly string[] s_NotEnoughSpace = ["空间不足。", "Not enough space.", "Pas assez de place.", "空きが足りません。", "Spazio insufficiente.", "공간이 부족합니다.", "No hay espacio suficiente.", "Недостаточно места.", "Nicht genug Platz.", "Espaço insuficiente.", "Yeterli yer yok."];
    public static string Hand => Pick(s_Hand);
    static readonly string[] s_Hand = ["手", "Hand", "Main", "手", "Mano", "손", "Mano", "Рука", "Hand", "Mão", "El"];
    public static string Chest => Pick(s_Chest);
    /// <summary>
    /// The part of the body, not a storage chest; many of the translations say torso.
    /// </summary>
    static readonly string[] s_Chest = ["胸部", "Chest", "Torse", "胴", "Torso", "몸통", "Torso", "Торс", "Brust", "Tronco", "Gövde"];
    public static string Head => Pick(s_Head);
    static readonly string[] s_Head = ["头部", "Head", "Tête", "頭", "Testa", "머리", "Cabeza", "Голова", "Kopf", "Cabeça", "Baş"];
    public static string Feet => Pick(s_Feet);
    static readonly string[] s_Feet = ["脚部", "Feet", "Pieds", "足", "Piedi", "발", "Pies", "Ноги", "Füße", "Pés", "Ayak"];
    public static string Shield => Pick(s_Shield);
    /// <summary>
    /// Holds the same eleven words as s_ShieldTrunkItemType but is a separate array, so a changed
    /// wording has to be made in both to stay equal.
    /// </summary>
    static readonly string[] s_Shield = ["盾牌", "Shield", "Bouclier", "盾", "Scudo", "방패", "Escudo", "Щит", "Schild", "Escudo", "Kalkan"];
    public static string Back => Pick(s_Back);
    static readonly string[] s_Back = ["背部", "Back", "Dos", "背中", "Schiena", "등", "Espalda", "Спина", "Rücken", "Costas", "Sırt"];
    public static string BackpackIsFullPickupFailed => Pick(s_BackpackIsFullPickupFailed);
    /// <summary>
    /// Gives the cause together with the result, where s_PickupFailed gives only the result.
    /// </summary>
    static readonly string[] s_BackpackIsFullPickupFailed = ["背包已满，拾取失败", "Backpack is full, pickup failed", "Sac à dos plein, ramassage impossible", "バックパックがいっぱいで拾えません", "Zaino pieno, raccolta non riuscita", "배낭이 가득 차서 주울 수 없습니다", "Mochila llena, no se pudo recoger", "Рюкзак полон, не удалось подобрать", "Rucksack voll, Aufheben fehlgeschlagen", "Mochila cheia, falha ao pegar", "Sırt çantası dolu, alınamadı"];
}
