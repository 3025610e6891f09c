using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>An object that disappears when something with the tag touches it.</summary>
public class DestroyOnTrigger : Behaviour
{
    public string m_Tag = "Player";

    public override void OnTriggerEnter(Collider other)
    {
        if (other != null && other.gameObject.CompareTag(m_Tag)) Destroy(gameObject);
    }
}
