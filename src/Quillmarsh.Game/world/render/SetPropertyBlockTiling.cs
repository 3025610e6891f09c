/*
 * Writes its own texture tiling into the renderer's property block once, at start, so a later
 * change to m_vTiling alone does not show.
 */
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>Gives one object its own texture tiling while it keeps sharing its material.</summary>
public class SetPropertyBlockTiling : Behaviour
{
    public Vector2 m_vTiling = Vector2.One;
    public MeshRenderer? m_pMeshRenderer;
    public MaterialPropertyBlock? m_pPropertyBlock;

    public override void Start()
    {
        m_pMeshRenderer = GetComponent<MeshRenderer>();
        // Without a mesh renderer on the same object nothing is set and m_pPropertyBlock stays
        // null.
        if (m_pMeshRenderer == null) return;
        m_pPropertyBlock = new MaterialPropertyBlock();
        m_pPropertyBlock.SetVector(MaterialPropertyBlock.TilingName, new Vector4(m_vTiling.X, m_vTiling.Y, 0f, 0f));
        m_pMeshRenderer.SetPropertyBlock(m_pPropertyBlock);
    }
}
