using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The one confirmation box: a content text with yes and no buttons, or one confirm button. Its layout binds
/// the confirm and yes buttons to <see cref="Yes"/>, the no button to <see cref="No"/>, and the end of
/// "Disable" to <see cref="DisablePanel"/>. On a keyboard Y or Enter answers yes and N answers no.
/// </summary>
// After the scene's own components, so a key that answers the dialog is not also taken by the scene.
[ExecutionOrder(1000)]
public class Dialog : Behaviour
{
    public Text? m_pContentText;
    public GameObject? m_pYesButton, m_pNoButton, m_pConfirmButton;
    public PanelAnimator? m_pAnim;
    public Text? m_pYesText, m_pNoText;
    public string m_sYesText = "", m_sNoText = "";
    public Text? m_pConfirmText;
    public Action? m_pYes, m_pNo;

    public PanelAnimator? Anim
    {
        get
        {
            if (m_pAnim == null) m_pAnim = GetComponent<PanelAnimator>();
            return m_pAnim;
        }
    }

    /// <summary>Writes the button captions; empty captions read the default texts.</summary>
    public void WriteLabels()
    {
        if (m_pYesText != null) m_pYesText.text = string.IsNullOrEmpty(m_sYesText) ? Translation.Yes : m_sYesText;
        if (m_pNoText != null) m_pNoText.text = string.IsNullOrEmpty(m_sNoText) ? Translation.No : m_sNoText;
        if (m_pConfirmText != null) m_pConfirmText.text = Translation.Confirm;
    }

    public void Yes()
    {
        var yes = m_pYes;
        if (yes != null) yes();
    }

    public void No()
    {
        var no = m_pNo;
        if (no != null) no();
    }

    public virtual void OnClose()
    {
        var anim = Anim;
        if (anim != null) anim.Play(StaticInfo.Disable);
        else DisablePanel();
    }

    public virtual void DisablePanel() => gameObject.SetActive(false);

    /// <summary>True while "Disable" plays: the box is on its way out and takes no more answers.</summary>
    public bool IsClosing
    {
        get
        {
            var anim = Anim;
            return anim != null && anim.isPlaying && anim.currentState == PanelAnimator.DisableState;
        }
    }

    public override void Update()
    {
        if (IsClosing) return;
        if (Input.GetKeyDown(KeyCode.Y) || Input.GetKeyDown(KeyCode.Return)) Yes();
        else if (EngineObject.Alive(m_pNoButton) && m_pNoButton.activeSelf && Input.GetKeyDown(KeyCode.N)) No();
    }
}
