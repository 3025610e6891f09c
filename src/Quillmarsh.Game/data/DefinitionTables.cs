namespace Quillmarsh.Game;

/// <summary>
/// Builds the definition tables once per process, in the start-up order: the static information first,
/// then the skills (creature descriptions read them), then the characters. The loading screen calls
/// <see cref="Build"/> after the text table has its final language.
/// </summary>
public static class DefinitionTables
{
    static bool s_built;
    static readonly object s_lock = new();

    public static bool IsBuilt => s_built;

    public static void Build()
    {
        lock (s_lock)
        {
            if (s_built) return;
            s_built = true;
        }
        StaticInfo.Instance.Init();
        MagicTable.Instance.BuildTable();
        ItemTableBuilder.Instance.Build();
        PropTable.Instance.BuildTable(); VehicleTable.Instance.BuildTable();
        EmptyTableSteps.EmptyTableStepA();
        CharacterTable.Instance.BuildTable();
        EmptyTableSteps.EmptyTableStepB();
    }
}
