/*
 * Supplies the texts for quests, travel, sorting and unlocking. Reading a property sends its row
 * to Pick and returns either a finished text or a template with numbered placeholders that the
 * caller fills through string.Format. The templates don't share one argument order, so check the
 * row before reusing a call. Some texts also carry line breaks, quotation marks or a leading space
 * that the layout around them relies on, and these must survive a change of wording.
 */
namespace Quillmarsh.Game;

// The quest, transmission and sorting texts. Each row: Chinese, English, French, Japanese, Italian, Korean, Spanish, Russian, German,
// Portuguese, Turkish.
public sealed partial class Translation
{
    public static string WhereDoYouWantToTransmitTo => Pick(s_WhereDoYouWantToTransmitTo);
    static readonly string[] s_WhereDoYouWantToTransmitTo = ["你想传送到哪里？", "Where do you want to transmit to?", "Où voulez-vous vous téléporter ?", "どこへ転送しますか？", "Dove vuoi teletrasportarti?", "어디로 이동하시겠습니까?", "¿A dónde quieres teletransportarte?", "Куда вы хотите переместиться?", "Wohin möchtest du dich teleportieren?", "Para onde deseja se teletransportar?", "Nereye ışınlanmak istiyorsun?"];
    public static string CityInfo => Pick(s_CityInfo);
    static readonly string[] s_CityInfo = ["城市信息", "City Info", "Infos sur la ville", "街の情報", "Info città", "도시 정보", "Información de la ciudad", "О городе", "Stadtinfo", "Informações da cidade", "Şehir Bilgisi"];
    /// <summary>
    /// The key says transmit, but most translations speak of teleporting, as does the question
    /// above. New wording should follow that sense and not the sense of sending a message.
    /// </summary>
    public static string Transmit => Pick(s_Transmit);
    static readonly string[] s_Transmit = ["传送", "Transmit", "Téléporter", "転送", "Teletrasporta", "이동", "Teletransportar", "Переместиться", "Teleportieren", "Teletransportar", "Işınlan"];
    /// <summary>
    /// Takes no name, in contrast to Pickup, since it covers everything at once.
    /// </summary>
    public static string Pickupall => Pick(s_Pickupall);
    static readonly string[] s_Pickupall = ["全部拾取", "Pick up all", "Tout ramasser", "すべて拾う", "Raccogli tutto", "모두 줍기", "Recoger todo", "Подобрать всё", "Alles aufheben", "Pegar tudo", "Hepsini Al"];
    public static string BuildAndPlace => Pick(s_BuildAndPlace);
    static readonly string[] s_BuildAndPlace = ["建造并放置{0}", "Build and place {0}", "Construire et placer : {0}", "{0}を建てて設置する", "Costruisci e posiziona {0}", "{0} 건설 후 배치", "Construye y coloca {0}", "Построить и поставить: {0}", "{0} bauen und aufstellen", "Construa e posicione {0}", "{0} inşa et ve yerleştir"];
    /// <summary>
    /// A full sentence asking for patience. UnderDevelopment is the short form for a label, so the
    /// two aren't interchangeable where space is tight.
    /// </summary>
    public static string DevelopmentInProgress => Pick(s_DevelopmentInProgress);
    static readonly string[] s_DevelopmentInProgress = ["仍在开发中，请耐心等待。", "Still in development, please be patient.", "Encore en développement, merci de patienter.", "まだ開発中です。もうしばらくお待ちください。", "Ancora in sviluppo, abbi pazienza.", "아직 개발 중입니다. 조금만 기다려 주세요.", "Todavía en desarrollo, ten paciencia.", "Ещё в разработке, наберитесь терпения.", "Noch in Entwicklung, bitte hab etwas Geduld.", "Ainda em desenvolvimento, tenha paciência.", "Hâlâ geliştiriliyor, lütfen sabırlı ol."];
    public static string OfCount => Pick(s_OfCount);
    /// <summary>
    /// The arguments are the current count, the total and the name, in that order. 3, 10 and
    /// "Wheat" give "3/10 of Wheat", while the Chinese entry starts with {2} and gives "小麦的3/10"
    /// for "小麦". The numbers in the braces make this reordering possible, so don't renumber them by
    /// their place in the sentence.
    /// </summary>
    static readonly string[] s_OfCount = ["{2}的{0}/{1}", "{0}/{1} of {2}", "{0}/{1} sur {2}", "{2}の{0}/{1}", "{0}/{1} di {2}", "{2} 중 {0}/{1}", "{0}/{1} de {2}", "{0}/{1} из {2}", "{0}/{1} von {2}", "{0}/{1} de {2}", "{2} içinden {0}/{1}"];
    /// <summary>
    /// Expects the same three arguments as OfCount, so 3, 10 and "Wheat" give "Collect 3/10 Wheat".
    /// Leaving out the name makes string.Format throw, because {2} has no argument.
    /// </summary>
    public static string CollectWithCount => Pick(s_CollectWithCount);
    static readonly string[] s_CollectWithCount = ["收集{0}/{1}个{2}", "Collect {0}/{1} {2}", "Récolter {0}/{1} {2}", "{2}を集める {0}/{1}", "Raccogli {0}/{1} {2}", "{2} 수집 {0}/{1}", "Recoge {0}/{1} {2}", "Собрать {0}/{1}: {2}", "Sammle {0}/{1} {2}", "Colete {0}/{1} {2}", "{0}/{1} {2} topla"];
    /// <summary>
    /// Here {0} is the name, not the count. Sending the arguments of CollectWithCount to this
    /// template raises no error but gives "Collect 3", as the surplus values are ignored.
    /// </summary>
    public static string CollectXXX => Pick(s_CollectXXX);
    static readonly string[] s_CollectXXX = ["收集{0}", "Collect {0}", "Récolter : {0}", "{0}を集める", "Raccogli {0}", "{0} 수집", "Recoge {0}", "Собрать: {0}", "Sammle {0}", "Colete {0}", "{0} topla"];
    /// <summary>
    /// This text names the workbench as the place of delivery. CraftAndDeliverItem describes the
    /// same action without a place, and Deliver leaves out the crafting too, so choose by how much
    /// the player has to be told.
    /// </summary>
    public static string CraftAndDeliverAtWorkbench => Pick(s_CraftAndDeliverAtWorkbench);
    static readonly string[] s_CraftAndDeliverAtWorkbench = ["在工作台制作并交付", "Craft and deliver at the workbench", "Fabriquer et livrer à l'établi", "作業台で作って納品する", "Crea e consegna al banco da lavoro", "작업대에서 제작 후 납품", "Fabrica y entrega en el banco de trabajo", "Изготовить и сдать у верстака", "An der Werkbank herstellen und abliefern", "Fabrique e entregue na bancada", "Tezgâhta üret ve teslim et"];
    public static string TroopType => Pick(s_TroopType);
    static readonly string[] s_TroopType = ["兵种", "Troop Type", "Type de troupe", "兵種", "Tipo di truppa", "병종", "Tipo de tropa", "Род войск", "Truppentyp", "Tipo de tropa", "Birlik Türü"];
    public static string Grade => Pick(s_Grade);
    static readonly string[] s_Grade = ["品质", "Grade", "Rang", "ランク", "Grado", "등급", "Grado", "Ранг", "Stufe", "Grau", "Derece"];
    public static string Nationality => Pick(s_Nationality);
    /// <summary>
    /// Chinese and Japanese are written alike, so a mix-up between these two entries can't be seen
    /// here. German uses "Herkunft", meaning origin, which is broader than citizenship.
    /// </summary>
    static readonly string[] s_Nationality = ["国籍", "Nationality", "Nationalité", "国籍", "Nazionalità", "국적", "Nacionalidad", "Национальность", "Herkunft", "Nacionalidade", "Uyruk"];
    public static string AscendingOrder => Pick(s_AscendingOrder);
    static readonly string[] s_AscendingOrder = ["升序", "Ascending Order", "Ordre croissant", "昇順", "Ordine crescente", "오름차순", "Orden ascendente", "По возрастанию", "Aufsteigend", "Ordem crescente", "Artan Sıra"];
    public static string DescendingOrder => Pick(s_DescendingOrder);
    static readonly string[] s_DescendingOrder = ["降序", "Descending Order", "Ordre décroissant", "降順", "Ordine decrescente", "내림차순", "Orden descendente", "По убыванию", "Absteigend", "Ordem decrescente", "Azalan Sıra"];
    /// <summary>
    /// The translations mean sorting, not moving things around. The direction comes from the
    /// separate texts AscendingOrder and DescendingOrder.
    /// </summary>
    public static string Arrange => Pick(s_Arrange);
    static readonly string[] s_Arrange = ["排序", "Arrange", "Trier", "並べ替え", "Ordina", "정렬", "Ordenar", "Сортировать", "Sortieren", "Organizar", "Sırala"];
    /// <summary>
    /// The question doesn't say what will be removed, so the surroundings must make the object
    /// clear.
    /// </summary>
    public static string AreYouSureToRemove => Pick(s_AreYouSureToRemove);
    static readonly string[] s_AreYouSureToRemove = ["确定要移除吗？", "Are you sure you want to remove?", "Voulez-vous vraiment retirer ?", "本当に外しますか？", "Vuoi davvero rimuovere?", "정말 제거하시겠습니까?", "¿Seguro que quieres quitarlo?", "Вы точно хотите убрать?", "Willst du das wirklich entfernen?", "Tem certeza de que deseja remover?", "Kaldırmak istediğine emin misin?"];
    public static string Unlock => Pick(s_Unlock);
    static readonly string[] s_Unlock = ["解锁", "Unlock", "Déverrouiller", "解放", "Sblocca", "잠금 해제", "Desbloquear", "Открыть", "Freischalten", "Desbloquear", "Kilidi Aç"];
    public static string RewardUnlocked => Pick(s_RewardUnlocked);
    static readonly string[] s_RewardUnlocked = ["奖励解锁", "Reward unlocks", "Récompense débloquée", "報酬を解放", "Ricompensa sbloccata", "보상 해제", "Recompensa desbloqueada", "Награда открыта", "Belohnung freigeschaltet", "Recompensa desbloqueada", "Ödül açıldı"];
    /// <summary>
    /// The line break splits the label in two, and its place depends on the language: English
    /// breaks before "Boss", German after it. The control needs room for two lines, and a
    /// translation without the break would run wide.
    /// </summary>
    public static string ChallengeBoss => Pick(s_ChallengeBoss);
    static readonly string[] s_ChallengeBoss = ["挑战\n首领", "Challenge\nBoss", "Défier\nle boss", "ボスに\n挑戦", "Sfida\nil boss", "보스\n도전", "Desafiar\nal jefe", "Бросить вызов\nбоссу", "Boss\nherausfordern", "Desafiar\no chefe", "Patrona\nMeydan Oku"];
    public static string NeedToBeOpenedAfterCompletingTheTask => Pick(s_NeedToBeOpenedAfterCompletingTheTask);
    /// <summary>
    /// The quotation marks belong to the template and follow each language's habit, such as »{0}«
    /// in German and « {0} » with inner spaces in French. Pass the bare task title, or it will be
    /// quoted twice.
    /// </summary>
    static readonly string[] s_NeedToBeOpenedAfterCompletingTheTask = ["需要完成任务“{0}”后才能开启", "Need to be opened after completing the task \"{0}\"", "S'ouvre après la quête « {0} »", "クエスト「{0}」を完了すると開放されます", "Si apre dopo aver completato la missione «{0}»", "퀘스트 \"{0}\" 완료 후 열립니다", "Se abre tras completar la misión «{0}»", "Откроется после задания «{0}»", "Wird nach der Quest »{0}« freigeschaltet", "Abre depois de concluir a missão \"{0}\"", "\"{0}\" görevi tamamlanınca açılır"];
    public static string ConditionNotMet => Pick(s_ConditionNotMet);
    /// <summary>
    /// Each entry begins with a space because the text is meant to follow another one. Trimming it
    /// would join the bracket to the word before it.
    /// </summary>
    static readonly string[] s_ConditionNotMet = [" （条件未满足）", " (Condition not met)", " (condition non remplie)", " （条件未達成）", " (condizione non soddisfatta)", " (조건 미달성)", " (condición no cumplida)", " (условие не выполнено)", " (Bedingung nicht erfüllt)", " (condição não atendida)", " (koşul sağlanmadı)"];
    public static string TaskLogIsFull => Pick(s_TaskLogIsFull);
    static readonly string[] s_TaskLogIsFull = ["接受任务失败，任务日志已满", "Failed to accept task, Task log is full", "Impossible d'accepter la quête : le journal des quêtes est plein", "クエストを受けられません。クエストログがいっぱいです", "Impossibile accettare la missione: il registro missioni è pieno", "퀘스트를 받을 수 없습니다. 퀘스트 기록이 가득 찼습니다", "No se puede aceptar la misión: el registro de misiones está lleno", "Не удалось взять задание: журнал заданий заполнен", "Quest kann nicht angenommen werden, das Questlog ist voll", "Não foi possível aceitar a missão: o registro de missões está cheio", "Görev alınamadı, görev günlüğü dolu"];
    /// <summary>
    /// Confirms a task that was accepted, with its title as {0}, whereas TaskLogIsFull reports the
    /// refusal and has no place for a title. The quotation marks are supplied here as well.
    /// </summary>
    public static string HasBeenAddedToTheTaskLog => Pick(s_HasBeenAddedToTheTaskLog);
    static readonly string[] s_HasBeenAddedToTheTaskLog = ["“{0}”已加入任务日志", "\"{0}\" has been added to the task log", "« {0} » a été ajoutée au journal des quêtes", "「{0}」をクエストログに追加しました", "«{0}» è stata aggiunta al registro missioni", "\"{0}\" 퀘스트가 퀘스트 기록에 추가되었습니다", "«{0}» se ha añadido al registro de misiones", "«{0}» добавлено в журнал заданий", "»{0}« wurde dem Questlog hinzugefügt", "\"{0}\" foi adicionada ao registro de missões", "\"{0}\" görev günlüğüne eklendi"];
    /// <summary>
    /// Wraps the title, so it has to be formatted: "Harvest" gives "Harvest (Waiting For Report)".
    /// ConditionNotMet works the other way, as a plain suffix that the caller appends.
    /// </summary>
    public static string NameForShowComplete => Pick(s_NameForShowComplete);
    static readonly string[] s_NameForShowComplete = ["{0}（等待汇报）", "{0} (Waiting For Report)", "{0} (à rendre)", "{0}（報告待ち）", "{0} (da consegnare)", "{0} (보고 대기)", "{0} (pendiente de entregar)", "{0} (ждёт отчёта)", "{0} (Abgabe ausstehend)", "{0} (aguardando entrega)", "{0} (rapor bekleniyor)"];
    public static string UnderDevelopment => Pick(s_UnderDevelopment);
    static readonly string[] s_UnderDevelopment = ["开发中", "Under development", "En développement", "開発中", "In sviluppo", "개발 중", "En desarrollo", "В разработке", "In Entwicklung", "Em desenvolvimento", "Geliştiriliyor"];
    public static string Deliver => Pick(s_Deliver);
    static readonly string[] s_Deliver = ["交付", "Deliver", "Livrer", "納品", "Consegna", "납품", "Entregar", "Сдать", "Abliefern", "Entregar", "Teslim Et"];
    public static string CraftAndDeliverItem => Pick(s_CraftAndDeliverItem);
    static readonly string[] s_CraftAndDeliverItem = ["制作并交付物品", "Craft and Deliver Item", "Fabriquer et livrer l'objet", "アイテムを作って納品", "Crea e consegna l'oggetto", "아이템 제작 후 납품", "Fabrica y entrega el objeto", "Изготовить и сдать предмет", "Gegenstand herstellen und abliefern", "Fabrique e entregue o item", "Eşyayı üret ve teslim et"];
}
