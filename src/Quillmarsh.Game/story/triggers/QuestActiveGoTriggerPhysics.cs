using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// A quest object whose child units wait out of sight: on its first frame (once the quest has shown it) the
/// active units directly below it go to the scene data's waiting list, which shows them as the player nears.
/// </summary>
public sealed class QuestActiveGoTriggerPhysics : QuestActiveGo
{
    readonly List<Unit> m_pUnitScratch = new();

    public override void Start()
    {
        var children = new List<GameObject>();
        m_pUnitScratch.Clear();
        GetComponentsInChildren(false, m_pUnitScratch);
        for (int i = 0; i < m_pUnitScratch.Count; i++)
        {
            var unit = m_pUnitScratch[i];
            if (unit == this || unit.transform.parent != transform) continue;
            if (!children.Contains(unit.gameObject)) children.Add(unit.gameObject);
        }
        m_pUnitScratch.Clear();
        var scene = SceneData.Instance;
        if (scene != null) scene.AddToTriggerPhysicsBlockList(children);
        enabled = false;
    }
}
