using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>The characters of the running match as the quality settings reach them; the match supplies it.</summary>
public interface IQualityCharacterSource
{
    /// <summary>Adds the body renderer of every existing character, without those hidden by a stealth skill when asked.</summary>
    void CollectCharacterRenderers(List<Renderer> into, bool withoutStealth);
}

/// <summary>
/// The player's settings: camera sensitivity, graphics quality and the layout of the on-screen controls.
/// Loaded at start-up; the quality level is applied to the renderer, lights, physics, the scene's
/// materials and blocks and the characters.
/// </summary>
public sealed partial class GameSettings : DataSingleton<GameSettings>
{
    public const string SensitivityKey = "SensitivityX", QualityLevelKey = "QualityLevel";
    public const float DefaultSensitivity = 40f;
    public const int ControlCount = 27;
    public const string SimpleShaderName = "Universal Render Pipeline/Simple Lit", LitShaderName = "Universal Render Pipeline/Lit";

    public static float m_fSensitivity = DefaultSensitivity;
    public static int m_iQualityLevel;
    /// <summary>True while the player edits the control layout during a match.</summary>
    public static bool m_bCustomInputEditing;

    /// <summary>The match's characters, or none when no match runs.</summary>
    public static IQualityCharacterSource? CharacterSource;

    static GameSettings() => EngineReset.Register(static () =>
    {
        m_fSensitivity = DefaultSensitivity;
        m_iQualityLevel = 0;
        m_bCustomInputEditing = false;
        CharacterSource = null;
    });

    public Transform? m_pEditingControl;
    public readonly Vector2[] m_pDefaultPositions = new Vector2[ControlCount];
    public readonly Vector2[] m_pStoredPositions = new Vector2[ControlCount];
    public readonly float[] m_pStoredScales = new float[ControlCount];
    public bool m_bRendererFeatureActive;
    public List<QualityLevelActive> m_pQualityLevelActiveList = new();

    readonly List<Renderer> m_pRendererScratch = new();

    /// <summary>The preference key stem of each control, in control order: the joystick, buttons A to R, AA to AH.</summary>
    public static readonly string[] ControlKeys = BuildControlKeys();

    static string[] BuildControlKeys()
    {
        var keys = new string[ControlCount];
        keys[0] = "CIFixedJoystick";
        for (int i = 0; i < 18; i++) keys[1 + i] = "CIButton" + (char)('A' + i);
        for (int i = 0; i < 8; i++) keys[19 + i] = "CIButtonA" + (char)('A' + i);
        return keys;
    }

    public GameSettings()
    {
        for (int i = 0; i < ControlCount; i++) m_pStoredScales[i] = 1f;
        // Objects of an earlier host's scenes are gone with it.
        EngineReset.Register(() => { m_pQualityLevelActiveList.Clear(); m_bRendererFeatureActive = false; m_pEditingControl = null; m_bStartAntiAliasingKnown = false; });
    }

    /// <summary>Reads every setting from the store; run once during start-up.</summary>
    public void Load()
    {
        m_fSensitivity = Prefs.GetFloat(SensitivityKey, DefaultSensitivity);
        m_iQualityLevel = Prefs.GetInt(QualityLevelKey, 0);
        for (int i = 0; i < ControlCount; i++)
        {
            var key = ControlKeys[i];
            m_pStoredPositions[i] = new Vector2(Prefs.GetFloat(key + "X", 0f), Prefs.GetFloat(key + "Y", 0f));
            m_pStoredScales[i] = Prefs.GetFloat(key + "S", 1f);
        }
        // The window of this run was made with the stored level's multisampling.
        m_iStartAntiAliasing = QualitySettings.antiAliasing = QualityProfile.Of(m_iQualityLevel).AntiAliasing;
        m_bStartAntiAliasingKnown = true;
        // The scene data reads the level from here from now on.
        SceneData.QualityLevelSource = static () => m_iQualityLevel;
    }

    // ---- control layout ----

    /// <summary>Copies each present control's designed position; the in-game panel calls it when it is created.</summary>
    public void CaptureDefaultLayout(RectTransform?[] controls)
    {
        for (int i = 0; i < ControlCount && i < controls.Length; i++)
            if (EngineObject.Alive(controls[i])) m_pDefaultPositions[i] = controls[i]!.anchoredPosition;
    }

    /// <summary>Puts each customised control where the player left it; (0, 0) means never customised.</summary>
    public void ApplyControlLayout(RectTransform?[] controls)
    {
        for (int i = 0; i < ControlCount && i < controls.Length; i++)
        {
            var control = controls[i];
            if (!EngineObject.Alive(control) || !IsCustomised(m_pStoredPositions[i])) continue;
            control!.anchoredPosition = m_pStoredPositions[i];
            control.localScale = new Vector3(m_pStoredScales[i], m_pStoredScales[i], 1f);
        }
    }

    static bool IsCustomised(Vector2 position) => (position - Vector2.Zero).LengthSquared() >= 1e-10f;

    /// <summary>The layout editor's confirm: stores and writes the layout of each present control.</summary>
    public void SaveControlLayout(RectTransform?[] controls)
    {
        for (int i = 0; i < ControlCount && i < controls.Length; i++)
        {
            var control = controls[i];
            if (!EngineObject.Alive(control)) continue;
            m_pStoredPositions[i] = control!.anchoredPosition;
            m_pStoredScales[i] = control.localScale.X;
            var key = ControlKeys[i];
            Prefs.SetFloat(key + "X", m_pStoredPositions[i].X);
            Prefs.SetFloat(key + "Y", m_pStoredPositions[i].Y);
            Prefs.SetFloat(key + "S", m_pStoredScales[i]);
        }
    }

    /// <summary>The editor's reset: designed places at scale 1; nothing is written until the player confirms.</summary>
    public void ResetControlLayout(RectTransform?[] controls)
    {
        for (int i = 0; i < ControlCount && i < controls.Length; i++)
        {
            var control = controls[i];
            if (!EngineObject.Alive(control)) continue;
            control!.anchoredPosition = m_pDefaultPositions[i];
            control.localScale = Vector3.One;
        }
    }

    // ---- quality ----

    public void ApplyQualityLevel()
    {
        var scene = SceneData.Instance;
        if (scene != null) RemoveLostMaterials(scene);

        var profile = QualityProfile.Of(m_iQualityLevel);
        ApplyRenderProfile(profile);
        SetRendererFeatureActive(profile.RendererFeature);
        var camera = CameraManager.Instance;
        if (camera != null) camera.SetPostProcessing(profile.PostProcessing);
        SetCharacterShadows(profile.CharacterShadows);
        Application.targetFrameRate = profile.FrameRate;

        for (int i = 0; i < m_pQualityLevelActiveList.Count; i++)
        {
            var entry = m_pQualityLevelActiveList[i];
            if (EngineObject.Alive(entry)) entry.gameObject.SetActive(m_iQualityLevel >= entry.m_iQualityLevel);
        }

        Physics.defaultSolverIterations = profile.SolverIterations;
        Time.maximumDeltaTime = profile.MaxDeltaTime;
        Time.fixedDeltaTime = profile.FixedStep;

        if (!profile.SimpleShaders)
        {
            if (scene != null && scene.m_bSetUpMaterial)
            {
                for (int i = 0; i < scene.m_pMaterialList.Count && i < scene.m_pShaderList.Count; i++)
                    scene.m_pMaterialList[i]!.shaderName = scene.m_pShaderList[i];
                SetCharacterShaders(false);
            }
        }
        else
        {
            if (scene != null)
            {
                if (!scene.m_bSetUpMaterial)
                {
                    scene.m_bSetUpMaterial = true;
                    scene.m_pShaderList.Clear();
                    for (int i = 0; i < scene.m_pMaterialList.Count; i++) scene.m_pShaderList.Add(scene.m_pMaterialList[i]!.shaderName);
                    scene.m_pSimpleShader = SimpleShaderName;
                    scene.m_pLitShader = LitShaderName;
                }
                for (int i = 0; i < scene.m_pMaterialList.Count; i++) scene.m_pMaterialList[i]!.shaderName = scene.m_pSimpleShader;
            }
            SetCharacterShaders(true);
        }

        if (scene != null)
        {
            ResetBlocks(scene.m_pPhysicsBlockList);
            ResetBlocks(scene.m_pLightBlockList);
        }
    }

    /// <summary>
    /// Drops materials that no longer exist, last to first. The recorded shader at the same place goes too,
    /// so every remaining material keeps its own shader to go back to.
    /// </summary>
    static void RemoveLostMaterials(SceneData scene)
    {
        var materials = scene.m_pMaterialList;
        for (int i = materials.Count - 1; i >= 0; i--)
        {
            if (EngineObject.Alive(materials[i])) continue;
            materials.RemoveAt(i);
            if (scene.m_bSetUpMaterial && i < scene.m_pShaderList.Count) scene.m_pShaderList.RemoveAt(i);
        }
    }

    static void ResetBlocks(List<PhysicsBlock> blocks)
    {
        for (int i = 0; i < blocks.Count; i++)
        {
            var block = blocks[i];
            block.m_bActive = false;
            if (block.m_pCheckPointArray.Length == 0) continue;
            var objects = block.m_pDisableObjectArray;
            for (int j = 0; j < objects.Length; j++)
                if (EngineObject.Alive(objects[j])) objects[j].SetActive(false);
        }
    }

    /// <summary>The characters' bodies get the simple or the lit shader; those hidden by stealth keep theirs.</summary>
    public void SetCharacterShaders(bool simple)
    {
        var source = CharacterSource;
        if (source == null) return;
        var scene = SceneData.Instance;
        string shader = scene != null
            ? (simple ? scene.m_pSimpleShader : scene.m_pLitShader)
            : (simple ? SimpleShaderName : LitShaderName);
        if (shader.Length == 0) shader = simple ? SimpleShaderName : LitShaderName;
        m_pRendererScratch.Clear();
        source.CollectCharacterRenderers(m_pRendererScratch, true);
        for (int i = 0; i < m_pRendererScratch.Count; i++)
        {
            var material = m_pRendererScratch[i].sharedMaterial;
            if (material != null) material.shaderName = shader;
        }
        m_pRendererScratch.Clear();
    }

    public void SetCharacterShadows(bool on)
    {
        var source = CharacterSource;
        if (source == null) return;
        m_pRendererScratch.Clear();
        source.CollectCharacterRenderers(m_pRendererScratch, false);
        for (int i = 0; i < m_pRendererScratch.Count; i++) m_pRendererScratch[i].castShadows = on;
        m_pRendererScratch.Clear();
    }

    public void SetRendererFeatureActive(bool on)
    {
        if (on == m_bRendererFeatureActive) return;
        m_bRendererFeatureActive = on;
        ApplyRendererFeature(on);
    }

    /// <summary>The extra pass of the renderer; our renderer has none, so only the state is kept.</summary>
    static void ApplyRendererFeature(bool on) { }

    /// <summary>
    /// The renderer's settings and every light's shadows. Multisampling is fixed when the window opens,
    /// so a new value is kept for the next start and the player is told.
    /// </summary>
    void ApplyRenderProfile(in QualityProfile profile)
    {
        QualitySettings.lodBias = profile.LodBias;
        QualitySettings.hdr = profile.Hdr;
        QualitySettings.shadowDistance = profile.ShadowDistance;
        QualitySettings.shadowCascades = profile.ShadowCascades;
        QualitySettings.postProcessing = profile.PostProcessing;
        if (QualitySettings.antiAliasing != profile.AntiAliasing)
        {
            bool wasStartValue = QualitySettings.antiAliasing == m_iStartAntiAliasing;
            QualitySettings.antiAliasing = profile.AntiAliasing;
            if (wasStartValue && m_bStartAntiAliasingKnown) GameUi.ShowPopMessage(Translation.AntiAliasingAppliesNextStart);
        }
        var shadows = profile.SoftLightShadows ? LightShadows.Soft : LightShadows.None;
        var lights = EngineObject.FindObjectsOfType<Light>(true);
        for (int i = 0; i < lights.Count; i++) lights[i].shadows = shadows;
    }

    int m_iStartAntiAliasing;
    bool m_bStartAntiAliasingKnown;

    /// <summary>Sets master volume by the sound switch.</summary>
    public static void ApplyMute() => AudioListener.volume = SoundManager.m_bMuteSound ? 0f : 1f;
}
