namespace Quillmarsh.Engine;

/// <summary>
/// Marks a type whose instances are definition data, built once and read-only: a copy of a prefab
/// points at the same instance instead of copying it. Subclasses inherit the mark.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct, Inherited = true, AllowMultiple = false)]
public sealed class SharedDefinitionAttribute : Attribute { }
