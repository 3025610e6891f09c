using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>Marks where a quest ends: named exactly as the quest, it registers itself on its first frame and switches off.</summary>
public sealed class QuestCompletePoint : Point
{
    public override void Start()
    {
        if (!EnumInfo<EQuestType>.TryParse(gameObject.name, out var type)) return;
        var registry = QuestManager.World.QuestCompletePointDict;
        if (registry != null)
        {
            if (!registry.TryGetValue(type, out var list)) registry[type] = list = new List<Unit>();
            list.Add(this);
        }
        enabled = false;
    }
}
