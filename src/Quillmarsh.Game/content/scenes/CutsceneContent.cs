using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The check cutscene: a character walks from a start post round to a waiting post, is held there, walks on
/// to the target post; a caption runs over the first walk, a three-answer question follows the last, and the
/// end signal tells the quest object that the cutscene is over. Texts in eleven languages.
/// </summary>
public static class CutsceneContent
{
    public const double FirstWalkEnd = 4, WaitEnd = 6, SecondWalkEnd = 9.5, QuestionEnd = 15.5;
    public const double SignalTime = 15.4;
    public const EAnswerChoice CorrectAnswer = EAnswerChoice.A;

    static readonly Color PostColor = new(0.85f, 0.85f, 0.9f);

    /// <summary>The posts, the timeline and its director (not yet playing), with the agent bound and the marker's end signal.</summary>
    public static PlayableDirector Build(NavMeshAgent agent, Vector3 start, Vector3 wait, Vector3 target, QuestActiveGo? endMarker)
    {
        var startPost = Post("StartPost", start, 90f);
        var waitPost = Post("WaitPost", wait, 180f);
        var targetPost = Post("TargetPost", target, 90f);

        var timeline = new TimelineAsset { name = "CheckCutscene" };
        var walker = timeline.CreateTrack<NavMeshAgentProgressTrack>("Walker");
        walker.AddClip(new NavMeshAgentProgressClip
        {
            startTransform = new ExposedReference<Transform>("start"),
            targetTransform = new ExposedReference<Transform>("wait"),
        }, 0, FirstWalkEnd);
        walker.AddClip(new StopProgressClip { stopTransform = new ExposedReference<Transform>("wait") }, FirstWalkEnd, WaitEnd - FirstWalkEnd);
        walker.AddClip(new NavMeshAgentProgressClip
        {
            startTransform = new ExposedReference<Transform>("wait"),
            targetTransform = new ExposedReference<Transform>("target"),
        }, WaitEnd, SecondWalkEnd - WaitEnd);

        var texts = timeline.CreateTrack<PlayableTrack>("Texts");
        texts.AddClip(Caption(), 0, WaitEnd);
        texts.AddClip(Question(), SecondWalkEnd, QuestionEnd - SecondWalkEnd);

        var director = new GameObject("Cutscene").AddComponent<PlayableDirector>();
        director.playOnAwake = false;
        director.SetReferenceValue("start", startPost);
        director.SetReferenceValue("wait", waitPost);
        director.SetReferenceValue("target", targetPost);
        director.SetGenericBinding(walker, agent);
        if (endMarker != null)
        {
            var signal = new SignalAsset("CutsceneEnd");
            var signals = timeline.CreateTrack<SignalTrack>("Signals");
            signals.CreateSignal(signal, SignalTime);
            var receiver = endMarker.gameObject.AddComponent<SignalReceiver>();
            receiver.AddReaction(signal, endMarker.TimeLineFinish);
            director.SetGenericBinding(signals, endMarker.gameObject);
        }
        director.playableAsset = timeline;
        return director;
    }

    static Mesh? s_postMesh;

    static CutsceneContent() => EngineReset.Register(static () => s_postMesh = null);

    /// <summary>A post to look at, without a collider so the walk's mesh goes through it.</summary>
    static Transform Post(string name, Vector3 at, float yaw)
    {
        var go = new GameObject(name);
        go.transform.position = at;
        go.transform.rotation = MathQ.Euler(0f, yaw, 0f);
        var model = new GameObject("Model");
        model.transform.SetParent(go.transform, false);
        model.transform.localPosition = new Vector3(0f, 0.9f, 0f);
        if (s_postMesh == null) s_postMesh = MeshBuilder.Box(new Vector3(0.18f, 1.8f, 0.18f));
        model.AddComponent<MeshFilter>().sharedMesh = s_postMesh;
        model.AddComponent<MeshRenderer>().material.color = PostColor;
        return go.transform;
    }

    public static IntroduceAsset Caption()
    {
        var t = CaptionText;
        return new IntroduceAsset
        {
            name = "Caption",
            m_sContent = t[0], m_sContentEn = t[1], m_sContentFr = t[2], m_sContentJa = t[3], m_sContentIt = t[4], m_sContentKo = t[5],
            m_sContentEs = t[6], m_sContentRu = t[7], m_sContentDe = t[8], m_sContentPt = t[9], m_sContentTr = t[10],
        };
    }

    public static ConversationAsset Question()
    {
        var t = QuestionText;
        // the answers are numbers: the clip shows its answers from one column whatever the language
        return new ConversationAsset
        {
            name = "Question",
            m_sContent = t[0], m_sContentEn = t[1], m_sContentFr = t[2], m_sContentJa = t[3], m_sContentIt = t[4], m_sContentKo = t[5],
            m_sContentEs = t[6], m_sContentRu = t[7], m_sContentDe = t[8], m_sContentPt = t[9], m_sContentTr = t[10],
            m_sTextA = "3", m_sTextB = "2", m_sTextC = "4",
            m_eCorrect = CorrectAnswer,
        };
    }

    // Chinese, English, French, Japanese, Italian, Korean, Spanish, Russian, German, Portuguese, Turkish.
    public static readonly string[] CaptionText =
    {
        "守路人绕过石墙，走向沼泽小路的尽头。", "The road keeper goes round the stone wall to the end of the marsh path.",
        "Le gardien du chemin contourne le mur de pierre jusqu'au bout du sentier.", "道守りは石垣を回り込み、沼の小道の先へ向かう。",
        "Il guardiano della strada aggira il muro di pietra fino alla fine del sentiero.", "길지기는 돌담을 돌아 늪길 끝으로 향한다.",
        "El guardián del camino rodea el muro de piedra hasta el final del sendero.", "Смотритель дороги обходит каменную стену к концу болотной тропы.",
        "Der Wegwart geht um die Steinmauer bis ans Ende des Sumpfpfads.", "O guardião da estrada contorna o muro de pedra até o fim da trilha.",
        "Yol bekçisi taş duvarı dolanıp bataklık yolunun sonuna yürüyor.",
    };

    public static readonly string[] QuestionText =
    {
        "守路人:这条路上立着几根木桩？", "Road keeper:How many posts stand along this road?", "Gardien:Combien de poteaux bordent ce chemin ?",
        "道守り:この道に杭は何本立っている？", "Guardiano:Quanti pali ci sono lungo questa strada?", "길지기:이 길에 말뚝이 몇 개 서 있지?",
        "Guardián:¿Cuántos postes hay a lo largo de este camino?", "Смотритель:Сколько столбов стоит вдоль этой дороги?",
        "Wegwart:Wie viele Pfähle stehen an diesem Weg?", "Guardião:Quantos postes há ao longo desta estrada?",
        "Yol bekçisi:Bu yol boyunca kaç direk var?",
    };
}
