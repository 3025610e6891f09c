using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Desktop;

/// <summary>
/// The wasteland's generators at work: zombies walk in from the edges, loot spins by the first point, the
/// free vehicle and the supply crates stand at their generators. A line at the foot counts what the
/// generators hold and how many of their items are shown.
/// </summary>
public static class GeneratorCheck
{
    public static void Build()
    {
        DefinitionTables.Build();
        var persist = PersistManager.Instance;
        if (persist == null)
        {
            persist = new GameObject("PersistManager").AddComponent<PersistManager>();
            persist.Init();
        }
        persist.m_pCharacterPersistList.RemoveAll(static r => r.m_iId != 0);
        LevelScenes.BuildWasteland();
        DebugView.enabled = true;
        new GameObject("Generator check").AddComponent<GeneratorCheckDriver>();
    }
}

/// <summary>Counts what the generators hold.</summary>
public sealed class GeneratorCheckDriver : Behaviour
{
    ScreenText m_pStatus = null!;

    public override void Start() => m_pStatus = PlaceholderKit.Text("Generator status", "", 40, 660, 22);

    public override void Update()
    {
        var match = Match.Instance;
        if (match == null || GameManager.m_iTimeframeCount % 15 != 0) return;
        m_pStatus.text = Describe(match, GameManager.m_fTime - match.m_fRoundStartTime);
    }

    static string Describe(Match match, float t)
    {
        int characters = 0, items = 0, shown = 0, vehicles = 0, crates = 0;
        foreach (var g in match.m_pAllUnitGeneratorHashSet)
        {
            foreach (var u in g.m_pGeneratedHashSet)
            {
                if (u is Character) characters++;
                else if (u is Item item) { items++; if (item.m_pMeshRenderer != null && item.m_pMeshRenderer.enabled) shown++; }
                else if (u is Vehicle) vehicles++;
                else crates++;
            }
        }
        return string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"{t:F0} s: {match.m_pAllUnitGeneratorHashSet.Count} generators, {characters} characters, {items} items ({shown} shown), {vehicles} vehicle, {crates} crates");
    }
}
