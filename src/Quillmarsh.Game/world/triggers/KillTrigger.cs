using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>A volume that kills whoever enters it, and again whoever leaves it (one revived inside does not walk out).</summary>
public class KillTrigger : Behaviour
{
    public override void Start()
    {
        var volume = GetComponent<Collider>();
        if (volume != null) volume.enabled = true;
    }

    public override void OnTriggerEnter(Collider other) => Kill(other);

    public override void OnTriggerExit(Collider other) => Kill(other);

    static void Kill(Collider other)
    {
        var character = SceneTrigger.CharacterOf(other);
        if (character != null) character.m_pCurrentData.Health = 0f;
    }
}
