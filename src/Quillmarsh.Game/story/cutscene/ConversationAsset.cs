/*
 * Turns a question stored on a timeline clip into a panel on screen. CreatePlayable copies the
 * texts, the correct choice and the command into a behaviour, which reads nothing from the asset
 * afterwards. The behaviour opens the panel on play, and on pause closes it and runs the command.
 */
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>A cutscene clip that asks a question with up to three answers while it plays, then runs its command.</summary>
public sealed class ConversationAsset : PlayableAsset
{
    public string? m_sContent, m_sContentFr, m_sContentJa, m_sContentIt, m_sContentKo, m_sContentEs,
        m_sContentRu, m_sContentDe, m_sContentPt, m_sContentTr, m_sContentEn;
    public string? m_sEndAction;
    public EAnswerChoice m_eCorrect;
    public string? m_sTextA, m_sTextAFr, m_sTextAJa, m_sTextAIt, m_sTextAKo, m_sTextAEs, m_sTextARu, m_sTextADe, m_sTextAPt, m_sTextATr, m_sTextAEn;
    public string? m_sTextB, m_sTextBFr, m_sTextBJa, m_sTextBIt, m_sTextBKo, m_sTextBEs, m_sTextBRu, m_sTextBDe, m_sTextBPt, m_sTextBTr, m_sTextBEn;
    public string? m_sTextC, m_sTextCFr, m_sTextCJa, m_sTextCIt, m_sTextCKo, m_sTextCEs, m_sTextCRu, m_sTextCDe, m_sTextCPt, m_sTextCTr, m_sTextCEn;

    public string Content(ELanguage language) => ClipText.Pick(language, m_sContent, m_sContentFr, m_sContentJa, m_sContentIt,
        m_sContentKo, m_sContentEs, m_sContentRu, m_sContentDe, m_sContentPt, m_sContentTr, m_sContentEn);

    /// <summary>
    /// The language is read once, here, so a later change of language shows only in a playable
    /// built after it.
    /// </summary>
    public override Playable CreatePlayable(PlayableGraph graph, GameObject owner)
    {
        var playable = ScriptPlayable<ConversationPlayableBehaviour>.Create(graph);
        var behaviour = playable.GetBehaviour();
        behaviour.m_sContent = Content(Translation.m_eSystemLanguage);
        // The answers are written once, in the unsuffixed column, whatever the language.
        behaviour.m_sTextA = m_sTextA ?? "";
        // A missing answer travels as an empty string, so the panel is handed text for all three
        // slots.
        behaviour.m_sTextB = m_sTextB ?? "";
        behaviour.m_sTextC = m_sTextC ?? "";
        behaviour.m_eCorrect = m_eCorrect;
        behaviour.m_sEndAction = m_sEndAction;
        return playable;
    }
}

public sealed class ConversationPlayableBehaviour : PlayableBehaviour
{
    public string m_sContent = "", m_sTextA = "", m_sTextB = "", m_sTextC = "";
    public EAnswerChoice m_eCorrect;
    public string? m_sEndAction;

    public override void OnBehaviourPlay(Playable playable, FrameData info) =>
        ConversationNarratePanel.Show(m_sContent, m_sTextA, m_sTextB, m_sTextC, m_eCorrect);

    /// <summary>
    /// The panel closes before the command runs; in the other order, a question opened by the
    /// command would be closed again at once.
    /// </summary>
    public override void OnBehaviourPause(Playable playable, FrameData info)
    {
        ConversationNarratePanel.HiddenOrDestroy();
        ClipText.RunEndAction(m_sEndAction);
    }
}
