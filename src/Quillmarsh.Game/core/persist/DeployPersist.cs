using System.Numerics;
using System.Text.Json.Serialization;

namespace Quillmarsh.Game;

/// <summary>One placed building: what it is, where it stands, and the stacks queued in it and stored in it.</summary>
public class DeployPersist : IJsonOnDeserialized
{
    public int Id;
    public EItemType ItemType;
    public EItemType ProductType;
    public Vector3 Pos;
    /// <summary>Euler angles in degrees.</summary>
    public Vector3 Rot;
    public float MakeTime;
    public List<StackItem> QueueItemList = new();
    public List<StackItem> StackItemList = new();

    void IJsonOnDeserialized.OnDeserialized()
    {
        PersistRepair.FillStackHoles(QueueItemList);
        PersistRepair.FillStackHoles(StackItemList);
    }
}
