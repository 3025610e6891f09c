/*
 * Polls the reward manager's deadline every frame and switches between two labels: the countdown
 * while the deadline lies ahead, the other one otherwise. A click only starts the manager's reward
 * request; its outcome reaches this button through the deadline alone. Awake has to record the
 * labels' real enabled state before the first Update, because the setters skip a value equal to
 * the recorded one.
 */
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// Offers a rewarded video that buys ten minutes without forced adverts, and counts the time that remains.
/// The countdown's prefix is the same in every language.
/// </summary>
public sealed class RewardedNoAdButton : Behaviour
{
    public const string CountdownFormat = "剩余时间{0}:{1}{2}";

    public Text? m_pTextA, m_pTextB;
    public bool m_bEnabledTextA = true, m_bEnabledTextB = true;
    // The whole seconds last written, so the label is formatted once a second, not every frame.
    int m_iShownSeconds = -1;

    public override void Awake()
    {
        m_bEnabledTextA = m_pTextA != null && m_pTextA.enabled;
        m_bEnabledTextB = m_pTextB != null && m_pTextB.enabled;
    }

    public bool EnabledTextA
    {
        set
        {
            if (m_bEnabledTextA == value) return;
            m_bEnabledTextA = value;
            if (m_pTextA != null) m_pTextA.enabled = value;
        }
    }

    public bool EnabledTextB
    {
        set
        {
            if (m_bEnabledTextB == value) return;
            m_bEnabledTextB = value;
            if (m_pTextB != null) m_pTextB.enabled = value;
        }
    }

    public void OnClick()
    {
        var manager = AdRewardManager.Instance;
        if (manager != null) manager.StartRoutine(manager.RequestRewardADDelayed(0f, ERewardType.RewardedNoAd, false));
    }

    public override void Update()
    {
        var manager = AdRewardManager.Instance;
        // With no manager, -1 stands for a deadline already past.
        float deadline = manager != null ? manager.m_fRewardedNoAdTime : -1f;
        float now = GameManager.m_fRealtimeSinceStartup;
        if (deadline > now)
        {
            float left = deadline - now;
            // With 125.7 seconds left this gives 2 minutes, 5 whole seconds and 125 shown; 5.7 is
            // below 10, so a "0" is padded in and the time reads 2:05.
            int minutes = (int)(left / 60f);
            float inMinute = left % 60f;
            int seconds = (int)inMinute;
            int shown = minutes * 60 + seconds;
            if (shown != m_iShownSeconds && m_pTextA != null)
            {
                m_iShownSeconds = shown;
                m_pTextA.text = CountdownText(minutes, inMinute < 10f ? "0" : "", seconds);
            }
            EnabledTextA = true;
            EnabledTextB = false;
        }
        else
        {
            // No countdown yields -1, so the next one writes its text at once, even if it starts
            // on the second last shown.
            m_iShownSeconds = -1;
            EnabledTextA = false;
            EnabledTextB = true;
        }
    }

    public static string CountdownText(int minutes, string pad, int seconds) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, CountdownFormat, minutes, pad, seconds);
}
