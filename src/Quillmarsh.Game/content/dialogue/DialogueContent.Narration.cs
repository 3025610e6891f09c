/*
 * Builds a monologue of the player in three lines and holds its texts. BuildNarration chains the
 * lines with answerless links, so the talk runs 1, 2, 3 and stops at the third, which has no link
 * onward. All keeps BuildNarration as a delegate, so the texts are read when the builder is
 * called, after the static fields are set.
 */
namespace Quillmarsh.Game;

// A narration of three lines, each leading to the next by its first link; named after its quest so the quest
// can tell it. Lines in Chinese, English, French, Japanese, Italian, Korean, Spanish, Russian, German,
// Portuguese and Turkish.
public static partial class DialogueContent
{
    /// <summary>
    /// The graph takes its name from this constant, but the registered path comes from the
    /// FactoryQuest5 entry in All, so the two must change together.
    /// </summary>
    public const EQuestType NarrationQuest = EQuestType.FactoryQuest5;

    /// <summary>
    /// The nodes are marked as the player's and given no command, so DialogueBuilder stores an
    /// empty end action for each.
    /// </summary>
    static DialogueContainer BuildNarration() => new DialogueBuilder(EnumInfo<EQuestType>.NameOf(NarrationQuest))
        .Start(1)
        .Node(1, true, NarrationFirst)
        .Link(1, 2, null)
        .Node(2, true, NarrationSecond)
        .Link(2, 3, null)
        .Node(3, true, NarrationThird)
        .Build();

    /// <summary>
    /// Needs exactly eleven entries: DialogueBuilder throws an ArgumentException for another count,
    /// but it can't notice two languages swapped.
    /// </summary>
    static readonly string[] NarrationFirst =
    {
        "沼地的雾又浓了，远处的工厂烟囱若隐若现。", "The marsh fog is thick again, and the factory chimneys come and go in it.",
        "Le brouillard du marais s'épaissit, et les cheminées de l'usine vont et viennent.", "沼の霧がまた濃くなり、工場の煙突が見え隠れしている。",
        "La nebbia della palude è di nuovo fitta, e i camini della fabbrica appaiono e scompaiono.", "늪의 안개가 다시 짙어져 공장 굴뚝이 보였다 사라졌다 한다.",
        "La niebla del pantano vuelve a espesarse y las chimeneas de la fábrica aparecen y desaparecen.", "Туман над болотом снова сгустился, трубы фабрики то видны, то нет.",
        "Der Sumpfnebel ist wieder dicht, die Schlote der Fabrik tauchen auf und verschwinden.", "A névoa do pântano voltou a engrossar, e as chaminés da fábrica surgem e somem.",
        "Bataklık sisi yine koyulaştı, fabrika bacaları bir görünüp bir kayboluyor.",
    };

    /// <summary>
    /// The materials are plain words here, with no # marks as in Quest1Offer, so a renamed item
    /// means editing each text by hand.
    /// </summary>
    static readonly string[] NarrationSecond =
    {
        "要让组装机转起来，还缺蛛丝、皮革和钛锭。", "To get the assembly line turning I still need spider silk, leather and titanium.",
        "Pour faire tourner la chaîne, il me faut encore de la soie d'araignée, du cuir et du titane.", "組立機を動かすには、まだ蜘蛛の糸と革とチタンが足りない。",
        "Per far girare la catena mi servono ancora seta di ragno, cuoio e titanio.", "조립기를 돌리려면 아직 거미줄, 가죽, 티타늄이 필요하다.",
        "Para poner en marcha la cadena aún necesito seda de araña, cuero y titanio.", "Чтобы запустить сборку, мне ещё нужны паутина, кожа и титан.",
        "Damit die Fertigung läuft, brauche ich noch Spinnenseide, Leder und Titan.", "Para a linha girar ainda preciso de teia de aranha, couro e titânio.",
        "Montaj hattını döndürmek için hâlâ örümcek ağı, deri ve titanyum lazım.",
    };

    static readonly string[] NarrationThird =
    {
        "天黑之前回到营地，一步一步来。", "Back to camp before dark. One step at a time.", "Retour au camp avant la nuit. Un pas après l'autre.",
        "暗くなる前に野営地へ戻ろう。一歩ずつだ。", "Al campo prima che faccia buio. Un passo alla volta.", "어두워지기 전에 야영지로 돌아가자. 한 걸음씩.",
        "De vuelta al campamento antes de que oscurezca. Paso a paso.", "Вернуться в лагерь до темноты. Шаг за шагом.",
        "Vor der Dunkelheit zurück ins Lager. Schritt für Schritt.", "De volta ao acampamento antes de escurecer. Um passo de cada vez.",
        "Hava kararmadan kampa dön. Adım adım.",
    };
}
