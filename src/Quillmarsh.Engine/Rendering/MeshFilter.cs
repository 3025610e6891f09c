/*
 * Holds a component's mesh; sharedMesh reads and writes that same field.
 */
namespace Quillmarsh.Engine;

public sealed class MeshFilter : Component
{
    public Mesh? mesh;
    public Mesh? sharedMesh { get => mesh; set => mesh = value; }
}
