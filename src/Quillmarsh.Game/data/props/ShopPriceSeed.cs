using System.Globalization;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>A random price factor per town, stored the first time the shop opens there and kept across runs.</summary>
public sealed class ShopPriceSeed : DataSingleton<ShopPriceSeed>
{
    public const float MinFactor = 0.4f, MaxFactor = 1.6f;

    public readonly HashSet<int> m_pSeededTownSet = new();

    // A new host is a new run of the program.
    public ShopPriceSeed() => Quillmarsh.Engine.EngineReset.Register(m_pSeededTownSet.Clear);

    public static string KeyOf(int town) => "P" + town.ToString(CultureInfo.InvariantCulture);

    /// <summary>Called each time the shop panel opens with the current town's number.</summary>
    public void SeedTown(int town)
    {
        var key = KeyOf(town);
        if (Prefs.HasKey(key) || m_pSeededTownSet.Contains(town)) return;
        m_pSeededTownSet.Add(town);
        Prefs.SetFloat(key, RandomSource.Range(MinFactor, MaxFactor));
    }
}

/// <summary>Hears each event point as it starts; nothing is done with it yet.</summary>
public sealed class EventPointHook : DataSingleton<EventPointHook>
{
    public void OnEventPointStart(object point, int data) { }
}

/// <summary>The two empty start-up steps between the tables: each only makes sure the static information exists.</summary>
public static class EmptyTableSteps
{
    public static void EmptyTableStepA() => _ = StaticInfo.Instance;
    public static void EmptyTableStepB() => _ = StaticInfo.Instance;
}
