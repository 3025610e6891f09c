/*
 * Holds the spoken lines and answers that the builders of this class put into their graphs. A
 * builder hands a row to DialogueBuilder, which checks that it has eleven entries and copies them
 * by position into one field per language. A short row therefore fails when its dialogue is built,
 * not when the class loads, while two swapped languages pass unnoticed. Node lines and link
 * answers have the same shape, so one row can serve several dialogues. The arrays are read when a
 * builder runs and shouldn't be read from another static initialiser, because the order of
 * initialisers across partial declarations isn't fixed.
 */
namespace Quillmarsh.Game;

// The dialogue lines, each in Chinese, English, French, Japanese, Italian, Korean, Spanish, Russian,
// German, Portuguese and Turkish. No line holds a colon unless it names its speaker.
public static partial class DialogueContent
{
    /// <summary>
    /// Said by the player. The same node carries the ShowWorkTablePanelCompositor command, and no
    /// other node follows it.
    /// </summary>
    static readonly string[] CompositorLine =
    {
        "让我看看这台机器能做些什么。", "Let me see what this machine can make.", "Voyons ce que cette machine sait fabriquer.",
        "この機械で何が作れるか見てみよう。", "Vediamo cosa sa costruire questa macchina.", "이 기계로 무엇을 만들 수 있는지 보자.",
        "Veamos qué puede fabricar esta máquina.", "Посмотрим, что умеет делать эта машина.", "Mal sehen, was diese Maschine herstellen kann.",
        "Vamos ver o que esta máquina sabe fazer.", "Bakalım bu makine neler yapabiliyor.",
    };

    /// <summary>
    /// The whole BedSleep talk is this one line, marked as the player's own, with the BedSleep
    /// command on its node.
    /// </summary>
    static readonly string[] BedLine =
    {
        "终于有张软床了。睡到天亮吧。", "A soft bed at last. Time to sleep until morning.", "Enfin un lit moelleux. Dormons jusqu'au matin.",
        "やっと柔らかいベッドだ。朝までぐっすり眠ろう。", "Finalmente un letto morbido. Dormiamo fino al mattino.", "드디어 푹신한 침대다. 아침까지 푹 자자.",
        "Por fin una cama blanda. A dormir hasta la mañana.", "Наконец-то мягкая постель. Посплю до утра.", "Endlich ein weiches Bett. Schlafen bis zum Morgen.",
        "Finalmente uma cama macia. Hora de dormir até de manhã.", "Sonunda yumuşak bir yatak. Sabaha kadar uyuma vakti.",
    };

    /// <summary>
    /// The price of 10 is written out in each text and comes from no value. The Landlord command on
    /// node 2 is given no sum either, so a new price has to be edited into all eleven entries.
    /// </summary>
    static readonly string[] InnOffer =
    {
        "住一晚要10枚金币，房间干净又暖和。", "A room for the night is 10 coins, clean and warm.", "Une chambre pour la nuit coûte 10 pièces, propre et chaude.",
        "一晩の部屋代は10コイン。清潔で暖かいよ。", "Una stanza per la notte costa 10 monete, pulita e calda.", "하룻밤 방값은 10코인이야. 깨끗하고 따뜻하지.",
        "Una habitación por la noche cuesta 10 monedas, limpia y cálida.", "Комната на ночь стоит 10 монет, чисто и тепло.", "Ein Zimmer für die Nacht kostet 10 Münzen, sauber und warm.",
        "Um quarto por uma noite custa 10 moedas, limpo e quente.", "Bir gecelik oda 10 jeton, temiz ve sıcak.",
    };

    /// <summary>
    /// Leads from the offer to the node with the Landlord command. The pronouns agree with the word
    /// for room in InnOffer, such as "la" for the French chambre and "es" for the German Zimmer, so
    /// rewording the offer may change this row too.
    /// </summary>
    static readonly string[] InnTakeRoom =
    {
        "我要一间", "I'll take it", "Je la prends", "泊まります", "La prendo", "묵을게요", "Me la quedo", "Беру", "Ich nehme es", "Eu fico", "Tutuyorum",
    };

    /// <summary>
    /// Its link targets node 0, which ends the talk before the Landlord node is reached.
    /// </summary>
    static readonly string[] MaybeLater =
    {
        "以后再说", "Maybe later", "Plus tard", "また今度", "Più tardi", "나중에요", "Quizá luego", "Может, позже", "Vielleicht später", "Talvez depois", "Belki sonra",
    };

    /// <summary>
    /// Reached only through InnTakeRoom; the Landlord command sits on this line's node.
    /// </summary>
    static readonly string[] InnSleepWell =
    {
        "好好休息吧，旅人。", "Sleep well, traveller.", "Dors bien, voyageur.", "ゆっくりお休み、旅の人。", "Dormi bene, viandante.", "푹 쉬게, 나그네.",
        "Que descanses, viajero.", "Спокойной ночи, путник.", "Schlaf gut, Reisender.", "Durma bem, viajante.", "İyi uykular, yolcu.",
    };

    /// <summary>
    /// The vendor speaks first, and the answer, ShowMe or NoThanks, decides whether the talk gets
    /// to the shop command.
    /// </summary>
    static readonly string[] VendorOffer =
    {
        "沼泽里刚来的好货！要不要看看？", "Fresh goods from the marsh! Care to look?", "Des marchandises fraîches du marais ! Un coup d'œil ?",
        "沼地から届いたばかりの品だよ！見ていくかい？", "Merce fresca dalla palude! Vuoi dare un'occhiata?", "늪에서 막 들어온 물건이야! 구경할래?",
        "¡Género fresco del pantano! ¿Echas un vistazo?", "Свежий товар с болот! Взглянешь?", "Frische Ware aus dem Moor! Magst du schauen?",
        "Mercadorias frescas do pântano! Quer dar uma olhada?", "Bataklıktan taze mallar! Bir göz atmak ister misin?",
    };

    /// <summary>
    /// Leads to node 2, the one with the ShowShopPanel command.
    /// </summary>
    static readonly string[] ShowMe =
    {
        "给我看看", "Show me", "Montre-moi", "見せて", "Fammi vedere", "보여 줘", "Enséñamelo", "Покажи", "Zeig her", "Mostre", "Göster",
    };

    /// <summary>
    /// Targets node 0, so the talk ends without opening the shop.
    /// </summary>
    static readonly string[] NoThanks =
    {
        "不用了", "No thanks", "Non merci", "結構です", "No, grazie", "괜찮아요", "No, gracias", "Нет, спасибо", "Nein, danke", "Não, obrigado", "Hayır, sağ ol",
    };

    /// <summary>
    /// The player's reply, not the vendor's: BuildVendor sets isMe on this node.
    /// </summary>
    static readonly string[] VendorLook =
    {
        "看看你都有些什么。", "Let's see what you have.", "Voyons ce que tu as.", "何があるか見せてもらおう。", "Vediamo cos'hai.", "뭐가 있는지 보자.",
        "Veamos qué tienes.", "Посмотрим, что у тебя есть.", "Mal sehen, was du hast.", "Vamos ver o que você tem.", "Bakalım neyin var.",
    };

    /// <summary>
    /// BuildHire links this line to joining, leaving and goodbye, with no condition of its own on
    /// which of them apply.
    /// </summary>
    static readonly string[] HireOffer =
    {
        "需要帮手吗？给钱我就替你打仗。", "Need a sword arm? I fight for coin.", "Besoin d'une épée ? Je me bats pour de l'argent.",
        "腕の立つ者が要るか？金次第で戦うぜ。", "Ti serve una spada? Combatto per denaro.", "칼잡이가 필요해? 돈만 주면 싸워 주지.",
        "¿Necesitas una espada? Lucho por dinero.", "Нужен меч? Я сражаюсь за монеты.", "Brauchst du ein Schwert? Ich kämpfe für Geld.",
        "Precisa de uma espada? Eu luto por moedas.", "Bir kılıç mı lazım? Para için savaşırım.",
    };

    /// <summary>
    /// Goes to node 2 and its Recruit command. Only the Link call ties the wording to the target,
    /// so swapping this row with HireLeave would make "join" run FireHero.
    /// </summary>
    static readonly string[] HireJoin =
    {
        "加入我的队伍", "Join my squad", "Rejoins mon escouade", "仲間になって", "Unisciti alla mia squadra", "내 분대에 들어와", "Únete a mi escuadra",
        "Вступай в отряд", "Schließ dich mir an", "Junte-se ao meu esquadrão", "Ekibime katıl",
    };

    /// <summary>
    /// Goes to node 3, whose command is FireHero.
    /// </summary>
    static readonly string[] HireLeave =
    {
        "离开我的队伍", "Leave my squad", "Quitte mon escouade", "隊を抜けて", "Lascia la mia squadra", "분대에서 나가", "Deja mi escuadra",
        "Покинь отряд", "Verlass meine Truppe", "Deixe meu esquadrão", "Ekibimden ayrıl",
    };

    /// <summary>
    /// Targets node 0, leaving the squad as it is: neither Recruit nor FireHero is passed.
    /// </summary>
    static readonly string[] Goodbye =
    {
        "再见", "Goodbye", "Au revoir", "さようなら", "Arrivederci", "잘 가", "Adiós", "До встречи", "Auf Wiedersehen", "Adeus", "Hoşça kal",
    };

    /// <summary>
    /// Spoken on the Recruit node, which has no link onward.
    /// </summary>
    static readonly string[] HireJoined =
    {
        "那就带路吧。", "Then lead the way.", "Alors montre le chemin.", "なら案内してくれ。", "Allora fai strada.", "그럼 앞장서.",
        "Entonces guía el camino.", "Тогда веди.", "Dann geh voran.", "Então mostre o caminho.", "O zaman yolu göster.",
    };

    /// <summary>
    /// Spoken on the FireHero node, which has no link onward.
    /// </summary>
    static readonly string[] HireLeft =
    {
        "随你吧。后会有期。", "As you wish. Farewell.", "Comme tu voudras. Adieu.", "好きにしな。達者でな。", "Come vuoi. Addio.", "원하는 대로 하지. 잘 있어.",
        "Como quieras. Adiós.", "Как скажешь. Прощай.", "Wie du willst. Leb wohl.", "Como quiser. Adeus.", "Nasıl istersen. Elveda.",
    };

    /// <summary>
    /// The refusal shared by the three quest offers, so a new wording shows in all of them. It
    /// targets node 0 and so skips the quest command on node 2.
    /// </summary>
    static readonly string[] NotNow =
    {
        "现在不行", "Not now", "Pas maintenant", "今はいい", "Non ora", "지금은 안 돼", "Ahora no", "Не сейчас", "Nicht jetzt", "Agora não", "Şimdi değil",
    };

    /// <summary>
    /// The #BronzeMineral# mark has to stay spelled alike in all eleven texts while the sentence
    /// around it is translated. The Korean text writes both particle forms after it, 이(가), since
    /// the right one depends on the last sound of the word before. The count of five is plain text.
    /// </summary>
    static readonly string[] Quest1Offer =
    {
        "山那边的采石场有很多#BronzeMineral#。你能帮我采五块吗？", "The quarry over the hill is rich in #BronzeMineral#. Could you gather five pieces?",
        "La carrière derrière la colline regorge de #BronzeMineral#. Peux-tu en ramasser cinq ?", "丘の向こうの採石場には#BronzeMineral#がたくさんある。五つ集めてくれないか？",
        "La cava oltre la collina è ricca di #BronzeMineral#. Puoi raccoglierne cinque?", "언덕 너머 채석장에 #BronzeMineral#이(가) 많아. 다섯 개만 모아 줄래?",
        "La cantera tras la colina está llena de #BronzeMineral#. ¿Puedes reunir cinco?", "В карьере за холмом полно #BronzeMineral#. Соберёшь пять штук?",
        "Der Steinbruch hinter dem Hügel ist voller #BronzeMineral#. Sammelst du fünf Stück?", "A pedreira atrás da colina é rica em #BronzeMineral#. Pode juntar cinco?",
        "Tepenin ardındaki taş ocağı #BronzeMineral# dolu. Beş tane toplar mısın?",
    };

    /// <summary>
    /// Accepts the first quest by leading to Quest1Thanks. QuestOffer takes five string[] arguments
    /// in a row, so the compiler won't catch a yes passed where the no belongs.
    /// </summary>
    static readonly string[] IllDoIt =
    {
        "交给我吧", "I'll do it", "Je m'en charge", "任せて", "Ci penso io", "내가 할게", "Lo haré", "Сделаю", "Mach ich", "Eu faço", "Ben yaparım",
    };

    /// <summary>
    /// The giver's line on node 2, which carries the Q_FactoryQuest1 command. An answerless link
    /// leads on to OnMyWay, so no choice is offered here.
    /// </summary>
    static readonly string[] Quest1Thanks =
    {
        "太好了！任务日志会为你指路。", "Thank you! The task log will guide you.", "Merci ! Le journal des quêtes te guidera.",
        "ありがとう！クエストログが道を示してくれる。", "Grazie! Il registro missioni ti guiderà.", "고마워! 퀘스트 기록이 길을 알려 줄 거야.",
        "¡Gracias! El registro de misiones te guiará.", "Спасибо! Журнал заданий подскажет путь.", "Danke! Das Questlog zeigt dir den Weg.",
        "Obrigado! O registro de missões vai te guiar.", "Teşekkürler! Görev günlüğü sana yol gösterecek.",
    };

    /// <summary>
    /// Closes the first quest's talk as node 3. It carries no command, as the quest's own came one
    /// node earlier.
    /// </summary>
    static readonly string[] OnMyWay =
    {
        "这就去。", "On my way.", "J'y vais.", "行ってくる。", "Vado subito.", "바로 갈게.", "Voy para allá.", "Уже иду.", "Bin unterwegs.", "Estou indo.", "Yola çıkıyorum.",
    };

    /// <summary>
    /// Names bronze in plain words, without the # marks of Quest1Offer.
    /// </summary>
    static readonly string[] Quest2Offer =
    {
        "有了青铜，一台采矿机就能替你挖土。", "With bronze in hand, a mining machine could do the digging for you.",
        "Avec du bronze, une machine minière pourrait creuser à ta place.", "青銅があれば、採掘機が代わりに掘ってくれる。",
        "Con il bronzo, una macchina mineraria potrebbe scavare al posto tuo.", "청동이 있으면 채굴기가 대신 땅을 파 줄 거야.",
        "Con bronce, una máquina minera podría cavar por ti.", "С бронзой горная машина могла бы копать за тебя.",
        "Mit Bronze könnte eine Grabmaschine für dich graben.", "Com bronze, uma máquina de mineração poderia cavar por você.",
        "Bronzla bir maden makinesi senin yerine kazabilir.",
    };

    /// <summary>
    /// Accepts the second quest; the link leads to Quest2Thanks and its Q_FactoryQuest2 command.
    /// </summary>
    static readonly string[] TeachMe =
    {
        "教教我", "Teach me", "Apprends-moi", "教えて", "Insegnami", "가르쳐 줘", "Enséñame", "Научи меня", "Zeig es mir", "Me ensine", "Öğret bana",
    };

    /// <summary>
    /// Asks for soil, which BackWithSoil then promises, so the two rows need rewording together.
    /// </summary>
    static readonly string[] Quest2Thanks =
    {
        "带些泥土来，我教你怎么做。", "Bring me some soil and I'll show you how.", "Apporte-moi de la terre et je te montrerai.",
        "土を持ってきたら作り方を教えよう。", "Portami un po' di terra e ti mostrerò come.", "흙을 좀 가져오면 방법을 알려 줄게.",
        "Tráeme tierra y te enseñaré cómo.", "Принеси земли, и я покажу как.", "Bring mir Erde, dann zeige ich es dir.",
        "Traga um pouco de terra e eu te mostro.", "Bana biraz toprak getir, nasıl yapılacağını göstereyim.",
    };

    /// <summary>
    /// The player's last word in the second quest, answering Quest2Thanks.
    /// </summary>
    static readonly string[] BackWithSoil =
    {
        "我会带着泥土回来。", "I'll be back with soil.", "Je reviens avec de la terre.", "土を持って戻るよ。", "Tornerò con la terra.", "흙을 가지고 돌아올게.",
        "Volveré con tierra.", "Вернусь с землёй.", "Ich komme mit Erde zurück.", "Volto com a terra.", "Toprakla döneceğim.",
    };

    /// <summary>
    /// The noun chosen for the furnace in each language sets the pronoun in LetsBuild.
    /// </summary>
    static readonly string[] Quest3Offer =
    {
        "熔炉能把矿石炼成锭。我们造一座吧？", "A furnace turns ore into bullion. Shall we build one?", "Un four change le minerai en lingots. On en construit un ?",
        "炉があれば鉱石を地金にできる。一つ建てようか？", "Una fornace trasforma il minerale in lingotti. Ne costruiamo una?", "용광로는 광석을 주괴로 만들어. 하나 지어 볼까?",
        "Un horno convierte el mineral en lingotes. ¿Construimos uno?", "Печь превращает руду в слитки. Построим?", "Ein Ofen macht aus Erz Barren. Bauen wir einen?",
        "Uma fornalha transforma minério em lingotes. Vamos construir uma?", "Bir fırın cevheri külçeye çevirir. Bir tane yapalım mı?",
    };

    /// <summary>
    /// Pronouns follow the furnace word of Quest3Offer: "ihn" for the German Ofen, "-la" for the
    /// Italian fornace, "-le" for the French four. Another noun there may need another form here.
    /// </summary>
    static readonly string[] LetsBuild =
    {
        "开始建造", "Let's build it", "Construisons-le", "建てよう", "Costruiamola", "지어 보자", "Construyámoslo", "Строим", "Bauen wir ihn", "Vamos construir", "Yapalım",
    };

    /// <summary>
    /// Spoken with the Q_FactoryQuest3 command. The goods are plain text, so a change in what the
    /// quest asks for has to be repeated here.
    /// </summary>
    static readonly string[] Quest3Thanks =
    {
        "先收集泥土和蛛丝。", "Gather soil and spider silk first.", "Ramasse d'abord de la terre et de la soie d'araignée.",
        "まずは土と蜘蛛の糸を集めて。", "Prima raccogli terra e seta di ragno.", "먼저 흙과 거미줄을 모아 와.",
        "Primero reúne tierra y seda de araña.", "Сначала собери землю и паутину.", "Sammle zuerst Erde und Spinnenseide.",
        "Primeiro junte terra e seda de aranha.", "Önce toprak ve örümcek ipeği topla.",
    };

    /// <summary>
    /// The player's last word in the third quest; it names nothing from the quest, so it would fit
    /// another offer unchanged.
    /// </summary>
    static readonly string[] Understood =
    {
        "明白了。", "Understood.", "Compris.", "わかった。", "Capito.", "알겠어.", "Entendido.", "Понял.", "Verstanden.", "Entendido.", "Anlaşıldı.",
    };
}
