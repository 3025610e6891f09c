/*
 * Hooks PrimitiveHooks.OnCreated when the module is loaded, so that each new primitive passes
 * through AddCollider, which picks a collider from its PrimitiveType.
 */
using System.Runtime.CompilerServices;

namespace Quillmarsh.Engine;

/// <summary>Gives primitives their matching collider, as game code expects of CreatePrimitive.</summary>
internal static class PhysicsPrimitives
{
#pragma warning disable CA2255 // the hook must be in place before any scene code makes a primitive
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Install() => PrimitiveHooks.OnCreated += AddCollider;

    static void AddCollider(GameObject go, PrimitiveType type)
    {
        // There is no default case, so an unlisted type gets no collider. A cylinder collides as a
        // capsule, so its collision ends are rounded.
        switch (type)
        {
            case PrimitiveType.Cube: go.AddComponent<BoxCollider>(); break;
            case PrimitiveType.Sphere: go.AddComponent<SphereCollider>(); break;
            case PrimitiveType.Capsule:
            case PrimitiveType.Cylinder: go.AddComponent<CapsuleCollider>(); break;
            case PrimitiveType.Plane:
            case PrimitiveType.Quad: go.AddComponent<MeshCollider>(); break;
        }
    }
}
