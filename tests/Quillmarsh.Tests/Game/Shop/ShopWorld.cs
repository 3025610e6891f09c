using Quillmarsh.Engine;
using Quillmarsh.Game;
using Quillmarsh.Tests.Game.LobbyPanels;

namespace Quillmarsh.Tests.Game.Shop;

/// <summary>The real lobby on a wall clock the test moves; the daily rewards stay shut unless asked for.</summary>
public sealed class ShopWorld : IDisposable
{
    public static readonly DateTime Start = new(2026, 3, 14, 10, 0, 0);
    public DateTime Now = Start;
    public readonly LobbyWorld Lobby;

    public ShopWorld(bool dailyRewards = false, Action? beforeStart = null)
    {
        WallClock.SetSource(() => Now);
        Lobby = new LobbyWorld(() =>
        {
            if (!dailyRewards) Prefs.SetString(DailySignPanel.KeyOfDay(9), DailySignPanel.SignedMark);
            beforeStart?.Invoke();
        });
    }

    public UIManager Ui => Lobby.Ui;
    public void Step(int frames = 1) => Lobby.World.Step(frames);

    public T? Shown<T>(EPanelType type) where T : UIBase => Ui.GetActiveUIBase<T>(type);

    /// <summary>Closes the panel through its own close and lets its closing run out.</summary>
    public void Close(UIBase panel)
    {
        panel.OnClose();
        Step(12);
    }

    public void Dispose()
    {
        try { Lobby.Dispose(); }
        finally { WallClock.SetSource(null); }
    }
}
