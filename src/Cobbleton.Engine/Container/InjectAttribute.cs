namespace Cobbleton.Engine.Container;

/// <summary>
/// Marks what the container fills in: on a constructor, the one it calls; on a field, property or method, a
/// member it sets or calls after construction, and on objects it did not construct, such as components.
/// </summary>
[AttributeUsage(AttributeTargets.Constructor | AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Method)]
public sealed class InjectAttribute : Attribute;
