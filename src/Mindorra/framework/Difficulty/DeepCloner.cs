using System.Runtime.CompilerServices;

namespace Mindorra;

/// <summary>Deep copies of plain records: values and texts are shared, arrays and objects copied field by field.</summary>
public static class DeepCloner
{
    public static T? DeepClone<T>(T? source) => (T?)DeepClone((object?)source);

    public static object? DeepClone(object? source)
    {
        if (source is null) return null;
        var type = source.GetType();
        if (type.IsPrimitive || type.IsEnum || source is string) return source;
        if (source is Array array)
        {
            // The element type comes from the array type itself, so arrays of any assembly's types copy.
            var copy = Array.CreateInstance(type.GetElementType()!, array.Length);
            for (var i = 0; i < array.Length; i++) copy.SetValue(DeepClone(array.GetValue(i)), i);
            return copy;
        }
        if (type.IsPointer || type.IsByRef) return null;

        var target = type.IsValueType ? RuntimeHelpers.GetUninitializedObject(type) : Activator.CreateInstance(type, nonPublic: true)!;
        foreach (var field in RecordFields.All(type))
        {
            var value = field.GetValue(source);
            // An empty field keeps what the constructor put there.
            if (value is null) continue;
            field.SetValue(target, DeepClone(value));
        }
        return target;
    }
}
