namespace Mindorra.Platform.Json;

/// <summary>Marks a private or protected instance field that the JSON mapper writes and reads.</summary>
[AttributeUsage(AttributeTargets.Field, Inherited = true)]
public sealed class SerializeFieldAttribute : Attribute
{
}
