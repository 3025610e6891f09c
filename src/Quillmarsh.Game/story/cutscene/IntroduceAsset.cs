/*
 * Puts a caption on screen for the length of a timeline clip. CreatePlayable resolves the text for
 * the current language and copies it with the command into a behaviour, which shows the panel on
 * play, then hides it and runs the command on pause.
 */
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>A cutscene clip that shows a caption while it plays, then runs its command.</summary>
public sealed class IntroduceAsset : PlayableAsset
{
    public string? m_sContent, m_sContentFr, m_sContentJa, m_sContentIt, m_sContentKo, m_sContentEs,
        m_sContentRu, m_sContentDe, m_sContentPt, m_sContentTr, m_sContentEn;
    public string? m_sEndAction;

    /// <summary>The caption in the language: "None" and Chinese read the unsuffixed column.</summary>
    public string Content(ELanguage language) => ClipText.Pick(language, m_sContent, m_sContentFr, m_sContentJa, m_sContentIt,
        m_sContentKo, m_sContentEs, m_sContentRu, m_sContentDe, m_sContentPt, m_sContentTr, m_sContentEn);

    /// <summary>
    /// Text and command are copied at this moment, so editing the asset or switching language
    /// leaves an existing playable as it is.
    /// </summary>
    public override Playable CreatePlayable(PlayableGraph graph, GameObject owner)
    {
        var playable = ScriptPlayable<IntroducePlayableBehaviour>.Create(graph);
        var behaviour = playable.GetBehaviour();
        behaviour.m_sContent = Content(Translation.m_eSystemLanguage);
        behaviour.m_sEndAction = m_sEndAction;
        return playable;
    }
}

public sealed class IntroducePlayableBehaviour : PlayableBehaviour
{
    public string m_sContent = "";
    public string? m_sEndAction;

    public override void OnBehaviourPlay(Playable playable, FrameData info) => IntroduceNarratePanel.Show(m_sContent);

    /// <summary>
    /// Hiding comes first, so that a caption the command might show is not taken down with this
    /// one.
    /// </summary>
    public override void OnBehaviourPause(Playable playable, FrameData info)
    {
        IntroduceNarratePanel.HiddenOrDestroy();
        ClipText.RunEndAction(m_sEndAction);
    }
}
