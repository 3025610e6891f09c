namespace Quillmarsh.Game;

/// <summary>Mends what an edited save text can hold that the game never writes (null entries in lists).</summary>
static class PersistRepair
{
    /// <summary>A null slot becomes an empty stack, so every other stack keeps its position.</summary>
    public static void FillStackHoles(List<StackItem> list)
    {
        for (int i = 0; i < list.Count; i++)
            if (list[i] is null) list[i] = new StackItem(i);
    }
}
