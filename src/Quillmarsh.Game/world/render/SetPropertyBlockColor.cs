using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>Gives one object its own colour while it keeps sharing its material (and so its batch).</summary>
public class SetPropertyBlockColor : Behaviour
{
    public const string ColorName = "_BaseColor";

    public Color m_vColor = Color.white;
    public MeshRenderer? m_pMeshRenderer;
    public MaterialPropertyBlock? m_pPropertyBlock;

    public override void Start()
    {
        m_pMeshRenderer = GetComponent<MeshRenderer>();
        if (m_pMeshRenderer == null) return;
        m_pPropertyBlock = new MaterialPropertyBlock();
        m_pPropertyBlock.SetColor(ColorName, m_vColor);
        m_pMeshRenderer.SetPropertyBlock(m_pPropertyBlock);
    }
}
