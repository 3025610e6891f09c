using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>What the scene's trigger volumes share: the character whose root object carries the collider that touched them.</summary>
public static class SceneTrigger
{
    public static Character? CharacterOf(Collider other)
    {
        if (other == null) return null;
        var root = other.transform.root;
        return root.GetComponent<Character>();
    }
}
