/*
 * Shows the remaining seconds on the cell whose stack is the queue's current one, and hides the
 * text on the others. Update compares the cell's stack with the shared queue state and rewrites
 * the text only when the whole second changes.
 */
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>A cell of the work table's queue: the stack being made counts its remaining seconds down.</summary>
public class MakeStackItemCell : StackItemCell
{
    public Text? m_pMakeTimeText;
    public bool m_bActiveMakeTimeTextGO;
    /// <summary>
    /// Starts at -1 so that an ordinary first count, 0 included, differs from it and is written.
    /// </summary>
    int m_iShownSeconds = -1;

    static readonly Dictionary<int, string> s_secondTexts = new();

    public override void Awake()
    {
        base.Awake();
        m_bActiveMakeTimeTextGO = m_pMakeTimeText != null && m_pMakeTimeText.gameObject.activeSelf;
    }

    public bool ActiveMakeTimeTextGO
    {
        set
        {
            if (m_bActiveMakeTimeTextGO == value) return;
            m_bActiveMakeTimeTextGO = value;
            if (m_pMakeTimeText != null) m_pMakeTimeText.gameObject.SetActive(value);
        }
    }

    public override void Update()
    {
        var current = WorkTableQueueItemContainer.m_pCurrentQueueStackItem;
        // Compared by reference, so an equal stack elsewhere in the queue does not count down too.
        if (m_pStackItem == null || !ReferenceEquals(m_pStackItem, current) || WorkTableQueueItemContainer.m_fMakeTime == WorkTableQueueItemContainer.NoMakeTime)
        {
            ActiveMakeTimeTextGO = false;
            return;
        }
        // The make time is a moment on the played-time clock, and the cast drops the fraction: 100
        // - 87.5 shows 12, and under one second gives 0, which hides the text.
        int seconds = (int)(WorkTableQueueItemContainer.m_fMakeTime - GameManager.m_fPlayedTime);
        ActiveMakeTimeTextGO = seconds != 0;
        if (seconds == m_iShownSeconds || m_pMakeTimeText == null) return;
        m_iShownSeconds = seconds;
        if (!s_secondTexts.TryGetValue(seconds, out var text))
        {
            text = seconds.ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (s_secondTexts.Count < 4096) s_secondTexts.Add(seconds, text);
        }
        m_pMakeTimeText.text = text;
    }
}
