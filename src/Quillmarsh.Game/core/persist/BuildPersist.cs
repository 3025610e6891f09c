using System.Text.Json.Serialization;

namespace Quillmarsh.Game;

/// <summary>The buildings the player placed in one scene.</summary>
public class BuildPersist : IJsonOnDeserialized
{
    public List<DeployPersist> m_pDeployPersistList = new();

    void IJsonOnDeserialized.OnDeserialized() => m_pDeployPersistList.RemoveAll(static d => d is null);
}
