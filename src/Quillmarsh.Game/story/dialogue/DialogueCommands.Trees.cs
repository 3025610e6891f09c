using Quillmarsh.Engine;

namespace Quillmarsh.Game;

public static partial class DialogueCommands
{
    // a talk that names a missing tree may run again and again: one line per name is enough
    static readonly HashSet<string> s_pUnknownTrees = new(StringComparer.Ordinal);

    static DialogueCommands() => EngineReset.Register(static () => s_pUnknownTrees.Clear());

    static void WarnUnknownTree(string path)
    {
        if (s_pUnknownTrees.Add(path)) Log.Warning($"No behaviour tree at '{path}'; the character keeps its own");
    }
}
