/*
 * Covers GameSettings: the layout of the in-game controls, mute, and the effects of the quality
 * level. The layout tests run in the order a match uses: Load reads the stored values,
 * CaptureDefaultLayout notes the designed places, ApplyControlLayout moves the controls, and
 * SaveControlLayout or ResetControlLayout ends the editing. The quality tests set the static
 * m_iQualityLevel, call ApplyQualityLevel, and then read engine settings, lights, scene objects
 * and materials. As the level is static, each of these tests sets it or loads it before applying.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;
using Quillmarsh.Tests.Game.Ui;
using Quillmarsh.Tests.Game.Persist;

namespace Quillmarsh.Tests.Game.Config;

[Collection("Host")]
public class GameSettingsLayoutTests : IDisposable
{
    /// <summary>
    /// Each layout test opens its world on this folder. xUnit builds a new instance of the class
    /// for each test, and the world is closed at the end of the method, before Dispose releases the
    /// folder.
    /// </summary>
    readonly SaveFolder m_folder = new();

    public void Dispose() => m_folder.Dispose();

    /// <summary>An in-game panel's 27 controls at designed places; the given indices are missing.</summary>
    static RectTransform?[] Panel(params int[] missing)
    {
        var controls = new RectTransform?[GameSettings.ControlCount];
        for (int i = 0; i < controls.Length; i++)
        {
            // A missing control stays null in its slot, so the remaining controls keep the index
            // that ties them to their key in ControlKeys.
            if (Array.IndexOf(missing, i) >= 0) continue;
            var rect = (RectTransform)new GameObject(GameSettings.ControlKeys[i], typeof(RectTransform)).transform;
            // Every control gets its own place, so a mix-up of indices shows: control 5 sits at
            // (105, 55). The scale of 1.5 differs from 1, which lets a test tell the designed size
            // from a reset one.
            rect.anchoredPosition = new Vector2(100 + i, 50 + i);
            rect.localScale = new Vector3(1.5f, 1.5f, 1f);
            controls[i] = rect;
        }
        return controls;
    }

    [Fact]
    public void Mute_sets_the_master_volume()
    {
        using var world = new World(m_folder.Path);
        // The flag is static. The finally block below puts it back even when the assertion fails,
        // so later tests don't run muted.
        SoundManager.m_bMuteSound = true;
        try
        {
            GameSettings.ApplyMute();
            Assert.Equal(0f, AudioListener.volume);
        }
        finally { SoundManager.m_bMuteSound = false; }
        GameSettings.ApplyMute();
        Assert.Equal(1f, AudioListener.volume);
    }

    [Fact]
    public void There_are_83_keys_and_a_fresh_install_keeps_the_designed_layout()
    {
        // The index is what joins a control to its stored values, so the order of this array
        // matters as much as its contents. Each name stands for three stored values with the
        // suffixes X, Y and S, making 81 of the 83 keys in the test's name.
        Assert.Equal("CIButtonR", GameSettings.ControlKeys[18]);
        Assert.Equal("CIButtonAH", GameSettings.ControlKeys[26]);
        Assert.Equal(27, GameSettings.ControlKeys.Distinct().Count());
        using var world = new World(m_folder.Path);
        var settings = GameSettings.Instance;
        settings.Load();
        Assert.Equal((40f, 0), (GameSettings.m_fSensitivity, GameSettings.m_iQualityLevel));
        var panel = Panel();
        // The designed places are captured before the layout is applied. With nothing stored,
        // applying must leave both place and scale as they were.
        settings.CaptureDefaultLayout(panel);
        settings.ApplyControlLayout(panel);
        Assert.Equal(new Vector2(105, 55), panel[5]!.anchoredPosition);
        Assert.Equal(1.5f, panel[5]!.localScale.X);
    }

    [Fact]
    public void A_confirmed_layout_comes_back_next_match_and_a_panel_without_button_B_leaves_its_keys_alone()
    {
        using var world = new World(m_folder.Path);
        // A value stored beforehand for the control this panel lacks; if saving wrote to the empty
        // slot, the 7 would be lost.
        Prefs.SetFloat("CIButtonBX", 7f);
        var settings = GameSettings.Instance;
        settings.Load();
        var panel = Panel(2);   // index 2 is button B
        settings.CaptureDefaultLayout(panel);
        // Moved only after the capture, so the designed place of control 0 remains (100, 50) and
        // the new place counts as the player's change.
        panel[0]!.anchoredPosition = new Vector2(-300, 20);
        panel[0]!.localScale = new Vector3(2f, 2f, 1f);
        panel[3]!.anchoredPosition = Vector2.Zero;   // moved exactly to (0, 0)
        settings.SaveControlLayout(panel);
        // Index 0 is CIFixedJoystick, and its position and uniform scale go to the X, Y and S
        // keys.
        Assert.Equal((-300f, 20f, 2f), (Prefs.GetFloat("CIFixedJoystickX"), Prefs.GetFloat("CIFixedJoystickY"), Prefs.GetFloat("CIFixedJoystickS")));
        // The null slot is skipped on saving: the old X survives, and Y and S are not created
        // either.
        Assert.Equal(7f, Prefs.GetFloat("CIButtonBX"));
        Assert.False(Prefs.HasKey("CIButtonBY") || Prefs.HasKey("CIButtonBS"));

        // Loading again and building a new panel stands for the next match, so the values checked
        // below come from storage and not from the controls moved above.
        settings.Load();
        var next = Panel(2);
        settings.CaptureDefaultLayout(next);
        settings.ApplyControlLayout(next);
        Assert.Equal(new Vector2(-300, 20), next[0]!.anchoredPosition);
        Assert.Equal(new Vector3(2f, 2f, 1f), next[0]!.localScale);
        // (0, 0) counts as never customised: the designed place stays.
        Assert.Equal(new Vector2(103, 53), next[3]!.anchoredPosition);
    }

    [Fact]
    public void Reset_without_confirming_writes_nothing_so_the_next_match_shows_the_old_layout()
    {
        using var world = new World(m_folder.Path);
        var settings = GameSettings.Instance;
        settings.Load();
        var panel = Panel();
        settings.CaptureDefaultLayout(panel);
        panel[1]!.anchoredPosition = new Vector2(10, 10);
        settings.SaveControlLayout(panel);
        settings.ResetControlLayout(panel);
        // Reset takes the position back to the captured (101, 51) but sets the scale to 1, not to
        // the designed 1.5.
        Assert.Equal(new Vector2(101, 51), panel[1]!.anchoredPosition);
        Assert.Equal(Vector3.One, panel[1]!.localScale);
        // The stored X is still 10, because only SaveControlLayout writes. That is why the Load
        // below brings the old layout back.
        Assert.Equal(10f, Prefs.GetFloat("CIButtonAX"));
        settings.Load();
        var next = Panel();
        settings.ApplyControlLayout(next);
        Assert.Equal(new Vector2(10, 10), next[1]!.anchoredPosition);
    }
}

[Collection("Host")]
public class GameSettingsQualityTests
{
    sealed class Characters : IQualityCharacterSource
    {
        public readonly List<Renderer> All = new(), Stealthy = new();

        /// <summary>
        /// Adds to the caller's list without clearing it. With withoutStealth set, renderers listed
        /// in Stealthy are left out; otherwise all are added.
        /// </summary>
        public void CollectCharacterRenderers(List<Renderer> into, bool withoutStealth)
        {
            foreach (var r in All)
                if (!withoutStealth || !Stealthy.Contains(r)) into.Add(r);
        }
    }

    /// <summary>
    /// The table runs from -2 to 4, and a level outside it takes the nearest end: 40 gives the
    /// profile of 4, and int.MinValue that of -2, so the lookup must not overflow on extreme
    /// values.
    /// </summary>
    [Theory]
    [InlineData(5, 4)]
    [InlineData(40, 4)]
    [InlineData(-3, -2)]
    [InlineData(int.MinValue, -2)]
    public void Levels_beyond_the_table_behave_as_its_ends(int level, int asLevel) =>
        Assert.Equal(QualityProfile.Of(asLevel), QualityProfile.Of(level));

    /// <summary>
    /// The physics step changes between levels 0 and 1: solver iterations go from 1 to 6 and the
    /// fixed step from 0.03 to 0.02. The frame rate drops one level lower, so level 0 still targets
    /// 60 while -1 targets 30.
    /// </summary>
    [Theory]
    [InlineData(4, 6, 0.3333333f, 0.02f, 60)]
    [InlineData(1, 6, 0.3333333f, 0.02f, 60)]
    [InlineData(0, 1, 0.6666666f, 0.03f, 60)]
    [InlineData(-1, 1, 0.6666666f, 0.03f, 30)]
    public void The_level_sets_the_physics_step_and_the_frame_rate(int level, int solver, float maxDelta, float fixedStep, int fps)
    {
        using var world = new World();
        GameSettings.m_iQualityLevel = level;
        GameSettings.Instance.ApplyQualityLevel();
        Assert.Equal((solver, maxDelta, fixedStep, fps), (Physics.defaultSolverIterations, Time.maximumDeltaTime, Time.fixedDeltaTime, Application.targetFrameRate));
    }

    [Fact]
    public void The_renderer_and_lights_follow_the_level_and_a_multisampling_change_waits_for_the_next_start()
    {
        using var world = new World();
        Light sun = null!;
        world.Load("Render", () => { sun = new GameObject("Sun").AddComponent<Light>(); UiContent.AddSceneInterface(); });
        // The level comes from storage this time, so this also checks that Load hands it on to
        // ApplyQualityLevel.
        Prefs.SetInt(GameSettings.QualityLevelKey, 3);
        GameSettings.Instance.Load();
        Assert.Equal(0, QualitySettings.antiAliasing);
        GameSettings.Instance.ApplyQualityLevel();
        Assert.Equal((100f, 2, true, true), (QualitySettings.shadowDistance, QualitySettings.shadowCascades, QualitySettings.hdr, QualitySettings.postProcessing));
        Assert.Equal(LightShadows.Soft, sun.shadows);
        // No message yet: level 3 uses no multisampling, the same as after loading.
        Assert.Equal("", UiProbe.PopText);

        GameSettings.m_iQualityLevel = 4;
        GameSettings.Instance.ApplyQualityLevel();
        // Going from 3 to 4 raises the sample count from 0 to 4, and that change is what brings up
        // the message about the next start.
        Assert.Equal(4, QualitySettings.antiAliasing);
        Assert.Equal(Translation.AntiAliasingAppliesNextStart, UiProbe.PopText);

        GameSettings.m_iQualityLevel = -1;
        GameSettings.Instance.ApplyQualityLevel();
        Assert.Equal((LightShadows.None, 0.2f, false), (sun.shadows, QualitySettings.lodBias, QualitySettings.postProcessing));
    }

    [Fact]
    public void Quality_objects_show_from_their_level_and_blocks_wait_for_the_scene_data_to_show_them_again()
    {
        using var world = new World();
        QualityLevelActive high = null!, low = null!;
        GameObject blocked = null!, unchecked_ = null!;
        world.Load("Quality", () =>
        {
            high = new GameObject("High").AddComponent<QualityLevelActive>();
            // On this component the level is a threshold: the object shows when the current level
            // is at least this high. So 3 is hidden at level 2 and shown at 3, and -1 is already
            // shown at 2.
            high.m_iQualityLevel = 3;
            low = new GameObject("Low").AddComponent<QualityLevelActive>();
            low.m_iQualityLevel = -1;
            var scene = new GameObject("SceneData").AddComponent<SceneData>();
            blocked = new GameObject("Behind the wall");
            unchecked_ = new GameObject("No check points");
            // This block has a check point, so applying the level hides its object. The block on
            // the next line has none, and its object stays visible.
            scene.m_pPhysicsBlockList.Add(new PhysicsBlock { m_pDisableObjectArray = new[] { blocked }, m_pCheckPointArray = new[] { blocked.transform }, m_bActive = true });
            scene.m_pLightBlockList.Add(new PhysicsBlock { m_pDisableObjectArray = new[] { unchecked_ }, m_bActive = true });
        });
        GameSettings.m_iQualityLevel = 2;
        GameSettings.Instance.ApplyQualityLevel();
        Assert.False(high.gameObject.activeSelf);
        Assert.True(low.gameObject.activeSelf);
        Assert.False(blocked.activeSelf);
        Assert.True(unchecked_.activeSelf);
        // Both kinds of block end with the flag cleared, whether or not their object was hidden.
        Assert.All(SceneData.Instance!.m_pPhysicsBlockList.Concat(SceneData.Instance.m_pLightBlockList), b => Assert.False(b.m_bActive));
        GameSettings.m_iQualityLevel = 3;
        GameSettings.Instance.ApplyQualityLevel();
        // The object was inactive at this point, so the second call has to reach inactive objects
        // too.
        Assert.True(high.gameObject.activeSelf);
    }

    [Fact]
    public void Lowest_quality_simplifies_materials_and_characters_and_a_higher_level_gives_each_its_own_shader_back()
    {
        using var world = new World();
        var characters = new Characters();
        Material stone = null!, glass = null!, lost = null!;
        world.Load("Shaders", () =>
        {
            var scene = new GameObject("SceneData").AddComponent<SceneData>();
            lost = new Material { shaderName = "Lost" };
            stone = new Material { shaderName = "Lit" };
            glass = new Material { shaderName = "Translucent" };
            // The material that is destroyed later stands between the other two. If its recorded
            // shader stayed behind, the records would shift and glass would get "Lost" back.
            scene.m_pMaterialList.AddRange(new[] { stone, lost, glass });
            foreach (var name in new[] { "Hero", "Sneak" })
            {
                var body = new GameObject(name).AddComponent<MeshRenderer>();
                body.sharedMaterial = new Material { shaderName = "Lit" };
                characters.All.Add(body);
            }
            characters.Stealthy.Add(characters.All[1]);
        });
        // Character renderers come through this source and not from the scene's material list, so
        // it must be set before the level is applied.
        GameSettings.CharacterSource = characters;

        GameSettings.m_iQualityLevel = -2;
        GameSettings.Instance.ApplyQualityLevel();
        Assert.Equal((GameSettings.SimpleShaderName, GameSettings.SimpleShaderName), (stone.shaderName, glass.shaderName));
        Assert.Equal(GameSettings.SimpleShaderName, characters.All[0].sharedMaterial!.shaderName);
        // The stealthy character keeps its shader, yet the next check expects its shadows off as
        // well: the shader swap leaves stealthy renderers out, the shadow switch does not.
        Assert.Equal("Lit", characters.All[1].sharedMaterial!.shaderName);
        Assert.All(characters.All, r => Assert.False(r.castShadows));

        // A material that is gone by the next change drops out with its recorded shader.
        EngineObject.DestroyImmediate(lost);
        // Level -3 acts as -2, so this applies the lowest quality a second time. The simple shader
        // now in place must not be recorded as a material's own, or the return to level 1 would
        // restore the wrong one.
        GameSettings.m_iQualityLevel = -3;
        GameSettings.Instance.ApplyQualityLevel();
        GameSettings.m_iQualityLevel = 1;
        GameSettings.Instance.ApplyQualityLevel();
        Assert.Equal(("Lit", "Translucent"), (stone.shaderName, glass.shaderName));
        // Scene materials return to the name recorded for each, whereas the character is checked
        // against the fixed LitShaderName.
        Assert.Equal(GameSettings.LitShaderName, characters.All[0].sharedMaterial!.shaderName);
        Assert.Equal(2, SceneData.Instance!.m_pMaterialList.Count);

        GameSettings.m_iQualityLevel = 2;
        GameSettings.Instance.ApplyQualityLevel();
        Assert.All(characters.All, r => Assert.True(r.castShadows));
    }

    [Fact]
    public void Without_scene_data_or_a_match_only_the_engine_settings_change()
    {
        using var world = new World();
        GameSettings.m_iQualityLevel = -2;
        GameSettings.Instance.ApplyQualityLevel();
        // The frame rate shows that the engine part ran to its effect although there was no
        // SceneData to work on.
        Assert.Equal(30, Application.targetFrameRate);
        Assert.Null(SceneData.Instance);
    }
}
