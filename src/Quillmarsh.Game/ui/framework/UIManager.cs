using System.Collections;
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The interface manager: every panel is shown, refreshed, hidden and closed through it. It keeps one panel
/// instance per type, made from the type's layout on first use and placed under the scene's "UIRoot". The
/// first one made lives for the whole run (later scenes' copies remove themselves); panels and the root go
/// with their scene, so every lookup tests the panel for being alive.
/// </summary>
// After the scene's own components, so a key that answers the dialog is not also taken by the scene.
[ExecutionOrder(1000)]
public sealed partial class UIManager : SingletonComponent<UIManager>
{
    public const string UIRootName = "UIRoot";
    public const string EventSystemName = "EventSystem";

    public readonly Dictionary<EPanelType, UIBase> m_pActiveUI = new();
    public Transform? m_pUIRoot;
    public List<Sprite> m_pMagicSpriteList = new();
    public Sprite? m_pCoinSprite;
    /// <summary>The detail sub-panels now shown; they add and remove themselves.</summary>
    public readonly List<IndexGradeItemCellView> m_pItemDetailSubPanelList = new();
    public readonly List<IndexGradeCharacterCellView> m_pCharacterDetailSubPanelList = new();

    public GraphicRaycaster? m_pUIRaycaster;
    public EventSystem? m_pInputEvents;
    public PointerEventData? m_pPointerData;
    public readonly List<RaycastResult> m_pRaycastResultList = new();

    public AudioSource? m_pAudioSource;
    public AudioClip? m_pButtonDownSound;

    Routine? m_pHeadUIRootRoutine;
    static int s_uiLayer = -1;

    public override void Awake()
    {
        base.Awake();
        if (ReferenceEquals(Instance, this)) DontDestroyOnLoad(gameObject);
    }

    // ---- panel registry ----

    public void ShowSurface(EPanelType type, object[]? args)
    {
        m_pActiveUI.TryGetValue(type, out var panel);
        if (EngineObject.Alive(panel) && panel.m_bActiveGO) return;
        if (!EngineObject.Alive(panel))
        {
            panel = CreatePanel(type);
            if (panel == null) return;
        }
        panel.ActiveGO = true;
        panel.InitArgs(args);
    }

    UIBase? CreatePanel(EPanelType type)
    {
        string path = AssetPathTool.GetUITypePath(type);
        var asset = AssetCache.Load<GameObject>(path);
        if (asset == null || asset.GetComponent<UIBase>() == null)
        {
            Log.Warning(asset == null
                ? $"The panel {EnumInfo<EPanelType>.NameOf(type)} has no layout at '{path}'; it is not shown"
                : $"The layout of the panel {EnumInfo<EPanelType>.NameOf(type)} at '{path}' has no panel component; it is not shown");
            return null;
        }
        var copy = EngineObject.Instantiate(asset);
        PlaceUnderRoot(copy.transform);
        var panel = copy.GetComponent<UIBase>()!;
        panel.m_eUIType = type;
        m_pActiveUI[type] = panel;
        return panel;
    }

    /// <summary>Moves a copy of a layout under the root, keeping the layout's own placement (depth 0).</summary>
    internal void PlaceUnderRoot(Transform t) => PlaceUnder(t, GetUIRoot());

    /// <summary>Moves a copy of a layout under the given root, keeping the layout's own size, scale and placement at depth 0.</summary>
    public static void PlaceUnder(Transform t, Transform? root)
    {
        var scale = t.localScale;
        if (t is RectTransform rt)
        {
            var size = rt.sizeDelta;
            var pos3 = rt.anchoredPosition3D;
            var pos = rt.anchoredPosition;
            rt.SetParent(root, true);
            rt.localScale = scale;
            rt.sizeDelta = size;
            rt.anchoredPosition3D = new Vector3(pos3.X, pos3.Y, 0);
            rt.anchoredPosition = pos;
        }
        else
        {
            t.SetParent(root, true);
            t.localScale = scale;
        }
    }

    public void HideSurface(EPanelType type)
    {
        if (m_pActiveUI.TryGetValue(type, out var panel) && EngineObject.Alive(panel)) panel.ActiveGO = false;
    }

    public void DisplaySurface(EPanelType type)
    {
        if (m_pActiveUI.TryGetValue(type, out var panel) && EngineObject.Alive(panel)) panel.ActiveGO = true;
    }

    public void RefreshUIBase(EPanelType type)
    {
        var panel = GetActiveUIBase<UIBase>(type);
        if (panel != null) panel.RefreshUI();
    }

    public void CloseActiveUIBase(EPanelType type)
    {
        var panel = GetActiveUIBase<UIBase>(type);
        if (panel != null) panel.OnClose();
    }

    public T? GetUIBase<T>(EPanelType type) where T : UIBase
    {
        if (!m_pActiveUI.TryGetValue(type, out var panel) || !EngineObject.Alive(panel)) return null;
        return panel as T;
    }

    public T? GetActiveUIBase<T>(EPanelType type) where T : UIBase
    {
        var panel = GetUIBase<T>(type);
        return panel != null && panel.m_bActiveGO ? panel : null;
    }

    public bool UIBaseIsActive(EPanelType type) => GetActiveUIBase<UIBase>(type) != null;

    /// <summary>The first type, in the array's order, whose panel is shown; None when none is.</summary>
    public EPanelType GetEnterUIType(EPanelType[] types)
    {
        for (int i = 0; i < types.Length; i++)
            if (UIBaseIsActive(types[i])) return types[i];
        return EPanelType.None;
    }

    public int ActiveUICount()
    {
        int count = 0;
        foreach (var panel in m_pActiveUI.Values)
            if (EngineObject.Alive(panel) && panel.m_bActiveGO) count++;
        return count;
    }

    /// <summary>The scene's "UIRoot"; looked up again after its scene went away, which also empties the flow-text pool.</summary>
    public Transform? GetUIRoot()
    {
        if (!EngineObject.Alive(m_pUIRoot))
        {
            m_pFlowTextPool.DestroyAll();
            var go = GameObject.Find(UIRootName);
            m_pUIRoot = go == null ? null : go.transform;
        }
        return m_pUIRoot;
    }

    // ---- background panels ----

    public void ActiveInGamePanel(bool active)
    {
        var panel = InGamePanel.Instance;
        if (panel == null || !EngineObject.Alive(panel.m_pRootContainer)) return;
        panel.m_pRootContainer.SetActive(active);
        if (active) panel.RefreshInfo();
    }

    /// <summary>Shows or hides the map view; nothing without the view, its camera or the camera's picture.</summary>
    public void ActiveMinimap(bool active)
    {
        var map = MinimapUi.Instance;
        var camera = MinimapCamera.Instance;
        if (map == null || camera == null || camera.m_pMinimapRenderTexture == null) return;
        map.gameObject.SetActive(active);
    }

    public void ActiveInGamePanelAndMinimap(bool active)
    {
        ActiveInGamePanel(active);
        ActiveMinimap(active);
    }

    public void ActiveLobbyPanel(bool active)
    {
        var lobby = Lobby.Instance;
        if (lobby == null || !EngineObject.Alive(lobby.m_pRootContainer)) return;
        lobby.m_pRootContainer.SetActive(active);
    }

    public void ActiveAllBGPanel(bool active)
    {
        ActiveInGamePanel(active);
        ActiveMinimap(active);
        ActiveLobbyPanel(active);
    }

    public void LobbyRefreshUI()
    {
        var lobby = Lobby.Instance;
        if (lobby != null) lobby.RefreshUI();
    }

    /// <summary>Shows or hides the character head labels after a delay of game time; a later call replaces a pending one.</summary>
    public void ActiveCharacterHeadUIRoot(bool bActive, float fDelay)
    {
        if (m_pHeadUIRootRoutine != null) StopRoutine(m_pHeadUIRootRoutine);
        m_pHeadUIRootRoutine = StartRoutine(DelayActiveCharacterHeadUIRoot(bActive, fDelay));
    }

    IEnumerator DelayActiveCharacterHeadUIRoot(bool bActive, float fDelay)
    {
        yield return new WaitForSeconds(fDelay);
        m_pHeadUIRootRoutine = null;
        var panel = InGamePanel.Instance;
        if (panel != null && EngineObject.Alive(panel.m_pCharacterHeadUIRoot)) panel.m_pCharacterHeadUIRoot.gameObject.SetActive(bActive);
    }

    // ---- lookups ----

    /// <summary>The icon of a skill's family: the sprite named like the skill without its grade, or "Summon" for every summoning skill.</summary>
    public Sprite? GetMagicSprite(EMagicType eMagic)
    {
        string stem = CommonTool.GetBaseName(EnumInfo<EMagicType>.NameOf(eMagic));
        bool summon = stem.StartsWith(SummonSpriteName, StringComparison.Ordinal);
        for (int i = 0; i < m_pMagicSpriteList.Count; i++)
        {
            var sprite = m_pMagicSpriteList[i];
            if (sprite == null) continue;
            if (sprite.name == stem || (summon && sprite.name == SummonSpriteName)) return sprite;
        }
        return null;
    }

    public const string SummonSpriteName = "Summon";

    /// <summary>Whether the pointer is over an element of the interface layer.</summary>
    public bool BlockUI()
    {
        if (m_pPointerData == null) m_pPointerData = new PointerEventData();
        if (m_pInputEvents == null)
        {
            var child = transform.Find(EventSystemName);
            if (child != null) m_pInputEvents = child.GetComponent<EventSystem>();
        }
        if (m_pUIRaycaster == null) m_pUIRaycaster = GetComponent<GraphicRaycaster>();
        m_pRaycastResultList.Clear();
        if (m_pUIRaycaster == null) return false;
        var mouse = Input.mousePosition;
        m_pPointerData.position = new Vector2(mouse.X, mouse.Y);
        m_pUIRaycaster.Raycast(m_pPointerData, m_pRaycastResultList);
        if (s_uiLayer < 0) s_uiLayer = LayerMask.NameToLayer("UI");
        for (int i = 0; i < m_pRaycastResultList.Count; i++)
        {
            var go = m_pRaycastResultList[i].gameObject;
            if (go != null && go.layer == s_uiLayer) return true;
        }
        return false;
    }

    /// <summary>
    /// Finds the root's sound source and plays nothing: panel clicks are the sound manager's, so this stays
    /// a hook without callers.
    /// </summary>
    public void PlayAudio(EUIAudioType type)
    {
        if (m_pAudioSource != null) return;
        var root = GetUIRoot();
        if (root != null) m_pAudioSource = root.GetComponent<AudioSource>();
    }
}
