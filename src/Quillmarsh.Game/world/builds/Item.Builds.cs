namespace Quillmarsh.Game;

public partial class Item
{
    /// <summary>The belt carrying the item, if any.</summary>
    public ConveyorBelt? m_pConveyorBelt;

    /// <summary>Leaving its generator also takes it off the belt it lies on.</summary>
    public override void RemoveFromGenerator()
    {
        base.RemoveFromGenerator();
        var belt = m_pConveyorBelt;
        if (belt == null) return;
        m_pConveyorBelt = null;
        belt.RemoveItem(this);
    }
}
