using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// Base of every menu panel. Panels are shown and hidden only through the interface manager; a panel
/// closes by playing "Disable", at whose end its layout calls <see cref="DisablePanel"/>.
/// </summary>
public class UIBase : Behaviour
{
    public EPanelType m_eUIType;
    public PanelAnimator? m_pAnim;
    public bool m_bActiveGO;

    public PanelAnimator? Anim
    {
        get
        {
            if (m_pAnim == null) m_pAnim = GetComponent<PanelAnimator>();
            return m_pAnim;
        }
    }

    /// <summary>The manager judges whether a panel is shown by this flag alone; equal values are ignored.</summary>
    public bool ActiveGO
    {
        get => m_bActiveGO;
        set
        {
            if (m_bActiveGO == value) return;
            m_bActiveGO = value;
            if (EngineObject.Alive(gameObject)) gameObject.SetActive(value);
        }
    }

    public override void Awake() => m_bActiveGO = gameObject.activeSelf;

    public virtual void OnClose() => PlayState(StaticInfo.Disable);

    /// <summary>Plays "Enable"; a panel reads its arguments after calling this.</summary>
    public virtual void InitArgs(object[]? args) => PlayState(StaticInfo.Enable);

    public virtual void RefreshUI() { }

    public virtual void DisablePanel()
    {
        var manager = UIManager.Instance;
        if (manager == null)
        {
            Log.Error("UISceneManager.Instance = null");
            return;
        }
        manager.HideSurface(m_eUIType);
    }

    void PlayState(string state)
    {
        var anim = Anim;
        if (anim != null) anim.Play(state);
    }
}
