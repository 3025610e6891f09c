/*
 * Tests the transmit panel with its rows and detail box, and the town info panel, by opening them
 * through the UI manager in a stepped quest scene. Each test builds a TravelScene, which writes
 * two towns into the shared town table and takes them out again on disposal, hence the using in
 * each test. Open shows a panel and steps one frame before handing it back, and Close calls the
 * panel's OnClose and steps twelve. Rows and Names read the live cells of the list view, so they
 * report what is on show and not what is saved.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;
using Quillmarsh.Tests.Game.Quests;

namespace Quillmarsh.Tests.Game.Squad;

/// <summary>The transmit panel's rows and travel, its detail box, and the town info panel.</summary>
[Collection("Host")]
public class TravelPanelTests
{
    /// <summary>
    /// Harbour and Mill get a row in the town table from TravelScene. Unknown gets none, so it
    /// serves as a saved id that names no town.
    /// </summary>
    const ETown Harbour = (ETown)21, Mill = (ETown)22, Unknown = (ETown)23;

    /// <summary>The quest scene with the interface, the map and its camera, the two layouts and two towns in the town table.</summary>
    sealed class TravelScene : IDisposable
    {
        public readonly QuestScene Scene;
        public readonly GameManager Manager;

        public TravelScene()
        {
            // The manager is created inside the callback, so this local carries it out. It may be
            // read only once the QuestScene constructor has run the callback.
            GameManager manager = null!;
            Scene = new QuestScene(extra: () =>
            {
                AssetPathTool.CalculationCommonHashSet();
                TravelPanelLayouts.Register();
                manager = new GameObject("GameManager").AddComponent<GameManager>();
                UiContent.AddSceneInterface();
                MinimapContent.AddStandalone();
                MinimapContent.AddLevelCamera(Vector3.Zero, 10f);
            });
            Manager = manager;
            // The table hangs on the StaticInfo singleton and not on the scene, so Dispose has to
            // remove by hand both rows added here.
            var towns = StaticInfo.Instance.m_pTownInitialData;
            towns[Harbour] = new TownInitial { m_sName = "Harbour", m_eSceneName = ESceneName.Skyscraper_300 };
            towns[Mill] = new TownInitial { m_sName = "Mill", m_eSceneName = ESceneName.Wasteland_301 };
            Scene.World.Step();
        }

        public PersistManager Persist => Scene.Persist;
        public LogCapture Log => Scene.World.Log;

        public T Open<T>(EPanelType type) where T : UIBase
        {
            UIManager.Instance!.ShowSurface(type, null);
            Scene.World.Step();
            // A panel that did not become active is passed on as null without a message here, and
            // the test then fails where it first uses the panel.
            return UIManager.Instance.GetActiveUIBase<T>(type)!;
        }

        public void Close(UIBase panel)
        {
            panel.OnClose();
            // The tests check the closed state straight after this call, so a close that needs
            // more than twelve frames would fail them.
            Scene.World.Step(12);
        }

        public void Dispose()
        {
            StaticInfo.Instance.m_pTownInitialData.Remove(Harbour);
            StaticInfo.Instance.m_pTownInitialData.Remove(Mill);
            Scene.Dispose();
        }
    }

    static List<TransmitRow> Rows(TransmitPanel panel)
    {
        // GetActiveCellViews fills a list the caller owns. The cast below throws if the panel ever
        // uses another kind of cell.
        var cells = new List<ListCellView>();
        panel.m_pListView!.GetActiveCellViews(cells);
        return cells.ConvertAll(c => (TransmitRow)c);
    }

    static List<string> Names(TransmitPanel panel) => Rows(panel).ConvertAll(r => r.m_pSceneNameText!.text);

    [Fact]
    public void With_nothing_unlocked_the_panel_shows_its_title_and_no_rows_and_hides_the_in_game_panel()
    {
        using var s = new TravelScene();
        var panel = s.Open<TransmitPanel>(EPanelType.TransmitPanel);
        Assert.Empty(Rows(panel));
        // Same and not Equal: the panel must hold the saved list itself, so that a later unlock
        // reaches it without copying.
        Assert.Same(s.Persist.m_pTransmitScenePersistList, panel.m_pTownOrSceneNameList);
        Assert.Equal(Translation.WhereDoYouWantToTransmitTo, panel.m_pTitleNameText!.text);
        Assert.False(s.Scene.Hud.m_pRootContainer!.activeSelf);
        Assert.False(panel.m_pTransmitDetailSubPanel!.gameObject.activeSelf);
    }

    [Fact]
    public void Towns_are_listed_once_each_in_the_order_unlocked_and_an_entry_naming_no_town_is_left_out_with_one_warning()
    {
        using var s = new TravelScene();
        var list = s.Persist.m_pTransmitScenePersistList;
        // Duplicates arrive both through AddTransmitScene and straight into the list, so the panel
        // has to drop repeats itself. Mill, Unknown, Mill, Harbour must come out as Mill, Harbour.
        s.Persist.AddTransmitScene((int)Mill);
        s.Persist.AddTransmitScene((int)Mill);
        list.Add((int)Unknown);
        list.Add((int)Mill);
        s.Persist.AddTransmitScene((int)Harbour);
        // A copy is needed because list is the live object; comparing it with itself at the end
        // would pass even if the panel had removed entries.
        var stored = list.ToList();

        var panel = s.Open<TransmitPanel>(EPanelType.TransmitPanel);
        Assert.Equal(new[] { "Mill", "Harbour" }, Names(panel));
        // The second refresh meets the unknown id again, so the single warning counted below
        // proves that it is reported once and not on each refresh.
        panel.RefreshUI();
        s.Scene.World.Step();
        Assert.Equal(new[] { "Mill", "Harbour" }, Names(panel));
        Assert.Equal(1, s.Log.Lines.Count(l => l.level == LogLevel.Warning && l.message.Contains(((int)Unknown).ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal)));
        Assert.Equal(stored, list);
    }

    [Fact]
    public void Closing_brings_back_the_in_game_panel_and_the_map()
    {
        using var s = new TravelScene();
        // The map is hidden first, so that finding it active at the end can only come from opening
        // and closing the panel.
        UIManager.Instance!.ActiveMinimap(false);
        var panel = s.Open<TransmitPanel>(EPanelType.TransmitPanel);
        s.Close(panel);
        Assert.False(panel.m_bActiveGO);
        Assert.True(s.Scene.Hud.m_pRootContainer!.activeSelf);
        Assert.True(MinimapUi.Instance!.gameObject.activeSelf);
    }

    [Fact]
    public void A_row_tap_counts_a_match_marks_the_tower_forgets_the_chosen_level_and_travels_to_the_towns_scene()
    {
        using var s = new TravelScene();
        // Both scenes get empty builders so that a travel can load them. The town's own scene name
        // is kept in m_sSceneName, while the active scene ends up as TravelWorld.
        SceneManager.AddScene("TravelLobby", static () => { });
        SceneManager.AddScene("TravelWorld", static () => { });
        s.Persist.AddTransmitScene((int)Harbour);
        // A non-empty start value makes the clearing visible.
        s.Manager.m_sSceneNameForShow = "Level_7";
        // The counter lives on a singleton and may not start at zero, so the test compares with
        // the value before the tap.
        int matches = AdUnlockData.Instance.m_iMatchCount;
        var panel = s.Open<TransmitPanel>(EPanelType.TransmitPanel);
        var row = Assert.Single(Rows(panel));
        // No frame is stepped after the tap, so the counter, the flags and the scene change must
        // all be done inside the click handler.
        row.GetComponent<Button>()!.onClick.Invoke();
        Assert.Equal(matches + 1, AdUnlockData.Instance.m_iMatchCount);
        Assert.True(s.Manager.m_bFromTransmitTower);
        Assert.Equal("", s.Manager.m_sSceneNameForShow);
        Assert.Equal((nameof(ESceneName.Skyscraper_300), Harbour), (s.Manager.m_sSceneName, s.Manager.m_eTown));
        Assert.Equal("TravelWorld", SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void A_row_looks_its_name_up_only_when_its_town_changes()
    {
        using var s = new TravelScene();
        var panel = s.Open<TransmitPanel>(EPanelType.TransmitPanel);
        // This row is built by hand outside the list view, so no refresh of the panel can rewrite
        // its text between the calls.
        var row = new GameObject("Row").AddComponent<TransmitRow>();
        row.m_pSceneNameText = UiBuild.Text(UiBuild.Canvas("Rows").transform, "Name", "", 20, Vector2.Zero, new Vector2(100, 30));
        row.SetInfo(0, (int)Mill, panel);
        // A marker text: a fresh lookup would overwrite it with "Mill". The next call keeps the
        // town but moves the index from 0 to 3, so the index must change while the marker stays.
        row.m_pSceneNameText.text = "kept";
        row.SetInfo(3, (int)Mill, panel);
        Assert.Equal(("kept", 3, true), (row.m_pSceneNameText.text, row.m_iDataIndex, row.m_bActiveGO));
        row.SetInfo(0, (int)Harbour, panel);
        Assert.Equal("Harbour", row.m_pSceneNameText.text);
    }

    [Fact]
    public void The_detail_box_shows_a_record_toggles_on_the_same_index_and_its_buttons_close_it()
    {
        using var s = new TravelScene();
        var panel = s.Open<TransmitPanel>(EPanelType.TransmitPanel);
        var box = panel.m_pTransmitDetailSubPanel!;
        // -1 matches no list index, so the first SetInfo cannot be taken for a repeat.
        Assert.Equal(-1, box.m_iDataIndex);
        var record = s.Scene.MakeQuest(EQuestType.Endless1, "Record", Array.Empty<EQuestState>());
        record.m_sNameForShow = "Shown";
        record.m_sDescription = "About";
        box.SetInfo(2, record, panel);
        Assert.True(box.gameObject.activeSelf);
        Assert.Equal(("Shown", "About"), (box.m_pNameText!.text, box.m_pDescriptionText!.text));
        // The same index closes an open box, and the third call opens it again, so a repeat only
        // toggles shut while the box is showing.
        box.SetInfo(2, record, panel);
        Assert.False(box.gameObject.activeSelf);
        box.SetInfo(2, record, panel);
        Assert.True(box.gameObject.activeSelf);
        box.OnTop();
        Assert.False(box.gameObject.activeSelf);
        box.SetInfo(4, record, panel);
        box.OnAbandon();
        Assert.False(box.gameObject.activeSelf);
    }

    [Fact]
    public void The_town_info_panel_replaces_the_in_game_panel_and_the_map_and_makes_the_towns_record()
    {
        using var s = new TravelScene();
        s.Manager.m_eTown = Mill;
        // Removing the record first means that finding the key later proves the panel made it.
        // Remove does nothing if the key is absent.
        s.Persist.m_pTownPersistDict.Remove((int)Mill);
        var panel = s.Open<TownInfoPanel>(EPanelType.TownInfoPanel);
        Assert.Equal(Translation.CityInfo, panel.m_pTitleNameText!.text);
        Assert.Equal(TravelPanelLayouts.TownInfoText, panel.m_pTownInfoText!.text);
        Assert.False(s.Scene.Hud.m_pRootContainer!.activeSelf);
        Assert.False(MinimapUi.Instance!.gameObject.activeSelf);
        Assert.True(s.Persist.m_pTownPersistDict.ContainsKey((int)Mill));

        s.Close(panel);
        Assert.True(s.Scene.Hud.m_pRootContainer.activeSelf);
        Assert.True(MinimapUi.Instance.gameObject.activeSelf);
    }
}
