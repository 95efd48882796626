namespace Cobbleton.Engine.Content;

/// <summary>
/// Lets content set a member that is not public: a private field or a property with a private setter.
/// Public settable properties and fields need no mark.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, Inherited = true)]
public sealed class SerializedAttribute : Attribute;
