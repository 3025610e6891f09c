/*
 * Supplies the short prompts shown when the player can interact with something or has to choose
 * first. Pickup, Cure and Talk return templates that need a name through string.Format, while the
 * other rows are ready to show as Pick returns them.
 */
namespace Quillmarsh.Game;

// The interaction prompts. Each row: Chinese, English, French, Japanese, Italian, Korean, Spanish, Russian, German,
// Portuguese, Turkish.
public sealed partial class Translation
{
    public static string Pickup => Pick(s_Pickup);
    /// <summary>
    /// French and Russian set the name after a colon, so it needs no article or case ending.
    /// "Wheat" gives "Pick up Wheat" and "Blé" gives "Ramasser : Blé".
    /// </summary>
    static readonly string[] s_Pickup = ["拾取{0}", "Pick up {0}", "Ramasser : {0}", "{0}を拾う", "Raccogli {0}", "{0} 줍기", "Recoger {0}", "Подобрать: {0}", "{0} aufheben", "Pegar {0}", "{0} al"];
    public static string SelectAnySupplyFirst => Pick(s_SelectAnySupplyFirst);
    static readonly string[] s_SelectAnySupplyFirst = ["请先选择一个补给", "Select any supply first", "Choisissez d'abord une réserve", "先に補給品を選んでください", "Scegli prima una scorta", "먼저 보급품을 선택하세요", "Elige primero un suministro", "Сначала выберите припасы", "Wähle zuerst einen Vorrat", "Escolha um suprimento primeiro", "Önce bir erzak seç"];
    public static string ClickAnyGrid => Pick(s_ClickAnyGrid);
    static readonly string[] s_ClickAnyGrid = ["点击任意格子", "Click any grid", "Touchez une case", "どれかのマスをタップ", "Tocca una casella", "아무 칸이나 누르세요", "Toca una casilla", "Нажмите на любую ячейку", "Tippe auf ein Feld", "Toque em qualquer espaço", "Herhangi bir kareye dokun"];
    public static string Cure => Pick(s_Cure);
    static readonly string[] s_Cure = ["治疗{0}", "Cure {0}", "Soigner {0}", "{0}を治療", "Cura {0}", "{0} 치료", "Curar a {0}", "Вылечить: {0}", "{0} heilen", "Curar {0}", "{0} iyileştir"];
    public static string Talk => Pick(s_Talk);
    /// <summary>
    /// The Korean entry writes both particle forms, "와(과)", because the right one depends on the
    /// last sound of the name, which isn't known until {0} is filled.
    /// </summary>
    static readonly string[] s_Talk = ["与{0}交谈", "Talk to {0}", "Parler à {0}", "{0}と話す", "Parla con {0}", "{0}와(과) 대화", "Hablar con {0}", "Поговорить: {0}", "Mit {0} sprechen", "Falar com {0}", "{0} ile konuş"];
    /// <summary>
    /// Names no target, unlike Pickup. An argument passed to string.Format would be ignored without
    /// an error, so the object's name would not appear.
    /// </summary>
    public static string Gather => Pick(s_Gather);
    static readonly string[] s_Gather = ["采集", "Gather", "Récolter", "採集", "Raccogli", "채집", "Recolectar", "Собрать", "Sammeln", "Coletar", "Topla"];
    public static string NothingFound => Pick(s_NothingFound);
    static readonly string[] s_NothingFound = ["什么也没找到", "Nothing found", "Rien trouvé", "何も見つからない", "Non hai trovato nulla", "아무것도 찾지 못했습니다", "No has encontrado nada", "Ничего не найдено", "Nichts gefunden", "Nada encontrado", "Hiçbir şey bulunamadı"];
}
