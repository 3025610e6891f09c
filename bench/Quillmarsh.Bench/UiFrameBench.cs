using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quillmarsh.Engine;

namespace Quillmarsh.Bench;

/// <summary>
/// One interface frame of a panel like the check scene: 40 controls, eleven text lines and a list of
/// 1,000 rows that scrolls every frame (rows are recycled), with a pointer held on a press button.
/// Layout, pointer events and the draw list are all in the measured frame.
/// </summary>
[MemoryDiagnoser]
public class UiFrameBench
{
    sealed class Row : ListCellView { public Text? label; }

    sealed class Rows : IListViewDataSource
    {
        public Row Template = null!;
        public readonly string[] Texts = new string[1000];
        public int GetNumberOfCells(RecyclingListView view) => 1000;
        public float GetCellViewSize(RecyclingListView view, int dataIndex) => 48;
        public ListCellView GetCellView(RecyclingListView view, int dataIndex, int cellIndex)
        {
            var row = (Row)view.GetCellView(Template);
            row.label!.text = Texts[dataIndex];
            return row;
        }
    }

    /// <summary>Scrolling makes rows come and go (their texts are laid out anew); still, nothing else changes.</summary>
    [Params(false, true)]
    public bool Scroll;

    HeadlessHost m_host = null!;
    RecyclingListView m_view = null!;
    float m_dir = 1;

    [GlobalSetup]
    public void Setup()
    {
        m_host = new HeadlessHost();
        SceneManager.AddScene("ui", () =>
        {
            var canvas = UiBuild.Canvas();
            var root = canvas.transform;
            for (int i = 0; i < 10; i++)
            {
                float y = 480 - i * 90;
                UiBuild.Button(root, "Button", "Button " + i, new Vector2(-800, y), new Vector2(200, 70));
                UiBuild.Slider(root, "Slider", new Vector2(-500, y), new Vector2(300, 24), 0, 100, i * 10);
                UiBuild.Toggle(root, "Toggle", "Toggle " + i, new Vector2(-200, y), new Vector2(250, 50), (i & 1) == 0);
                var b = UiBuild.PressButton(root, "Press", "P", new Vector2(0, y), 70);
                b.onPressed.AddListener(static () => { });
            }
            for (int i = 0; i < 11; i++)
                UiBuild.Text(root, "Line", "Line " + i + ": the quick brown fox jumps over the lazy dog, 敏捷的棕色狐狸", 22, new Vector2(500, 480 - i * 44), new Vector2(800, 44));
            var list = UiBuild.ScrollView(root, "List", new Vector2(500, -300), new Vector2(800, 440));
            m_view = list.gameObject.AddComponent<RecyclingListView>();
            var template = UiBuild.Rect(list.transform, "RowTemplate", Vector2.Zero, new Vector2(0, 48));
            template.gameObject.AddComponent<Image>();
            var row = template.gameObject.AddComponent<Row>();
            row.label = UiBuild.Text(template, "Label", "", 24, Vector2.Zero, new Vector2(700, 48));
            template.gameObject.SetActive(false);
            var rows = new Rows { Template = row };
            for (int i = 0; i < 1000; i++) rows.Texts[i] = "Row " + i;
            m_view.dataSource = rows;
        });
        SceneManager.LoadScene("ui");
        // a finger held on a press button
        m_host.Input.State.Touches.Add(new Touch { fingerId = 1, position = new Vector2(640, 360 + 480 * 2f / 3f), phase = TouchPhase.Stationary });
        for (int i = 0; i < 400; i++) Frame();
    }

    [Benchmark]
    public void Frame()
    {
        if (Scroll)
        {
            float p = m_view.ScrollPosition + 37 * m_dir;
            if (p > 47000 || p < 0) m_dir = -m_dir;
            m_view.ScrollPosition = p;
        }
        m_host.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => m_host.Dispose();
}
